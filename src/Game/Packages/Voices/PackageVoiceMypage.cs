namespace App.Packages;

/// <summary>The voices of the home screen.</summary>
public sealed class PackageVoiceMypage : PackageVoiceBase
{
    public const string PackageCode = nameof(PackageVoiceMypage);
}
