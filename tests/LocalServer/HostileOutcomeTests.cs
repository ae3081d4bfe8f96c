using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>
/// The fault table's cases that a refusal alone does not show: what a client that plays against the rules, or is only unlucky, is
/// given after its request is taken. Nothing is given after its time or twice, nothing promised goes unpaid, a second device plays
/// as well as the first, a slow request is not called malformed, strangers cannot lock an owner out, and a damaged database is told
/// in a few lines and can be moved aside.
/// </summary>
public sealed class HostileOutcomeTests
{
    private const string Stardust = "stardust";

    internal static readonly Dictionary<string, Action> Cases = new (string Name, Action Play)[]
    {
        ("an early bonus asked once the collect event is being counted", () => NoEarlyBonusAfterTheEnd("festival-counting")),
        ("an early bonus asked once the collect event's results are out", () => NoEarlyBonusAfterTheEnd("festival-result")),
        ("an early deadline of an event moved for the player", EarlyDeadlineMovesWithThePeriod),
        ("the gold of a card's loans, told to its owner", LoanGoldIsPaidOnceAsItIsTold),
        ("a second device on a sample whose residents are the party's dancers", () => SecondDevicePlays("party-joined")),
        ("a second device on a sample whose residents follow the player", () => SecondDevicePlays("hoarder")),
        ("a body that comes too slowly", SlowBodyIsNotMalformed),
        ("wrong passwords from strangers' devices at an owner's account", StrangersCannotLockTheOwnerOut),
        ("wrong passwords from one device at many accounts", OneDeviceGuessingAtManyAccountsWaits),
        ("a database damaged all through", DamagedDatabaseIsToldShortAndMovedAside),
        ("a flood of unknown devices from one address", UnknownDevicesAreTurnedAwayBeyondAFew),
        ("unknown devices from one address that ask again at once", TurnedAwayDevicesAreAnsweredAtAPace),
    }.ToDictionary(row => row.Name, row => row.Play);

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_or_unlucky_client_is_given_only_what_is_due_and_told_what_is_so(string name) => Cases[name]();

    private static void NoEarlyBonusAfterTheEnd(string sample)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        var gems = Gems(game);

        var used = game.User("collect/item/use", new { event_cd = Stardust, item_count = 10 });
        var early = game.User("collect/bonus/earlylist", new { event_cd = Stardust })["early_bonus_list"]!.AsArray();

        Assert.Empty(used["collect_modal"]?["bonus_list"]?.AsArray() ?? []);
        Assert.Equal(gems, Gems(game));
        // The silver bonus came with the sample's own uses before the end; the gold one, never reached, is too late now.
        Assert.Equal(
            [(CollectBonuses.EarnedWaiting, 0L), (CollectBonuses.TooLate, 0L)],
            early.Select(row => ((int)row!["status"]!, (long)row["limit"]!)).Order());
    }

    /// <summary>The event set to its last half hour: the silver bonus's deadline, a day after the content's start, falls with it.</summary>
    private static void EarlyDeadlineMovesWithThePeriod()
    {
        using var game = new TestServer("collect-normal", options => options with
        {
            Arrange = context => EventCalendar.SetClock(context, Stardust, EventClock.Ending),
        });

        var early = game.User("collect/bonus/earlylist", new { event_cd = Stardust })["early_bonus_list"]!.AsArray();

        Assert.All(early, row => Assert.InRange((long)row!["limit"]!, 0, EventPeriod.EndingLeft));
    }

    private static void LoanGoldIsPaidOnceAsItIsTold()
    {
        using var game = new TestServer("veteran");
        var owner = game.Identity;
        var code = (string)game.User("user/status")["friend_search_code"]!;
        var (toldBefore, gold) = (game.User("minigame/top")["rentaled_bonus"]!, Gold(game));
        game.Identity = Guid.NewGuid().ToString();
        game.User("minigame/exec", new { deck_no = 1, friend_search_code = code, summary_flg = 0 });
        game.Identity = owner;

        var told = game.User("minigame/top")["rentaled_bonus"]!;
        var paid = Gold(game) - gold;
        var again = game.User("minigame/top")["rentaled_bonus"]!;

        Assert.Equal((2, 100L), ((int)toldBefore["rentaled_count"]!, (long)toldBefore["get_gold"]!));
        Assert.Equal((1, 50L), ((int)told["rentaled_count"]!, (long)told["get_gold"]!));
        Assert.Equal(50, paid);
        Assert.Equal((0, 0L), ((int)again["rentaled_count"]!, (long)again["get_gold"]!));
        Assert.Equal(50, Gold(game) - gold);
    }

    private static void SecondDevicePlays(string sample)
    {
        using var game = new TestServer(sample);
        game.User("user/gamestart");
        var first = (string)game.User("user/status")["friend_search_code"]!;
        game.Identity = Guid.NewGuid().ToString();

        game.User("user/gamestart");

        Assert.NotEqual(first, (string)game.User("user/status")["friend_search_code"]!);
        Assert.Empty(game.Errors);
    }

    /// <summary>The headers and a piece of the body, and then nothing, as from a client whose body the server could not take in time.</summary>
    private static void SlowBodyIsNotMalformed()
    {
        using var game = new TestServer();
        var body = game.Envelope(("user/status", null)).ReadAsStringAsync().Result;
        var uri = new Uri(game.Server.BaseUrl);
        using var client = new TcpClient { ReceiveTimeout = 30_000 };
        client.Connect(uri.Host, uri.Port);
        using var stream = client.GetStream();
        var head = $"POST /api/user HTTP/1.1\r\nHost: {uri.Authority}\r\nContent-Type: application/json\r\n" +
            $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body[..10]}";
        stream.Write(Encoding.UTF8.GetBytes(head));

        using var reader = new StreamReader(stream);
        var answer = reader.ReadToEnd();

        var status = (string?)JsonNode.Parse(answer[answer.IndexOf("\r\n\r\n", StringComparison.Ordinal)..].Trim())?["header"]?["status"];
        Assert.Equal("0003", status);
    }

    private static void StrangersCannotLockTheOwnerOut()
    {
        using var game = new TestServer();
        var id = SetPassword(game, "right");
        var owner = game.Identity;
        for (var stranger = 0; stranger < 10; stranger++)
        {
            game.Identity = Guid.NewGuid().ToString();
            for (var guess = 0; guess < PasswordGuesses.FreeGuesses; guess++)
            {
                game.Clock.Advance(PasswordGuesses.AccountLongestWait);
                Confirm(game, id, $"wrong{stranger}.{guess}");
            }
        }

        game.Identity = owner;
        var turnedAway = Confirm(game, id, "right");
        game.Clock.Advance(PasswordGuesses.AccountLongestWait);
        var moved = Confirm(game, id, "right");

        Assert.Matches("Wait [0-9]+ seconds and try again", (string)turnedAway["message"]!);
        Assert.Equal(1, (int)moved["flg"]!);
    }

    private static void OneDeviceGuessingAtManyAccountsWaits()
    {
        using var game = new TestServer();
        var ids = Enumerable.Range(0, PasswordGuesses.FreeGuesses + 1).Select(_ =>
        {
            game.Identity = Guid.NewGuid().ToString();
            return SetPassword(game, "right");
        }).ToList();
        game.Identity = Guid.NewGuid().ToString();

        var answers = ids.Select(id => (string)Confirm(game, id, "wrong")["message"]!).ToList();

        Assert.All(answers[..^1], message => Assert.DoesNotContain("Wait", message));
        Assert.Contains("Wait a second and try again", answers[^1]);
    }

    /// <summary>
    /// A file spoilt past its first page, which SQLite finds damaged, is moved aside and kept, and the next start makes a new one; a
    /// report of a hundred findings, as SQLite gives for a file spoilt all through, is told in one line.
    /// </summary>
    private static void DamagedDatabaseIsToldShortAndMovedAside()
    {
        var folder = Directory.CreateTempSubdirectory("velora-damaged-");
        try
        {
            var file = Path.Combine(folder.FullName, "server.db");
            ServerOptions InFolder(ServerOptions options) => options with { DataFolder = folder.FullName };
            using (var game = new TestServer("veteran", InFolder))
            {
                game.User("user/savename", new { name = "Marlowe" });
            }

            var bytes = File.ReadAllBytes(file);
            for (var index = 4096; index < bytes.Length; index += 61) bytes[index] ^= 0xA5;
            File.WriteAllBytes(file, bytes);
            var found = Assert.Throws<DamagedDatabaseException>(() => new TestServer("veteran", InFolder));
            var report = string.Join('\n', Enumerable.Range(1, 100).Select(cell => $"Tree 4 page 4 cell {cell}: Offset {cell * 7} out of range 245..4096"));
            var spread = new DamagedDatabaseException(file, report);

            var aside = DamagedDatabaseException.MoveAside(found.File);
            using var again = new TestServer("veteran", InFolder);

            Assert.All([found.Message, spread.Message], message =>
            {
                Assert.DoesNotContain('\n', message);
                Assert.InRange(message.Length, 0, file.Length + 200);
                Assert.Contains(file, message);
                Assert.Contains("Move it aside", message);
            });
            Assert.Contains("and 99 more", spread.Message);
            Assert.Contains("cell 100", spread.Report);
            Assert.Equal($"{file}.damaged-1", aside);
            Assert.Equal(bytes, File.ReadAllBytes(aside));
            Assert.NotEqual("Marlowe", (string?)again.User("user/status")["nickname"]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Beyond the few accounts that an address may make at once, a device is told the server is busy, and nothing is written.</summary>
    private static void UnknownDevicesAreTurnedAwayBeyondAFew()
    {
        using var game = new TestServer();
        var first = game.Identity;
        game.User("user/status");
        var statuses = Enumerable.Range(0, AccountCreations.AtOnce - 1 + 4).Select(_ =>
        {
            game.Identity = Guid.NewGuid().ToString();
            return game.StatusOf("user/status");
        }).ToList();
        var made = Accounts();
        game.Clock.Advance(AccountCreations.Refill);
        game.Identity = Guid.NewGuid().ToString();
        var afterAWhile = game.StatusOf("user/status");

        Assert.Equal([.. Enumerable.Repeat("200", AccountCreations.AtOnce - 1), "0003", "0003", "0003", "0003"], statuses);
        Assert.Equal("200", afterAWhile);
        Assert.Equal(made + 1, Accounts());

        int Accounts()
        {
            game.Identity = first;
            game.User("user/status");
            return game.Server.WithPlayer(context => context.Players.Everyone().Count);
        }
    }

    /// <summary>
    /// Devices turned away all at once are answered one after another, at the pace of refusals, so that those that ask again the
    /// moment they are answered cannot keep the server's cores busy; a player who has an account is not kept waiting among them.
    /// </summary>
    private static void TurnedAwayDevicesAreAnsweredAtAPace()
    {
        using var game = new TestServer();
        var known = game.Identity;
        game.User("user/status");
        for (var made = 1; made < AccountCreations.AtOnce; made++)
        {
            game.Identity = Guid.NewGuid().ToString();
            game.User("user/status");
        }

        const int AtOnce = 8;
        var strangers = Enumerable.Range(0, AtOnce).Select(_ =>
        {
            game.Identity = Guid.NewGuid().ToString();
            return game.Envelope(("user/status", null));
        }).ToList();
        game.Identity = known;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var refused = strangers.Select(envelope => Task.Run(() => game.Post("api/user", envelope).Status)).ToList();
        var player = game.StatusOf("user/status");
        Task.WaitAll(refused);

        Assert.Equal("200", player);
        Assert.All(refused, status => Assert.Equal("0003", status.Result));
        var spacing = TimeSpan.FromSeconds(1.0 / AccountCreations.RefusalsASecond);
        Assert.True(clock.Elapsed >= spacing * (AtOnce - 1) * 0.9, $"{AtOnce} refusals at once were all answered in {clock.Elapsed}.");
    }

    private static long Gems(TestServer game) => game.Server.WithPlayer(context => context.State<Wallet>().Gems());

    private static long Gold(TestServer game) => game.Server.WithPlayer(context => context.State<Wallet>().Gold);

    private static string SetPassword(TestServer game, string password)
    {
        var id = (string)game.User("takeover/reserve")["take_over_id"]!;
        game.User("takeover/save", new { take_over_id = id, password, password_confirm = password });
        return id;
    }

    private static JsonNode Confirm(TestServer game, string id, string password) =>
        game.User("takeover/confirm", new { take_over_id = id, password });
}
