using SkiaSharp;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// The party's screens reached by taps from home, as a joined player with a crowd in the ranking: the top page, whose lines and
/// countdown move, and behind it the ranking, the bonus list and, by the mini game's top, the deck editor. The bonus list opens on
/// its highlights, whose sample pictures turn by themselves; its points tab is its longest list, and still.
/// </summary>
internal sealed class PartyBench(TextWriter output)
{
    private static readonly EventBench.Road Road = new("party-joined", "party_top", EnterTop,
    [
        Behind("party_ranking", PartyEventRankingScene, "ranking"),
        Behind("party_bonuses", PartyEventBonusListScene, "bonus list") with { Leave = _ => { }, IsAnimated = true },
        new("party_bonuses_points", game => game.Tap("Points").Settle(seconds: 2), game => Back(game, "bonus list")),
        Behind("party_decks", PartyDeckOrganizeEditScene, "minigame", "Edit deck"),
    ])
    { TopScene = PartyEventMypageScene };

    public static IReadOnlyList<string> OverBudget(IReadOnlyDictionary<string, double> figures, double margin) =>
        EventBench.OverBudget(Road, figures, margin);

    public IReadOnlyDictionary<string, double> Run(SKSurface surface) => EventBench.Run(Road, surface, output);

    /// <summary>A screen behind the top page's buttons; left by the back key, through every screen between, to the top page.</summary>
    private static EventBench.Stop Behind(string key, string scene, params string[] buttons) => new(
        key,
        game => game.TapThrough(buttons).WaitForScene(scene).WaitUntil(() => game.IsReady).Settle(seconds: 2),
        game => Back(game, buttons));

    private static void Back(Playthrough game, params string[] buttons)
    {
        foreach (var _ in buttons) game.Back().WaitUntil(() => game.IsReady);
        AtRest(game.WaitForScene(PartyEventMypageScene));
    }

    /// <summary>From home by the party's button, past the presents and bonuses of the visit.</summary>
    private static Playthrough EnterTop(Playthrough game) => AtRest(game.PlayTo(PartyEventMypageScene));

    private static Playthrough AtRest(Playthrough game) => PartyItinerary.AtRest(game.WaitUntil(() => game.IsReady || game.Shows("Tap to continue")))
        .WaitUntil(() => game.IsReady).Settle(seconds: 2);
}
