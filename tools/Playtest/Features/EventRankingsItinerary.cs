using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>A scenario event's ranking, a partner's ranking and the event's bonus list.</summary>
public sealed class EventRankingsItinerary : Itinerary
{
    private static readonly EventRef Masquerade = new(EventKind.ScenarioEvent, "masquerade");

    // Reached from the event's story result and its top page, once the server sells epilogues.
    public override IEnumerable<string> UnseenScenes => [ScenarioEventEpilogueShopScene];

    public override IEnumerable<TourStop> Stops =>
    [
        Staged(ScenarioEventRankingScene, "", game => OpenRanking(game)),
        Staged(ScenarioEventRankingScene, "borders", game => OpenRanking(game).Tap("Borders").WaitForText("Reward borders")),
        Staged(ScenarioEventRankingCharaDetailScene, "", game => game.Open(
            ScenarioEventRankingCharaDetailScene, new ScenarioEventRankingCharaDetailSceneController.SceneParam(Masquerade, "masquerade_1"))),
        Staged(ScenarioEventBonusListScene, "", game => OpenBonusList(game)),
        Staged(ScenarioEventBonusListScene, "ranking", game => OpenBonusList(game).Tap("Ranking bonuses").Settle()),
    ];

    public static Playthrough OpenRanking(Playthrough game) =>
        game.Open(ScenarioEventRankingScene, new ScenarioEventRankingSceneController.SceneParam(Masquerade)).WaitForText("Page 1 of");

    private static Playthrough OpenBonusList(Playthrough game) =>
        game.Open(ScenarioEventBonusListScene, new ScenarioEventBonusListController.SceneParam(Masquerade));

    private static TourStop Staged(string scene, string what, Action<Playthrough> show) =>
        TourStop.Staged(what == "" ? scene : $"{scene}.{what}", game => show(game.DownloadPackages())) with { Options = EventCalendar.Festival };
}
