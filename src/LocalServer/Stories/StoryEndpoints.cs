/*
 * Answers the client's requests about the main story by handing each to a PartnerStory, which
 * holds the rules and the reading. Requests that only look use Peek, so asking never enters an
 * unbegun story in the player's state, while paying, answering and finishing use Open, which does.
 * A ticket is normally validated, then answered if it has a choice, then completed. Tickets of the
 * prologue are completed by Prologue instead.
 */
namespace Velora.LocalServer;

/// <summary>Reading the main story: where the player stands, and paying for, answering and finishing a ticket.</summary>
internal static class StoryEndpoints
{
    /// <summary>
    /// Cannot clash with a real answer, since PartnerStory.Answer accepts numbers from 1 up.
    /// </summary>
    private const int NotAnswered = -1;
    private const string PremiumClear = "p";

    [UserAction("story/list")]
    public static object Position(ActionContext context)
    {
        var story = PartnerStory.Peek(context, context.Params.Get<string?>("chara_cd", null));
        var (progress, reading, ticket) = (story.Progress, story.Reading, story.Ticket);
        var wallet = context.State<Wallet>();
        var inventory = context.State<Inventory>();

        // The client carries the selection over to the ticket that a mission leads to.
        var isRead = reading.TicketCd == reading.LastReadTicketCd;
        // Once the story is over, TicketCd is sent empty, yet the chapter, number and route still
        // come from the last ticket, because the reading keeps its code. The two need_love values
        // are null for a story without a fork.
        return new
        {
            story.CharaCd,
            ticket.ChapterCd,
            ticket.TicketNo,
            ticket.Route,
            TicketCd = reading.Stage == ReadingStage.Over ? "" : reading.TicketCd,
            reading.Mission?.MissionCd,
            SelectionId = isRead ? NotAnswered : reading.Answers.GetValueOrDefault(reading.TicketCd, NotAnswered),
            love_p1 = reading.Love.A,
            love_p2 = reading.Love.B,
            need_love_p1 = story.Rules.Fork?.Routes["a"].Border,
            need_love_p2 = story.Rules.Fork?.Routes["b"].Border,
            TicketFree = wallet.Tickets.Value,
            Ticket = inventory.Count(StoryPurse.TicketItem(context)),
            Point = wallet.Gems(),
            Key = inventory.Count(StoryPurse.KeyItem(context)),
            progress.ClearCount,
            ClearCharaList = progress.ClearedRoutes.Select(route => new { story.CharaCd, route }),
            ClearMissionList = progress.ClearedTasks
                .Select(missionCd => new { missionCd, Type = StoryTable.Mission.Task, ClearType = PremiumClear }),
            CompleteTicketBonusList = progress.Bonuses.Select(bonus => new { MissionCd = bonus.Key, ReceiveFlg = bonus.Value }),
            BuyChapterCdList = BoughtChapters(context),
            RereadAnswerList = AnswersIn(story, context.Params.Get("reread_chapter_cd", "")),
        };
    }

    /// <summary>
    /// Sending the same ticket again charges nothing: Pay returns at once for the ticket read last,
    /// and keeps the fare already noted for the current one.
    /// </summary>
    [UserAction("story/validmain")]
    public static void Validate(ActionContext context) =>
        PartnerStory.Open(context).Pay(context.Params.Text("ticket_cd"), StoryPurse.IsPaidWithGems(context, "ticket"));

    [UserAction("story/answerscene")]
    public static void Answer(ActionContext context) =>
        PartnerStory.Open(context).Answer(context.Params.Text("scene_cd"), context.Params.Int("selection"));

    [UserAction("story/completeticket")]
    public static object Complete(ActionContext context)
    {
        var ticketCd = context.Params.Text("ticket_cd");
        // The prologue has to be told apart first: its tickets are no part of a partner's reading,
        // so PartnerStory would refuse them as out of turn.
        return Prologue.Holds(context, ticketCd) ? Prologue.Complete(context, ticketCd) : PartnerStory.Open(context).Complete(ticketCd);
    }

    /// <summary>Only the latest result is kept: a mission asks for that of the ticket that raised it.</summary>
    [UserAction("story/completetickethistory")]
    public static object LastResult(ActionContext context)
    {
        var reading = PartnerStory.Peek(context).Reading;
        var last = StoryTable.Of(context).Tickets.GetValueOrDefault(reading.LastReadTicketCd);
        // The request names a chapter and a number rather than a ticket code, so both are compared
        // with those of the ticket read last. Any other ticket is refused, as completing a ticket
        // overwrites the result before it.
        var isAskedFor = last?.ChapterCd == context.Params.Text("chapter_cd") && last.TicketNo == context.Params.Int("ticket_no");
        return (isAskedFor ? reading.LastResult : null) ?? throw PartnerStory.OutOfTurn("That result is no longer kept.");
    }

    /// <summary>
    /// Only reports whether the reading has ended; it does not restart anything.
    /// </summary>
    [UserAction("story/init")]
    public static object IsOver(ActionContext context) =>
        new { InitializedFlg = PartnerStory.Peek(context).Reading.Stage == ReadingStage.Over };

    /// <summary>Asked for after every ticket; this server has no events for the client to report.</summary>
    [UserAction("analytics/log")]
    public static object AnalyticsLog(ActionContext context) => new { AnalyticsLogList = Array.Empty<object>() };

    [AddsTo("user/status")]
    public static object Summary(ActionContext context)
    {
        if (!StoryTable.IsIn(context)) return new { };

        var story = PartnerStory.Peek(context);
        var reading = story.Reading;
        // The tutorial step outranks the reading's own stage: below 1099 the status is the
        // prologue, from there until FirstStepWithPartner it is the choice of a partner, and only
        // then does the reading decide. A story without a fork counts as having one route, so a
        // single cleared route completes it. MissionList names an open mission only when it is a
        // task; outfit, route and epilogue missions leave it empty.
        return new
        {
            love_p_a = reading.Love.A,
            love_p_b = reading.Love.B,
            story.Ticket.Route,
            story.Progress.ClearCount,
            StoryStatus = context.State<Profile>().TutorialId switch
            {
                < Prologue.EndStep => ReadingStage.Prologue,
                < PartnerEndpoints.FirstStepWithPartner => ReadingStage.ChoosingPartner,
                _ => reading.Stage,
            },
            InitStoryFlg = reading.Stage != ReadingStage.Chapters,
            IsEpilogUnreadFlg = story.IsEpilogueUnread,
            AllRoutesClearFlg = story.Progress.ClearedRoutes.Count == (story.Rules.Fork?.Routes.Count ?? 1),
            MissionList = reading.Mission is { MissionGroupCd: StoryTable.Mission.Task } task
                ? new[] { new { task.MissionCd, Type = "parameter" } }
                : [],
        };
    }

    /// <summary>
    /// Covers the point-of-view stories of all partners, not just the one being shown, and counts a
    /// story as bought when the player's keepsakes hold it.
    /// </summary>
    private static IEnumerable<string> BoughtChapters(ActionContext context) => SideStoryRow.All(context.Content)
        .Where(story => story.Type == SideStoryRow.PointOfView && context.State<Keepsakes>().FindStory(story) is not null)
        .Select(story => story.ChapterCd);

    /// <summary>
    /// Answers are stored by ticket, so each ticket is looked up to learn its chapter and the scene
    /// of its choice. They belong to the current reading and are gone after a restart.
    /// </summary>
    private static IEnumerable<object> AnswersIn(PartnerStory story, string chapterCd) =>
        from answer in story.Reading.Answers
        let ticket = StoryTable.Of(story.Context).Tickets[answer.Key]
        where ticket.ChapterCd == chapterCd
        select new { TicketCd = answer.Key, SceneCd = ticket.ChoiceSceneCd, AnswerNo = answer.Value };
}
