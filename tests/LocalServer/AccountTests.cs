/*
 * Drives the server's account endpoints through TestServer: transfer passwords and the limit on
 * guessing them, a tutorial present paid once, and a draw held until the player decides. Each test
 * starts its own server, and game.Identity picks the player that later requests speak for, so
 * tests with several players switch it between calls. Two tests leave password guesses running in
 * the background while the foreground polls user/status as another player. Waits are passed by
 * advancing game.Clock, whereas Stopwatch measures real time.
 */
using System.Diagnostics;

namespace Velora.LocalServer.Tests;

public sealed class AccountTests
{
    [Fact]
    public void A_transfer_password_is_checked_and_only_the_first_brings_a_present()
    {
        using var game = new TestServer();
        // A password is saved against a reserved id, so the reservation has to come first.
        var id = (string)game.User("takeover/reserve")["take_over_id"]!;
        (int Flg, int? Presents) Save(string password, string again)
        {
            // Presents is null when the answer has no present_list, which keeps a refused save (0,
            // null) apart from a good save that pays nothing (1, 0).
            var answer = game.User("takeover/save", new { take_over_id = id, password, password_confirm = again });
            return ((int)answer["flg"]!, answer["present_list"]?.AsArray().Count);
        }

        // No password has been saved yet, and a blank guess must not match that state.
        Assert.Equal(0, (int)game.User("takeover/confirm", new { take_over_id = id, password = "" })["flg"]!);
        // Both entries agree, so the refusal is for the nine-character password itself; the next
        // line has the opposite case, two entries that differ.
        Assert.Equal((0, null), Save("ninechars", "ninechars"));
        Assert.Equal((0, null), Save("abcd", "abce"));
        Assert.Equal((1, 1), Save("first", "first"));
        Assert.Equal((1, 0), Save("second", "second"));
        // "second" has replaced "first" by now, so the old password no longer moves the account.
        Assert.Equal(0, (int)game.User("takeover/exec", new { take_over_id = id, password = "first" })["flg"]!);
    }

    /// <summary>
    /// The calls of a batch take effect in order, so a confirm is judged by the password saved just
    /// before it: "first" passes after the first save and fails after the second, which gives 1, 1,
    /// 1, 0, 1.
    /// </summary>
    [Fact]
    public void A_password_changed_within_a_batch_is_checked_against_the_new_one()
    {
        using var game = new TestServer();
        var id = (string)game.User("takeover/reserve")["take_over_id"]!;
        object Save(string password) => new { take_over_id = id, password, password_confirm = password };
        object Guess(string password) => new { take_over_id = id, password };

        var reply = game.Send(
            "user",
            ("takeover/save", Save("first")),
            ("takeover/confirm", Guess("first")),
            ("takeover/save", Save("second")),
            ("takeover/confirm", Guess("first")),
            ("takeover/confirm", Guess("second")));

        Assert.Equal([1, 1, 1, 0, 1], Enumerable.Range(0, 5).Select(index => (int)reply.Data(index)["flg"]!));
        // Asked again in a request of its own, to show that the batch's last password was kept.
        Assert.Equal(1, (int)game.User("takeover/confirm", Guess("second"))["flg"]!);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("guesses")]
    public async Task Other_players_are_served_while_a_batch_of_wrong_passwords_is_checked(string? requestKey)
    {
        // One at each account, and no more than the device's free guesses, so that every one is hashed.
        const int Accounts = PasswordGuesses.FreeGuesses, Guesses = Accounts;
        using var game = new TestServer();
        var ids = Enumerable.Range(0, Accounts).Select(_ =>
        {
            // A new identity for each reservation gives as many separate accounts as there are
            // guesses.
            game.Identity = Guid.NewGuid().ToString();
            var id = (string)game.User("takeover/reserve")["take_over_id"]!;
            game.User("takeover/save", new { take_over_id = id, password = "right", password_confirm = "right" });
            return id;
        }).ToList();
        // Guesses equals Accounts, so guess % Accounts sends guess 0 to account 0, guess 1 to
        // account 1 and so on, with no account guessed at twice.
        var guesses = game.Envelope([.. Enumerable.Range(0, Guesses).Select(guess => ("takeover/confirm", (object?)new
        {
            take_over_id = ids[guess % Accounts],
            password = $"wrong{guess}",
        }))]);
        game.Identity = Guid.NewGuid().ToString();
        game.User("user/status");

        var guessing = Stopwatch.StartNew();
        var checking = Task.Run(() => game.PostKeyed(requestKey, guesses));
        // Counting starts only once the server has recorded the batch. Statuses answered before it
        // arrived would raise the count without showing anything about the lock.
        SpinWait.SpinUntil(() => game.Server.Received.Count(batch => batch.Calls.Count == Guesses) == 1);
        var served = 0;
        while (!checking.IsCompleted)
        {
            game.User("user/status");
            served++;
        }

        var checkedGuesses = await checking;
        guessing.Stop();
        // A guess answered with "Wait" was turned away unhashed. If any were, the batch would be
        // lighter than meant and the count below would prove less.
        Assert.All(Enumerable.Range(0, Guesses), index => Assert.DoesNotContain("Wait", (string)checkedGuesses.Data(index)["message"]!));
        // Hashed inside the world lock, the first status waits for the whole batch and is the only one served; counting rather than
        // timing the statuses keeps a busy machine's pauses from deciding the test.
        Assert.True(served >= 3, $"Only {served} statuses were served in the {guessing.Elapsed} that the guesses took.");
    }

    [Trait("Category", "Timing")]
    [Fact]
    public async Task Guesses_raced_at_one_account_are_checked_a_few_at_most_and_then_each_failure_makes_the_next_guess_wait_longer()
    {
        const int Guesses = 64;
        using var game = new TestServer();
        var id = (string)game.User("takeover/reserve")["take_over_id"]!;
        game.User("takeover/save", new { take_over_id = id, password = "right", password_confirm = "right" });
        // Sorts an answer into three outcomes: flg 1 is "right", a failure whose message contains
        // "Wait" was not checked, and other failures were checked and found wrong.
        string Guess(string password)
        {
            var answer = game.User("takeover/confirm", new { take_over_id = id, password });
            return (int)answer["flg"]! == 1 ? "right" : ((string)answer["message"]!).Contains("Wait", StringComparison.Ordinal) ? "wait" : "wrong";
        }

        var envelopes = Enumerable.Range(0, Guesses)
            .Select(guess => game.Envelope(("takeover/confirm", new { take_over_id = id, password = $"wrong{guess}" })))
            .ToList();
        // Kept so that the test can return to the guessing player after polling as another one.
        var guesser = game.Identity;
        game.Identity = Guid.NewGuid().ToString();
        game.User("user/status");

        // Sent without blocking a thread each, as from many devices, so that the test's own threads do not starve the server's.
        var racing = Task.WhenAll(envelopes.Select(async envelope =>
        {
            using var response = await game.Http.PostAsync(game.Server.BaseUrl + "api/user", envelope);
            return new TestServer.Reply(response.StatusCode, [], await response.Content.ReadAsStringAsync()).Data();
        }));
        var served = 0;
        var slowest = TimeSpan.Zero;
        // The body runs at least once even if the race is already over, so served is at least 1
        // and the Max over as many statuses below has something to work on.
        do
        {
            slowest = Max(slowest, Timed(() => game.User("user/status")));
            served++;
        }
        while (!racing.IsCompleted);

        // An answer without a message becomes null and is counted neither as checked nor as
        // waiting, so the equality below fails on it too.
        var raced = (await racing).Select(answer => ((string?)answer["message"])?.Contains("Wait", StringComparison.Ordinal)).ToList();
        var isChecked = raced.Count(isWait => isWait == false);
        Assert.InRange(isChecked, 1, PasswordGuesses.FreeGuesses);
        Assert.Equal(Guesses - isChecked, raced.Count(isWait => isWait == true));
        // Unlimited, the raced hashes took every core, and another player's status the better part of a second. A busy machine's own
        // pauses are measured as the slowest of as many statuses with nothing racing, and only what the race adds to them counts.
        var slowestAlone = Enumerable.Range(0, served).Select(_ => Timed(() => game.User("user/status"))).Max();
        // The floor of 400 ms applies on a quick machine: 50 ms alone gives 400, while 200 ms
        // alone gives 600.
        var limit = Max(TimeSpan.FromMilliseconds(400), slowestAlone * 3);
        Assert.True(slowest < limit, $"Another player's status took {slowest} while the guesses raced, and {slowestAlone} alone.");
        game.Identity = guesser;

        // The race may have left some free guesses, so they are used up here until the server asks
        // for a wait.
        while (Guess("wrong again") == "wrong")
        {
        }

        // Even the right password is turned away during a wait, so the answer gives nothing away.
        Assert.Equal("wait", Guess("right"));
        game.Clock.Advance(PasswordGuesses.FirstWait);
        // One wait buys one checked guess. Its failure starts a longer wait: a further FirstWait
        // is not enough, but two together are.
        Assert.Equal("wrong", Guess("wrong once more"));
        game.Clock.Advance(PasswordGuesses.FirstWait);
        Assert.Equal("wait", Guess("right"));
        game.Clock.Advance(PasswordGuesses.FirstWait);
        Assert.Equal("right", Guess("right"));
        // "wrong" rather than "wait" shows that the right password cleared the earlier failures.
        Assert.Equal("wrong", Guess("wrong after all"));
    }

    [Fact]
    public void A_guide_gives_its_present_once()
    {
        using var game = new TestServer();
        var guide = new { key_name = "avatarMissionFlg" };

        var present = Assert.Single(game.User("tutorial/savefirstuse", guide)["present_list"]!.AsArray())!;

        // The present raises a balance from 100 to 150; the repeat below still answers with a
        // list, but an empty one.
        Assert.Equal((100, 150), ((int)present["before"]!, (int)present["after"]!));
        Assert.Empty(game.User("tutorial/savefirstuse", guide)["present_list"]!.AsArray());
        Assert.NotEqual("200", game.StatusOf("tutorial/savefirstuse", new { key_name = "noSuchFlg" }));
    }

    /// <summary>
    /// Expiry changes only period_flg: both samples report ten presents, and both can still be
    /// decided.
    /// </summary>
    [Theory]
    [InlineData("held-draw", 1)]
    [InlineData("held-draw-expired", 0)]
    public void A_held_draw_is_reported_until_it_is_decided(string sample, int periodFlg)
    {
        using var game = new TestServer(sample);
        var held = game.User("user/gamestart")["hold_gacha_result"]!;
        Assert.Equal((periodFlg, 10), ((int)held["period_flg"]!, held["present_list"]!.AsArray().Count));

        game.User("gacha/decide", new { gacha_cd = (string)held["gacha_cd"]! });

        // The result object stays in the answer after the decision, so its list is what tells that
        // nothing is held.
        Assert.Empty(game.User("user/gamestart")["hold_gacha_result"]!["present_list"]!.AsArray());
        Assert.Contains("card0204", game.User("card/list").ToJsonString());
    }

    private static TimeSpan Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed;
    }

    private static TimeSpan Max(TimeSpan left, TimeSpan right) => left > right ? left : right;
}
