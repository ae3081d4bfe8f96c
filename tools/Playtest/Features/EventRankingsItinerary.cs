using App.Api;
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>A scenario event's ranking, a partner's ranking, its bonus list, its epilogue shop and the result of one of its tickets.</summary>
public sealed class EventRankingsItinerary : Itinerary
{
    private static readonly EventRef Masquerade = new(EventKind.ScenarioEvent, "masquerade");

    private static readonly EventRef Moonlit = new(EventKind.ScenarioEvent, "moonlit_express");
    private static readonly EventRef Ball = new(EventKind.ScenarioEvent, "cartographers_ball");
    private static readonly EventRef FirstJourney = new(EventKind.RookieEvent, "first_journey");

    // From the top page, past the popups of the bonuses that it announces on arrival. Open to every player: a player's own road from
    // the top page would hide the others that leave it, such as the one to the chapters.
    public override IEnumerable<Road> Roads =>
    [
        new Road(ScenarioEventMyPageScene, ScenarioEventRankingScene, game => PastPopups(game).Tap("ranking")),
        new Road(ScenarioEventMyPageScene, ScenarioEventBonusListScene, game => PastPopups(game).Tap("bonus list")),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(ScenarioEventRankingScene, "by-taps", game => game.WaitForText("Page 1 of"))
            with { Options = "event-fork", Quantities = Standing(Moonlit.EventCd) },
        TourStop.At(ScenarioEventRankingScene, "my-place", game => game.WaitForText("Page 1 of").Tap("My place").WaitForText("Page 3 of")
            .Settle()) with { Options = "event-fork", Quantities = Standing(Moonlit.EventCd) },
        new($"{ScenarioEventRankingScene}.dressed", game =>
        {
            // A player who has saved their clothes finds the picture of that save in their own row.
            HomeItinerary.ReachIdle(game.PlayTo(MyPageScene)).Tap("Dress up").WaitForScene(AvatarTopScene);
            AvatarItinerary.AtRest(game).Tap("My outfit").WaitForScene(MyAvatarClothesScene).Settle()
                .TapThrough("Hats", "Conductor's cap").Settle().Tap("finish");
            game.WaitForText("A new look").Tap("Close").Settle();
            game.Tap("Home").WaitForScene(MyPageScene).PlayTo(ScenarioEventRankingScene).WaitForText("Page 1 of").Tap("My place").WaitForText("Page 3 of").Settle();
        }) { Options = "event-fork", Quantities = Standing(Moonlit.EventCd) },
        TourStop.At(ScenarioEventBonusListScene, "by-taps", game => game.Tap("Story bonuses").Settle()) with { Options = "event-fork" },
        Staged(ScenarioEventRankingScene, "", game => OpenRanking(game)) with { Quantities = Standing(Masquerade.EventCd) },
        Staged(ScenarioEventRankingScene, "borders", game => OpenRanking(game, Moonlit).Tap("Borders").WaitForText("Reward borders")),
        Staged(ScenarioEventRankingScene, "no-borders", game => OpenRanking(game).Tap("Borders").WaitForText("Reward borders")),
        Staged(ScenarioEventRankingScene, "next-page", game => OpenRanking(game, Moonlit).Tap("next page").WaitForText("Page 2 of"))
            with { Quantities = Standing(Moonlit.EventCd) },
        // Each partner's tile shows the player's place among that partner's admirers, under the partner's name.
        Partner(ScenarioEventRankingScene, "partners", game => OpenRanking(game, Ball).TapThrough("By partner").Settle())
            with { Quantities = [Quantity.PartnerPlace(Ball.EventCd) with { Beside = null }] },
        Partner(ScenarioEventRankingCharaDetailScene, "partner", game => OpenRanking(game, Ball).TapThrough("By partner").Tap(Character(game))
            .WaitForScene(ScenarioEventRankingCharaDetailScene)) with { Quantities = WithPartner(Ball.EventCd) },
        Partner(ScenarioEventBonusListScene, "partners", game => OpenBonusList(game, Ball).Tap("Love bonuses").Settle()),
        Partner(ScenarioEventBonusListScene, "partner", game => OpenBonusList(game, Ball).Tap("Love bonuses").Tap(Character(game))
            .WaitForText("Back to the partners")) with { Options = WithMarisolsKeepsakes },
        Partner(ScenarioEventBonusListScene, "partner-ranking", game => OpenBonusList(game, Ball).Tap("Ranking bonuses").Tap("By partner")
            .Tap(Character(game)).WaitForText("Back to the partners")),
        Staged(ScenarioEventRankingCharaDetailScene, "", game => game.Open(
            ScenarioEventRankingCharaDetailScene, new ScenarioEventRankingCharaDetailSceneController.SceneParam(Masquerade, "masquerade_1")))
            with { Quantities = [WithPartner(Masquerade.EventCd, "masquerade_1")[0]] },
        Staged(ScenarioEventBonusListScene, "", game => OpenBonusList(game)),
        Staged(ScenarioEventBonusListScene, "ranking", game => OpenBonusList(game).Tap("Ranking bonuses").Settle()),
        Staged(ScenarioEventBonusListScene, "rookie", game => OpenBonusList(game, FirstJourney).WaitUntil(() => game.IsReady)
            .Tap("Story bonuses").Settle()),
        Staged(ScenarioEventBonusListScene, "rookie-highlights", game => OpenBonusList(game, FirstJourney).WaitUntil(() => game.IsReady)
            .Settle()),
        Shop("", "event-epilogue", game => game),
        Shop("buy", "event-epilogue", game => game.Tap("right").WaitForText("Kestrel: the epilogue").Tap("buy").WaitForText("Buy the epilogue"))
            with { Quantities = [FreeGems, PaidGems] },
        Shop("poor", "event-epilogue-poor", game => game.Tap("right").WaitForText("Kestrel: the epilogue").TapThrough("buy", "Buy")
            .WaitForText("Not enough gems")),
        Shop("bonus", "event-epilogue", game => game.Tap("epilogue bonus").WaitForText("Comes with the epilogue")),
        Shop("all-bonus", "event-epilogue", game => game.Tap("all epilogues bonus").WaitForText("For every epilogue")),
        Staged(ScenarioEventStoryCompleteScene, "love", game => game.Open(ScenarioEventStoryCompleteScene, LoveResult).WaitForText("love from reading rose by")),
        .. Everyday.SelectMany(player => new[]
        {
            Entered(player, ScenarioEventRankingScene, game => OpenRanking(game, Moonlit)) with { Quantities = [Quantity.EventPoints(Moonlit.EventCd)] },
            Entered(player, ScenarioEventBonusListScene, game => OpenBonusList(game, Moonlit)),
            Entered(player, ScenarioEventStoryListScene, game => game.Open(
                ScenarioEventStoryListScene, new ScenarioEventStoryListController.SceneParam(Moonlit))
                .WaitUntil(() => game.FindAll<ScenarioEventChapterViewCell>().Any(cell => cell.IsActiveInHierarchy), what: "the chapters"))
                with { Quantities = [Quantity.EventPoints(Moonlit.EventCd)] },
            Entered(player, ScenarioEventEpilogueShopScene, game => game.Open(
                ScenarioEventEpilogueShopScene, new ScenarioEventEpilogueShopController.SceneParam(Moonlit)).WaitForText("Lucan: the epilogue")),
        }),
    ];

    /// <summary>The player's own points and place, which head the ranking of all players.</summary>
    private static Quantity[] Standing(string eventCd) => [Quantity.EventPoints(eventCd), Quantity.Place(eventCd)];

    /// <summary>
    /// The points with one partner and the place among the partner's admirers, which head that partner's ranking as the player's own
    /// points.
    /// </summary>
    private static Quantity[] WithPartner(string eventCd, string? eventCharaCd = null)
    {
        string[] own = [.. Quantity.PartnerPointNames, "Your points"];
        return
        [
            Quantity.PartnerPoints(eventCd, eventCharaCd) with { Labels = own },
            Quantity.PartnerPlace(eventCd, eventCharaCd) with { Beside = own },
        ];
    }

    /// <summary>The two gem balances that the buy dialog shows, each under its own name.</summary>
    private static readonly Quantity FreeGems = Quantity.Of("free gems", ["Free"], context => context.State<Wallet>().FreeGems);

    private static readonly Quantity PaidGems = Quantity.Of("paid gems", ["Paid"], context => context.State<Wallet>().PurchasedGems);

    /// <summary>The players of every day, who see the event's lists with what they hold: the hoarder's are the longest.</summary>
    private static readonly string[] Everyday = [SamplePlayer.Veteran, SamplePlayer.Hoarder];

    /// <summary>A screen of the main event, as a player who has entered it and taken the first route sees it.</summary>
    private static TourStop Entered(string player, string scene, Action<Playthrough> show) =>
        TourStop.Staged($"{scene}.{player}", game => show(game.DownloadPackages())) with
        {
            Options = new(player) { Arrange = context => ScenarioArrangement.Enter(context, Moonlit.EventCd, "moonlit_lucan") },
        };

    /// <summary>A ticket in the middle of a chapter that raised the love of whichever rival the player follows.</summary>
    public static ScenarioEventStoryResultParam LoveResult => new(Masquerade, "masks_2", new()
    {
        ChapterOrderNo = 1,
        TicketOrderNo = 2,
        LastTicketOrderNo = 5,
        FavorabilityList = [.. new[] { "masquerade_1", "masquerade_2", "masquerade_6" }.Select(chara =>
            new App.Api.EventStoryCompleteTicket.Favorability { EventCharaCd = chara, TotalFavorabilityP = 40, AddFavorabilityP = 15 })],
    });

    public static Playthrough OpenRanking(Playthrough game, EventRef? target = null) =>
        game.Open(ScenarioEventRankingScene, new ScenarioEventRankingSceneController.SceneParam(target ?? Masquerade)).WaitForText("Page 1 of");

    private static Playthrough OpenBonusList(Playthrough game, EventRef? target = null) =>
        game.Open(ScenarioEventBonusListScene, new ScenarioEventBonusListController.SceneParam(target ?? Masquerade));

    private static Playthrough PastPopups(Playthrough game)
    {
        game.WaitUntil(() => game.CanTap("ranking") || game.CanTap("reward"));
        while (game.CanTap("reward")) game.Tap("reward").Settle();
        return game;
    }

    /// <summary>The first character of the grid in view.</summary>
    private static App.Events.EventCharaGridCell Character(Playthrough game) =>
        game.FindAll<App.Events.EventCharaGridCell>().First(cell => cell.IsActiveInHierarchy);

    /// <summary>The partner player holding the story and the letter of Marisol's love bonus, which her row then offers.</summary>
    private static readonly PlaythroughOptions WithMarisolsKeepsakes = new("event-partner")
    {
        Arrange = context =>
        {
            context.State<Keepsakes>().AddLetter("party_letter_5", context.Now);
            context.State<Keepsakes>().AddStory(context, "ball_5_after");
        },
    };

    private static TourStop Partner(string scene, string what, Action<Playthrough> show) =>
        TourStop.Staged($"{scene}.{what}", game => show(game.DownloadPackages())) with { Options = "event-partner" };

    private static TourStop Shop(string what, string player, Func<Playthrough, Playthrough> then) => TourStop.Staged(
        what == "" ? ScenarioEventEpilogueShopScene : $"{ScenarioEventEpilogueShopScene}.{what}",
        game => then(game.DownloadPackages().Open(ScenarioEventEpilogueShopScene, new ScenarioEventEpilogueShopController.SceneParam(Moonlit))
            .WaitForText("Lucan: the epilogue"))) with
    { Options = player };

    private static TourStop Staged(string scene, string what, Action<Playthrough> show) =>
        TourStop.Staged(what == "" ? scene : $"{scene}.{what}", game => show(game.DownloadPackages())) with { Options = EventCalendar.Festival };
}
