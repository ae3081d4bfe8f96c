namespace App.Events;

/// <summary>
/// The voiced lines of an event top page: each tap or pause moves to the next line of the list, wrapping round, shows its text and
/// plays its voice; a while after a voice ends the next follows. A voice that another cut short starts nothing.
/// </summary>
public sealed class EventTopVoices : Node
{
    /// <summary>The seconds between the end of one line's voice and the next line.</summary>
    public const float VoiceTimeMax = 15;

    private readonly VoicedLineCycler cycler;
    private readonly CommonText messageText = Label.Body().Named("message");
    private List<VoiceMst.Voice> lines = [];

    public EventTopVoices(Func<bool>? isMuted = null)
    {
        cycler = new VoicedLineCycler(Next) { VoiceGap = VoiceTimeMax, IsMuted = isMuted ?? (() => false) };
        Add(cycler, messageText);
    }

    /// <summary>The text of the line shown.</summary>
    public CommonText Message => messageText;

    public int LastVoiceNumber { get; private set; } = -1;

    public IReadOnlyList<VoiceMst.Voice> Lines => lines;

    /// <summary>
    /// Picks the index of the next line from that of the line shown last (-1 before the first), the number of lines and whether it
    /// is the first line of these lines. By default the lines go round in their order.
    /// </summary>
    public Func<int, int, bool, int> Choose { get; set; } = (last, count, _) => (last + 1) % count;

    /// <summary>Whether no line of the present lines has been shown yet.</summary>
    public bool IsFirstVoicePlay { get; private set; } = true;

    /// <summary>Replaces the lines; the next one shown is the first.</summary>
    public void SetLines(IEnumerable<VoiceMst.Voice> voices)
    {
        lines = [.. voices];
        (LastVoiceNumber, IsFirstVoicePlay) = (-1, true);
    }

    /// <summary>
    /// Replaces the lines unless they are the same ones, as after a level that changes them. New lines go on as if their first had
    /// just been shown; the line that plays goes on.
    /// </summary>
    public void ReplaceLines(IEnumerable<VoiceMst.Voice> voices)
    {
        List<VoiceMst.Voice> replacing = [.. voices];
        if (replacing.Count == lines.Count && replacing.All(line => lines.Exists(kept => kept.VoiceCd == line.VoiceCd))) return;

        (lines, LastVoiceNumber, IsFirstVoicePlay) = (replacing, 0, true);
    }

    /// <summary>Shows and plays the next line; nothing without lines.</summary>
    public void Next()
    {
        if (lines.Count == 0) return;

        (LastVoiceNumber, IsFirstVoicePlay) = (Choose(LastVoiceNumber, lines.Count, IsFirstVoicePlay), false);
        var line = lines[LastVoiceNumber];
        messageText.Value = line.MessageText;
        cycler.Play(line.Sheet, line.VoiceCd);
    }

    /// <summary>Plays a voice once, outside the cycle of lines.</summary>
    public static void PlayOnce(VoiceMst.Voice? voice)
    {
        if (voice is not null) SystemSoundManager.Instance.PlayVoice(voice);
    }

    /// <summary>Ends the wait for the next line and the voice that plays.</summary>
    public void Stop()
    {
        cycler.Stop();
        SystemSoundManager.Instance.StopVoice();
    }
}
