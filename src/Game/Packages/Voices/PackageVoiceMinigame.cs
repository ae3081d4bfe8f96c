namespace App.Packages;

/// <summary>The voices of the mini game.</summary>
public sealed class PackageVoiceMinigame : PackageVoiceBase;
