namespace App.Packages;

/// <summary>The thumbnails of the movie list.</summary>
public sealed class PackageTextureCollection : PackageDataRequest;
