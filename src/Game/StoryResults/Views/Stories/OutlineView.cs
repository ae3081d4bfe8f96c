/*
 * Pairs the outline text of the next chapter with the face that belongs to the Story_Next voice,
 * under a heading with the chapter's number.
 */
namespace App.StoryResults;

/// <summary>What the next chapter holds.</summary>
public sealed class OutlineView : AbstractInformationView
{
    public OutlineView(TicketCompleteSceneContext context, int nextChapterNo, string outline)
        : base(context) => Add(
            Heading(Localize.Format("STORY_OUTLINE_CAPTION", nextChapterNo)),
            new Row(Space.M) { Face(context.FindVoice(HardCodeVoiceKind.Story_Next)), Label.Body().Saying(outline).Grow() });
}
