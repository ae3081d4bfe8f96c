using System.Collections.Concurrent;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

// The economy's actions that charge and grant, killed about their requests.
public sealed partial class KillJourneys
{
    /// <summary>How long the network holds back each answer while the game waits to be killed, in seconds of game time.</summary>
    private const int HeldAnswerSeconds = 2;

    private const string Decision = "a held draw decided";

    private static readonly Strike[] Strikes =
    [
        new("a present received", ["play-to PresentBoxScene", "wait 2", "tap Gem × 10"], ["tap Receive"]),
        new("an item bought", ["play-to ItemShopScene", "wait 1", "tap A single rose"], ["tap Buy"]),
        new("an outfit saved", ["play-to MyAvatarClothesScene", "wait 2", "tap Hats", "tap Conductor's cap", "wait 2"], ["tap finish"]),
        new("a draw", ["play-to GachaScene", "wait 3", "tap one draw"], ["tap Draw"]),
        new(Decision, ["find-way GachaResultScene", "wait 4", "tap close", "wait 2", "tap Keep these"], ["tap Yes"]),
    ];


    [Fact]
    public void A_game_killed_about_a_draw_a_decision_a_purchase_a_receipt_or_a_save_has_it_done_once_when_started_again()
    {
        using var atHome = new SavedGame { Player = Errands.Player };
        Record(atHome, game => ArriveHome(game));
        using var heldDraw = atHome.Copy();
        Record(heldDraw, game => HoldADraw(ArriveHome(game)), goesHome: false);
        var failures = new ConcurrentBag<string>();

        Parallel.ForEach(Strikes.SelectMany(_ => new[] { true, false }, (strike, isAnswerHeld) => (strike, isAnswerHeld)), row =>
        {
            var (save, isDecision) = row.strike.Name == Decision ? (heldDraw, true) : (atHome, false);
            using var undisturbed = save.Copy();
            using var killed = save.Copy();
            var expected = Record(undisturbed, game => _ = isDecision
                ? GachaItinerary.HeldDrawResult(game).TapThrough("Keep these", "Yes").Settle()
                : ErrandFrom(ArriveHome(game), row.strike.Name));
            KillAbout(killed, row.strike, row.isAnswerHeld);
            var difference = expected.DifferenceTo(Record(killed, game => ArriveHome(game)));
            if (difference != "") failures.Add($"{row.strike.Name}, {(row.isAnswerHeld ? "before" : "after")} its answer:\n{difference}");
        });

        Assert.True(failures.IsEmpty, string.Join("\n\n", failures.Order(StringComparer.Ordinal)));
    }

    /// <summary>Kills the game soon after the server has done the action, while its answer is held back or soon after it came.</summary>
    private static void KillAbout(SavedGame save, Strike strike, bool isAnswerHeld)
    {
        save.PlayedUntil = DateTimeOffset.UtcNow;
        using var game = Arrive(save, [.. strike.Arrive, $"lag {(isAnswerHeld ? HeldAnswerSeconds : 0)}"]);
        var before = new Ledger(save.Folder);
        game.Send([.. strike.Act, "wait 30"]);
        game.WaitUntil(() => new Ledger(save.Folder).DifferenceTo(before) != "");
        Thread.Sleep(Random.Shared.Next(isAnswerHeld ? 0 : LongestDelayMilliseconds + 1));
    }

    /// <summary>Starts the game on the real calendar, as the killed script does, plays, and reads the account.</summary>
    private static Ledger Record(SavedGame save, Action<Playthrough> play, bool goesHome = true)
    {
        save.PlayedUntil = DateTimeOffset.UtcNow;
        using (var game = save.Start())
        {
            play(game);
            if (goesHome) new Traveller(game).GoHome();
        }

        return new Ledger(save.Folder);
    }

    private static Playthrough ArriveHome(Playthrough game) => HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));

    private static Playthrough ErrandFrom(Playthrough game, string errand)
    {
        Errands.All.Single(candidate => candidate.Name == errand).Run(game, Attempt.First);
        return game;
    }

    /// <summary>Draws ten from the gacha that holds its draws for a decision, and leaves it held.</summary>
    private static void HoldADraw(Playthrough game) => GachaItinerary.SkipToResult(game.Tap("Gacha").WaitForScene(GachaScene).Wait(2)
        .Tap("right").Wait(2).TapThrough("ten draws", "Draw").WaitForScene(GachaAnimationScene));

    /// <summary>The steps to the action's last tap, and that tap.</summary>
    private sealed record Strike(string Name, string[] Arrive, string[] Act);
}
