namespace Velora.StoryDriver;

/// <summary>The names by which commands and effects address the stage's layers.</summary>
public static class LayerNames
{
    public const string Screen = "screen";
    public const string Bg = "bg";
    public const string FrontBg = "frontBg";
    public const string Filter = "filter";
    public const string Effect = "effect";
    public const string PostEffect = "posteffect";
    public const string ViewModeEffect = "viewModeEffect";

    /// <summary>The layer of whole-screen flashes.</summary>
    public const string Intermidaite = "intermidiate";

    public const string CutIn = "cutin";
    public const string TextWindow = "textWindow";
    public const string Movie = "movie";

    /// <summary>The three places where a character can stand.</summary>
    public static class Images
    {
        public const string Center = "center";
        public const string Left = "left";
        public const string Right = "right";

        public static readonly IReadOnlyList<string> All = [Center, Left, Right];
    }
}
