namespace Velora.StoryDriver;

/// <summary>How a sound starts and stops.</summary>
public interface ISoundEffect
{
    /// <summary>Null when it does so at once.</summary>
    SoundFadeSetting? FindEffect();
}

/// <summary>Starts and stops at once.</summary>
public sealed record NoEffect : ISoundEffect
{
    public SoundFadeSetting? FindEffect() => null;
}

/// <summary>Fades in only.</summary>
public sealed record FadeIn(float FadeInSeconds) : ISoundEffect
{
    public SoundFadeSetting? FindEffect() => new(SoundFadeKind.FadeInOnly, (int)(FadeInSeconds * 1000));
}

/// <summary>Fades out only.</summary>
public sealed record FadeOut(float FadeOutSeconds) : ISoundEffect
{
    public SoundFadeSetting? FindEffect() => new(SoundFadeKind.FadeOutOnly, 0, (int)(FadeOutSeconds * 1000));
}

/// <summary>Fades at both ends.</summary>
public sealed record FadeInOut(float FadeInSeconds, float FadeOutSeconds) : ISoundEffect
{
    public SoundFadeSetting? FindEffect() => new(SoundFadeKind.FadeInOut, (int)(FadeInSeconds * 1000), (int)(FadeOutSeconds * 1000));
}
