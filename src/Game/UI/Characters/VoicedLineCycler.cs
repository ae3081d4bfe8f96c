namespace App.UI;

/// <summary>Paces a character's lines: plays each voice and asks for the next line a while after it has ended.</summary>
/// <param name="nextLine">Shows the next line and calls <see cref="Play"/> for it. It is not asked while the node is inactive.</param>
public sealed class VoicedLineCycler(Action nextLine) : Node
{
    private const float VoiceTimeMax = 10;
    private const float NoVoiceTimeMax = 15;

    private TaskHandle? voiceTimer;

    /// <summary>Counts the lines played, so that the end of one that a later line cut short asks for nothing.</summary>
    private int playCount;

    /// <summary>The seconds from the end of a voice to the next line.</summary>
    public float VoiceGap { get; init; } = VoiceTimeMax;

    /// <summary>While this answers true, lines go by without their sound.</summary>
    public Func<bool> IsMuted { get; init; } = () => false;

    /// <summary>The sheet must be registered; an empty one stands for a line without voice.</summary>
    public void Play(string sheet, string voiceCd)
    {
        Stop();
        var line = ++playCount;
        if (sheet == "")
        {
            AskAfter(NoVoiceTimeMax);
        }
        else if (IsMuted())
        {
            RestartTimer();
        }
        else
        {
            SystemSoundManager.Instance.PlayVoice(voiceCd, Adx2CueInfo.CreateCueInfoName(sheet, voiceCd), _ =>
            {
                if (line == playCount) RestartTimer();
            });
        }
    }

    /// <summary>Waits as if a voice had just ended.</summary>
    public void RestartTimer() => AskAfter(VoiceGap);

    /// <summary>Ends the wait for the next line. A voice that is playing goes on.</summary>
    public void Stop() => voiceTimer?.Stop();

    private void AskAfter(float seconds)
    {
        Stop();
        voiceTimer = IsActiveInHierarchy ? After(seconds, nextLine) : null;
    }
}
