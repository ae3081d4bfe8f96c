namespace App.Packages;

/// <summary>The guides' voices and other shared lines.</summary>
public sealed class PackageVoiceCommon : PackageVoiceBase
{
    public const string PackageCode = nameof(PackageVoiceCommon);
}
