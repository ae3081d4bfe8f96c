namespace App.Packages;

/// <summary>The voices of the draw animation.</summary>
public sealed class PackageVoiceGacha : PackageVoiceBase;
