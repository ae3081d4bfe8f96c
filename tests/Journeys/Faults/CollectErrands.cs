using System.Text.Json;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// What a player does in the collect events that grants, spends or chooses, each from the sample player who stands just before it,
/// from home and back: an entry, a route chosen, items used on a route, a tap and a cleared route of the touch game, a fever item
/// rung, a candidate chosen, votes given, and a candidate left to the server.
/// </summary>
internal static class CollectErrands
{
    private const string Stardust = "stardust";
    private const string SignalBox = "signal_box";
    private const string NightBallot = "night_ballot";
    private const string WinterFund = "winter_fund";
    private const string FeverBell = "keepsake_bell";

    /// <summary>Each player with the errands that are played from it, in order.</summary>
    public static IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads { get; } =
    [
        ("collect-new", [
            new("a collect event entered", Holding(Stardust), (game, attempt) =>
            {
                var isPrologueDue = IsPrologueDue(attempt);
                PastPrologue(Top(game, attempt, "Collect", isEntered: false), isPrologueDue).Tap("entry")
                    .WaitForScene(CollectEventChangePartnerScene);
            }),
            new("a collect route chosen", Holding(Stardust), (game, attempt) => ChooseRoute(game, attempt, "Collect")),
        ]),
        ("collect-normal", [
            new("collect items used", Holding(Stardust), (game, attempt) => UseItems(Top(game, attempt, "Collect"))),
        ]),
        ("collect-touch", [
            new("a tap of the touch game", Holding(SignalBox), (game, attempt) => TouchGame(game, attempt).Tap("marker")
                .WaitForText("2 more to clear")),
            new("a fever bell rung", Ringing(SignalBox), (game, attempt) => RingBell(Top(game, attempt, "Collect"))),
        ]),
        ("collect-touch-last", [
            new("a touch route cleared", Holding(SignalBox), (game, attempt) => TouchGame(game, attempt).Tap("marker")
                .WaitForText("route cleared", 60)),
        ]),
        ("collect-vote", [
            new("a candidate chosen", Holding(NightBallot), (game, attempt) => ChooseCandidate(game, attempt)),
        ]),
        ("collect-voter", [
            new("votes given", Holding(NightBallot), (game, attempt) => Vote(Top(game, attempt, "mypage_icon_vote"))),
        ]),
        ("collect-contribute", [
            new("a candidate left to the server", Holding(WinterFund), (game, attempt) => Top(game, attempt, "Collect")
                .WaitForText("How the fund chooses").TapThrough("Next", "Close").WaitForText("Let's begin")),
        ]),
    ];

    /// <summary>What the player holds and has done in the event: its standing, its progress and its items in the present box.</summary>
    private static Func<ActionContext, string> Holding(string eventCd) => context => JsonSerializer.Serialize(new
    {
        Standing = EventCalendar.Find(context, eventCd)?.Standing,
        Progress = context.State<CollectState>().Peek(eventCd),
        Presents = context.State<PresentBox>().Waiting.Count,
    });

    /// <summary>What the event holds of the player, and the fever bells left to them.</summary>
    private static Func<ActionContext, string> Ringing(string eventCd) =>
        context => $"{Holding(eventCd)(context)} bells: {context.State<Inventory>().Count(FeverBell)}";

    /// <summary>
    /// The event's top page from home, past the note of what the player holds in an event entered that home shows on the first
    /// arrival: a note is said once a run of the game, which the attempts share, and what it says stays the same while the server has
    /// not done the errand.
    /// </summary>
    private static Playthrough Top(Playthrough game, Attempt attempt, string button, bool isEntered = true)
    {
        game.Settle().DismissNotes(isEntered && attempt.IsFirst ? 1 : 0).Tap(button);
        game.WaitUntil(() => game.Scene != MyPageScene, what: "the event's screens");
        return game;
    }

    /// <summary>The top page, which brings no note of its own.</summary>
    private static Playthrough NoNotes(Playthrough game) => game.Settle().DismissNotes(0);

    /// <summary>
    /// The prologue plays on the first visit to an event not entered, and not again on this device: the first attempt plays it, and a
    /// later one only while the device does not hold it as read. Asked before the event's top opens, which marks it read as it plays.
    /// </summary>
    private static bool IsPrologueDue(Attempt attempt)
    {
        var isDue = App.UI.UserConfig.GetCollectEventReadPrologueEventCd() != Stardust;
        Assert.True(isDue || !attempt.IsFirst, "The device holds the prologue as read before the event was ever opened.");
        return isDue;
    }

    private static Playthrough PastPrologue(Playthrough game, bool isDue)
    {
        if (isDue) game.Tap("OK").Tap("Skip");
        game.WaitUntil(() => game.CanTap("entry"), what: "the entry");
        Assert.False(game.CanTap("OK"), "The prologue's notice is still up over the entry.");
        return game;
    }

    /// <summary>An entered event of two routes with none chosen opens at the partner change, whose guide comes first.</summary>
    private static void ChooseRoute(Playthrough game, Attempt attempt, string button)
    {
        Top(game, attempt, button).WaitForScene(CollectEventChangePartnerScene);
        PastGuide(game).Tap("Marisol").WaitUntil(() => game.CanTap("choose")).Tap("choose").WaitForText("Partner chosen").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene, 60);
    }

    private static void ChooseCandidate(Playthrough game, Attempt attempt)
    {
        Top(game, attempt, "mypage_icon_vote").WaitForScene(CollectEventVoteLpScene).Tap("to the vote")
            .WaitForScene(CollectEventChangePartnerScene);
        PastGuide(game).Tap("Soren").Tap("choose").WaitForText("Your candidate").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene, 60);
    }

    /// <summary>The guide to the choice opens over it on every visit, two pages.</summary>
    private static Playthrough PastGuide(Playthrough game) => game.TapThrough("Next", "Close");

    private static void UseItems(Playthrough game)
    {
        NoNotes(game).WaitUntil(() => game.CanTap("use items")).Tap("use items").Tap("Use").WaitForText("Uses this time").Tap("close");
        TakeRewards(game, count: 3);
    }

    /// <summary>A fever item used from the event's top page, which stays open and in its fever.</summary>
    private static void RingBell(Playthrough game)
    {
        NoNotes(game).WaitUntil(() => game.CanTap("item box")).TapThrough("item box", "use Keepsake Bell").WaitForText("Use 1").Tap("Use");
        game.WaitForText("You used Keepsake Bell").Tap("OK").WaitUntil(() => game.CanTap("use items"), what: "the page in its fever");
    }

    /// <summary>Two votes for Soren, which bring his supporter's bonus: the early ballot came with the votes the sample had cast.</summary>
    private static void Vote(Playthrough game)
    {
        NoNotes(game).WaitUntil(() => game.CanTap("use items")).TapThrough("use items", "candidate Soren", "more uses", "Yes")
            .WaitForText("Is this right?");
        game.Tap("Yes").WaitForText("Votes for Soren this time").Tap("close");
        TakeRewards(game, count: 1);
    }

    /// <summary>
    /// The bonuses that the items reach, as many on every attempt: the errand is begun again only while the server has not taken the
    /// items, so the same bonuses wait.
    /// </summary>
    private static void TakeRewards(Playthrough game, int count) =>
        game.PassRewards(count).WaitUntil(() => game.CanTap("use items"), what: "the page after its bonuses");

    private static Playthrough TouchGame(Playthrough game, Attempt attempt)
    {
        NoNotes(Top(game, attempt, "Collect")).WaitUntil(() => game.CanTap("use items")).Tap("use items")
            .WaitForScene(CollectEventTouchGameScene);
        return game.WaitUntil(() => game.CanTap("marker"), what: "the first marker");
    }
}
