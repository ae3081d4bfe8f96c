/*
 * Runs event requests against the local server inside a staged playthrough and reads the answers
 * into the game's own result types. Each test builds its requests, runs them, calls Result for the
 * types it expects, and only then checks that game.Errors is empty and that chosen values are
 * right. One answer may hold several result types, so a single request is often read more than
 * once.
 */
using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.Playtest;

namespace Velora.Game.Tests;

/// <summary>The local server's answers to the scenario and rookie event requests, read as the game reads them.</summary>
public sealed class ScenarioServerAnswerTests
{
    private const string Moonlit = "moonlit_express";

    /// <summary>
    /// The same request classes serve scenario and rookie events; the StoryEventApi handed to them
    /// decides which kind is asked.
    /// </summary>
    private static StoryEventApi Scenario => EventKinds.Of(EventKind.ScenarioEvent).StoryApi;

    private static StoryEventApi Rookie => EventKinds.Of(EventKind.RookieEvent).StoryApi;

    [Fact]
    public void Every_answer_of_the_event_screens_reads_with_no_undeclared_key()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival);
        var status = new EventStatusRequest().Request(Scenario, Moonlit);
        var top = new EventMypageRequest().Request(Scenario, Moonlit, "moonlit_lucan", EventMst.ScenarioEvent.EventType.Normal);
        var rookie = new EventStatusRequest().Request(Rookie, "first_journey");
        var chapters = new EventStoryListRequest().Request(Scenario, Moonlit, "moonlit_lucan", EventMst.ScenarioEvent.EventType.Normal);
        var ranking = new EventRankingRequest().Request(Moonlit, EventMst.ScenarioEvent.EventType.Normal, 100);
        // These five do not depend on each other's answers, so they are built together and run in
        // one chain.
        game.Run(status).Run(top).Run(rookie).Run(chapters).Run(ranking);
        // The completion needs the ticket code from the chapter list's answer, so it can be built
        // only after that request has run.
        var completion = new EventStoryCompleteTicketRequest().Request(Scenario, Moonlit, chapters.Result<EventStoryNextTicket>().TicketCd);
        game.Run(completion);

        var row = Api.GetMasterClassData<EventMst>().GetScenarioEventByEventCd(Moonlit)!;
        var own = status.Result<EventUserStatus>();
        var received = top.Result<EventBonusReceive>();
        var items = top.Result<EventBonusSpecialitem>();
        var entries = top.Result<UserEventStatus>();
        var rookieOwn = rookie.Result<RookieUserStatus>();
        // The value is dropped on purpose: fetching the master data or a result is itself the
        // check, as trouble in reading it should show up in game.Errors.
        _ = Api.GetMasterClassData<RookieMst>();
        var list = chapters.Result<EventStoryList>();
        var epilogues = chapters.Result<EventEpilogueGet>();
        var completed = completion.Result<EventStoryCompleteTicket>();
        _ = ranking.Result<EventRankingList>();

        // This has to come after the reads above, or an error raised while reading an answer would
        // go unnoticed.
        Assert.Empty(game.Errors);
        Assert.Equal(EventMst.ScenarioEvent.EventType.Normal, row.EventTypeCd);
        // The third chapter appears once for each branch, a, b and c, so three chapters make five
        // codes.
        Assert.Equal(["ml3_1", "ml3_2", "ml3_3a", "ml3_3b", "ml3_3c"], row.FindStoryByRouteCode("moonlit_lucan")!.StoryList());
        Assert.Equal((EventUserStatus.Status.Normal, "moonlit_3", 120), (own.UserStatus, own.EventCharaCd, own.TotalEventP));
        Assert.Equal(["ml_entry", "ml_point_100"], received.BonusList);
        Assert.True(items.FindByBonusCode("ml_entry")!.GetFlg);
        Assert.Contains(entries.Scenario, entry => entry.EventCd == Moonlit && entry.IsEntry);
        Assert.True(rookieOwn.StartedAt > 0 && rookieOwn.IsEntry);
        Assert.Equal(("ml3_1_1", 1), (list.TicketCd, list.TicketNo));
        Assert.All(epilogues.CharaList, epilogue => Assert.Equal(EventEpilogueGet.PurchaseStatusType.CanNotBuy, epilogue.PurchaseStatus));
        // The list offered ml3_1_1 as the next ticket; completing it moves the player on to
        // ml3_1_2, still within chapter 1.
        Assert.Equal(("ml3_1_2", 1), (completed.NextTicketCd, completed.ChapterOrderNo));
    }

    [Fact]
    public void A_partner_events_answers_and_a_rookie_events_read_with_no_undeclared_key()
    {
        using var game = Playthrough.Stage("event-partner");
        // Character codes are the event code with a number, so "{ball}_5" is cartographers_ball_5.
        // The top page and the ranking detail are asked for this same character, whose minigame
        // points are checked at the end.
        const string ball = "cartographers_ball";
        var partner = EventMst.ScenarioEvent.EventType.Partner;
        var top = new EventMypageRequest().Request(Scenario, ball, $"{ball}_5", partner);
        var ranking = new EventRankingRequest().Request(ball, partner, 100);
        var detail = new EventRankingCharaDetailRequest().Request(ball, $"{ball}_5", 100);
        var bonuses = new EventBonusListRequest().Request(Scenario, ball, partner);
        var rookie = new EventMypageRequest().Request(Rookie, "first_journey", "welcome", EventMst.ScenarioEvent.EventType.Normal);
        var walk = new MinigameTopRequest().Request(MinigameType.ScenarioEvent, "", ball, isPartner: true);
        var history = new MinigameHistoryRequest().Request(MinigameType.RookieEvent, "first_journey");
        game.Run(new EventStatusRequest().Request(Scenario, ball)).Run(walk).Run(history).Run(top).Run(ranking).Run(detail).Run(bonuses).Run(rookie);

        var row = Api.GetMasterClassData<EventMst>().GetScenarioEventByEventCd(ball)!;
        var places = detail.Result<EventRankingPartnerStatus>();
        _ = (top.Result<EventStoryList>(), ranking.Result<EventRankingList>(), detail.Result<EventRankingPartnerList>());
        // Minigame answers are picked by their UserApi value as well as by type, unlike the
        // results read by type alone.
        _ = (walk.Result<MinigameTop>(UserApi.EventMinigameTop), history.Result<MinigameHistory>(UserApi.RookieMinigameHistory));
        _ = (bonuses.Result<EventBonusSpecialitem>(), rookie.Result<RookieStoryList>(), rookie.Result<RookieBonusReceive>());

        Assert.Empty(game.Errors);
        Assert.Equal((5, 4), (row.EventCharaList.Count, row.MinigameRateList.Count));
        Assert.Equal(100, places.GetMinigamePByEventCharaCd($"{ball}_5"));
    }

    /// <summary>
    /// A property rather than a stored field, so the manager is looked up at each use, after the
    /// test has staged its playthrough.
    /// </summary>
    private static ApiRequestManager Api => ApiRequestManager.Instance;
}

/// <summary>
/// Turns a story into its main chapter codes in master order, so that a test can compare them as
/// one list; being file-scoped, it cannot be used from other test files.
/// </summary>
file static class StoryChapters
{
    public static List<string> StoryList(this EventMst.ScenarioEvent.Story story) => [.. story.ChapterList.Select(chapter => chapter.ChapterCdMain)];
}
