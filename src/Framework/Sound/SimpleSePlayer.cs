namespace Velora.Sound;

/// <summary>Plays built-in effects for an animation, and can stop all that it started.</summary>
public sealed class SimpleSePlayer(bool loop = false, bool once = false) : Node
{
    private static readonly SoundFadeSetting Fade = new(SoundFadeKind.FadeInOut, FadeInTime: 10, FadeOutTime: 10);

    private readonly HashSet<string> started = [];

    /// <summary>The source name of the last effect.</summary>
    public string? LastSeCode { get; private set; }

    public void PlaySe(string? seCode)
    {
        if (string.IsNullOrEmpty(seCode) || (once && LastSeCode is not null)) return;

        LastSeCode = Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Se, seCode);
        started.Add(LastSeCode);
        CriWareManager.Instance.Sound.Play(SoundChannelKind.Se, LastSeCode, loop, Fade);
    }

    public void Stop()
    {
        foreach (var sourceName in started.ToList()) CriWareManager.Instance.Sound.Stop(SoundChannelKind.Se, sourceName);
        Reset();
    }

    /// <summary>Forgets the started effects without stopping them.</summary>
    public void Reset() => started.Clear();
}
