namespace App.Packages;

/// <summary>Story music.</summary>
public sealed class PackageBGMStory : PackageDataRequest;
