namespace App.StoryResults;

/// <summary>The presents that come with a point-of-view story. Its screen has it speak once the cover has lifted.</summary>
public sealed class PovPresentView : PagedRewardView
{
    public PovPresentView(TicketCompleteSceneContext context, IEnumerable<StorySpecialMst.Present> presentList)
        : base(context)
    {
        var heading = Localize.Text("STORY_COMPLETE_POV_PRESENT");
        foreach (var present in presentList) AddPage(heading, context.DescribePresent(present.PresentCd));
        Add(Speech(context.FindVoice(HardCodeVoiceKind.Pov_ReadComplete_Present)));
    }

    protected override bool SpeaksOnShow => false;
}
