namespace App.Packages;

/// <summary>The voices of the commu room.</summary>
public sealed class PackageVoiceCommu : PackageVoiceBase;
