namespace Velora.Sound;

/// <summary>How a cue fades in when started and out when stopped; times are in milliseconds.</summary>
public sealed record SoundFadeSetting(
    SoundFadeKind FadeKind = SoundFadeKind.NonFade,
    int FadeInTime = SoundFadeSetting.DefaultFadeTime,
    int FadeOutTime = SoundFadeSetting.DefaultFadeTime)
{
    public const int DefaultFadeTime = 500;
}
