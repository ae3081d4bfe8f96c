namespace App.Packages;

/// <summary>Story figures, in partitions numbered by character.</summary>
public sealed class PackageTextureStoryChara : PackageDataRequest;
