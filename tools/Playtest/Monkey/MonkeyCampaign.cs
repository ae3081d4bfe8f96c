using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Velora.Playtest;

/// <summary>
/// Many monkey runs, each in a process of its own so that its memory is its own, spread over the players and seeds, with one report
/// of them all: every run must end without a fault, without a lock held past the engine's warning and within its growth of memory.
/// </summary>
/// <param name="arguments">What each run is given besides its seed, its player and the folder.</param>
internal sealed class MonkeyCampaign(string folder, IReadOnlyList<string> players, int firstSeed, IReadOnlyList<string> arguments, TextWriter output)
{
    public bool Run(int runs, int parallel)
    {
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var results = new ConcurrentBag<RunResult>();
        Workers.TakeInTurn(runs, parallel, index =>
        {
            var result = Play(players[index % players.Count], firstSeed + index);
            results.Add(result);
            lock (output)
            {
                output.WriteLine(result.Line);
            }
        });

        var ordered = results.OrderBy(result => result.Seed).ToList();
        var failed = ordered.Where(result => !result.Holds).ToList();
        var summary = new
        {
            runs,
            steps = ordered.Sum(result => result.Summary?.GetProperty("steps").GetInt32() ?? 0),
            failed = failed.Count,
            failed_runs = failed.Select(result => $"{result.Player}-{result.Seed}"),
            long_locks = ordered.Sum(result => result.Summary?.GetProperty("long_locks").GetInt32() ?? 0),
            most_managed_growth_mb = ordered.Max(result => Growth(result.Summary)),
            scenes_reached_by_player = ordered.GroupBy(result => result.Player).ToDictionary(
                group => group.Key, group => group.Max(result => result.Summary?.GetProperty("scenes").GetInt32() ?? 0)),
            minutes = Math.Round(watch.Elapsed.TotalMinutes, 1),
        };
        var json = JsonSerializer.Serialize(summary);
        File.WriteAllText(Path.Combine(folder, "campaign.json"), json);
        File.WriteAllLines(Path.Combine(folder, "campaign.txt"), [.. ordered.Select(result => result.Line), json]);
        output.WriteLine(json);
        output.WriteLine($"{runs} runs; {(failed.Count == 0 ? "every run held" : $"{failed.Count} went wrong")}. Report: {folder}/campaign.txt");
        return failed.Count == 0;
    }

    private static double? Growth(JsonElement? summary) =>
        summary?.GetProperty("managed_growth_mb") is { ValueKind: JsonValueKind.Number } growth ? growth.GetDouble() : null;

    private RunResult Play(string player, int seed)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Velora.Playtest"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string[] own = ["monkey", "--seed", $"{seed}", "--sample-player", player, "--out", folder];
        foreach (var argument in own.Concat(arguments)) start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        File.WriteAllLines(Path.Combine(folder, $"{player}-{seed}.out"), [.. lines, errors.Result]);
        var summary = lines.LastOrDefault(line => line.StartsWith('{')) is { } json ? JsonElement.Parse(json) : (JsonElement?)null;
        // The run names each lock held too long with the step after which the log named it, and the scene then.
        var firstLongLock = lines.FirstOrDefault(line => line.StartsWith("step ", StringComparison.Ordinal) && line.Contains(LongLockReport, StringComparison.Ordinal));
        return new RunResult(player, seed, process.ExitCode, summary, errors.Result, firstLongLock);
    }

    private const string LongLockReport = ": Input has been locked for ";

    private sealed record RunResult(string Player, int Seed, int ExitCode, JsonElement? Summary, string Errors, string? FirstLongLock)
    {
        public bool Holds => ExitCode == 0 && Summary?.GetProperty("long_locks").GetInt32() == 0;

        public string Line => string.Create(CultureInfo.InvariantCulture, $"{(Holds ? "ok  " : "FAIL")}  {Player}-{Seed}: {Summary?.ToString() ?? "no summary"}")
            + (FirstLongLock is null ? "" : $"\n      first long lock after {FirstLongLock}")
            + (Errors.Length > 0 ? $"\n      {Errors.Trim().Split('\n')[0]}" : "");
    }
}
