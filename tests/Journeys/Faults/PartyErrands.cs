using System.Text.Json;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// What a player does in the dining-car ball that grants or spends from its top page: joining, a streamer, a horn, a walk and the
/// choice of a deck for the walks, each from the sample player who stands just before it, from home and back; and what the player only
/// looks at there, the walks' history and guests, the ranking and the bonus list, which must leave what they hold as it was.
/// </summary>
internal static class PartyErrands
{
    private const string Ball = "midnight_ball";

    /// <summary>Each player with the errands that are played from it, in order.</summary>
    public static IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads { get; } =
    [
        ("party-new", [
            new("a party joined", context => JsonSerializer.Serialize(EventCalendar.Find(context, Ball)?.Standing.EnteredAt is not null),
                (game, attempt) =>
                {
                    var isPrologueDue = IsPrologueDue(attempt);
                    PassThePresents(PastPrologue(game.Tap("Party").WaitForScene(PartyEventMypageScene), isPrologueDue).Tap("Join the party"));
                }),
        ]),
        ("party-joined", [
            new("a party streamer used", Marks(party => party.Points), game => PartyItinerary.AtRest(Top(game)
                .TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("OK"))),
            new("a party horn blown", Marks(party => party.FeverEndsAt), game => PartyItinerary.AtRest(Top(game)
                .TapThrough("use item", "use Party Horn", "Use").WaitForText("You used Party Horn").Tap("OK"))),
            new("a party walk", Dancing, Walk),
            new("the party's walks looked over", Holding, LookOverWalks, IsLook: true),
            new("the party ranking looked at", Holding, game => Top(game).Tap("ranking").WaitForScene(PartyEventRankingScene)
                .WaitForText("Page 1 of").Tap("next page").WaitForText("Page 2 of").Tap("Borders").WaitForText("Reward borders"), IsLook: true),
            new("the party bonus list looked at", Holding, game => Top(game).Tap("bonus list").WaitForScene(PartyEventBonusListScene)
                .WaitForReady().TapThrough("Stories", "Dress-up", "Points"), PartyEventBonusListScene, IsLook: true),
            new("a party deck chosen for the walks", MainDeck, ChooseDeck),
        ]),
    ];

    /// <summary>What a walk changes: the points, the walks and the bonuses that they reach, and the presents that bring them.</summary>
    private static string Dancing(ActionContext context) => JsonSerializer.Serialize(new
    {
        EventCalendar.Find(context, Ball)?.Standing.Points,
        Walks = context.State<PartyProgress>().Of(Ball).Runs.Count,
        Received = context.State<PartyProgress>().Of(Ball).Received.Order(StringComparer.Ordinal),
        Presents = context.State<PresentBox>().Waiting.Count,
    });

    /// <summary>What the player holds in the ball, which a look leaves as it was. Stamina refills by itself and is left out.</summary>
    private static string Holding(ActionContext context) => JsonSerializer.Serialize(new
    {
        Dancing = Dancing(context),
        EventCalendar.Find(context, Ball)?.Standing.FeverEndsAt,
        context.State<Wallet>().Gold,
        Streamers = context.State<Inventory>().Count("party_streamer"),
    });

    /// <summary>
    /// From the party's top to its walks, one walk with the main deck, its result and back to the walks. The walk reaches two of the
    /// party's bonuses, each told in turn, and its borrowed card is a stranger's, whom the result offers to follow; begun again, the
    /// walk is one that the server has not played, and goes the same way.
    /// </summary>
    private static void Walk(Playthrough game)
    {
        Walks(game);
        EventJourneysItinerary.Walk(game);
        for (var bonus = 1; bonus <= 2; bonus++) game.WaitForText("Tap to continue").Tap("Tap to continue").Settle();
        game.WaitForText("Follow this passenger?").Tap("Close").Settle();
        game.Tap("tap").WaitForScene(MinigameTopScene).WaitForReady();
    }

    private static string MainDeck(ActionContext context) => JsonSerializer.Serialize(context.State<PartyDeckState>().MainDeckNo);

    /// <summary>
    /// From the walks' top to the deck editor, which opens on the deck chosen there, and back from the third deck's page: leaving saves
    /// the decks with that one as the main deck, and the walks' top shows it.
    /// </summary>
    private static void ChooseDeck(Playthrough game) => Walks(game).Tap("Edit deck").WaitForScene(PartyDeckOrganizeEditScene).Settle()
        .Tap("deck tab 3").Wait(1.5).Back().WaitForScene(MinigameTopScene).WaitForText("Deck 3").WaitForReady();

    /// <summary>The walks' history and the guests offered for rent, each opened from the walks' top and left.</summary>
    private static void LookOverWalks(Playthrough game)
    {
        Walks(game).Tap("History").WaitForScene(MinigameHistoryScene).WaitForReady().Back().WaitForScene(MinigameTopScene).WaitForReady();
        game.Settle().Tap("borrowed card").WaitForScene(MinigameCardRentalScene).WaitForReady().Back().WaitForScene(MinigameTopScene)
            .WaitForReady();
    }

    /// <summary>The walks' top, whose guide this player has read already.</summary>
    private static Playthrough Walks(Playthrough game)
    {
        Top(game).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        Assert.False(game.CanTap("Next") || game.CanTap("Got it"), "The walks' guide has come again.");
        return game;
    }

    private static Func<ActionContext, string> Marks(Func<HeldEvent, object> mark) =>
        context => JsonSerializer.Serialize(EventCalendar.Find(context, Ball) is { } held ? mark(held.Standing) : null);

    private static Playthrough Top(Playthrough game) => PartyItinerary.AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene));

    /// <summary>
    /// The prologue plays on the first visit to a party not joined, and not again on this device: the first attempt plays it, and a
    /// later one only while the device does not hold it as read. Asked before the party's top opens, which marks it read as it plays.
    /// </summary>
    private static bool IsPrologueDue(Attempt attempt)
    {
        var isDue = !App.UI.UserConfig.HasReadPartyEventPrologue(Ball);
        Assert.True(isDue || !attempt.IsFirst, "The device holds the prologue as read before the party was ever opened.");
        return isDue;
    }

    private static Playthrough PastPrologue(Playthrough game, bool isDue)
    {
        if (isDue) game.WaitForText("The story begins").TapThrough("OK", "Skip");
        game.WaitUntil(() => game.CanTap("Join the party"));
        Assert.False(game.Shows("The story begins"), "The prologue's notice is still up over the entry.");
        return game;
    }

    /// <summary>
    /// The guide's two pages, then the join present and the login present, each tapped away; none comes after them. Begun again, the
    /// party is not joined yet, and joining brings them all again.
    /// </summary>
    private static Playthrough PassThePresents(Playthrough game)
    {
        string[] onwards = ["Next", "Close", "Join the dance", "Tap to continue"];
        foreach (var next in (string[])["Next", "Next", "Close", "Join the dance", "Join the dance"]) game.Settle().Tap(next);
        game.Settle().WaitUntil(() => game.IsReady);
        Assert.False(onwards.Any(game.CanTap), "More than the guide and the two presents came after joining.");
        return game;
    }
}
