/*
 * Plays two journeys through the app against the local server and compares what the page shows
 * with the state that server holds. The first puts the ball's points just short of a level, uses
 * one item and follows the fever from page to schedule to server. The second opens the ranking's
 * borders and looks up each row's dancer on the server to check the leader card. Both wait for the
 * top page to come to rest first, since a visit opens with greetings and presents.
 */
using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>What the party's top page and ranking show of levels: a level's fever once reached, and each dancer's party leader.</summary>
public sealed class PartyLevelJourneys
{
    private const string Ball = "midnight_ball";

    /// <summary>
    /// A streamer adds 30 points elsewhere in these journeys (320 becomes 350), so 590 becomes 620
    /// and crosses into level 4.
    /// </summary>
    [Fact]
    public void A_streamer_that_reaches_the_fevers_level_shows_the_fever_on_the_page_and_the_schedule_lists_it_after_the_join_fever()
    {
        var options = new PlaythroughOptions("party-joined")
        {
            Arrange = context => context.State<EventCalendar>().Events[Ball].Points = 590,
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game);
        Assert.False(game.Shows("Fever!"));

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("OK");
        PartyItinerary.AtRest(game).WaitForText("Fever!");
        game.Tap("fever schedule").WaitForText("Fever schedule");

        // The last two rows are compared as a pair, so both their wording and their order count.
        var rows = game.Find<EventFeverScheduleModalController>().Rows.Select(row => row.Text).ToList();
        Assert.Equal(["For 30 minutes after you join", "From party level 4, for an hour"], rows[^2..]);
        // Single fails on a second fever as well as on none.
        Assert.Equal(
            "midnight_ball_level",
            game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball).Fevers.Single().FeverCd));
    }

    [Fact]
    public void The_ranking_and_its_borders_show_each_dancers_party_leader_and_the_borders_rows_open_nothing()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("ranking").WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of");
        game.Tap("Borders").WaitForText("Reward borders").Settle();

        // A row of the borders is told from an ordinary ranking row by its profile button, which
        // cannot be pressed.
        var borders = game.FindAll<EventRankingCell<PartyRankingList.RankingInfo>>()
            .Where(cell => cell.Item is not null && !cell.Row.ProfileButton.Interactable).ToList();
        // Without this, an empty list would let the loop below pass unchecked.
        Assert.NotEmpty(borders);
        foreach (var border in borders)
        {
            var leader = game.Server.WithPlayer(context =>
            {
                // The context is copied with the dancer as its player, so the deck's cards are
                // read as that dancer's; the first card is the leader.
                var dancer = context.Players.FindByFriendCode(border.Item!.FriendSearchCode)!;
                return dancer.State<PartyDeckState>().Main.CardsOf(context with { Player = dancer })[0];
            });
            Assert.Equal(leader, border.Item!.LeaderCardInfo.CardCode);
            Assert.True(border.Row.LeaderCardThumbnailButton.Active && !border.Row.LeaderCardThumbnailButton.Interactable);
        }

        // Each border of the ball's rewards, for places 10, 100 and 500, says what its place brings, a border no dancer has reached too.
        var rewards = game.FindAll<Velora.UI.CommonText>().Where(text => text.Name == "border reward" && text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(3, rewards.Count);
        Assert.EndsWith(", Gem × 300", rewards[0], StringComparison.Ordinal);
        Assert.StartsWith("Brings ", rewards[1], StringComparison.Ordinal);
        Assert.Equal("Brings Gold × 5,000", rewards[2]);
        Assert.True(game.Shows("Place 500: no player has reached it yet"));

    }
}
