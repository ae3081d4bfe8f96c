using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>
/// The fault table of party requests that no screen sends but a broken or hostile client may: each is refused with the status that
/// says why, and the player holds exactly what they held before. Then requests sent twice and sent at once.
/// </summary>
public sealed class PartyHostileRequestTests
{
    private const string Ball = "midnight_ball";
    private const string Scenario = "moonlit_express";

    internal static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("a visit to an event of another kind", "3901", "party/user/mypage", new { event_cd = Scenario }) { Player = "party-new" },
        new("a visit to an event that does not exist", "3901", "party/user/mypage", new { event_cd = "nowhere" }) { Player = "party-new" },
        new("a visit before the party", "3901", "party/user/mypage", new { event_cd = Ball })
        {
            Player = "party-new",
            Arrange = context => EventCalendar.SetClock(context, Ball, EventClock.Before),
        },
        new("a visit after the party closed", "3901", "party/user/mypage", new { event_cd = Ball }) { Player = "party-closed" },
        new("a bonus check for an occasion that has none", "3914", "party/bonus/receive", Check(Ball, "story")),
        new("a bonus check that names no occasion", "3914", "party/bonus/receive", Check(Ball, "")),
        new("a bonus check after the party closed", "3901", "party/bonus/receive", Check(Ball, "mypage")) { Player = "party-closed" },
        new("a bonus check of an event of another kind", "3901", "party/bonus/receive", Check(Scenario, "mypage")),
        // A walk takes 20 party stamina.
        new("a walk without the party stamina for it", "3913", "party/minigame/exec", Walk(Ball))
        {
            Arrange = context => context.State<Wallet>().PartyStamina.Value = 19,
        },
        new("walks at once without the party stamina for one", "3913", "party/minigame/exec", Walk(Ball, summary: 1))
        {
            Arrange = context => context.State<Wallet>().PartyStamina.Value = 0,
        },
        new("a walk after the party ended", "3901", "party/minigame/exec", Walk(Ball)) { Player = "party-ended" },
        new("a walk in a party not joined", "3901", "party/minigame/exec", Walk(Ball)) { Player = "party-new" },
        new("a walk in an event of another kind", "3901", "party/minigame/exec", Walk(Scenario)),
        new("a walk with a deck that does not exist", "0101", "party/minigame/exec", Walk(Ball, deckNo: 9)),
        new("the walks of a party after it closed", "3901", "party/minigame/history", new { event_cd = Ball }) { Player = "party-closed" },
        new("more streamers than are held", "1203", "item/use", Use("party_streamer", 6)),
        new("more streamers than any player could hold", "1203", "item/use", Use("party_streamer", int.MaxValue)),
        new("a negative use of streamers", "0101", "item/use", Use("party_streamer", -3)),
        new("an item that does not exist", "1202", "item/use", Use("no_such_item", 1)),
        new("an item past its period", "1206", "item/use", Use("party_confetti", 1))
        {
            Arrange = context => context.State<Inventory>().Add("party_confetti", 1),
        },
        new("a horn blown in a fever", "1204", "item/use", Use("party_horn", 1)) { Player = "party-fever" },
        new("a streamer after the party ended", "1204", "item/use", Use("party_streamer", 1)) { Player = "party-ended" },
        new("a streamer in a party not joined", "1204", "item/use", Use("party_streamer", 1))
        {
            Player = "party-new",
            Arrange = context => context.State<Inventory>().Add("party_streamer", 1),
        },
        new("more keys than there are positions to open", "1204", "item/use", Use(PartyDeckState.KeyItemCd, 4)) { Player = "party-keys" },
        new("a party deck of another player's cards", "1801", "party/deck/fullsave", new
        {
            deck_list = new[] { new { deck_no = 1, card_list = new[] { new { card_cd = "card0601" } } } },
        }),
        new("a main party deck that does not exist", "0101", "party/deck/setmain", new { deck_no = 5 }),
        new("a party deck whose card names a locked position", "0101", "party/deck/fullsave", new
        {
            deck_list = new[]
            {
                new { deck_no = 1, card_list = new object[] { new { position = 1, card_cd = "card0403" }, new { position = 8, card_cd = "card0203" } } },
            },
        }),
        new("a party deck that names one position twice", "0101", "party/deck/fullsave", new
        {
            deck_list = new[]
            {
                new { deck_no = 1, card_list = new object[] { new { position = 1, card_cd = "card0403" }, new { position = 1, card_cd = "card0203" } } },
            },
        }),
        new("a party walk with a card borrowed again on the same day", "1112", "party/minigame/exec", Walk(Ball, friendCode: "BRAM77"))
        {
            Arrange = context => context.State<MinigameState>().RentedAt["BRAM77"] = context.Now - 60,
        },
    }.ToDictionary(row => row.Name);

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_party_request_that_no_screen_sends_is_refused_with_its_reason_and_the_player_keeps_what_they_had(string name)
    {
        var row = Cases[name];
        using var game = new TestServer(row.Player, options => options with { Arrange = row.Arrange });
        game.User("user/status");
        game.User("item/list");
        var before = Holdings.Of(game);

        Assert.Equal(row.Status, game.StatusOf(row.Action, row.Data));
        Assert.Equal(before, Holdings.Of(game));
    }

    /// <summary>A ranking asked for more rows than it has, or for none, lists what there is and no more.</summary>
    [Fact]
    public void A_ranking_asked_for_any_number_of_rows_lists_no_more_than_there_are()
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        int Rows(int limit) => game.User("party/ranking/list", new { event_cd = Ball, limit })["ranking_list"]!.AsArray().Count;

        var all = Rows(500);

        Assert.InRange(all, 101, 499);
        Assert.Equal([all, 0, 0], [Rows(1_000_000), Rows(0), Rows(-5)]);
    }

    /// <summary>Each request that grants, sent again under its key after its answer was lost, is answered as before and grants once.</summary>
    [Theory]
    [InlineData("party-new", "party/user/mypage", "visit")]
    [InlineData("party-joined", "party/bonus/receive", "check")]
    [InlineData("party-joined", "party/minigame/exec", "walk")]
    [InlineData("party-joined", "item/use", "streamer")]
    public void A_granting_request_sent_again_under_its_key_is_answered_as_before_and_grants_once(string player, string action, string what)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        if (what == "walk") game.User("party/minigame/top", new { event_cd = Ball });
        object data = what switch
        {
            "check" => Check(Ball, "mypage"),
            "walk" => Walk(Ball),
            "streamer" => Use("party_streamer", 2),
            _ => new { event_cd = Ball },
        };

        var first = game.SendKeyed($"{what}-1", (action, data));
        var held = Holdings.Of(game);
        var again = game.SendKeyed($"{what}-1", (action, data));

        Assert.Equal("200", first.Status);
        Assert.Equal(first.Data().ToJsonString(), again.Data().ToJsonString());
        Assert.Equal(held, Holdings.Of(game));
    }

    /// <summary>Uses of more streamers than are held, sent at once, spend them once: one is served and the other refused as short.</summary>
    [Fact]
    public async Task Two_uses_of_the_held_streamers_sent_at_once_spend_them_once()
    {
        using var game = new TestServer("party-joined");
        game.User("user/status");
        game.User("item/list");
        var points = Points(game);
        var envelopes = new[] { 5, 4 }.Select(count => game.Envelope(("item/use", Use("party_streamer", count)))).ToList();

        var answers = await Task.WhenAll(envelopes.Select(async envelope =>
        {
            using var response = await game.Http.PostAsync(game.Server.BaseUrl + "api/user", envelope);
            return new TestServer.Reply(response.StatusCode, [], await response.Content.ReadAsStringAsync()).Status;
        }));

        Assert.Equal(["1203", "200"], answers.Order(StringComparer.Ordinal));
        var spent = game.Server.WithPlayer(context => 5 - context.State<Inventory>().Count("party_streamer"));
        Assert.Equal(points + (spent * 30), Points(game));
    }

    private static object Check(string eventCd, string occasion) => new { event_cd = eventCd, action_type = occasion };

    private static object Walk(string eventCd, int deckNo = 1, int summary = 0, string friendCode = "") =>
        new { event_cd = eventCd, deck_no = deckNo, summary_flg = summary, friend_search_code = friendCode };

    private static object Use(string itemCd, int count) => new { item_cd = itemCd, item_count = count };

    private static int Points(TestServer game) => game.Server.WithPlayer(context => context.State<EventCalendar>().Events[Ball].Points);

    internal sealed record Case(string Name, string Status, string Action, object? Data)
    {
        public string Player { get; init; } = "party-joined";

        public Action<ActionContext>? Arrange { get; init; }
    }
}
