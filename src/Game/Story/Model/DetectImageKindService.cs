namespace App.Story;

/// <summary>Tells what a picture is by the beginning of its name. A path is a name with a leading slash.</summary>
public static class DetectImageKindService
{
    public static string PrefixPath(string name) => $"/{name}";

    public static bool IsCard(string path) => Begins(path, "card");

    public static bool IsBg(string path) => Begins(path, "bg");

    public static bool IsStill(string path) => Begins(path, "still");

    public static bool IsSt(string path) => Begins(path, "st_");

    public static bool IsFrontispiece(string name, bool isPath) => Begins(name, "fr", isPath);

    public static bool IsMovie(string name, bool isPath) => Begins(name, "mv", isPath);

    /// <summary>Whether the picture is shown at the stage's height, whatever its width.</summary>
    public static bool IsHightFit(string path) => Begins(path, "dr") || IsSt(path) || IsCard(path);

    private static bool Begins(string name, string prefix, bool isPath = true) =>
        name.StartsWith(isPath ? PrefixPath(prefix) : prefix, StringComparison.Ordinal);
}
