/*
 * Handles the choice of a partner and reports how each partner's story stands. Choose opens the
 * story, restarts it where needed, grants a first-time card and then makes the partner current,
 * while Progress runs Describe over the subject's partners that have a first ticket. Both depend
 * on StoryState.Chosen: WaitingCard reads it to tell whether the card is still due, and
 * MakeCurrent adds to it.
 */
namespace Velora.LocalServer;

/// <summary>Choosing a partner, and how things stand with each of them.</summary>
internal static class PartnerEndpoints
{
    /// <summary>
    /// SelectFlg stays false below this step, so the partner that a fresh profile holds by default
    /// is not reported as chosen.
    /// </summary>
    public const int FirstStepWithPartner = 1101;

    [UserAction("chara/listselected")]
    public static object Chosen(ActionContext context) => new { CharaCdList = context.State<StoryState>().Chosen };

    /// <summary>A story that is over starts again whatever the flag says. The partner's card comes with the first choice only.</summary>
    [UserAction("chara/save")]
    public static object Choose(ActionContext context)
    {
        var story = PartnerStory.Open(context, context.Params.Text("chara_cd"));
        // Checked ahead of the restart and the grant, so a refusal leaves both undone; a start
        // equal to now passes.
        if (CharaRow.All(context.Content).First(chara => chara.CharaCd == story.CharaCd).StoryStart > context.Now)
        {
            throw Refusal.BadParameter("That partner's story has not begun yet.");
        }

        if (context.Params.Int("reset_flg") == 1 || story.Reading.Stage == ReadingStage.Over) story.Restart();

        // Must be read before MakeCurrent, which puts the partner in Chosen and so turns this into
        // an empty code.
        var presentCd = WaitingCard(story);
        if (presentCd != "") Rewards.Grant(context, presentCd);
        MakeCurrent(story);

        var profile = context.State<Profile>();
        // Only ever raises the step: 1 becomes 1101, while a finished tutorial at 9999 stays
        // there.
        profile.TutorialId = Math.Max(profile.TutorialId, FirstStepWithPartner);
        return new { PresentItemCd = presentCd, CurrentTutorialId = profile.TutorialId };
    }

    /// <summary>Another player's, for their code.</summary>
    [UserAction("story/status")]
    public static object Progress(ActionContext context)
    {
        var subject = FriendEndpoints.Subject(context);
        return new
        {
            CharaList = StoryTable.Of(subject).Partners
                .Where(partner => partner.Value.FirstTicketCd != "")
                .Select(partner => Describe(PartnerStory.Peek(subject, partner.Key))),
        };
    }

    public static void MakeCurrent(PartnerStory story)
    {
        story.Context.State<Profile>().CharaCd = story.CharaCd;
        var chosen = story.Context.State<StoryState>().Chosen;
        // Keeps each partner once, in the order of first choice.
        if (!chosen.Contains(story.CharaCd)) chosen.Add(story.CharaCd);
    }

    private static string WaitingCard(PartnerStory story) =>
        story.Context.State<StoryState>().Chosen.Contains(story.CharaCd) ? "" : story.Rules.PartnerCardPresentCd;

    private static object Describe(PartnerStory story)
    {
        var profile = story.Context.State<Profile>();
        var progress = story.Progress;
        var isOver = story.Reading.Stage == ReadingStage.Over;
        // A story with no result yet, or one that is over, reports chapter 0.
        var isUnderWay = !isOver && story.Reading.LastResult is not null;
        return new
        {
            story.CharaCd,
            SelectFlg = profile.CharaCd == story.CharaCd && profile.TutorialId >= FirstStepWithPartner,
            clear_a_flg = progress.ClearedRoutes.Contains("a"),
            clear_b_flg = progress.ClearedRoutes.Contains("b"),
            clear_a_max_flg = progress.ReadEpilogues.Contains("a"),
            clear_b_max_flg = progress.ReadEpilogues.Contains("b"),
            progress.ClearCount,
            Current = new { story.Ticket.Route, ChapterNo = isUnderWay ? story.Ticket.ChapterNo : 0, ClearFlg = isOver },
            PartnerCardPresentCd = WaitingCard(story),
        };
    }
}
