using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The collect event's top page, played from home against the local server.</summary>
public sealed class CollectTopJourneys
{
    [Fact]
    public void Spending_the_most_at_once_shows_each_bonus_reached_then_the_page_with_its_true_counts()
    {
        using var game = Playthrough.Start("collect-normal").PlayTo(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.WaitForText("5 uses").Tap("use items").WaitForText("Use the event's items");
        for (var more = 0; more < 25; more++) game.Tap("more uses");

        game.Tap("Use").WaitForText("You used stardust shards 20 times.").Tap("close");
        string[] expected = ["The first shards", "A handful of stars", "Collection bonus", "Every 5 uses more"];
        var headings = new List<string>();
        game.WaitUntil(() => game.CanTap("reward"), what: "the first bonus popup");
        game.WaitUntil(() =>
        {
            if (!game.CanTap("reward")) return game.CanTap("use items");
            headings.AddRange(expected.Where(game.Shows).Except(headings));
            game.Tap("reward");
            return false;
        }, what: "every bonus popup and the page after them");

        Assert.Equal(expected, headings);
        game.WaitForText("25 uses");
        Assert.Equal(250, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].PointsSpent));
        Assert.Equal(1, game.Sent("collect/item/use"));
    }

    /// <summary>Without banners of its own the page has no banner row, whose empty frame and marker would stand over the standing.</summary>
    [Fact]
    public void A_page_without_banners_has_no_banner_row()
    {
        using var game = Playthrough.Start("collect-normal").PlayTo(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.WaitForText("5 uses");

        Assert.False(game.Find<App.Events.CollectEventMypageController>().Banners.Active);
    }

    [Fact]
    public void A_use_refused_while_the_event_runs_says_why_and_shows_the_page_again_unlocked()
    {
        using var game = Playthrough.Start("collect-normal").PlayTo(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.Server.Faults.Add("collect/item/use", Fault.Status("3114", "Too many at once."));
        var statuses = game.Sent("collect/user/status");

        game.WaitForText("5 uses").Tap("use items").Tap("Use").WaitForText("Too many at once.").Tap("Yes");

        game.WaitUntil(() => game.CanTap("use items"), what: "the page unlocked");
        Assert.True(game.Sent("collect/user/status") > statuses);
        Assert.Equal(CollectEventMyPageScene, game.Scene);
    }

    [Fact]
    public void An_entry_refused_as_out_of_its_period_shows_the_ended_notice_and_frees_the_page()
    {
        using var game = Playthrough.Start("collect-unentered").PlayTo(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.Tap("Skip").WaitForText("Take part");
        game.Server.Faults.Add("collect/user/entry", Fault.Status("3101", "This event is not running."));

        game.Tap("entry").WaitForText("The event has ended").Tap("close");

        game.WaitUntil(() => game.CanTap("entry") || game.Scene == MyPageScene, what: "a page that takes taps again");
    }

    [Fact]
    public void A_first_visit_is_greeted_once_and_a_return_through_the_history_is_not()
    {
        using var game = Playthrough.Start("collect-single").PlayTo(MyPageScene).Tap("Collect").WaitForScene(CollectEventMyPageScene);
        game.WaitForText("Next").TapThrough("Next", "Close").WaitForText("Let's begin").Tap("Let's begin");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");

        game.Tap("present box").WaitForScene(PresentBoxScene).Back().WaitForScene(CollectEventMyPageScene);

        game.WaitUntil(() => game.CanTap("use items"), what: "the page again");
        Assert.False(game.Shows("Let's begin"));
        Assert.Equal("lamplight_1", game.Server.WithPlayer(context => context.State<CollectState>().Of("lamplight").RouteCd));
    }

    [Fact]
    public void A_contribution_whose_choice_for_the_player_is_refused_says_why_and_goes_home()
    {
        using var game = Playthrough.Start("collect-contribute").PlayTo(MyPageScene);
        game.Server.Faults.Add("collect/mypage/select", Fault.Status("3115", "Nobody can be chosen for you now."));

        game.Tap("Collect").WaitForText("Nobody can be chosen for you now.").Tap("OK");

        game.WaitForScene(MyPageScene);
        Assert.Equal("", game.Server.WithPlayer(context => context.State<CollectState>().Of("winter_fund").CandidateCd));
    }
}
