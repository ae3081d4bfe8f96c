using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventTopJourneys
{
    private const string Moonlit = "moonlit_express";

    [Fact]
    public void A_new_player_reads_the_prologue_once_enters_chooses_a_partner_and_is_shown_the_entry_bonuses_one_by_one()
    {
        using var game = Playthrough.Start("event-new").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene);
        game.WaitForText("The Moonlit Express").ReadToEnd().WaitForText("Join the event");

        // The prologue is the entry's once: back home and in again, the way in shows at once.
        game.Back().WaitForScene(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).WaitForText("Join the event");
        Assert.Equal(0, game.Sent("event/user/entry"));

        game.Tap("entry").WaitForScene(ScenarioEventChangePartnerScene);
        game.WaitForText("choose a partner").TapThrough("Next", "Next", "Close").WaitForTextToGo("choose a partner");
        var carousel = game.WaitFor<RingCarousel<ScenarioEventCharaPageData>>();
        Assert.Equal("moonlit_3", carousel.ActiveData!.EventCharaCd);
        game.Settle().Drag(new(600, 900), new(200, 900)).Settle();
        Assert.Equal("moonlit_7", carousel.ActiveData!.EventCharaCd);
        // Round the ring to Lucan, whose up-line ending gives a present, which opens its detail.
        game.Tap("right").Settle().Tap("ending bonus").WaitForText("About this item").WaitForText("Pot of Tea").Tap("close").Settle();

        game.Tap("Prologue").ReadToEnd().WaitForText("Choose");
        game.TapThrough("Choose").WaitForText("Choose this partner?");
        game.Tap("Choose").WaitForScene(ScenarioEventMyPageScene);

        // One popup at a time, each closed before the next shows.
        var shown = new List<string>();
        while (game.Settle().CanTap("reward"))
        {
            Assert.Single(game.FindAll<ScenarioEventBonusPopupController>(), popup => popup.IsActiveInHierarchy);
            shown.Add(string.Join(" ", game.Texts));
            game.Tap("reward");
        }

        Assert.True(shown.Count >= 2, $"{shown.Count} popups");
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);
        Assert.Equal((1, 1), (game.Sent("event/user/entry"), game.Sent("event/chara/change")));
        var received = new HashSet<string>();
        game.Server.WithPlayer(context =>
        {
            Assert.True(EventCalendar.Find(context, Moonlit)!.IsEntered);
            Assert.Equal("moonlit_3", ScenarioProgress.Peek(context, Moonlit).EventCharaCd);
            received = [.. context.State<EventBonuses>().ByEvent[Moonlit]];
        });
        Assert.NotEmpty(received);

        // The entry bonuses are given once: back on the page, none is announced again.
        game.Back().WaitForScene(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).WaitForReady().Settle();
        Assert.False(game.CanTap("reward"));
        game.Server.WithPlayer(context => Assert.Equal(received, context.State<EventBonuses>().ByEvent[Moonlit]));
    }
}
