namespace Velora.Resources;

/// <summary>Common data, movies among it.</summary>
public sealed class PackageCommonData : PackageDataRequest
{
    public static string GetMoviePath(string fileName) => $"/movie/{fileName}.usm";
}
