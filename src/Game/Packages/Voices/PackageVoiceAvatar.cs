namespace App.Packages;

/// <summary>The voices of the dress-up screens.</summary>
public sealed class PackageVoiceAvatar : PackageVoiceBase;
