namespace App.Packages;

/// <summary>Story cut-ins.</summary>
public sealed class PackageTextureStoryCutin : PackageDataRequest;
