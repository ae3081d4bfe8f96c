namespace App.Packages;

/// <summary>The voices of events.</summary>
public sealed class PackageVoiceEvent : PackageVoiceBase;
