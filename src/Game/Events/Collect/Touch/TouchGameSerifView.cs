/*
 * Fades in a character's line, waits for its voice or a set pause, and fades it out on request.
 * Show calls Setup, then runs as a coroutine through the fade and PlayVoice or the pause, and sets
 * IsLineShown last; Hide is a separate coroutine that also cuts the voice off. Both keep their
 * fade in the one tween field and wait by polling it until it is null.
 */
namespace App.Events;

/// <summary>The line that the character says after a tap, with its voice: shown in full once the voice ends, or after a pause without one.</summary>
public sealed class TouchGameSerifView : Node
{
    private readonly CommonText serifText = Label.Body();
    private readonly AtlasImage voiceIcon = new AtlasImage("voice").Sized(40);
    private VoiceMst.Voice? voiceData;
    private Tween? tween;

    public TouchGameSerifView()
    {
        Add(Panel.Card(new Row(Space.S, Align.Center) { voiceIcon, serifText.Grow() }).Padded(Space.L, Space.M).Fill());
        IsHitTarget = false;
    }

    public float FadeInSeconds { get; init; } = 0.2f;

    public float FadeOutSeconds { get; init; } = 0.8f;

    /// <summary>How long a line without voice stays.</summary>
    public float VoicelessWaitSeconds { get; init; } = 2.0f;

    /// <summary>Set once the line has been said in full.</summary>
    public bool IsLineShown { get; private set; }

    public string Text => serifText.Value;

    public void Initialize() => Alpha = 0;

    public void Setup(string serif, VoiceMst.Voice? voice)
    {
        (IsLineShown, Alpha, voiceData, serifText.Value) = (false, 0, voice, serif);
        voiceIcon.Active = voice is not null;
    }

    public IEnumerator Show(string serif, VoiceMst.Voice? voice)
    {
        Setup(serif, voice);
        // A fade left from an earlier Show or Hide would go on changing Alpha against the new one.
        KillPresentTween();
        tween = this.FadeTo(1, FadeInSeconds).OnComplete(() => tween = null);
        while (tween is not null) yield return null;

        if (voiceData is not null) yield return PlayVoice();
        else yield return Wait.Seconds(VoicelessWaitSeconds);

        IsLineShown = true;
    }

    public IEnumerator Hide()
    {
        SystemSoundManager.Instance.StopVoice();
        KillPresentTween();
        tween = this.FadeTo(0, FadeOutSeconds).OnComplete(() => tween = null);
        while (tween is not null) yield return null;
    }

    public IEnumerator PlayVoice()
    {
        if (voiceData is null) yield break;

        var sound = SystemSoundManager.Instance;
        sound.PlayVoice(voiceData);
        // Gives playback a frame to begin; polling at once could find no voice playing yet and end
        // the wait early.
        yield return null;
        while (sound.IsPlaying(SoundChannelKind.Voice)) yield return null;
    }

    /// <summary>
    /// Clears the field as well as killing the tween, since the waiting loops end only on null.
    /// </summary>
    public void KillPresentTween()
    {
        tween?.Kill();
        tween = null;
    }
}
