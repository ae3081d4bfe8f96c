/*
 * Runs one table of requests through two theories, one for a request sent again and one for two
 * sent at once. Names feeds each row's name to the theories, Find turns it back into the row,
 * Start brings a fresh server to the point just before the request, and Request builds the data to
 * send. SendKeyed sends it under a chosen key, and Holdings.Of takes the picture of the player
 * that is compared before and after. A new row in the table is covered by both theories.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>
/// Each event request that changes what a player holds or where they stand, sent again and sent twice at once. Under the same key, as
/// a client whose answer was lost sends it, the very answer comes back and nothing changes; under a new key, as another device sends
/// it, what is granted once is not granted again; and two sent at once leave the player as the two sent one after the other do.
/// </summary>
public sealed class EventRepeatTests
{
    private const string Moonlit = "moonlit_express";
    private const string Ball = "midnight_ball";

    /// <param name="IsOnce">What the request grants or chooses it does once; a request that spends may be made again.</param>
    internal sealed record Row(string Player, string Action, object Data, bool IsOnce)
    {
        /// <summary>What the game has asked for before the request, such as the mini game's top before a walk.</summary>
        public (string Action, object Data)? Before { get; init; }

        /// <summary>
        /// Handed to the server's options when the game is made, so it belongs to the starting
        /// state and not to the request under test.
        /// </summary>
        public Action<ActionContext>? Arrange { get; init; }

        /// <summary>
        /// This is the row's key as well as its label: Find expects exactly one match, so two rows
        /// with the same action and player would make it throw. Such a pair needs another sample
        /// player.
        /// </summary>
        public string Name => $"{Action} as {Player}";
    }

    internal static readonly IReadOnlyList<Row> Rows =
    [
        new("event-new", "event/user/entry", new { event_cd = Moonlit }, IsOnce: true),
        new("festival", "event/chara/change", new { event_cd = Moonlit, event_route_cd = "moonlit_kestrel" }, IsOnce: true),
        new("festival", "event/story/completeticket", new { event_cd = Moonlit, ticket_cd = "ml3_1_1" }, IsOnce: true),
        new("event-fork", "event/story/completemission", new { event_cd = Moonlit, mission_cd = "ml3_fork", route_type = "a" }, IsOnce: true),
        new("festival", "event/bonus/receive", new { event_cd = Moonlit, scene_type = "mypage" }, IsOnce: true),
        new("event-epilogue", "shop/buyitem", new { shop_item_cd = "SIC_MOONLIT_EPILOGUE_7", buy_count = 1, buy_type = 1 }, IsOnce: true),
        new("festival", "event/minigame/exec", new { event_cd = Moonlit, deck_no = 1, friend_search_code = "", summary_flg = 0 }, IsOnce: false),
        new("event-mission", "item/use", new { item_cd = "festival_ribbon", item_count = 1 }, IsOnce: false),
        new("rookie-second", "rookie/user/entry", new { event_cd = "second_journey" }, IsOnce: true),
        new("rookie-second", "rookie/story/completeticket", new { event_cd = "first_journey", ticket_cd = "journey_1_1" }, IsOnce: true),
        new("rookie-second", "rookie/bonus/receive", new { event_cd = "first_journey", scene_type = "mypage" }, IsOnce: true),
        new("rookie-second", "rookie/minigame/exec", new { event_cd = "first_journey", deck_no = 1, friend_search_code = "", summary_flg = 0 },
            IsOnce: false),
        new("rookie-second", "item/use", new { item_cd = "rookie_ribbon", item_count = 1 }, IsOnce: false)
        {
            // Three ribbons leave enough for the test at once, where each of the two requests may
            // use one.
            Arrange = context => Rewards.GrantItem(context, "rookie_ribbon", 3),
        },
        new("collect-new", "collect/user/entry", new { event_cd = "stardust" }, IsOnce: true),
        new("collect-normal", "collect/touch/select", new { event_cd = "stardust", route_cd = "stardust_b" }, IsOnce: true),
        new("collect-vote", "collect/mypage/select", new { event_cd = "night_ballot", collect_vote_chara_cd = "ballot_3" }, IsOnce: true),
        new("collect-contribute", "collect/mypage/select", new { event_cd = "winter_fund", collect_vote_chara_cd = "999" }, IsOnce: true),
        new("collect-normal", "collect/item/use", new { event_cd = "stardust", item_count = 10 }, IsOnce: false),
        new("collect-touch", "collect/item/use", new { event_cd = "signal_box", item_count = 3 }, IsOnce: false),
        new("collect-voter", "collect/item/use", new { event_cd = "night_ballot", item_count = 10, collect_vote_chara_cd = "ballot_9" }, IsOnce: false),
        new("collect-touch", "item/use", new { item_cd = "keepsake_bell", item_count = 1 }, IsOnce: false),
        new("party-new", "party/user/mypage", new { event_cd = Ball }, IsOnce: true),
        new("party-joined", "party/bonus/receive", new { event_cd = Ball, action_type = "mypage" }, IsOnce: true),
        new("party-joined", "party/minigame/exec", new { event_cd = Ball, deck_no = 1, summary_flg = 0 }, IsOnce: false)
        {
            // The walk is sent only after the mini game's top has been asked for, and Start does
            // this before any picture of the player is taken.
            Before = ("party/minigame/top", new { event_cd = Ball }),
        },
        new("party-joined", "item/use", new { item_cd = "party_streamer", item_count = 2 }, IsOnce: false),
        new("party-keys", "item/use", new { item_cd = PartyDeckState.KeyItemCd, item_count = 1 }, IsOnce: false),
        new("party-joined", "party/deck/fullsave", new
        {
            deck_list = new[] { new { deck_no = 2, card_list = new[] { new { card_cd = "card0203" }, new { card_cd = "card0403" } } } },
        }, IsOnce: true),
        new("party-joined", "party/deck/setmain", new { deck_no = 2 }, IsOnce: true),
        new("party-joined", "party/deck/savename", new { deck_no = 2, name = "Tea dance" }, IsOnce: true),
    ];

    public static TheoryData<string> Names => [.. Rows.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_request_sent_again_answers_as_it_did_and_grants_nothing_twice(string name)
    {
        var row = Find(name);
        using var game = Start(row);

        var first = game.SendKeyed("first", Request(row));
        // The picture is taken after the first request, not before it, so what that request
        // rightly grants or spends is not counted as a change.
        var after = Holdings.Of(game);
        var resent = game.SendKeyed("first", Request(row));

        Assert.Equal("200", first.Status);
        Assert.Equal(first.Text, resent.Text);
        Assert.Equal(after, Holdings.Of(game));
        // A request that spends may rightly spend again under a new key, so the check from another
        // device is left to the rows that act once.
        if (!row.IsOnce) return;

        var fromElsewhere = game.SendKeyed("second", Request(row));
        // The repeat must succeed and not be refused, yet leave the player's holdings as they
        // were.
        Assert.Equal("200", fromElsewhere.Status);
        Assert.Equal(after, Holdings.Of(game));
    }

    /// <summary>Two devices that send the same request at once are served one after the other.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_request_sent_from_two_devices_at_once_leaves_what_the_two_in_turn_leave(string name)
    {
        var row = Find(name);
        using var game = Start(row);
        // A second server with the same start gives the expected outcome, so the table needs no
        // figures for what two requests should leave, whether the second spends again, grants
        // nothing or is refused.
        using var inTurn = Start(row);
        string[] statuses = [inTurn.SendKeyed("first", Request(row)).Status, inTurn.SendKeyed("second", Request(row)).Status];

        // Task.Run puts each send on the thread pool, so the two may overlap. The keys differ, so
        // neither is answered as a replay of the other.
        var replies = await Task.WhenAll(Task.Run(() => game.SendKeyed("first", Request(row))), Task.Run(() => game.SendKeyed("second", Request(row))));

        // Either request may be served first, so the statuses are sorted and compared as a set of
        // two, not key by key.
        Assert.Equal(statuses.Order(StringComparer.Ordinal), replies.Select(reply => reply.Status).Order(StringComparer.Ordinal));
        Assert.Equal(Holdings.Of(inTurn), Holdings.Of(game));
    }

    private static Row Find(string name) => Rows.Single(row => row.Name == name);

    /// <summary>
    /// The status and item list are asked for first, so anything these requests settle is done
    /// before the test measures. The row's own preceding request comes last. Each caller disposes
    /// of the server it gets.
    /// </summary>
    private static TestServer Start(Row row)
    {
        var game = new TestServer(row.Player, options => options with { Arrange = row.Arrange });
        game.User("user/status");
        game.User("item/list");
        // The pattern matches only when Before is set; for a null it fails and no request is sent.
        if (row.Before is var (action, data)) game.User(action, data);
        return game;
    }

    /// <summary>
    /// Every call serialises the row's data into a new JSON tree, so requests sent at once, or to
    /// two servers, share no node.
    /// </summary>
    private static (string, object?) Request(Row row) => (row.Action, JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(row.Data)));
}
