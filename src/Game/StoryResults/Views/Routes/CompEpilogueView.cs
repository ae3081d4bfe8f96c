using App.Story;

namespace App.StoryResults;

/// <summary>The epilogue for clearing both routes: won, with the offer to read it, or still to be won.</summary>
public sealed class CompEpilogueView : AbstractInformationView
{
    /// <param name="storyTicketCd">Null while it has not been won.</param>
    public CompEpilogueView(TicketCompleteSceneContext context, string? storyTicketCd)
        : base(context)
    {
        Add(
            Banner((show, host) => context.MissionPictures.LoadCompEpilogue(show, context.CharaCode, host), RouteAppealView.PictureHeight),
            Message(Localize.Text(storyTicketCd is null ? "STORY_COMPLETE_COMP_EPILOGUE_APPEAL" : "STORY_COMPLETE_COMP_EPILOGUE_GET")));
        if (storyTicketCd is not null)
        {
            Offer = new("STORY_COMPLETE_EPILOGUE_READ", () => context.Scene.Launcher.PlaySpecial(StoryKind.CompEpilogue, storyTicketCd));
        }
    }
}
