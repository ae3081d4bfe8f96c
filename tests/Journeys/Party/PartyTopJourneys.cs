using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class PartyTopJourneys
{
    private const string Ball = "midnight_ball";

    [Fact]
    public void A_new_guest_sees_the_prologue_once_joins_and_is_given_the_join_and_login_presents_once()
    {
        using var game = Playthrough.Start("party-new").PlayTo(MyPageScene);

        game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("cleared of its tables").Tap("Skip");
        game.WaitForText("Join the party").Tap("Join the party").WaitForText("Welcome to the party").Tap("Tap to continue");
        game.WaitForText("Thank you for looking in").Tap("Tap to continue").WaitForText("Party level");

        // Joining began the welcome fever, which home advertises once.
        game.Tap("Home").WaitForScene(MyPageScene).Settle();
        if (game.CanTap("promotion")) game.Tap("close").Settle();
        game.Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("Party level").Settle();
        Assert.False(game.Shows("cleared of its tables") || game.Shows("Welcome to the party") || game.Shows("Thank you for looking in"));

        var party = game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball));
        Assert.Contains("party_join", party.Received);
        Assert.Single(party.Received, code => code.StartsWith("party_login@", StringComparison.Ordinal));
        Assert.NotNull(game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].EnteredAt));
    }

    [Fact]
    public void A_visit_presents_the_login_present_then_each_reward_of_the_level_and_early_bonuses_and_then_the_lines_begin()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);

        List<string> headlines = [];
        while (game.Settle().Shows("Tap to continue"))
        {
            headlines.Add(game.Texts.First(text => text.Contains("received") || text.StartsWith("Thank you", StringComparison.Ordinal)));
            game.Tap("Tap to continue");
        }

        Assert.Equal(
            ["Thank you for looking in", "Party level bonus received!", "Early to level 3 received!", "Early to level 3 received!"],
            headlines);
        Assert.True(game.Shows("No. 104") && game.Shows("Early bonus"));
        Assert.True(game.Host.Input.Enabled && game.Find<PartyEventMypageController>().IsReady);
    }

    [Fact]
    public void A_party_streamer_used_from_the_page_adds_its_points_once_and_the_page_shows_them()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        while (game.Settle().Shows("Tap to continue")) game.Tap("Tap to continue");

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("OK").Settle();

        Assert.Equal(350, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        Assert.True(game.Shows("350"));
        Assert.True(game.Host.Input.Enabled);
    }

    [Fact]
    public void A_point_item_whose_bonus_check_is_refused_still_ends_with_its_complete_step_and_lets_the_player_in()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        while (game.Settle().Shows("Tap to continue")) game.Tap("Tap to continue");
        game.Server.Faults.Add("party/bonus/receive", Fault.Status("3914", "Not now."), times: 1);

        game.TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("OK").Settle();

        Assert.Equal(350, game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points));
        Assert.True(game.Host.Input.Enabled && game.Shows("350"));
    }
}
