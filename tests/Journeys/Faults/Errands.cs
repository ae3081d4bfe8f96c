using System.Text.Json;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The road through the economy: a player past the tutorial receives, draws, buys, dresses, walks and befriends.</summary>
internal static class Errands
{
    public const string Player = "errands";

    /// <summary>The first cell of the deck editor's cards, newest first: one that the draws before have brought, in no deck yet.</summary>
    private static readonly Vector2 NewestCard = new(112, 942);

    /// <summary>How often a held draw of the second gacha may be drawn again.</summary>
    private const int Redraws = 3;

    public static IReadOnlyList<Errand> All { get; } =
    [
        new("a present received", Marks(context => context.State<PresentBox>().History.Count), game => OpenPresents(game)
            .TapThrough("Gem × 10", "Receive").WaitForText("You received").Tap("OK")),
        new("all presents received", Marks(context => context.State<PresentBox>().Waiting.Count), game => OpenPresents(game)
            .TapThrough("Receive all", "Receive").WaitForText("You received").Tap("OK")),
        new("a draw", Marks(context => context.State<Wallet>().Gems()), game =>
            Draw(game.TapThrough("Gacha", "one draw", "Draw").WaitForScene(GachaAnimationScene))),
        new("a redraw decided", Marks(Prizes), RedrawAndDecide, ResumesAt: GachaResultScene),
        new("an item bought", Marks(context => context.State<Inventory>().Count("love_rose")), game => game
            .TapThrough("Shop", "Item shop", "A single rose", "Buy").WaitForText("Bought").Tap("close")),
        new("an item used", Marks(context => context.State<Inventory>().Count("love_rose")), game => game
            .TapThrough("menu", "Items").ScrollTo("Single Rose").Tap("Single Rose").Tap("Use").Settle()),
        new("likes paid", Marks(context => context.State<LikePayments>().PaidCount), game =>
            AvatarItinerary.AtRest(game.Tap("Dress up"))),
        new("an outfit saved", Marks(context => Worn(context)), game => AvatarItinerary.AtRest(game.Tap("Dress up"))
            .TapThrough("My outfit", "Hats", "Conductor's cap").Settle().Tap("finish").WaitForText("A new look").Tap("Close")),
        new("a piece bought", Marks(context => context.State<Closet>().Items.Count), game => game
            .TapThrough("Shop", "Boutique", "Scarves", "Woollen scarf").Settle().Tap("buy").Settle().Tap("Buy")
            .WaitForText("Thank you").Tap("Close")),
        new("a deck saved", Marks(context => context.State<DeckState>().Decks), game => game
            .TapThrough("Cards", "Decks", "position 3").Tap(NewestCard).Settle().Tap("Home").WaitForScene(MyPageScene)),
        new("a party deck saved", Marks(context => context.State<PartyDeckState>().Decks), game => game
            .TapThrough("Cards", "Party decks", "position 3", "position 2").Settle().Tap("Home").WaitForScene(MyPageScene)),
        new("a party deck suggested", Marks(context => context.State<PartyDeckState>().Decks), game => game
            .TapThrough("Cards", "Party decks", "Suggest", "OK").WaitUntil(() => game.CanTap("Suggest")).Settle().Tap("Home")
            .WaitForScene(MyPageScene)),
        // A traveller that answers the name's dialog again keeps the name it shows, which is not the errand's.
        new("a party deck renamed", Marks(context => context.State<PartyDeckState>().Find(1).Name == "Tea dance"), game => game
            .TapThrough("Cards", "Party decks", "rename").Fill("deck name", "Tea dance").Tap("OK").WaitForTextToGo("Name the deck")
            .WaitUntil(() => game.CanTap("rename")).Tap("Home").WaitForScene(MyPageScene)),
        new("support keys used", Marks(context => context.State<PartyDeckState>().SupportOpenCount), game => game
            .TapThrough("Cards", "Party decks", "support positions", "position 6", "Use 3").WaitForText("Positions opened").Tap("OK")
            .WaitForScene(PartyDeckOrganizeEditScene).Settle().Tap("Home").WaitForScene(MyPageScene)),
        new("a limit broken", Marks(context => context.State<Bonds>().LimitBreaks), (game, attempt) =>
            EnterAnselm(game, attempt).TapThrough("Break the limit", "OK").Settle()),
        new("a walk with a borrowed card", Marks(context => context.State<MinigameState>().Runs.Count), WalkWithABorrowedCard),
        new("a follow", Marks(context => context.State<SocialState>().Follows.Count), game =>
            SocialItinerary.Search(game.TapThrough("menu", "Friends", "search").WaitForText("New faces"), "BRAM77")
            .WaitForText("Bram").Tap("Follow").Settle()),
        new("a like", Marks(context => context.State<SocialState>().LikesSent.Count), game => game
            .TapThrough("menu", "Friends", "following", "avatar").WaitForScene(FriendProfileScene).Tap("like").WaitForText("Likes sent")),
    ];

    private static Func<ActionContext, string> Marks(Func<ActionContext, object> mark) =>
        context => JsonSerializer.Serialize(mark(context));

    /// <summary>A draw that is held gives nothing until it is decided.</summary>
    private static object Prizes(ActionContext context) =>
        new { context.State<CardAlbum>().Cards, context.State<PresentBox>().Waiting };

    private static IEnumerable<string> Worn(ActionContext context) =>
        context.State<Closet>().Items.Where(item => item.EquipFlg).Select(item => item.AvatarItemCd).Order(StringComparer.Ordinal);

    /// <summary>
    /// Draws ten from the second gacha, draws again once and keeps the second draw. A draw that waits is taken up again where the game
    /// leads by itself; the server tells whether it was drawn again already, which a held draw does not show.
    /// </summary>
    private static void RedrawAndDecide(Playthrough game, Attempt attempt)
    {
        if (attempt.IsResumed)
        {
            GachaItinerary.SettleResult(game);
        }
        else
        {
            Draw(game.Tap("Gacha").WaitForScene(GachaScene).Wait(2).Tap("right").Wait(2).TapThrough("ten draws", "Draw")
                .WaitForScene(GachaAnimationScene));
        }

        var isRedrawn = game.Server.WithPlayer(context => context.State<HeldDraw>().DrawRemainingCount) < Redraws;
        Assert.False(isRedrawn && attempt.IsFirst, "A draw just made has been drawn again already.");
        if (!isRedrawn) Draw(game.TapThrough("Redraw", "Yes").WaitForScene(GachaAnimationScene));

        game.TapThrough("Keep these", "Yes").Settle();
    }

    private static Playthrough OpenPresents(Playthrough game) => game.Tap("Presents").WaitForScene(PresentBoxScene).Settle();

    /// <summary>Watches a draw from its staging to its result at rest.</summary>
    private static void Draw(Playthrough game)
    {
        GachaItinerary.SkipToResult(game);
        GachaItinerary.SettleResult(game);
    }

    /// <summary>
    /// Opens the partners' list from home, closes the news of the limit breaks begun, which the list tells until the device keeps it as
    /// told, then enters the room: the first attempt is told, and a later one only while the device has not kept it.
    /// </summary>
    private static Playthrough EnterAnselm(Playthrough game, Attempt attempt)
    {
        var isDue = App.UI.UserConfig.GetCommuLimitBreakStartInfoList() == "";
        Assert.True(isDue || !attempt.IsFirst, "The device holds the news of limit breaks as told before the list was ever opened.");
        game.Tap("Commu");
        if (isDue) game.Tap("close");
        game.WaitUntil(() => game.CanTap("Anselm"));
        Assert.False(game.CanTap("close"), "The news of limit breaks is still up over the list.");
        return game.Tap("Anselm").WaitForScene(CommuRoomScene);
    }

    private static void WalkWithABorrowedCard(Playthrough game)
    {
        game.TapThrough("Mini game", "borrowed card").WaitForScene(MinigameCardRentalScene).Settle().TapThrough("Following", "check")
            .Settle().Tap("Borrow this card").WaitForScene(MinigameTopScene).Tap("Walk once").WaitForScene(MinigameAnimationScene);
        // The walk finds no box, and the card is a friend's whom the player follows already, so no offer to follow comes: a tap leads
        // back to the top, and home. Begun again, the walk is one that the server has not played, and goes the same way.
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitUntil(() => game.Scene == MinigameResultScene || game.Shows("Pick a box!"));
        Assert.Equal(MinigameResultScene, game.Scene);
        game.WaitUntil(() => game.CanTap("tap"));
        Assert.False(game.Shows("Follow this passenger?"), "A friend already followed is offered to be followed.");
        game.Tap("tap").WaitForScene(MinigameTopScene).Tap("Home").WaitForScene(MyPageScene);
    }
}
