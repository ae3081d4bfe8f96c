namespace App.Packages;

/// <summary>The asset bundle that holds every story effect.</summary>
public sealed class PackagePrefabStoryEffect : PackageDataRequest;
