namespace Velora.Sound;

/// <summary>Which ends of a cue are faded.</summary>
public enum SoundFadeKind
{
    NonFade,
    FadeInOut,
    FadeInOnly,
    FadeOutOnly,
}
