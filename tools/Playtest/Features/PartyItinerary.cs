using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The party event's top page: the way in, joining, the bonuses of a visit, and the page at each moment of the event.</summary>
public sealed class PartyItinerary : Itinerary
{
    public const string New = "party-new";
    public const string Joined = "party-joined";
    public const string Fever = "party-fever";
    public const string Max = "party-max";
    public const string Ended = "party-ended";
    public const string EndedUnjoined = "party-ended-unjoined";

    public override IEnumerable<Road> Roads =>
    [
        new(MyPageScene, PartyEventMypageScene, game => AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene))),
        Road.ByTaps(PartyEventMypageScene, PartyEventRankingScene, "ranking"),
        Road.ByTaps(PartyEventMypageScene, PartyEventBonusListScene, "bonus list"),
    ];

    /// <summary>
    /// "What's on", from the footer's tab of that name (home's button of the story event bears the same), scrolled to the row of the
    /// second of two parties.
    /// </summary>
    public static Playthrough WhatsOn(Playthrough game) =>
        game.Tap(game.FindAll<App.UI.FooterItem>().First(item => item.ButtonText.Value == "Event")).WaitForText("What’s on")
            .ScrollTo(SoireeRow);

    /// <summary>The row of the second of two parties in "What's on".</summary>
    public const string SoireeRow = "Readings by lamplight, and a dance between the shelves.";

    public override IEnumerable<TourStop> Stops =>
    [
        // Two parties at once: "What's on" lists both, and its row leads to the second party's own top page.
        TourStop.At(MyPageScene, "two-parties", game => WhatsOn(game).Scroll(26).Settle()) with { Options = EventCalendar.TwoParties },
        TourStop.At(MyPageScene, "two-parties-soiree", game => AtRest(WhatsOn(game).Tap(SoireeRow).WaitForScene(PartyEventMypageScene))
            .WaitForText("Party level")) with
        {
            Options = EventCalendar.TwoParties, Name = $"{PartyEventMypageScene}.second-party",
            Quantities = [PartyPointsOf("library_soiree"), PlaceOf("library_soiree")],
        },
        TourStop.At(PartyEventRankingScene) with { Quantities = Standing },
        TourStop.At(PartyEventRankingScene, "second-page", game => game.Tap("next page").WaitForText("Page 2 of"))
            with { Options = Joined, Quantities = Standing },
        TourStop.At(PartyEventRankingScene, "borders", game => game.Tap("Borders").WaitForText("Reward borders")) with { Options = Joined },
        TourStop.At(PartyEventBonusListScene) with { Options = Joined },
        TourStop.At(PartyEventBonusListScene, "stories", "Stories") with { Options = Joined },
        TourStop.At(PartyEventBonusListScene, "dress-up", "Dress-up") with { Options = Joined },
        TourStop.At(PartyEventBonusListScene, "points", "Points") with { Options = Joined },
        TourStop.At(PartyEventBonusListScene, "points-then-highlights", game => game.Tap("Points").Settle().Tap("Highlights").Settle())
            with { Options = Joined },
        TourStop.At(PartyEventBonusListScene, "scrolled-then-dress-up", game => game.Scroll(-12).Tap("Dress-up").Settle())
            with { Options = Joined },
        TourStop.At(PartyEventMypageScene) with { Quantities = Standing },
        TourStop.At(PartyEventMypageScene, "prologue-notice", game => game.WaitForText("The story begins")) with { Options = New },
        TourStop.At(PartyEventMypageScene, "prologue", game => game.Tap("OK").WaitForText("cleared of its tables")) with { Options = New },
        TourStop.At(PartyEventMypageScene, "entry", game => game.TapThrough("OK", "Skip").WaitForText("Join the party")) with { Options = New },
        TourStop.At(PartyEventMypageScene, "guide", game => game.TapThrough("OK", "Skip", "Join the party").WaitUntil(() => game.CanTap("Next")))
            with { Options = New, IsBeforeArrival = true },
        TourStop.At(PartyEventMypageScene, "guide-last", game => game.TapThrough("OK", "Skip", "Join the party", "Next", "Next")
            .WaitUntil(() => game.CanTap("Close"))) with { Options = New, IsBeforeArrival = true },
        TourStop.At(PartyEventMypageScene, "join-present", game => game.TapThrough("OK", "Skip", "Join the party", "Next", "Next", "Close")
            .WaitForText("Welcome to the party")) with { Options = New, IsBeforeArrival = true },
        new($"{PartyEventMypageScene}.login-present", LoginPresent) { IsBeforeArrival = true },
        new($"{PartyEventMypageScene}.login-present-hoarder", LoginPresent) { Options = SamplePlayer.Hoarder, IsBeforeArrival = true },
        new($"{PartyEventMypageScene}.bonus-popup", game => game.PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene)
            .Tap("Join the dance").WaitForText("Party level 3 bonus received")) { Options = Joined, IsBeforeArrival = true },
        new($"{MinigameTopScene}.party-guide", game =>
        {
            game.PlayTo(MyPageScene).Server.WithPlayer(context => context.State<SeenGuides>().Keys.Remove("partyEventMinigameFlg"));
            AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene)).Tap("minigame").WaitForText("Dancing for party points");
        }) { Options = Joined },
        TourStop.At(PartyEventMypageScene, "joined", game => AtRest(game).WaitForText("Early bonus")) with
        {
            Options = Joined, Quantities = [.. Standing, Quantity.PartyStamina],
        },
        TourStop.At(PartyEventMypageScene, "hidden", game => AtRest(game).Tap("hide the page").Settle().Tap("show the page").Settle().Tap("hide the page")) with { Options = Joined },
        TourStop.At(PartyEventMypageScene, "fever", game => AtRest(game).WaitForText("Fever!")) with { Options = Fever, Quantities = Standing },
        TourStop.At(PartyEventMypageScene, "fever-items", game => AtRest(game).Tap("use item").WaitForText("A fever is already running"))
            with { Options = Fever },
        TourStop.At(PartyEventMypageScene, "fever-schedule", game => AtRest(game).Tap("fever schedule").WaitForText("Fever schedule"))
            with { Options = Joined },
        TourStop.At(PartyEventMypageScene, "items", game => AtRest(game).Tap("use item").WaitForText("Use party items")) with { Options = Joined },
        TourStop.At(PartyEventMypageScene, "item-confirm", game => AtRest(game).TapThrough("use item", "use Party Streamer")
            .WaitForText("Party points")) with { Options = Joined, Quantities = [PartyPoints] },
        TourStop.At(PartyEventMypageScene, "item-used", game => AtRest(game).TapThrough("use item", "use Party Streamer", "Use")
            .WaitForText("You used Party Streamer")) with { Options = Joined, Quantities = [PartyPoints] },
        TourStop.At(PartyEventMypageScene, "max", game => AtRest(game).WaitForText("Ranking bonus")) with
        {
            Options = Max, Quantities = [.. Standing, Quantity.PartyStamina],
        },
        // At no party stamina each way of the recovery says what it gives, and gives it.
        // A locked place of the deck is dimmed, and a tap on it says what opens it and leads to the party decks, where keys are used.
        new($"{MinigameTopScene}.party-locked-why", game => Walks(game).Tap(game.FindAll<Velora.UI.CommonButton>()
            .First(place => place.Name == "support lock" && place.ScreenRect.Center.X is > 0 and < 750).ScreenRect.Center)
            .WaitForText("Open it with a support key in the party decks.")) { Options = Joined },
        new($"{MinigameTopScene}.party-spent", game => Walks(game)) { Options = Spent(), Quantities = [Quantity.PartyStamina, PartyPoints] },
        new($"{MinigameTopScene}.party-buy", game => Walks(game).Tap("Refill stamina").WaitForText("Buy and use")) { Options = Spent() },
        new($"{MinigameTopScene}.party-bought", game => Walks(game).TapThrough("Refill stamina", "Buy and use")
            .WaitForText("Your party stamina rose by 100")) { Options = Spent() },
        new($"{MinigameTopScene}.party-punch", game => Walks(game).Tap("recover stamina").WaitForText("Party Punch"))
        {
            Options = Spent(punches: 3),
        },
        new($"{MinigameTopScene}.party-punched", game => Walks(game).TapThrough("recover stamina", "Use")
            .WaitForText("Your party stamina rose by 20")) { Options = Spent(punches: 3) },
        new($"{MinigameTopScene}.party-ad", game => Walks(game).TapThrough("Refill stamina", "Watch an ad", "Collect reward")
            .WaitForText("Your party stamina rose by 20")) { Options = Spent() },
        // One walk held: "Walk once" walks it, and the button beside it asks for two walks, dimmed with what they take.
        new($"{MinigameTopScene}.party-one-walk", game => Walks(game).TapThrough("Refill stamina", "Watch an ad", "Collect reward")
            .WaitForText("Your party stamina rose by 20").Tap("close").WaitForText("Needs 40 stamina").Settle())
        {
            Options = Spent(), Quantities = [PartyPoints],
        },
        new($"{MinigameTopScene}.party-short", game => Walks(game).Tap("Refill stamina").WaitForText("more gems")) { Options = Spent(gems: 10) },
        // A walk reads back in the party's own history: its party stamina and party points before and after, and no gold.
        new($"{MinigameHistoryScene}.party", game => WalkedBack(Walks(game)).Tap("History").WaitForScene(MinigameHistoryScene)
            .WaitForText("Party stamina").WaitForText("Party points").Settle()) { Options = Joined },
        TourStop.At(PartyEventMypageScene, "ended", game => AtRest(game).WaitForText("The dancing has ended")) with { Options = Ended, Quantities = Standing },
        TourStop.At(PartyEventMypageScene, "ended-walk-why", game => AtRest(game).WaitForText("The dancing has ended")
            .Tap(game.Find<Velora.UI.CommonButton>("minigame").ScreenRect.Center).WaitForText("there are no more party walks"))
            with { Options = Ended },
        TourStop.At(PartyEventMypageScene, "ended-items-why", game => AtRest(game).WaitForText("The dancing has ended")
            .Tap(game.Find<Velora.UI.CommonButton>("use item").ScreenRect.Center).WaitForText("party items are no longer used here"))
            with { Options = Ended },
        TourStop.At(PartyEventMypageScene, "ended-unjoined", game => AtRest(game).WaitForText("The dancing has ended"))
            with { Options = EndedUnjoined, Quantities = [PartyPoints] },
    ];

    /// <summary>The party points of the ball, which its ranking ranks.</summary>
    public static Quantity PartyPoints { get; } = PartyPointsOf("midnight_ball");

    /// <summary>The player's place in the ball's ranking, beside the party points that it ranks.</summary>
    public static Quantity PartyPlace { get; } = PlaceOf("midnight_ball");

    /// <summary>What a party's top page and ranking show of the player's standing.</summary>
    public static IReadOnlyList<Quantity> Standing { get; } = [PartyPoints, PartyPlace];

    /// <summary>The party points of a party.</summary>
    public static Quantity PartyPointsOf(string eventCd) =>
        Quantity.Of("party points", ["Party points"], context => EventCalendar.Find(context, eventCd)?.Standing.Points ?? 0);

    /// <summary>The place in a party's ranking.</summary>
    public static Quantity PlaceOf(string eventCd) => Quantity.Place(eventCd) with { Beside = ["Party points"] };

    private static void LoginPresent(Playthrough game) =>
        game.PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene).WaitForText("Thank you for looking in");

    /// <summary>The joined player with every point of party stamina spent, holding some cups of punch and some gems.</summary>
    private static PlaythroughOptions Spent(int punches = 0, int gems = -1) => new(Joined)
    {
        Arrange = context =>
        {
            (context.State<Wallet>().PartyStamina.Value, context.State<Wallet>().PartyStamina.RecoveringSince) = (0, context.Now);
            if (punches > 0) context.State<Inventory>().Add("party_punch", punches);
            if (gems >= 0) (context.State<Wallet>().FreeGems, context.State<Wallet>().PurchasedGems) = (gems, 0);
        },
    };

    /// <summary>The party walk's top, from home by the party's button and its top page.</summary>
    public static Playthrough Walks(Playthrough game) => AtRest(game.PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene))
        .Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Settle();

    /// <summary>
    /// A walk once, its result answered (a level's bonuses, a fever's sheet, the offer to follow the guest) and left for the walk's
    /// top again.
    /// </summary>
    public static Playthrough WalkedBack(Playthrough game)
    {
        EventJourneysItinerary.Walk(game);
        bool Answerable() => game.CanTap("tap") || game.CanTap("reward") || game.CanTap("close") || game.CanTap("Close");
        for (game.WaitUntil(Answerable); !game.CanTap("tap"); game.WaitUntil(Answerable))
        {
            game.Tap(game.CanTap("reward") ? "reward" : game.CanTap("Close") ? "Close" : "close");
        }

        return game.Tap("tap").WaitForScene(MinigameTopScene).WaitForReady().Settle();
    }

    /// <summary>The page once the presents and bonuses of the visit have been tapped away.</summary>
    public static Playthrough AtRest(Playthrough game)
    {
        game.Settle();
        while (game.CanTap("Join the dance") || game.Shows("Tap to continue"))
        {
            game.Tap(game.CanTap("Join the dance") ? "Join the dance" : "Tap to continue").Settle();
        }

        return game;
    }
}
