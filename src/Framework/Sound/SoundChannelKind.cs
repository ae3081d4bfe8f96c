namespace Velora.Sound;

/// <summary>The kinds of sound, each with its own channels and volume.</summary>
public enum SoundChannelKind
{
    Bgm,
    Voice,
    Se,
}
