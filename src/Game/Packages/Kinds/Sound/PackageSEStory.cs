namespace App.Packages;

/// <summary>Story sound effects.</summary>
public sealed class PackageSEStory : PackageDataRequest;
