using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velora.LocalServer;

namespace Velora.Playtest;

/// <summary>
/// Measures the local server against many players over HTTP. A world of each size is filled with residents, each in the scenario,
/// party and collect events with points; each ranking and a status are timed alone; then 200 clients, each on an account of its own,
/// play status, a ranking and a walk for a while, alone, beside one client flooding rankings over 16 connections, and beside 64
/// unknown devices. Each line gives p50 and p99, their ratio to the same request alone, requests a second and errors, and the
/// verdict of the ratios that the server is held to.
/// </summary>
internal sealed class ServerBench(TextWriter output)
{
    private const string Secret = "0123456789abcdef";
    private const string Vector = "fedcba9876543210";
    private const string Scenario = "moonlit_express";
    private const string Party = "midnight_ball";
    private const string Collect = "stardust";
    private const int TimedAlone = 40;
    private const int Players = 200;
    private const int Flooders = 16;
    private const int Strangers = 64;
    private const int FillBatch = 500;

    /// <summary>The mini game's top and a walk, as the game sends them: a walk sent again before the top is only answered again.</summary>
    private const string Walk = "minigame/top+minigame/exec";

    /// <summary>A player's pace: the pause between one request of theirs and the next.</summary>
    private static readonly TimeSpan Pace = TimeSpan.FromSeconds(1);

    private static readonly (string Name, string Action, object? Data)[] Alone =
    [
        ("status", "user/status", null),
        ("event ranking", "event/ranking/list", new { event_cd = Scenario, limit = 100 }),
        ("party ranking", "party/ranking/list", new { event_cd = Party, limit = 100 }),
        ("collect ranking", "collect/ranking/list", new { event_cd = Collect, limit = 100 }),
        ("general ranking", "ranking/list", null),
        ("walk", Walk, null),
    ];

    /// <summary>What this program sets for the game's runtime and the server, run alone, does not have.</summary>
    private static readonly string[] GamesRuntime =
        ["System.GC.Gen0MaxBudget", "System.Runtime.TieredPGO", "System.Runtime.TieredCompilation.CallCountThreshold"];

    private readonly List<string> failures = [];

    /// <summary>
    /// Runs this command again in a process of its own with the runtime as the server has it when it runs alone, and gives its exit
    /// code; null where this process already has it. This program has the game's collector, whose young collections of 4 MB suit one
    /// player's frames: made by 200 players and their server, they stopped every thread of the process dozens of times a second and,
    /// with the older collections they bring, for a tenth of the time or more, which was the bench's own stall and not the server's.
    /// </summary>
    public static int? InProcessOfItsOwn()
    {
        if (GamesRuntime.All(name => AppContext.GetData(name) is null)) return null;

        var program = typeof(ServerBench).Assembly.Location;
        var settings = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(program, ".runtimeconfig.json")))!;
        var properties = settings["runtimeOptions"]!["configProperties"]!.AsObject();
        foreach (var name in GamesRuntime) properties.Remove(name);

        var own = Path.Combine(Path.GetTempPath(), $"velora-server-bench-{Environment.ProcessId}.runtimeconfig.json");
        File.WriteAllText(own, settings.ToJsonString());
        try
        {
            var host = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet"));
            var start = new ProcessStartInfo(File.Exists(host) ? host : "dotnet") { UseShellExecute = false };
            foreach (var argument in (string[])["exec", "--runtimeconfig", own, program, .. Environment.GetCommandLineArgs()[1..]])
            {
                start.ArgumentList.Add(argument);
            }

            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            File.Delete(own);
        }
    }

    /// <returns>Whether every ratio held.</returns>
    public bool Run(int small, int large, TimeSpan load)
    {
        output.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}");
        var young = AppContext.GetData(GamesRuntime[0]) is { } budget ? $"every {budget} bytes" : "as the runtime sets them";
        output.WriteLine($"young collections {young}, {Environment.ProcessorCount} cores");
        var alone = new Dictionary<int, Dictionary<string, Timing>>();
        foreach (var size in new[] { small, large })
        {
            using var world = new BenchWorld(size);
            alone[size] = Alone.ToDictionary(request => request.Name, request => TimeAlone(world, request.Action, request.Data));
            foreach (var (name, timing) in alone[size]) output.WriteLine($"{size} players, {name} alone: {timing}");

            if (size != large) continue;

            var plain = Crowd(world, load, flood: false, strangers: false);
            var flooded = Crowd(world, load, flood: true, strangers: false);
            var strange = Crowd(world, load, flood: false, strangers: true);
            Judge(alone, small, large, plain, flooded, strange);
        }

        output.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
        failures.ForEach(failure => output.WriteLine($"FAILED: {failure}"));
        output.WriteLine(failures.Count == 0 ? "every ratio held" : $"{failures.Count} ratios did not hold");
        return failures.Count == 0;
    }

    private static Timing TimeAlone(BenchWorld world, string action, object? data)
    {
        var client = world.Probe;
        for (var warm = 0; warm < 2; warm++) client.Send(action, data);

        var times = new List<double>();
        var errors = 0;
        for (var round = 0; round < TimedAlone; round++)
        {
            var (ok, ms) = client.Send(action, data);
            times.Add(ms);
            if (!ok) errors++;
        }

        return Timing.Of(times, errors, TimeSpan.Zero);
    }

    /// <summary>The 200 players for the time given, with the flooding client or the unknown devices beside them.</summary>
    private Dictionary<string, Timing> Crowd(BenchWorld world, TimeSpan load, bool flood, bool strangers)
    {
        var label = flood ? "200 players beside a client flooding rankings on 16 connections"
            : strangers ? "200 players beside 64 unknown devices" : "200 players";
        var clients = world.Players(Players);
        var times = new ConcurrentDictionary<string, ConcurrentBag<double>>();
        var errors = new ConcurrentDictionary<string, int>();
        using var stop = new CancellationTokenSource();
        using var warmed = new CountdownEvent(clients.Count);
        using var go = new ManualResetEventSlim();

        void Note(string name, (bool Ok, double Ms) sent)
        {
            times.GetOrAdd(name, _ => []).Add(sent.Ms);
            if (!sent.Ok) errors.AddOrUpdate(name, 1, (_, count) => count + 1);
        }

        var threads = new List<Thread>();
        foreach (var (client, index) in clients.Select((client, index) => (client, index)))
        {
            threads.Add(Loop(() =>
            {
                // Spread the first requests over the pace, as players who did not all start at once. Each player's first round opens
                // their documents and rows for the first time, as the requests timed alone were first sent twice untimed: of 200 players
                // looping for a minute, such first rounds are the slowest 5 %, and would be all that a p99 measured.
                Thread.Sleep(Pace * index / Players);
                client.Send("user/status", null);
                client.Send("event/ranking/list", new { event_cd = Scenario, limit = 100 });
                client.Send(Walk, null);
                warmed.Signal();
                go.Wait();
                Thread.Sleep(Pace * index / Players);
                while (!stop.IsCancellationRequested)
                {
                    Note("status", client.Send("user/status", null));
                    Thread.Sleep(Pace);
                    Note("event ranking", client.Send("event/ranking/list", new { event_cd = Scenario, limit = 100 }));
                    Thread.Sleep(Pace);
                    Note("walk", client.Send(Walk, null));
                    Thread.Sleep(Pace);
                }
            }));
        }

        if (flood)
        {
            var flooder = world.Flooder;
            for (var connection = 0; connection < Flooders; connection++)
            {
                var own = flooder.OnConnectionOfItsOwn();
                threads.Add(Loop(() =>
                {
                    go.Wait();
                    while (!stop.IsCancellationRequested) Note("flood", own.Send("event/ranking/list", new { event_cd = Scenario, limit = 100 }));
                }));
            }
        }

        if (strangers)
        {
            for (var device = 0; device < Strangers; device++)
            {
                var stranger = world.Stranger();
                threads.Add(Loop(() =>
                {
                    go.Wait();
                    while (!stop.IsCancellationRequested)
                    {
                        stranger.Identity = Guid.NewGuid().ToString();
                        Note("unknown device", stranger.Send("user/status", null, expectBusy: true));
                    }
                }));
            }
        }

        warmed.Wait();
        var collections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        var paused = GC.GetTotalPauseDuration();
        var clock = Stopwatch.StartNew();
        stop.CancelAfter(load);
        go.Set();
        threads.ForEach(thread => thread.Join());
        var elapsed = clock.Elapsed;
        var timings = times.ToDictionary(pair => pair.Key, pair => Timing.Of([.. pair.Value], errors.GetValueOrDefault(pair.Key), elapsed));
        var total = timings.Values.Sum(timing => timing.Count) / elapsed.TotalSeconds;
        output.WriteLine($"{label}, {elapsed.TotalSeconds:0} s, {total:0.0} requests a second in all:");

        // Server and clients share the process, so that the pauses of its collector stop both: a p99 that they explain is the bench's.
        var collected = string.Join('/', Enumerable.Range(0, 3).Select(generation => GC.CollectionCount(generation) - collections[generation]));
        output.WriteLine($"    collections of generations 0/1/2: {collected}, paused {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms in all");
        foreach (var (name, timing) in timings.OrderBy(pair => pair.Key, StringComparer.Ordinal)) output.WriteLine($"    {name}: {timing}");
        return timings;
    }

    private static Thread Loop(Action body)
    {
        var thread = new Thread(() => body()) { IsBackground = true };
        thread.Start();
        return thread;
    }

    private void Judge(
        Dictionary<int, Dictionary<string, Timing>> alone,
        int small,
        int large,
        Dictionary<string, Timing> plain,
        Dictionary<string, Timing> flooded,
        Dictionary<string, Timing> strange)
    {
        var status = alone[large]["status"];
        foreach (var ranking in Alone.Select(request => request.Name).Where(name => name.EndsWith("ranking", StringComparison.Ordinal)))
        {
            Ratio($"{ranking} at {large} players against {small}", alone[large][ranking].P50, alone[small][ranking].P50, 3);
            Ratio($"{ranking} at {large} players against a status", alone[large][ranking].P50, status.P50, 5);
        }

        Ratio("status p99 beside the flooding client against without", flooded["status"].P99, plain["status"].P99, 3);
        Ratio("status p99 beside the unknown devices against without", strange["status"].P99, plain["status"].P99, 3);
        foreach (var (name, timing) in plain)
        {
            if (timing.Errors > 0) failures.Add($"{name}: {timing.Errors} errors among the 200 players");
            Ratio($"{name} p99 among the 200 players against alone", timing.P99, alone[large][name].P99, 10);
        }
    }

    private void Ratio(string what, double measured, double against, double most)
    {
        var ratio = measured / Math.Max(against, 0.001);
        output.WriteLine($"{what}: {measured:0.0} ms / {against:0.0} ms = {ratio:0.00}x (at most {most}x)");
        if (ratio > most) failures.Add(what);
    }

    /// <summary>Times and how they spread.</summary>
    private sealed record Timing(int Count, double P50, double P99, int Errors, double PerSecond)
    {
        public static Timing Of(List<double> times, int errors, TimeSpan elapsed)
        {
            times.Sort();
            double At(double share) => times.Count == 0 ? 0 : times[Math.Min(times.Count - 1, (int)(share * times.Count))];
            return new(times.Count, At(0.5), At(0.99), errors, elapsed == TimeSpan.Zero ? 0 : times.Count / elapsed.TotalSeconds);
        }

        public override string ToString() =>
            $"p50 {P50:0.0} ms, p99 {P99:0.0} ms, {Count} requests{(PerSecond > 0 ? $", {PerSecond:0.0} a second" : "")}, {Errors} errors";
    }

    /// <summary>A server in a folder of its own, filled with residents in every event, and its clients.</summary>
    private sealed class BenchWorld : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-bench-");
        private readonly GameServer server;

        public BenchWorld(int size)
        {
            server = GameServer.Start(new ServerOptions
            {
                Secret = Secret,
                DataFolder = folder.FullName,
                SamplePlayer = "festival",
                OnError = error => Console.Error.WriteLine(error),
                Arrange = context => context.State<Wallet>().Stamina.Value = 100_000,
            });
            Probe = new Client(server.BaseUrl);
            server.SignUp(Probe.Identity);
            var filling = Stopwatch.StartNew();
            for (var from = 0; from < size; from += FillBatch)
            {
                server.AddResidents(
                    Enumerable.Range(from, Math.Min(FillBatch, size - from)).Select(index => $"BN{index:000000}"),
                    context => LayDown(context, int.Parse(context.Player.FriendCode[2..])));
            }

            Console.Error.WriteLine($"{size} residents laid down in {filling.Elapsed.TotalSeconds:0.0} s");
            Flooder = new Client(server.BaseUrl);
            server.SignUp(Flooder.Identity);
        }

        public Client Probe { get; }

        public Client Flooder { get; }

        /// <summary>Players on accounts of their own, made before the clock starts.</summary>
        public List<Client> Players(int count)
        {
            var clients = Enumerable.Range(0, count).Select(_ => new Client(server.BaseUrl)).ToList();
            clients.ForEach(client => server.SignUp(client.Identity));
            return clients;
        }

        public Client Stranger() => new(server.BaseUrl);

        public void Dispose()
        {
            server.Dispose();
            folder.Delete(recursive: true);
        }

        private static void LayDown(ActionContext context, int index)
        {
            var profile = context.State<Profile>();
            (profile.Nickname, profile.CharaCd, profile.TutorialId, profile.MinigamePoints) =
                ($"Bench {index}", $"{(index % 12) + 1}", Profile.TutorialDone, (index * 37) % 5000);
            var leader = CardRow.All(context.Content)[index % 40];
            context.State<CardAlbum>().Cards.Add(new CardAlbum.Card { CardCd = leader.CardCd, OpenedAt = context.Now, Parameter = leader.Parameter });
            context.State<DeckState>().Find(1).Cards = [leader.CardCd];
            context.State<PartyDeckState>().Find(1).Cards = [leader.CardCd];
            EventCalendar.Enter(context, Scenario, 10 + ((index * 7919) % 90_000), context.Time.Today, null);
            EventCalendar.Enter(context, Party, 10 + ((index * 104_729) % 50_000), context.Time.Today, null);
            EventCalendar.Enter(context, Collect, 0, context.Time.Today, null).PointsSpent = 10 + ((index * 31) % 3000);
        }
    }

    /// <summary>A device: its identity, and a connection of its own.</summary>
    private sealed class Client(string baseUrl)
    {
        private const int HeadBytes = 2048;

        private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 });

        public string Identity { get; set; } = Guid.NewGuid().ToString();

        /// <summary>The same account on another connection.</summary>
        public Client OnConnectionOfItsOwn() => new(baseUrl) { Identity = Identity };

        /// <param name="expectBusy">The refusal of a busy server counts as an answer, not an error.</param>
        public (bool Ok, double Ms) Send(string action, object? data, bool expectBusy = false)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                using var response = http.PostAsync(baseUrl + "api/user", Envelope(action, data)).GetAwaiter().GetResult();
                var status = StatusOf(response.Content.ReadAsStream());
                return (status == "200" || (expectBusy && status == "0003"), clock.Elapsed.TotalMilliseconds);
            }
            catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or System.Text.Json.JsonException)
            {
                return (false, clock.Elapsed.TotalMilliseconds);
            }
        }

        /// <summary>
        /// The status in the answer's header, which comes before its rows: read alone from the answer's first bytes, the rest passed
        /// over unkept, since a client that kept or parsed every answer whole, some of them larger than the collector keeps among the
        /// young, would take a share of the cores and the collections from the server that it measures.
        /// </summary>
        private static string? StatusOf(Stream answer)
        {
            var head = new byte[HeadBytes];
            var filled = 0;
            while (filled < head.Length && answer.Read(head, filled, head.Length - filled) is var read and > 0) filled += read;
            answer.CopyTo(Stream.Null);
            var reader = new Utf8JsonReader(head.AsSpan(0, filled), isFinalBlock: filled < head.Length, state: default);
            var inHeader = false;
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName) continue;

                if (reader.CurrentDepth == 1)
                {
                    inHeader = reader.ValueTextEquals("header");
                    if (!inHeader) reader.TrySkip();
                }
                else if (inHeader && reader.CurrentDepth == 2 && reader.ValueTextEquals("status"))
                {
                    return reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                }
            }

            return null;
        }

        private HttpContent Envelope(string action, object? data)
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(Secret);
            var iv = Encoding.UTF8.GetBytes(Vector);
            return JsonContent.Create(new
            {
                header = new { uuid = aes.EncryptCbc(Encoding.UTF8.GetBytes(Identity), iv), request_encrypt_type = 2, iv, dri = 1 },
                requests = action == Walk
                    ? new object[]
                    {
                        new { action = "minigame/top", data = new { } },
                        new { action = "minigame/exec", data = new { deck_no = 1, friend_search_code = "", summary_flg = 0 } },
                    }
                    : [new { action, data = data ?? new { } }],
            });
        }
    }
}
