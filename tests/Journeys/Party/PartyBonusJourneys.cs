using App.Events;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>What a batch of party walks announces of the bonuses that it paid: each once, in the order they were earned.</summary>
public sealed class PartyBonusJourneys
{
    private const string Ball = "midnight_ball";

    /// <summary>
    /// Five walks from level 2 reach levels 3 and 4: each level's own bonus comes before its early bonus, the level 3 ones before the
    /// level 4 one, and every bonus paid is told once.
    /// </summary>
    [Fact]
    public void A_batch_that_reaches_two_levels_announces_each_bonus_once_in_the_order_it_was_earned()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        var before = game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball).Received.ToHashSet());

        var splashes = WalkAndRead(game, "Walk 5 times");

        var paid = game.Server.WithPlayer(context => context.State<PartyProgress>().Of(Ball).Received.Except(before).Order().ToList());
        Assert.Equal(["party_early_3", "party_level_3", "party_level_4"], paid);
        Assert.Equal(
            [
                ("Party level 3 bonus received!", "Starlight gown × 1"), ("Early to level 3 received!", "Gem × 50"),
                ("Early to level 3 received!", "Between two stations"), ("Party level 4 bonus received!", "Gold × 500"),
                ("Party level 4 bonus received!", "A note from Idris"),
            ],
            splashes.Select(splash => (splash.Title, splash.Lines[0])));
    }

    /// <summary>
    /// Ten walks past the highest level pay each point bonus several times: one splash for each kind, naming the party points that
    /// earned it, where each payment was a splash of its own.
    /// </summary>
    [Fact]
    public void Point_bonuses_paid_many_times_by_a_batch_come_as_one_splash_a_kind_saying_which_points_earned_them()
    {
        var options = new PlaythroughOptions(PartyItinerary.Joined)
        {
            Arrange = context =>
            {
                context.State<EventCalendar>().Events[Ball].Points = 2_790;
                context.State<PartyProgress>().Of(Ball).Received.UnionWith(
                    ["party_level_3", "party_level_4", "party_level_5", "party_level_6", "party_early_3", "party_early_5", "party_early_7"]);
                context.State<Wallet>().PartyStamina.Value = 200;
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();

        var splashes = WalkAndRead(game, "Walk 10 times");

        var (total, given) = game.Server.WithPlayer(context =>
            (context.State<EventCalendar>().Events[Ball].Points, context.State<PartyProgress>().Of(Ball).PointBonusesGiven));
        var (gold, gems) = (given["party_points_small"], given["party_points_large"]);
        Assert.True(gold >= 3 && gems >= 1, $"Ten walks to {total} paid {gold} and {gems} point bonuses.");
        Assert.Equal(
            [
                ("Party level 8 bonus received!", "Gold × 5,000", "It is waiting in your present box."),
                ("Party point bonus received!", $"Gold × 500, {gold} times",
                    $"{gold} times: for every 200 party points from 3,000 to {2_800 + (gold * 200):N0}\nThey are waiting in your present box."),
                ("Party point bonus received!", gems == 1 ? "Gem × 20" : $"Gem × 20, {gems} times",
                    gems == 1 ? "For 3,300 party points\nIt is waiting in your present box."
                        : gems == 2 ? "For 3,300 and 3,800 party points\nThey are waiting in your present box."
                        : $"{gems} times: for every 500 party points from 3,300 to {2_800 + (gems * 500):N0}\nThey are waiting in your present box."),
            ],
            splashes.Select(splash => (splash.Title, splash.Lines[0], splash.Lines[1])));
    }

    /// <summary>
    /// The splash of a level that a single walk reaches comes up with the result, not seconds after it under a finger that meant to tap
    /// the result: it shows in every frame in which the cover lifts, and once it is tapped away no splash comes up while the result
    /// plays on to its tap.
    /// </summary>
    [Fact]
    public void A_walks_level_splash_comes_up_with_the_result_and_no_splash_comes_after_it()
    {
        var options = new PlaythroughOptions(PartyItinerary.Joined) { Arrange = context => context.State<EventCalendar>().Events[Ball].Points = 590 };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Tap("Walk once").WaitForScene(MinigameAnimationScene);
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitUntil(() => game.Scene == MinigameResultScene);

        bool SplashShows() => game.FindAll<RewardPopupController>().Any(popup => popup.IsShowing());
        var cover = CommonUIManager.Instance;
        for (var frame = 0; cover.IsFullyCovered && frame < 3000; frame++) game.Step();
        for (var frame = 0; cover.IsCovered && frame < 3000; frame++)
        {
            Assert.True(SplashShows(), "The result was drawn without the splash of the level its walk reached");
            game.Step();
        }

        Assert.True(SplashShows(), "The result stood uncovered without the splash of the level its walk reached");
        Assert.True(game.Shows("Party level 4 bonus received!"));
        for (var splash = 0; splash < 5 && SplashShows(); splash++)
        {
            var open = game.FindAll<RewardPopupController>().First(popup => popup.IsShowing());
            game.Tap("reward").WaitUntil(() => open.CurrentStatus != DialogFrame.Status.Main, what: "the splash to close").Settle();
        }

        // The result plays on to its tap, or to the offer to follow the guest that comes before it.
        bool PlayedOn() => game.CanTap("tap") || game.Shows("Follow this passenger?");
        for (var frame = 0; !PlayedOn() && frame < 3000; frame++)
        {
            Assert.False(SplashShows(), "A splash came up after the result was shown");
            game.Step();
        }

        Assert.True(PlayedOn());
    }

    /// <summary>Walks by the button named and reads each splash of the result, its heading and what it names, tapping each away.</summary>
    internal static List<(string Title, IReadOnlyList<string> Lines)> WalkAndRead(Playthrough game, string button)
    {
        game.Tap(button).WaitForScene(MinigameAnimationScene);
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitForScene(MinigameResultScene);
        List<(string, IReadOnlyList<string>)> read = [];
        for (var step = 0; step < 40; step++)
        {
            game.Settle();
            if (game.FindAll<RewardPopupController>().FirstOrDefault(popup => popup.CurrentStatus == DialogFrame.Status.Main) is { } open)
            {
                var lines = open.SelfAndDescendants().OfType<CommonText>().Where(text => text.IsActiveInHierarchy && text.Value != "")
                    .Select(text => text.Value).ToList();
                read.Add((lines[0], lines[1..]));
                game.Tap("reward");
                game.WaitUntil(() => open.CurrentStatus != DialogFrame.Status.Main, what: "the splash to close");
            }
            else if (game.Shows("Follow this passenger?"))
            {
                break;
            }
            else if (game.CanTap("tap") && step > 2)
            {
                break;
            }
        }

        return read;
    }
}
