namespace App.StoryResults;

/// <summary>Names the point-of-view stories that a second cleared route will open.</summary>
public sealed class PovAppealView : AbstractInformationView
{
    public PovAppealView(TicketCompleteSceneContext context, string titles)
        : base(context) =>
        Add(new AtlasImage("eye", 72, Tone.Accent), Message(Localize.Format("STORY_COMPLETE_POV_APPEAL_MESSAGE", titles)));
}
