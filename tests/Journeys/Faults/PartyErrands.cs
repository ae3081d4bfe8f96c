using System.Text.Json;
using Velora.LocalServer;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// What a player does in the dining-car ball that grants or spends from its top page: joining, a streamer and a horn, each from the
/// sample player who stands just before it, from home and back.
/// </summary>
internal static class PartyErrands
{
    private const string Ball = "midnight_ball";

    /// <summary>Each player with the errands that are played from it, in order.</summary>
    public static IReadOnlyList<(string Player, IReadOnlyList<Errand> Errands)> Roads { get; } =
    [
        ("party-new", [
            new("a party joined", context => JsonSerializer.Serialize(EventCalendar.Find(context, Ball)?.Standing.EnteredAt is not null),
                game => PassThePresents(PastPrologue(game.Tap("Party").WaitForScene(PartyEventMypageScene)).Tap("Join the party"))),
        ]),
        ("party-joined", [
            new("a party streamer used", Marks(party => party.Points), game => PartyItinerary.AtRest(Top(game)
                .TapThrough("use item", "use Party Streamer", "Use").WaitForText("You used Party Streamer").Tap("Yes"))),
            new("a party horn blown", Marks(party => party.FeverEndsAt), game => PartyItinerary.AtRest(Top(game)
                .TapThrough("use item", "use Party Horn", "Use").WaitForText("You used Party Horn").Tap("Yes"))),
        ]),
    ];

    private static Func<ActionContext, string> Marks(Func<HeldEvent, object> mark) =>
        context => JsonSerializer.Serialize(EventCalendar.Find(context, Ball) is { } held ? mark(held.Standing) : null);

    private static Playthrough Top(Playthrough game) => PartyItinerary.AtRest(game.Tap("Party").WaitForScene(PartyEventMypageScene));

    /// <summary>The prologue plays on the first visit to a party not joined, and not again on this device.</summary>
    private static Playthrough PastPrologue(Playthrough game)
    {
        game.WaitUntil(() => game.CanTap("Join the party") || game.CanTap("Skip"));
        if (!game.CanTap("Join the party")) game.Tap("Skip").WaitUntil(() => game.CanTap("Join the party"));
        return game;
    }

    /// <summary>The guide's pages, the join present, the login present and the bonuses that joining brings, each tapped away.</summary>
    private static Playthrough PassThePresents(Playthrough game)
    {
        string[] onwards = ["Next", "Close", "Join the dance", "Tap to continue"];
        game.WaitUntil(() => onwards.Any(game.CanTap));
        while (true)
        {
            game.Settle().WaitUntil(() => game.IsReady || onwards.Any(game.CanTap));
            if (onwards.FirstOrDefault(game.CanTap) is not { } next) return game;

            game.Tap(next);
        }
    }
}
