/*
 * Plays one player's dealings with the others in the social sample: follows, blocks, likes,
 * messages, lookups by code and rankings. A test sends a request as the player, checks its status,
 * and then often reads the other side's state through Passenger, since a tie or message has to be
 * right for both players. Time matters to likes, lookups and messages, so tests move game.Clock
 * instead of waiting. The mailbox's rule for what it drops is also tested directly on SocialState.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no follow, block or
    /// clock change carries over to another.
    /// </summary>
    private readonly TestServer game = new("social");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_follow_is_kept_by_both_players_and_counted_for_the_player()
    {
        var before = (int)game.User("user/status")["follow_count"]!;

        Assert.Equal("200", game.StatusOf("friend/follow", Friends("CALLA5")));

        Assert.Equal(before + 1, (int)game.User("user/status")["follow_count"]!);
        Assert.Contains("CALLA5", Codes(game.User("friend/follow/list")["friend_list"]));
        Assert.Contains(game.User("user/status")["friend_search_code"]!.ToString(), FollowersOf("CALLA5"));
        // In these tests user_status_type is 1 when another player's code is looked up and 0 when
        // the player looks up their own.
        var stranger = game.User("friend/status", new { friend_search_code = "CALLA5", user_status_type = 1 });
        // The follow goes one way: the player follows CALLA5, who does not follow back.
        Assert.Equal((1, 0), ((int)stranger["follow_flg"]!, (int)stranger["follower_flg"]!));
    }

    /// <summary>Codes, known or not, followed or not, are looked up a few at a time; the follow itself was one of them.</summary>
    [Fact]
    public void Codes_are_looked_up_only_a_few_at_a_time_a_followed_one_too()
    {
        string Look(string code) => game.StatusOf("friend/status", new { friend_search_code = code, user_status_type = 1 });
        game.User("friend/follow", Friends("CALLA5"));

        // The follow above already used one lookup, so the last of these is one too many. Were
        // AtOnce 5, four would get 0321 and the fifth 0003. ToList makes the calls happen here,
        // before the clock moves.
        var strangers = Enumerable.Range(0, CodeLookups.AtOnce).Select(index => Look(index % 2 == 0 ? "NOBODY" : "ROOK6T")).ToList();

        Assert.All(strangers[..^1], status => Assert.Equal("0321", status));
        Assert.Equal(("0003", "0003"), (strangers[^1], Look("CALLA5")));
        // One Refill gives back enough for a single lookup, and the followed code is then
        // answered.
        game.Clock.Advance(CodeLookups.Refill);
        Assert.Equal("200", Look("CALLA5"));
    }

    /// <summary>A stranger's code tells when its owner last played only to the hour; the player's own profile keeps the second.</summary>
    [Fact]
    public void A_profile_looked_up_by_code_tells_the_last_login_only_to_the_hour()
    {
        var me = game.User("user/status")["friend_search_code"]!.ToString();
        // Moves the login off the whole hour so that there is something to round away. The check
        // below that the remainder is not zero keeps the comparison from passing by chance.
        game.Server.WithPlayer(context => context.Players.FindByFriendCode("CALLA5")!.State<Profile>().LastLoginAt += 1234);
        var stranger = (long)game.User("friend/status", new { friend_search_code = "CALLA5", user_status_type = 1 })["last_login"]!;
        var kept = game.Server.WithPlayer(context => context.Players.FindByFriendCode("CALLA5")!.State<Profile>().LastLoginAt);
        var own = (long)game.User("friend/status", new { friend_search_code = me, user_status_type = 0 })["last_login"]!;

        // The expected value is the stored time less its remainder within the hour. It is read
        // after the lookup, which shows that only the answer is rounded and not the profile.
        Assert.Equal(kept - (kept % ServerTime.Hour), stranger);
        Assert.NotEqual(0, kept % ServerTime.Hour);
        Assert.Equal(game.Server.WithPlayer(context => context.State<Profile>().LastLoginAt), own);
    }

    /// <summary>
    /// SAFF1Y appears twice because its status depends on the sample: 0327 in social and 0326 in
    /// social-full.
    /// </summary>
    [Theory]
    [InlineData("social", "LINN4E", "0329")]
    [InlineData("social", "ROOK6T", "0321")]
    [InlineData("social", "TAMS0N", "0321")]
    [InlineData("social", "NOBODY", "0321")]
    [InlineData("social", "SAFF1Y", "0327")]
    [InlineData("social-full", "SAFF1Y", "0326")]
    public void A_follow_that_is_refused_changes_nobody(string sample, string code, string status)
    {
        using var server = new TestServer(sample);
        var follows = Codes(server.User("friend/follow/list")["friend_list"]);

        // CALLA5 comes first in the request and in the social sample can be followed alone. One
        // refused code must therefore stop the whole request and not just its own follow.
        Assert.Equal(status, server.StatusOf("friend/follow", Friends("CALLA5", code)));

        Assert.Equal(follows, Codes(server.User("friend/follow/list")["friend_list"]));
    }

    [Fact]
    public void Every_player_suggested_can_be_followed()
    {
        // Asks twelve times and gathers the answers, since one list may not show every player who
        // can be suggested. The set drops doubles, so that no player is followed twice below.
        var suggested = Enumerable.Range(0, 12).SelectMany(_ => Codes(game.User("friend/recommend/list")["friend_list"])).ToHashSet();

        Assert.DoesNotContain("SAFF1Y", suggested);
        // Assert.All passes on an empty set, so this makes sure that somebody was suggested.
        Assert.NotEmpty(suggested);
        Assert.All(suggested, code => Assert.Equal("200", game.StatusOf("friend/follow", Friends(code))));
    }

    [Fact]
    public void Removing_a_follower_takes_the_player_out_of_their_follows_and_only_ties_that_exist_can_be_undone()
    {
        var me = game.User("user/status")["friend_search_code"]!.ToString();
        Assert.Equal("200", game.StatusOf("friend/delete", Friends("BRAM77")));

        // Read from BRAM77's own follows, because the tie has to go on their side as well as from
        // the player's list of followers.
        Assert.DoesNotContain(me, Passenger(game, "BRAM77", context => context.State<SocialState>().Follows.Select(tie => tie.Code)));
        Assert.Equal("0115", game.StatusOf("friend/delete", Friends("BRAM77")));
        // Here friend/delete removes a follower and friend/cancel the player's own follow. CALLA5
        // is not followed yet, so there is nothing to cancel.
        Assert.Equal("0115", game.StatusOf("friend/cancel", Friends("CALLA5")));
    }

    [Fact]
    public void A_block_ends_both_follows_and_hides_each_from_the_other_until_it_is_lifted()
    {
        Assert.Equal("200", game.StatusOf("blacklist/add", Friends("HOL11S")));

        Assert.DoesNotContain("HOL11S", Codes(game.User("friend/follow/list")["friend_list"]));
        Assert.DoesNotContain("HOL11S", Codes(game.User("friend/follower/list")["friend_list"]));
        Assert.Equal("0301", game.StatusOf("blacklist/add", Friends("HOL11S")));
        Assert.Equal("200", game.StatusOf("blacklist/add", Friends("FEN2W4")));
        // Three blocks stand at this point: LINN4E from the sample, then HOL11S and FEN2W4. A
        // fourth player is refused with 0303.
        Assert.Equal("0303", game.StatusOf("blacklist/add", Friends("ISO1DE")));
        Assert.Equal("0301", game.StatusOf("friend/like/send", Friends("HOL11S")));
        Assert.Equal("200", game.StatusOf("blacklist/delete", Friends("LINN4E")));
        Assert.Equal("0302", game.StatusOf("blacklist/delete", Friends("LINN4E")));
        // LINN4E has been lifted, so the two blocks made here remain, in the order they were made.
        Assert.Equal(["HOL11S", "FEN2W4"], Codes(game.User("blacklist/list")["black_list"]));
    }

    [Fact]
    public void Each_player_is_liked_once_a_server_day_and_each_like_pays_its_gold_once()
    {
        var gold = (long)game.User("user/status")["gold"]!;

        var sent = game.User("friend/like/send", Friends("FEN2W4", "HOL11S", "ISO1DE"));

        // Three codes are sent and two of them pay, so a code that earns nothing does not stop the
        // others in its request.
        Assert.Equal(2 * SocialState.GoldPerLike, (int)sent["get_gold"]!);
        Assert.Equal(gold + 2 * SocialState.GoldPerLike, (long)game.User("user/status")["gold"]!);
        // Both players were in the first request, and with nobody new among them the whole request
        // is refused.
        Assert.Equal("0324", game.StatusOf("friend/like/send", Friends("HOL11S", "ISO1DE")));
        Assert.Equal("200", game.StatusOf("friend/like/send", Friends("BRAM77", "CALLA5")));
        // DOV8R2 has not been liked in this test, so it is the day's allowance that is used up,
        // and not the one like per player.
        Assert.Equal("0325", game.StatusOf("friend/like/send", Friends("DOV8R2")));

        // A full day on, the count and each player's flag are back at zero, and HOL11S can be
        // liked again.
        game.Clock.Advance(TimeSpan.FromDays(1));

        var list = game.User("friend/like/list");
        Assert.Equal(0, (int)list["daily_send_like_count"]!);
        Assert.All(list["send_like_user_list"]!.AsArray(), row => Assert.Equal(0, (int)row!["send_like_flg"]!));
        Assert.Equal("200", game.StatusOf("friend/like/send", Friends("HOL11S")));
    }

    [Fact]
    public void A_message_reaches_both_mailboxes_only_between_mutual_followers_and_is_deleted_from_one()
    {
        Assert.Equal("0328", game.StatusOf("friendmessage/send", new { friend_search_code = "ISO1DE", message = "Hello" }));
        // The message_id given here is what friendmessage/delete takes as user_social_id.
        var id = (long)game.User("friendmessage/send", new { friend_search_code = "HOL11S", message = "See you at four." })["message_id"]!;

        var theirs = Passenger(game, "HOL11S", context => context.State<SocialState>().Mailbox.Select(message => message.Text));
        Assert.Contains("See you at four.", theirs);
        var all = game.User("friendmessage/list", new { message_key = 1 })["message_list"]!.AsArray();
        Assert.Equal([1, 0, 1, 2], all.Select(message => (int)message!["sender_type"]!));

        Assert.Equal("200", game.StatusOf("friendmessage/delete", new { message_list = new[] { new { user_social_id = id } } }));
        // The player's copy is already gone, so deleting it again is refused, while the copy in
        // HOL11S's mailbox stays.
        Assert.Equal("0106", game.StatusOf("friendmessage/delete", new { message_list = new[] { new { user_social_id = id } } }));
        Assert.Contains("See you at four.", Passenger(game, "HOL11S", context => context.State<SocialState>().Mailbox.Select(m => m.Text)));
    }

    [Fact]
    public void A_flood_of_messages_is_held_to_a_minutes_worth_and_a_mailbox_to_its_newest()
    {
        // Moves on a minute before each minute's worth, the first included, so that none of these
        // sends is refused. With a mailbox of 100 and 10 a minute, 110 sends would fill 11 minutes
        // and the next would be over. That needs the mailbox size to be a multiple of the minute's
        // worth. ToList sends them all before the one that must be refused.
        var sends = Enumerable.Range(0, SocialState.MailboxSize + SocialState.MaxMessagesPerMinute).Select(index =>
        {
            if (index % SocialState.MaxMessagesPerMinute == 0) game.Clock.Advance(TimeSpan.FromMinutes(1));
            return game.StatusOf("friendmessage/send", new { friend_search_code = "HOL11S", message = $"Note {index}" });
        }).ToList();
        var refused = game.StatusOf("friendmessage/send", new { friend_search_code = "HOL11S", message = "One too many" });

        Assert.All(sends, status => Assert.Equal("200", status));
        Assert.Equal("0321", refused);
        var theirs = Passenger(game, "HOL11S", context => context.State<SocialState>().Mailbox.Select(message => message.Text));
        Assert.Equal(SocialState.MailboxSize, theirs.Count);
        Assert.Contains($"Note {sends.Count - 1}", theirs);
        Assert.DoesNotContain("One too many", theirs);
        // The sender keeps a copy of each message too, so their own mailbox is held to the same
        // size.
        var listed = game.User("friendmessage/list", new { message_key = 1 })["message_list"]!.AsArray();
        Assert.Equal(SocialState.MailboxSize, listed.Count);
    }

    [Trait("Category", "Timing")]
    [Fact]
    public async Task Another_player_is_served_as_fast_while_one_mailbox_is_flooded()
    {
        const int Flood = 2_000;
        // The envelopes are made while the sender's identity is set and before the flood starts.
        // The flood then goes out as the sender while this thread plays another player, and making
        // the envelopes does not slow it.
        game.User("user/status");
        var floods = Enumerable.Range(0, Flood)
            .Select(index => game.Envelope(("friendmessage/send", new { friend_search_code = "HOL11S", message = $"Flood {index}" })))
            .ToList();
        var sender = game.Identity;
        game.Identity = Guid.NewGuid().ToString();
        game.User("user/status");

        var flooding = Task.Run(() => floods.Select((envelope, index) =>
        {
            // Without the clock moving on, the minute's limit would refuse most of the flood, and
            // refused messages would not load the mailbox.
            if (index % SocialState.MaxMessagesPerMinute == 0) game.Clock.Advance(TimeSpan.FromMinutes(1));
            return game.Post("api/user", envelope).Status;
        }).ToList());
        var served = new List<TimeSpan>();
        while (!flooding.IsCompleted)
        {
            var one = Stopwatch.StartNew();
            game.User("user/status");
            served.Add(one.Elapsed);
        }

        Assert.All(await flooding, status => Assert.Equal("200", status));
        var alone = new List<TimeSpan>();
        // Takes as many measurements as during the flood, so the two middles rest on equally many
        // statuses.
        while (alone.Count < served.Count)
        {
            var one = Stopwatch.StartNew();
            game.User("user/status");
            alone.Add(one.Elapsed);
        }

        // The middle rather than the slowest, so that a busy machine's pauses do not decide the test; unbounded, the mailbox's every
        // save grew with it and held the world that long. A machine too busy to serve a status in 20 ms alone is held to three times
        // its own middle, measured over as many statuses once the flood has stopped.
        var (middle, middleAlone) = (served.Order().ElementAt(served.Count / 2), alone.Order().ElementAt(alone.Count / 2));
        // If a status takes 5 ms alone, three times that is 15 ms and the limit stays at 20 ms. At
        // 10 ms alone it rises to 30 ms.
        var limit = TimeSpan.FromTicks(Math.Max(TimeSpan.FromMilliseconds(20).Ticks, middleAlone.Ticks * 3));
        Assert.True(middle < limit, $"Half the statuses took over {middle} beside the flood, and {middleAlone} alone.");
        game.Identity = sender;
        game.User("user/status");
        Assert.Equal(SocialState.MailboxSize, Passenger(game, "HOL11S", context => context.State<SocialState>().Mailbox.Select(m => m.Text)).Count);
    }

    /// <summary>
    /// Fills a mailbox in which only messages 50, 60 and 70 are read, then keeps three more. Each
    /// newcomer pushes out the oldest read message: 101 removes 50, 102 removes 60 and 103 removes
    /// 70. Message 1 is older than all of these but unread, so it stays. The numbers carry on from
    /// 101, so the test counts on a MailboxSize of 100.
    /// </summary>
    [Fact]
    public void A_full_mailbox_lets_the_oldest_read_messages_go_before_any_unread_one()
    {
        var mailbox = new SocialState();
        for (var at = 1; at <= SocialState.MailboxSize; at++)
        {
            mailbox.Keep(new() { UserSocialId = at, Code = "A", Text = $"{at}", SendDate = at, ReadFlg = at is 50 or 60 or 70 });
        }

        mailbox.Keep(new() { UserSocialId = 101, Code = "A", Text = "101", SendDate = 101 });
        mailbox.Keep(new() { UserSocialId = 102, Code = "A", Text = "102", SendDate = 102, IsSent = true });
        mailbox.Keep(new() { UserSocialId = 103, Code = "A", Text = "103", SendDate = 103 });

        Assert.Equal(SocialState.MailboxSize, mailbox.Mailbox.Count);
        // Only the messages that could go or have just come are compared, in mailbox order, which
        // keeps the expected list short.
        string[] watched = ["1", "50", "60", "70", "101", "102", "103"];
        Assert.Equal(["1", "101", "102", "103"], mailbox.Mailbox.Select(message => message.Text).Where(watched.Contains));
    }

    [Fact]
    public void Rankings_count_from_one_with_ties_by_code_and_the_player_is_placed_only_where_ranked()
    {
        using var newcomer = new TestServer();
        var rankings = newcomer.User("ranking/list")["ranking_list"]!.AsArray();
        var charm = rankings.Single(ranking => (int)ranking!["ranking_category"]! == 0)!;

        var total = charm["history"]!.AsArray().Select(row => ((int)row!["rank"]!, (long)row["point"]!, (string)row["friend_search_code"]!))
            .ToList();
        // Ranks run 1, 2, 3 with no gap and no shared place, even where points are equal.
        Assert.Equal(Enumerable.Range(1, total.Count), total.Select(row => row.Item1));
        // Sorts the rows again by points downwards and then by code, compared character by
        // character, and expects the order the server gave.
        Assert.Equal(total.OrderByDescending(row => row.Item2).ThenBy(row => row.Item3, StringComparer.Ordinal), total);
        var me = newcomer.User("user/status")["friend_search_code"]!.ToString();
        var places = newcomer.User("friend/status", new { friend_search_code = me, user_status_type = 0 })["ranking_data"]!.AsArray();
        // The newcomer has no weekly place, so their profile must leave the weekly period out.
        Assert.DoesNotContain(places, place => (string)place!["period_type"]! == "Weekly");
    }

    [Fact]
    public void Another_players_outfit_and_story_answer_for_their_code()
    {
        var mine = game.User("story/status")["chara_list"]!.ToJsonString();

        Assert.NotEqual(mine, game.User("story/status", new { friend_search_code = "HOL11S" })["chara_list"]!.ToJsonString());
        Assert.Equal("0321", game.StatusOf("avatar/list", new { friend_search_code = "ROOK6T" }));
    }

    private static object Friends(params string[] codes) => new { friend_list = codes.Select(code => new { friend_search_code = code }) };

    private static List<string> Codes(JsonNode? list) => [.. list!.AsArray().Select(row => (string)row!["friend_search_code"]!)];

    /// <summary>
    /// Reads the followers from the other player's state, so a follow is checked where it was
    /// written and not through the player's own lists.
    /// </summary>
    private IEnumerable<string> FollowersOf(string code) =>
        Passenger(game, code, context => context.State<SocialState>().Followers.Select(tie => tie.Code));

    /// <summary>
    /// Runs the read on a copy of the context whose Player is the one with this code, so State
    /// gives that player's data. The code must exist in the sample. ToList is called inside
    /// WithPlayer because the callers pass lazy queries, which would otherwise run after the call
    /// had ended.
    /// </summary>
    private static List<string> Passenger(TestServer server, string code, Func<ActionContext, IEnumerable<string>> read) =>
        server.Server.WithPlayer(context => read(context with { Player = context.Players.FindByFriendCode(code)! }).ToList());
}
