using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>
/// Batches are worked out beside another player's transaction, from what the last commit left, on a server whose database is a file,
/// as every real one is: never from what is not committed, never keeping what has changed since, and never writing over it.
/// </summary>
public sealed class ReadingBesideTransactionsTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velora-server-");
    private readonly TestServer game;
    private readonly string me;

    public ReadingBesideTransactionsTests()
    {
        game = new TestServer(EventCalendar.TwoParties, options => options with { DataFolder = folder.FullName });
        me = (string)game.User("user/status")["friend_search_code"]!;
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_status_is_answered_while_another_transaction_holds_the_world_and_a_ranking_shows_what_it_wrote_once_committed()
    {
        var first = Ranking();
        var climber = first.Last(row => row.Code != me).Code;
        var writer = game.Identity;
        game.Identity = Guid.NewGuid().ToString();
        var reader = game.Identity;
        game.User("user/status");
        game.Identity = writer;
        game.User("user/status");

        var (holding, release) = Hold(context =>
        {
            var theirs = context.Players.FindByFriendCode(climber)!;
            theirs.State<EventCalendar>().Events["masquerade"].Points = 100_000;
            theirs.State<Profile>().Nickname = "Climber";
        });
        game.Identity = reader;
        var status = Task.Run(() => game.User("user/status"));
        var answered = await Task.WhenAny(status, Task.Delay(Patience)) == status;
        var ranking = WhileHeld(Ranking);
        release.Set();
        await holding.WaitAsync(Patience);
        var during = (await ranking)[0];

        Assert.True(answered, "A status waited for another player's transaction.");
        Assert.Equal((climber, 100_000L), (during.Code, during.Points));
        // Made of what the reading saw, the climber's row must not be kept with the name from before the commit.
        Assert.Equal((climber, 100_000L, "Climber"), Ranking()[0]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_ranking_read_while_a_player_is_added_and_a_status_that_must_write_are_carried_out_as_transactions()
    {
        Ranking();
        var (holding, release) = Hold(context =>
        {
            var newcomer = context.Players.CreateResident("NEWC0M");
            var theirs = context with { Player = newcomer };
            theirs.State<Profile>().Nickname = "Newcomer";
            EventCalendar.Enter(theirs, "masquerade", 200_000, context.Time.Today, null);
        });
        var ranking = WhileHeld(Ranking);
        release.Set();
        await holding.WaitAsync(Patience);

        Assert.Equal(("NEWC0M", 200_000L, "Newcomer"), (await ranking)[0]);

        // A new device's first status makes its account; a status after a while recovers and saves the stamina that it shows.
        game.Identity = Guid.NewGuid().ToString();
        var code = (string)game.User("user/status")["friend_search_code"]!;
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 0);
        game.Clock.Advance(TimeSpan.FromHours(1));
        var recovered = (int)game.User("user/status")["stamina_point"]!;

        Assert.True(recovered > 0, "No stamina recovered in an hour.");
        Assert.Equal((code, recovered), ((string)game.User("user/status")["friend_search_code"]!, game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task A_walk_worked_out_while_another_transaction_changes_its_player_and_the_owner_of_the_card_it_borrows_loses_neither_change()
    {
        var owner = (string)game.User("minigame/top")["rental_friend"]!["friend_search_code"]!;
        var (gold, loans) = Stored(context => context.State<Wallet>().Gold, owner);

        var (holding, release) = Hold(context =>
        {
            context.State<Wallet>().Gold += 1000;
            context.Players.FindByFriendCode(owner)!.State<MinigameState>().RentaledGold += 7;
        });
        var walk = WhileHeld(() => game.User("minigame/exec", new { deck_no = 1, friend_search_code = owner, summary_flg = 0 }));
        release.Set();
        await holding.WaitAsync(Patience);
        var run = await walk;

        // Worked out from what the world held before the other transaction committed, the walk must not be written as it was then.
        var paid = gold + 1000 + (long)run["add_gold"]!;
        Assert.Equal(paid, (long)run["after_gold"]!);
        var (stored, lent) = Stored(context => context.State<Wallet>().Gold, owner);
        Assert.Equal((paid, loans.Count + 1, loans.Gold + 7 + 50), (stored, lent.Count, lent.Gold));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task Rankings_sent_at_once_from_one_device_are_each_answered_in_their_turn()
    {
        var expected = Ranking();

        var answered = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(Ranking))).WaitAsync(Patience);

        Assert.All(answered, rows => Assert.Equal(expected, rows));
        Assert.Equal(expected, Ranking());
        Assert.Empty(game.Errors);
    }

    /// <summary>Runs the work as the player who called last, in a transaction that holds the world until it is released.</summary>
    /// <summary>A page of players' pictures never waits for the world: a saved one is read beside another player's transaction.</summary>
    [Fact]
    public async Task A_saved_picture_is_served_while_another_transaction_holds_the_world()
    {
        var path = $"files/avatar/thumbnail/{me[^1]}/{me}_s.png";
        game.Server.WithPlayer(context => context.State<Closet>().SmallThumbnail = Convert.ToBase64String([0x89, 0x50, 0x4E, 0x47]));
        var (holding, release) = Hold(_ => { });

        var picture = Task.Run(() => game.Picture(path));
        var answered = await Task.WhenAny(picture, Task.Delay(TimeSpan.FromSeconds(5))) == picture;
        release.Set();
        await holding.WaitAsync(Patience);

        Assert.True(answered, "A picture waited for another player's transaction.");
        Assert.Equal(System.Net.HttpStatusCode.OK, (await picture).HttpStatus);
    }

    private (Task Holding, ManualResetEventSlim Release) Hold(Action<ActionContext> work)
    {
        var (held, release) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var holding = Task.Run(() => game.Server.WithPlayer(context =>
        {
            work(context);
            held.Set();
            release.Wait(Patience);
        }));
        Assert.True(held.Wait(Patience), "The transaction did not begin.");
        return (holding, release);
    }

    /// <summary>Sends what <paramref name="send"/> sends, and gives the server a moment to begin reading it.</summary>
    private Task<T> WhileHeld<T>(Func<T> send)
    {
        var received = game.Server.ReceivedEver;
        var sent = Task.Run(send);
        Assert.True(SpinWait.SpinUntil(() => game.Server.ReceivedEver > received, Patience), "The request was not received.");
        Thread.Sleep(100);
        return sent;
    }

    /// <summary>What the calling player has stored, and the loans of the card of the player of that code.</summary>
    private (long Mine, (int Count, long Gold) Loans) Stored(Func<ActionContext, long> mine, string code) => game.Server.WithPlayer(context =>
    {
        var loans = context.Players.FindByFriendCode(code)!.State<MinigameState>();
        return (mine(context), (loans.RentaledCount, loans.RentaledGold));
    });

    private List<(string Code, long Points, string Name)> Ranking() =>
    [
        .. game.User("event/ranking/list", new { event_cd = "masquerade", limit = 100 })["ranking_list"]!.AsArray()
            .Select(row => ((string)row!["friend_search_code"]!, (long)row["event_minigame_p"]!, (string)row["nickname"]!)),
    ];
}
