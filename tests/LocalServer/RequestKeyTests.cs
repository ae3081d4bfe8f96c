/*
 * Checks that a batch sent under a request key is carried out once for its device and that a
 * repeat gets the first answer's text. Each test reads a count from the server's state before and
 * after the sends, so a batch carried out twice shows as a second change. Changes supplies the
 * batches and Stops pairs them with each BatchMoment. Tests that restart the server run inside
 * WithDataFolder.
 */
namespace Velora.LocalServer.Tests;

public sealed class RequestKeyTests
{
    private const string Friend = "HOL11S";
    private const string Words = "See you at four.";

    /// <summary>
    /// Each time this batch is carried out it adds one message with these words to the friend's
    /// mailbox, and MessagesTo counts them.
    /// </summary>
    private static readonly (string, object?) Message = ("friendmessage/send", new { friend_search_code = Friend, message = Words });

    /// <summary>A sample, a batch that changes what the player holds, a batch sent between that ends an action's own guard, and what it changes.</summary>
    public static TheoryData<string, (string, object?), string?, Func<ActionContext, object>> Changes => new()
    {
        { "social", Message, null, context => MessagesTo(context) },
        { "veteran", ("commu/chara/limitbreak", new { chara_cd = "1" }), null, Lanterns },
        { "gacha-rich", ("gacha/exec", new { gacha_cd = "101", draw_type = "ten", price_type = "point" }), "gacha/list", Gems },
        { "errands", ("shop/buyitem", new { shop_item_cd = "SIC_LOVE_BOUQUET", buy_count = 1, buy_type = 2 }), "shop/getlimititem", Gold },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_keyed_batch_sent_again_is_answered_byte_for_byte_and_carried_out_once(
        string sample, (string, object?) call, string? between, Func<ActionContext, object> holdings)
    {
        using var game = new TestServer(sample);
        game.User("user/status");
        var before = game.Server.WithPlayer(holdings);

        var first = game.SendKeyed("a1", call);
        var once = game.Server.WithPlayer(holdings);
        // Moves the server's clock on, so that a time written into a newly made answer would show
        // in the text comparison below.
        game.Clock.Advance(TimeSpan.FromSeconds(40));
        // Without this listing the action's own guard could answer the repeat, and the test would
        // not show that the key does it.
        if (between is not null) game.User(between);
        var again = game.SendKeyed("a1", call);

        Assert.Equal("200", first.Status);
        Assert.Equal(first.Text, again.Text);
        Assert.NotEqual(before, once);
        Assert.Equal(once, game.Server.WithPlayer(holdings));
    }

    /// <summary>Each change of <see cref="Changes"/>, cut off by a stop at each moment between making it and answering it.</summary>
    public static TheoryData<string, (string, object?), Func<ActionContext, object>, BatchMoment> Stops()
    {
        var stops = new TheoryData<string, (string, object?), Func<ActionContext, object>, BatchMoment>();
        foreach (var row in Changes)
        {
            // Takes the moments from the enum itself, so a new BatchMoment is tested against each
            // change without an edit here.
            foreach (var moment in Enum.GetValues<BatchMoment>())
            {
                // A row comes back as untyped cells, so each is cast by its position in Changes.
                // Cell 2, the batch sent between, is left out because the stop test sends none.
                stops.Add((string)row[0], ((string, object?))row[1], (Func<ActionContext, object>)row[3], moment);
            }
        }

        return stops;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_server_stopped_between_a_change_and_its_answer_has_made_it_once_and_answers_the_repeat(
        string sample, (string Action, object?) call, Func<ActionContext, object> holdings, BatchMoment moment)
    {
        WithDataFolder(sample, game =>
        {
            game.User("user/status");
            var before = game.Server.WithPlayer(holdings);
            // The fault fires once, so the repeat after the restart gets through.
            game.Server.Faults.Add(call.Action, Fault.StopAt(moment), times: 1);
            Assert.ThrowsAny<HttpRequestException>(() => game.SendKeyed("a1", call));

            game.Restart();
            game.User("user/status");
            var atStop = game.Server.WithPlayer(holdings);
            var again = game.SendKeyed("a1", call);
            var once = game.Server.WithPlayer(holdings);
            // The first send never got an answer to compare with, so a third send is compared with
            // the second.
            var third = game.SendKeyed("a1", call);

            // Committed, the stopped batch has made the one change; before that, none.
            Assert.Equal(moment == BatchMoment.Committed ? once : before, atStop);
            Assert.NotEqual(before, once);
            Assert.Equal(("200", again.Text), (again.Status, third.Text));
            Assert.Equal(once, game.Server.WithPlayer(holdings));
        });
    }

    [Theory]
    [InlineData("b2")]
    [InlineData(null)]
    public void The_same_words_sent_again_as_a_new_exchange_or_with_no_key_are_posted_again(string? secondKey)
    {
        using var game = new TestServer("social");

        // With "b2" the two sends carry different keys, and with null neither carries one. Both
        // cases must end with two messages.
        game.SendKeyed(secondKey is null ? null : "a1", Message);
        game.SendKeyed(secondKey, Message);

        Assert.Equal(2, game.Server.WithPlayer(MessagesTo));
    }

    [Fact]
    public void A_key_given_again_to_another_batch_is_refused_and_keys_are_told_apart_by_device()
    {
        using var game = new TestServer("social");
        game.SendKeyed("a1", Message);

        // The key is the same but the message differs, so the batch is answered 0101 instead of
        // being given the kept answer.
        var other = game.SendKeyed("a1", ("friendmessage/send", new { friend_search_code = Friend, message = "Later, then." }));
        Assert.Equal(("0101", 1), (other.Status, game.Server.WithPlayer(MessagesTo)));

        // A new identity stands for another device, for which "a1" is unused. MessagesTo matches
        // the words and not the sender, so this post brings the count to 2.
        game.Identity = Guid.NewGuid().ToString();
        game.User("user/status");
        game.SendKeyed("a1", Message);
        Assert.Equal(2, game.Server.WithPlayer(MessagesTo));
    }

    [Fact]
    public void An_answer_is_forgotten_once_it_is_old_or_its_device_has_sent_enough_newer_ones()
    {
        using var game = new TestServer("social");
        // The bound is inclusive, so PerDevice + 1 keys are sent and the first, k0, is pushed out.
        // Were PerDevice 3, k0 to k3 would be sent.
        for (var key = 0; key <= KeptAnswers.PerDevice; key++)
        {
            game.SendKeyed($"k{key}", ("user/status", null));
        }

        game.SendKeyed("old", Message);
        // k0 was first used for a status batch. That it now posts a message, and is not refused as
        // a key given to another batch, shows it was forgotten.
        game.SendKeyed("k0", Message);
        Assert.Equal(2, game.Server.WithPlayer(MessagesTo));
        game.SendKeyed("old", Message);
        Assert.Equal(2, game.Server.WithPlayer(MessagesTo));

        // Moving on by exactly KeptFor is already enough for the answer to be dropped, so the next
        // send posts a third message.
        game.Clock.Advance(KeptAnswers.KeptFor);
        game.SendKeyed("old", Message);
        Assert.Equal(3, game.Server.WithPlayer(MessagesTo));
    }

    [Fact]
    public void An_answer_is_kept_with_what_it_changed_and_given_again_by_a_server_that_started_since() => WithDataFolder("social", game =>
    {
        var first = game.SendKeyed("a1", Message);
        game.Restart();
        var again = game.SendKeyed("a1", Message);

        Assert.Equal((first.Text, 1), (again.Text, game.Server.WithPlayer(MessagesTo)));
    });

    [Fact]
    public void Repeats_that_arrive_together_are_carried_out_once_and_all_get_the_same_answer()
    {
        using var game = new TestServer("social");
        game.User("user/status");

        // The degree is set to 8 because the default follows the number of processors. ToList
        // waits for all the replies before anything is checked.
        var replies = Enumerable.Range(0, 8).AsParallel().WithDegreeOfParallelism(8).Select(_ => game.SendKeyed("a1", Message)).ToList();

        Assert.Single(replies.Select(reply => reply.Text).Distinct());
        Assert.Equal(1, game.Server.WithPlayer(MessagesTo));
    }

    /// <summary>
    /// The last key has only letters and digits, so its length is what gets it refused. The others
    /// are empty or hold a space, a comma or an exclamation mark.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("two words")]
    [InlineData("a,b")]
    [InlineData("key!")]
    [InlineData("0123456789012345678901234567890123456789012345678901234567890123x")]
    public void A_key_that_is_not_one_short_word_is_refused(string key)
    {
        using var game = new TestServer("social");

        Assert.Equal("0101", game.SendKeyed(key, Message).Status);
        Assert.Equal(0, game.Server.WithPlayer(MessagesTo));
    }

    /// <summary>A server that keeps its database in a folder, so that a restart finds what was committed and nothing else.</summary>
    private static void WithDataFolder(string sample, Action<TestServer> test)
    {
        var folder = Directory.CreateTempSubdirectory("velora-server-");
        try
        {
            // Declared inside the try block, the server is disposed before the finally block
            // deletes the folder that holds its database.
            using var game = new TestServer(sample, options => options with { DataFolder = folder.FullName });
            test(game);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Looks in the friend's mailbox whoever the current player is, so the count also takes in
    /// messages from another device's player.
    /// </summary>
    private static int MessagesTo(ActionContext context) =>
        context.Players.FindByFriendCode(Friend)!.State<SocialState>().Mailbox.Count(message => message.Text == Words);

    private static object Lanterns(ActionContext context) => context.State<Inventory>().Count("limit_lantern");

    /// <summary>
    /// Adds both kinds of gems, so the draw shows whichever of them pays for it.
    /// </summary>
    private static object Gems(ActionContext context) => context.State<Wallet>().FreeGems + context.State<Wallet>().PurchasedGems;

    private static object Gold(ActionContext context) => context.State<Wallet>().Gold;
}
