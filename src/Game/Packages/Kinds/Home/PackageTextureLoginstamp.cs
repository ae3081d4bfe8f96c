namespace App.Packages;

/// <summary>The backgrounds and logos of the login bonus sheets.</summary>
public sealed class PackageTextureLoginstamp : PackageDataRequest
{
    public static string GetBgPath(string imageFilename) => $"{imageFilename}.jpg";

    public static string GetTitleLogPath(string imageFilename) => $"{imageFilename}_logo.png";
}
