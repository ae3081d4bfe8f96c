using App.Story;

namespace App.StoryResults;

/// <summary>The love points that the reader's answer won. The best answer also gets a word from the partner.</summary>
public sealed class LovePointView : AbstractInformationView
{
    /// <param name="lovePoint">Its side B holds route A, which is always drawn first.</param>
    public LovePointView(TicketCompleteSceneContext context, LovePoint lovePoint)
        : base(context) => Add(
            Heading(Localize.Format("STORY_COMPLETE_LOVE_POINT_GAIN_INFO", lovePoint.GainB, lovePoint.GainA)),
            new LovePointGauge().With(gauge => gauge.ShowLovePoint(lovePoint.B, lovePoint.A)),
            lovePoint.IsGainedMaximumlly ? Speech(context.FindVoice(HardCodeVoiceKind.LovePoint_Up_Max)) : null);

    /// <summary>The partner waits for this before speaking.</summary>
    public bool IsVoiceReady { get; set; }

    protected override bool SpeaksOnShow => false;

    public override void Show()
    {
        base.Show();
        StartTask(SpeakWhenFree());
    }

    private IEnumerator SpeakWhenFree()
    {
        yield return Wait.Until(() => IsVoiceReady);
        PlayVoice();
    }
}
