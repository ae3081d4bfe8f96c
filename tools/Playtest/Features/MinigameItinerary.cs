using App.Api;
using App.Minigame;
using App.Packages;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The mini game: its top, a walk played out with its boxes, the result, the recovery of stamina and the tutorial's walk.</summary>
public sealed class MinigameItinerary : Itinerary
{
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(MinigameTopScene, "Mini game"),
        new(MinigameTopScene, MinigameAnimationScene, game => game.Tap("Walk once")),
        new(MinigameAnimationScene, MinigameResultScene, game => PlayOut(game)),
        new(MinigameTopScene, MinigameCardRentalScene, game => game.Tap("borrowed card")),
        new(MinigameTopScene, MinigameHistoryScene, game => game.Tap("History")),
        new(DownloadingScene, MinigameTopScene, DownloadItinerary.PassThrough) { Player = "tutorial-minigame" },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(MinigameTopScene, "second-deck", game => game.Drag(new(600, 640), new(150, 640)).Settle()) with
        {
            Quantities = [Quantity.Stamina, Quantity.WalkPoints],
        },
        TourStop.At(MinigameTopScene, "help", "help"),
        TourStop.At(MinigameTopScene, "choose-item", "Refill stamina") with { Options = "stamina-items" },
        TourStop.At(MinigameTopScene, "one-item", "Refill stamina") with { Options = "stamina-item" },
        TourStop.At(MinigameTopScene, "buy", "Refill stamina") with { Options = "stamina-gems" },
        TourStop.At(MinigameTopScene, "shortage", "Refill stamina") with { Options = "stamina-broke" },
        TourStop.At(MinigameTopScene, "recovered", game => game.TapThrough("Refill stamina", "Buy and use").WaitForText("Your stamina rose"))
            with { Options = "stamina-gems" },
        TourStop.At(MinigameTopScene) with { Quantities = [Quantity.WalkPoints] },
        TourStop.At(MinigameTopScene, "festival", game => game.WaitForText("Walks bring")) with { Options = "festival", Quantities = [Quantity.WalkPoints] },
        TourStop.Staged($"{MinigameTopScene}.party-deck", ShowPartyDeck),
        TourStop.At(MinigameCardRentalScene, "following", "Following") with { Options = "social" },
        TourStop.At(MinigameCardRentalScene, "sort", game => game.Tap("Seen most lately").WaitForText("Sort by")),
        TourStop.At(MinigameCardRentalScene, "filter", game => game.Tap("Showing: everyone").WaitForText("Show the cards of")),
        TourStop.At(MinigameCardRentalScene, "used", game => game.TapThrough("Following", "used").WaitForText("Already borrowed"))
            with { Options = "social" },
        TourStop.At(MinigameCardRentalScene, "leader-card", game => game.Tap("leader card").WaitForText("About this card")),
        TourStop.At(MinigameCardRentalScene, "new-guests", game => game.Tap("New guests").Settle()),
        TourStop.At(MinigameHistoryScene, "older", "older day"),
        TourStop.At(MinigameHistoryScene, "empty-day", "older day", "older day"),
        TourStop.At(MinigameAnimationScene, "cards", game => game.Wait(3)) with { IsFleeting = true },
        TourStop.At(MinigameAnimationScene, "tap", game => game.Tap("Skip").WaitForText("Tap to go on")),
        TourStop.Staged($"{MinigameAnimationScene}.skipped-garden", game => OpenWalk(game).Tap("Skip").WaitForText("Tap to go on")),
        new($"{MinigameTopScene}.tutorial", game => game.PlayTo(MinigameTopScene).WaitForText("The garden walk")) { Options = "tutorial-minigame" },
        new($"{MinigameAnimationScene}.boxes", game => Tutorial(game).Tap("Skip").WaitForText("Tap to go on").Tap("tap")
            .WaitForText("Pick a box!")) { Options = "tutorial-minigame" },
        new($"{MinigameAnimationScene}.opened", game => Tutorial(game).Tap("Skip").WaitForText("Tap to go on").Tap("tap")
            .WaitForText("Pick a box!").Tap("Center box").Wait(2)) { Options = "tutorial-minigame" },
        // A walk with a guest's card ends on the offer to follow the guest, which the screen waits for.
        new(MinigameResultScene, game => Settled(game.PlayTo(MinigameResultScene))),
        new($"{MinigameResultScene}.festival", game => Festival(game).Wait(6)) { Options = "festival" },
        new($"{MinigameResultScene}.party-four", game => Settled(PlayOut(PartyItinerary.AtRest(game.PlayTo(MyPageScene).Tap("Party")
            .WaitForScene(PartyEventMypageScene)).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Tap("Walk once")
            .WaitForScene(MinigameAnimationScene))).Wait(6))
        {
            Options = Characters(4), Quantities = [PartyItinerary.PartyPoints, Quantity.PartyStamina],
        },
        new($"{MinigameResultScene}.party-six", game => Settled(PlayOut(PartyItinerary.AtRest(game.PlayTo(MyPageScene).Tap("Party")
            .WaitForScene(PartyEventMypageScene)).Tap("minigame").WaitForScene(MinigameTopScene).WaitForReady().Tap("Walk once")
            .WaitForScene(MinigameAnimationScene))).Wait(6))
        {
            Options = Characters(6), Quantities = [PartyItinerary.PartyPoints, Quantity.PartyStamina],
        },
        new($"{MinigameResultScene}.festival-items", game => Festival(game).Tap("item breakdown").WaitForText("What the walk gathered"))
        {
            Options = "festival",
        },
        new($"{MinigameResultScene}.tutorial-end", game => PlayOut(Tutorial(game)).WaitForScene(MinigameResultScene)
            .WaitForText("A present!").Tap("reward").WaitUntil(() => game.CanTap("tap")).Tap("tap").WaitForText("Well walked!"))
        {
            Options = "tutorial-minigame",
        },
    ];

    /// <summary>A party deck's page as the party's top lays it out: four places, the borrowed card, and support places, two open.</summary>
    private static void ShowPartyDeck(Playthrough game)
    {
        WidgetsItinerary.WithCards(game).Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureCard]));
        var cards = ApiRequestManager.Instance.GetMasterClassData<CardMst>();
        var deck = new MinigameTop.Deck { DeckNo = 1, CardList = [.. new[] { 1, 2, 3, 5 }.Select(Place)] };
        var page = new DeckView().Wide(654).Tall(CardRectangleView.CardHeight + 40 + DeckView.SupportRowHeight);
        game.Show(new Page(Backdrop.Dining, header: false, footer: false) { page.At(Anchor.Center) });
        game.Run(page.Setup(new MinigameTop(), cards, new CardList(), deck, MinigameType.PartyEvent, 3, 2, _ => { })).Settle();

        DeckGet.Deck.Card Place(int position, int index) => new() { Position = position, CardCd = cards.Cards[index * 3].CardCd };
    }

    /// <summary>
    /// Opens a walk of three cards of the deck and a borrowed one, each of its own picture, and gives it back as its garden begins;
    /// <paramref name="cards"/> are their codes in the order in which they pass.
    /// </summary>
    public static Playthrough OpenWalk(Playthrough game, out IReadOnlyList<string> cards)
    {
        game.DownloadPackages().Run(new UserStatusRequest().Request()).Run(new CardMstRequest().Request());
        var master = ApiRequestManager.Instance.GetMasterClassData<CardMst>();
        var codes = master.Cards.Take(4).Select(card => card.CardCd).ToList();
        var deck = new MinigameTop.Deck
        {
            DeckNo = 1,
            CardList = [.. codes.Take(3).Select((code, index) => new DeckGet.Deck.Card { Position = index + 1, CardCd = code })],
        };
        var exec = new MinigameExec { RentaledFriend = new() { LeaderCardInfo = new() { CardCd = codes[3] } } };
        var walk = new MinigameAnimationSceneController.SceneParam(
            exec, deck, new ItemMst(), master, new AvatarMst(), new PresentMst(), MinigameType.Normal, "", new CardList());

        // Opened without waiting for the screen to settle, which would let the garden pass.
        Velora.Core.AppSceneManager.Instance.AdditiveScene(MinigameAnimationScene, param: walk);
        game.WaitUntil(() => WalkOf(game) is { Status: not MinigameAnimationSceneController.PlayStatus.StartWait });
        cards = codes;
        return game;
    }

    private static Playthrough OpenWalk(Playthrough game) => OpenWalk(game, out _);

    /// <summary>The walk being played, shown or still under the cover.</summary>
    public static MinigameAnimationSceneController? WalkOf(Playthrough game) =>
        game.Host.Scenes.ActiveScene?.SelfAndDescendants().OfType<MinigameAnimationSceneController>().FirstOrDefault();

    /// <summary>From the tutorial's top to its walk played out.</summary>
    /// <summary>
    /// The party's main deck with a card of another character in each place, main and support, up to so many characters, each of whom
    /// the walk brings closer.
    /// </summary>
    private static PlaythroughOptions Characters(int count) => new(PartyItinerary.Joined)
    {
        Arrange = context =>
        {
            var owned = context.State<CardAlbum>().Cards.Where(card => card.Count > 0).Select(card => card.CardCd).ToHashSet();
            var cards = CardRow.All(context.Content).Where(row => owned.Contains(row.CardCd)).GroupBy(row => row.CharaCd)
                .Select(chara => chara.First().CardCd).Take(count).ToList();
            var decks = context.State<PartyDeckState>();
            decks.SupportOpenCount = PartyDeckState.SupportPositions;
            decks.Find(1).Cards = [.. cards.Take(3), "", .. cards.Skip(3), .. Enumerable.Repeat("", 7 - cards.Count)];
        },
    };

    private static Playthrough Tutorial(Playthrough game) => game.PlayTo(MinigameTopScene).WaitForText("The garden walk")
        .Tap("Next").Tap("Got it").Tap("Walk 10 times").WaitForScene(MinigameAnimationScene);

    /// <summary>A walk in the festival, skipped while the notices that its top announces are still over the screen's head.</summary>
    private static Playthrough Festival(Playthrough game) =>
        Settled(PlayOut(game.PlayTo(MinigameTopScene).Tap("Walk once").WaitForScene(MinigameAnimationScene)));

    /// <summary>The result once its sequence has ended, with the follow offer declined if it came.</summary>
    private static Playthrough Settled(Playthrough game)
    {
        game.WaitForScene(MinigameResultScene).WaitUntil(() => game.CanTap("tap") || game.Shows("Follow this passenger?"));
        if (game.Shows("Follow this passenger?")) game.Tap("Close");
        return game.WaitUntil(() => game.CanTap("tap"));
    }

    /// <summary>Skips the cards, opens a box if there are any, and taps on.</summary>
    private static Playthrough PlayOut(Playthrough game) => TapOn(game.Tap("Skip"));

    /// <summary>Once the cards have played, opens a box if there are any, and taps on.</summary>
    public static Playthrough TapOn(Playthrough game)
    {
        game.WaitForText("Tap to go on").Tap("tap");
        game.WaitUntil(() => game.Scene == MinigameResultScene || game.Shows("Pick a box!"));
        return game.Scene == MinigameAnimationScene ? game.Tap("Left box").WaitUntil(() => game.CanTap("tap")).Tap("tap") : game;
    }
}
