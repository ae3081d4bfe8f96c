/*
 * Works out and hands over what finishing one ticket brings, and writes it all into a single
 * TicketResult. Grant runs first through the points, which create the result and raise the love
 * totals, then through the still and the mission, and last through the chapter's end and the
 * epilogue, which read what came before. Gifts that come once are guarded by sets in the player's
 * progress and by the keepsakes, so a later reading still brings points. It reads the ticket code
 * from the reading under way, so Grant must run before the reading moves on.
 */
namespace Velora.LocalServer;

/// <summary>Gives what the current ticket brings. Points come with every reading, everything else with the first that earns it.</summary>
internal sealed class TicketRewards(PartnerStory story)
{
    private readonly ActionContext context = story.Context;
    private readonly PartnerProgress progress = story.Progress;
    /// <summary>
    /// Taken once at construction, so an instance serves a single ticket; a second call of Grant
    /// would add the same points again.
    /// </summary>
    private readonly StoryTable.Ticket ticket = story.Ticket;
    private readonly StoryTable.Fork? fork = story.Rules.Fork;
    private readonly Keepsakes keepsakes = story.Context.State<Keepsakes>();

    public TicketResult Grant()
    {
        var result = GrantPoints();
        if (ticket.StillCd != "" && keepsakes.AddStill(ticket.StillCd)) result.StillCd = ticket.StillCd;
        if (ticket.Mission is { } mission) result.MissionList.Add(mission);
        if (ticket.ChapterEnd is { } end) FinishChapter(end, result);
        if (ticket.IsEpilogue()) FinishEpilogue(result);
        return result;
    }

    private TicketResult GrantPoints()
    {
        var reading = story.Reading;
        // Answers count from 1 and the list from 0, so answer 2 takes ticket.Answers[1]. A ticket
        // without a recorded answer brings its own fixed love.
        var gain = reading.Answers.TryGetValue(reading.TicketCd, out var answerNo) ? ticket.Answers[answerNo - 1] : ticket.Love;
        reading.Love = new StoryTable.Love(reading.Love.A + gain.A, reading.Love.B + gain.B);
        context.State<Profile>().MinigamePoints += ticket.MinigamePoints;
        PanelProgress.Count(context, PanelProgress.Tickets);
        return new TicketResult
        {
            ChapterOrderNo = ticket.ChapterNo,
            TicketOrderNo = ticket.TicketNo,
            LastTicketOrderNo = ticket.LastTicketNo,
            UseTicketItemCount = reading.Paid?.Tickets ?? 0,
            UseGemCount = reading.Paid?.Gems ?? 0,
            AddedLoveA = gain.A,
            AddedLoveB = gain.B,
            TotalLoveA = reading.Love.A,
            TotalLoveB = reading.Love.B,
            BorderA = fork?.Routes["a"].Border ?? 0,
            BorderB = fork?.Routes["b"].Border ?? 0,
            CommuAddPointList = [context.State<Bonds>().Add(context.Content, story.CharaCd, ticket.CommuPoints)],
        };
    }

    private void FinishChapter(StoryTable.ChapterEnd end, TicketResult result)
    {
        // The totals already hold this ticket's love, and both routes count together: 30 towards A
        // and 25 towards B meet a need of 50.
        var love = result.TotalLoveA + result.TotalLoveB;
        result.Notice = end.Notice;
        if (progress.FinishedChapters.Add(ticket.ChapterCd)) result.InitItem = Give(end.Items);
        // TryAdd leaves a bonus already earned as it stands, so rereading the chapter can't turn a
        // collected one back to uncollected.
        if (end.BonusMissionCd != "") progress.Bonuses.TryAdd(end.BonusMissionCd, false);
        // The love is compared before the letter is added, so a reading that falls short leaves it
        // to be won by a later one. The card below follows the same order.
        if (end.Letter is { } letter && love >= letter.Needs && keepsakes.AddLetter(letter.Code, context.Now))
        {
            result.LetterCd = letter.Code;
        }

        if (end.Card is { } card && love >= card.Needs && progress.WonCards.Add(card.Code))
        {
            Rewards.GrantCard(context, card.Code);
            result.CardCd = card.Code;
        }

        if (end.PovTicketCd != "") OfferPointOfView(end, result);
        if (end.ClearedRoute != "") FinishRoute(end, result);
    }

    private void OfferPointOfView(StoryTable.ChapterEnd end, TicketResult result)
    {
        // Only offers the story and doesn't add it to the keepsakes. The bond is asked after
        // GrantPoints has added this ticket's commu points.
        var pov = SideStoryRow.ByTicket(context.Content, end.PovTicketCd);
        if (story.ReadingNumber < story.Chapter.Pov.NeedCount || keepsakes.FindStory(pov) is not null) return;

        result.HisStoryTicketCd = pov.TicketCd;
        result.HisStoryCommuInfo = new TicketResult.BondGate(context.State<Bonds>().Withholds(context.Content, pov), end.PovCommuLevel);
    }

    private void FinishRoute(StoryTable.ChapterEnd end, TicketResult result)
    {
        progress.ClearCount++;
        result.RouteAppealName = end.RouteAppealName;
        result.CompAppealName = fork?.CompAppealName;
        if (story.Rules.EndingTicketCd is not "" and var ending)
        {
            result.EndingStoryTicketCd = ending;
            result.SavedEndingStory = keepsakes.AddStory(context, ending, isRead: true);
        }

        // The clear count above rises with every clearing, but the bonuses below need a route new
        // to the set.
        if (!progress.ClearedRoutes.Add(end.ClearedRoute)) return;

        result.RouteClearBonus = Give(story.Rules.RouteClearBonus);
        // With two routes, the second different one brings this bonus. Without a fork the count is
        // compared with null, which is false.
        if (progress.ClearedRoutes.Count == fork?.Routes.Count) result.BothRouteClearBonus = Give([fork.BothRouteClearBonus])[0];
    }

    private void FinishEpilogue(TicketResult result)
    {
        keepsakes.AddStory(context, story.Reading.TicketCd, isRead: true);
        progress.ReadEpilogues.Add(ticket.Route);
        if (fork is null) return;

        // The set counts different routes, so rereading one epilogue doesn't bring the completion
        // nearer.
        if (progress.ReadEpilogues.Count < fork.Routes.Count)
        {
            result.CompAppealName = fork.CompAppealName;
        }
        else if (keepsakes.AddStory(context, fork.CompleteTicketCd))
        {
            result.CompAppealName = fork.CompAppealName;
            result.MissionList.Add(new StoryTable.Mission(fork.CompleteMissionCd, StoryTable.Mission.CompleteEpilogue));
        }
    }

    /// <summary>
    /// Returns the very list it was given, so that the result shows what was granted.
    /// </summary>
    private List<StoryTable.Item> Give(List<StoryTable.Item> items)
    {
        foreach (var item in items)
        {
            if (item.Type == "card") Rewards.GrantCard(context, item.CardCd);
            else Rewards.GrantItem(context, item.ItemCd, item.ItemCount);
        }

        return items;
    }
}
