/*
 * Checks the party's screens when the event's clock has moved on: dancing over, party closed, or
 * the day changed during a walk. The first two start from players saved in that state, the third
 * makes the server refuse one walk with a fault. The tests then compare the requests sent and the
 * stored points or stamina, so that a screen that looks right but has asked for or changed
 * something still fails.
 */
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The party's screens at the moments of the ball: after its end, once closed, and over a change of day.</summary>
public sealed class PartyClockJourneys
{
    private const string Ball = "midnight_ball";

    [Theory]
    [InlineData("party-ended", true)]
    [InlineData("party-ended-unjoined", false)]
    public void In_the_ranking_period_the_page_shows_its_end_and_only_the_ranking_and_bonuses_lead_on(string player, bool isJoined)
    {
        using var game = Playthrough.Start(player).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).WaitForText("The dancing has ended");
        // Taken before the tour of the ranking and bonus pages, to show at the end that looking
        // around changed no points.
        var points = game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points);

        Assert.False(game.CanTap("minigame") || game.CanTap("use item") || game.CanTap("join") || game.CanTap("fever schedule"));
        Assert.False(game.Shows("To the next level"));
        Assert.Equal(isJoined ? "No. 104" : "Unranked", game.Find<Velora.UI.CommonText>("rank").Value);
        game.Tap("ranking").WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of").Back().WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("bonus list").WaitForScene(PartyEventBonusListScene).Settle();

        // Counts of requests cannot be negative, so a sum of zero means that neither was sent.
        Assert.Equal(0, game.Sent("party/minigame/top") + game.Sent("item/use"));
        Assert.Equal(points, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        // For the player who had not joined, this shows that opening the page did not enter them.
        Assert.Equal(isJoined, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].EnteredAt is not null));
    }

    /// <summary>Home lists no closed party; a way in that still names it, as a banner or notice does, ends with its notice and home.</summary>
    [Fact]
    public void A_closed_party_has_no_button_at_home_and_a_way_in_that_names_it_ends_with_its_notice_and_home()
    {
        using var game = Playthrough.Start("party-closed").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        Assert.False(game.CanTap("Party"));

        // Home has no button to tap here, so the test calls the scene change directly with the
        // event's kind and code.
        App.Events.PartyEventMypageController.ChangeScene(new(App.Api.EventKind.PartyEvent, Ball));
        game.WaitForText("The event has ended").WaitForText("taken to the home screen").Settle();
        game.Tap("close");
        game.WaitForScene(MyPageScene).Settle();

        // Input must be enabled again after the notice, or home would be shown but take no taps.
        Assert.True(game.Host.Input.Enabled && !game.CanTap("Party"));
        // The party's page was never asked of the server, so the refusal came before that request.
        Assert.Equal(0, game.Sent("party/user/mypage"));
    }

    /// <summary>A walk refused because the day has changed opens the party's walks again, on the party, as they were.</summary>
    [Fact]
    public void A_walk_refused_at_the_change_of_day_opens_the_party_walks_again()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var stamina = game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value);
        // Added only once the walk screen is ready, and for one request, so that the walk itself
        // meets the refusal and a later one would not.
        game.Server.Faults.Add("party/minigame/exec", Fault.Status("1120", "The day has changed."), times: 1);

        game.Tap("Walk once").WaitForText("The day has changed").Tap("OK");
        // The ordinary mini game uses this scene too, so the scene's name alone would not show
        // that the party's walks came back; the text does.
        game.WaitForScene(MinigameTopScene).WaitForReady().WaitForText("Party walk").Settle();

        Assert.True(game.Host.Input.Enabled && game.CanTap("Walk once"));
        Assert.Equal(stamina, game.Server.WithPlayer(context => context.State<Wallet>().PartyStamina.Value));
    }
}
