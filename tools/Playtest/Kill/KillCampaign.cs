using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Kills the game, or the server inside one of its transactions, at random moments of event work, and after each kill starts the
/// game again and checks that it gets home, that the database is sound and that the account is one that the work passes through
/// undisturbed: nothing granted twice and nothing lost.
/// </summary>
public sealed class KillCampaign(string folder, TextWriter output, int seed, int parallel)
{
    /// <summary>How much longer than undisturbed work a game may be given before its kill, so that some kills fall after the end.</summary>
    private const double Overshoot = 1.2;

    private static readonly BatchMoment[] Moments = Enum.GetValues<BatchMoment>();

    /// <summary>Kills the game so many times and the server so many times; true when every restart held.</summary>
    public bool Run(int gameKills, int serverKills, IReadOnlyList<EventWork> works)
    {
        var random = new Random(seed);
        var kills = Enumerable.Range(0, gameKills + serverKills)
            .Select(index => new Kill(
                index + 1,
                works[random.Next(works.Count)],
                IsServer: index >= gameKills,
                Fraction: random.NextDouble() * Overshoot,
                Moment: Moments[random.Next(Moments.Length)],
                Pick: random.NextDouble()))
            .ToList();

        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var bases = new ConcurrentDictionary<string, Lazy<SavedGame>>();
        var journeys = new ConcurrentDictionary<string, Lazy<Journey>>();
        var outcomes = new ConcurrentBag<Outcome>();
        using var log = new StreamWriter(Path.Combine(folder, "kills.log")) { AutoFlush = true };
        log.WriteLine($"# Playtest kill --game {gameKills} --server {serverKills} --seed {seed} --work {string.Join(' ', works.Select(work => work.Name))}");
        try
        {
            Workers.TakeInTurn(kills.Count, parallel, index =>
            {
                var kill = kills[index];
                Outcome outcome;
                try
                {
                    var atHome = bases.GetOrAdd(kill.Work.Player, player => new(() => AtHome(player))).Value;
                    var journey = journeys.GetOrAdd(kill.Work.Name, _ => new(() => Journey.Of(kill.Work, atHome))).Value;
                    outcome = Strike(kill, atHome, journey);
                }
                catch (Exception error)
                {
                    outcome = new Outcome(kill, $"the work itself fails undisturbed: {(error is PlaytestException ? error.Message : error)}");
                }

                outcomes.Add(outcome);
                lock (log)
                {
                    log.WriteLine(outcome.Line);
                    output.WriteLine(outcome.Line.Split('\n')[0]);
                }
            });
        }
        finally
        {
            foreach (var save in bases.Values.Where(save => save.IsValueCreated)) save.Value.Dispose();
        }

        var failed = outcomes.Where(outcome => outcome.Problem is not null).OrderBy(outcome => outcome.Kill.Number).ToList();
        var summary = new
        {
            game_kills = gameKills,
            server_kills = serverKills,
            failed = failed.Count,
            failed_kills = failed.Select(outcome => outcome.Kill.Number),
            server_kills_missed = outcomes.Count(outcome => outcome.IsMissed),
            by_work = outcomes.GroupBy(outcome => outcome.Kill.Work.Name).OrderBy(group => group.Key)
                .ToDictionary(group => group.Key, group => group.Count()),
            minutes = Math.Round(watch.Elapsed.TotalMinutes, 1),
        };
        var json = JsonSerializer.Serialize(summary);
        File.WriteAllText(Path.Combine(folder, "summary.json"), json);
        output.WriteLine(json);
        output.WriteLine(failed.Count == 0 ? $"{kills.Count} kills; every restart held. Log: {folder}/kills.log" : $"{failed.Count} of {kills.Count} kills went wrong; see {folder}/kills.log");
        return failed.Count == 0;
    }

    /// <summary>What the database's own check finds; "ok" when it is sound.</summary>
    public static string Integrity(string dataFolder)
    {
        var file = Path.Combine(dataFolder, "server", "server.db");
        using var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "PRAGMA integrity_check";
        using var rows = query.ExecuteReader();
        var findings = new List<string>();
        while (rows.Read()) findings.Add(rows.GetString(0));
        return string.Join("; ", findings);
    }

    /// <summary>A player's game, played once to an idle home screen on the real calendar, as the killed game starts.</summary>
    private static SavedGame AtHome(string player)
    {
        var save = new SavedGame { Player = player, PlayedUntil = DateTimeOffset.UtcNow };
        using (var game = save.Start())
        {
            HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
        }

        return save;
    }

    private static Outcome Strike(Kill kill, SavedGame atHome, Journey journey)
    {
        using var save = atHome.Copy();
        save.PlayedUntil = DateTimeOffset.UtcNow;
        var missed = false;
        var waited = TimeSpan.Zero;
        using (var game = new ChildProgram("Velora.Playtest", "script", "-", "--data", save.Folder, "--sample-player", kill.Work.Player))
        {
            game.Send($"play-to {MyPageScene}", "say arrived");
            game.ReadLine();
            var watch = Stopwatch.StartNew();
            if (kill.IsServer)
            {
                var nth = 1 + (int)(kill.Pick * journey.Batches);
                game.Send($"server-dies {kill.Moment} {nth}", $"errand {kill.Work.Name}", "say done");
                var patience = journey.Duration * 3 + TimeSpan.FromSeconds(60);
                missed = !SpinWait.SpinUntil(() => game.HasExited, patience);
            }
            else
            {
                game.Send($"errand {kill.Work.Name}", "say done");
                Thread.Sleep(journey.Duration * kill.Fraction);
            }

            waited = watch.Elapsed;
        }

        var line = kill.IsServer
            ? $"#{kill.Number} server {kill.Work.Name}, inside batch {1 + (int)(kill.Pick * journey.Batches)} of {journey.Batches} at {kill.Moment}, {waited.TotalMilliseconds:0} ms in"
            : $"#{kill.Number} game {kill.Work.Name}, {waited.TotalMilliseconds:0} ms in ({kill.Fraction:P0} of its undisturbed {journey.Duration.TotalMilliseconds:0} ms)";
        if (missed) line += " (the batch never came, so the game was killed instead)";

        var integrity = Integrity(save.Folder);
        if (integrity != "ok") return new Outcome(kill, $"the database is damaged: {integrity}", line);

        save.PlayedUntil = DateTimeOffset.UtcNow;
        string cameTo;
        try
        {
            using var again = save.Start();
            var traveller = new Traveller(again);
            traveller.GoOnUntil(() => again.Scene is not (BootScene or TitleScene or DownloadingScene) && again.HasBeenReady);
            cameTo = again.Scene;
            traveller.GoHome();
        }
        catch (PlaytestException error)
        {
            return new Outcome(kill, $"the game started again does not get home: {error.Message}", line);
        }

        // The killed game has played longer than the undisturbed one, and its meters have refilled further.
        var ledger = new Ledger(save.Folder).Unrefilled();
        var state = journey.States.FindIndex(known => known.Unrefilled().DifferenceTo(ledger) == "");
        return state < 0
            ? new Outcome(kill, $"the account is none that the work passes through; against its end:\n{journey.States[^1].Unrefilled().DifferenceTo(ledger)}", line)
            : new Outcome(kill, null, $"{line}: came back at {cameTo}, home, database ok, account at state {state} of {journey.States.Count - 1}")
            {
                IsMissed = missed,
            };
    }

    /// <param name="Fraction">When a kill of the game falls, in parts of the work's undisturbed time.</param>
    /// <param name="Moment">Where in its transaction the server dies.</param>
    /// <param name="Pick">Which of the work's batches the server dies in, in parts of their number.</param>
    private sealed record Kill(int Number, EventWork Work, bool IsServer, double Fraction, BatchMoment Moment, double Pick);

    private sealed record Outcome(Kill Kill, string? Problem, string? Detail = null)
    {
        public bool IsMissed { get; init; }

        public string Line => Problem is null ? Detail! : $"FAIL {Detail ?? $"#{Kill.Number} {Kill.Work.Name}"}: {Problem}";
    }

    /// <summary>The work played undisturbed from home: each account it passes through, how long it takes and how many batches it sends.</summary>
    private sealed record Journey(List<Ledger> States, TimeSpan Duration, int Batches)
    {
        /// <summary>How many frames after a batch arrived its changes are looked for: its transaction may end a little later.</summary>
        private const int FramesToCommit = 10;

        public static Journey Of(EventWork work, SavedGame atHome)
        {
            using var save = atHome.Copy();
            save.PlayedUntil = DateTimeOffset.UtcNow;
            var states = new List<Ledger>();
            var (duration, batches) = (TimeSpan.Zero, 0L);
            using (var game = save.Start())
            {
                HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
                states.Add(new Ledger(save.Folder));
                var (seen, since, first) = (game.Server.ReceivedEver, FramesToCommit, game.Server.ReceivedEver);
                void Look(FrameTimes _)
                {
                    if (game.Server.ReceivedEver != seen) (seen, since) = (game.Server.ReceivedEver, 0);
                    if (since++ >= FramesToCommit) return;
                    var now = new Ledger(save.Folder);
                    if (states[^1].DifferenceTo(now) != "") states.Add(now);
                }

                var watch = Stopwatch.StartNew();
                game.FrameEnded += Look;
                work.Run(game);
                game.FrameEnded -= Look;
                (duration, batches) = (watch.Elapsed, game.Server.ReceivedEver - first);
                new Traveller(game).GoHome();
            }

            var end = new Ledger(save.Folder);
            if (states[^1].DifferenceTo(end) != "") states.Add(end);
            if (states.Count == 1) throw new PlaytestException($"{work.Name} changed nothing on the server.");
            return new Journey(states, duration, (int)Math.Max(1, batches));
        }
    }
}
