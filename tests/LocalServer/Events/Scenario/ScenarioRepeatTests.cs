using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>
/// Each action that changes a player's standing in a scenario event, sent again: under the same key, as a client whose answer was
/// lost sends it, the very answer comes back; under a new key, as another device would send it, nothing is granted twice.
/// </summary>
public sealed class ScenarioRepeatTests
{
    private const string Moonlit = "moonlit_express";

    public static TheoryData<string, string, string, string> Actions => new()
    {
        { "event-new", "event/user/entry", """{ "event_cd": "moonlit_express" }""", "entry" },
        { "festival", "event/chara/change", """{ "event_cd": "moonlit_express", "event_route_cd": "moonlit_kestrel" }""", "partner" },
        { "festival", "event/story/completeticket", """{ "event_cd": "moonlit_express", "ticket_cd": "ml3_1_1" }""", "points" },
        { "event-fork", "event/story/completemission", """{ "event_cd": "moonlit_express", "mission_cd": "ml3_fork", "route_type": "a" }""", "story" },
        { "festival", "event/bonus/receive", """{ "event_cd": "moonlit_express", "scene_type": "mypage" }""", "presents" },
        { "event-epilogue", "shop/buyitem", """{ "shop_item_cd": "SIC_MOONLIT_EPILOGUE_7", "buy_count": 1, "buy_type": 1 }""", "gems" },
        { "festival", "event/minigame/exec", """{ "event_cd": "moonlit_express", "deck_no": 1, "friend_search_code": "", "summary_flg": 0 }""", "points" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_sent_again_answers_as_it_did_and_grants_nothing_twice(string sample, string action, string data, string mark)
    {
        using var game = new TestServer(sample);
        var request = (action, (object?)JsonNode.Parse(data));

        var first = game.SendKeyed("first", request);
        var after = Mark(game, mark);
        var resent = game.SendKeyed("first", request);
        var fromElsewhere = game.SendKeyed("second", request);

        Assert.Equal("200", first.Status);
        Assert.Equal(first.Text, resent.Text);
        Assert.Equal("200", fromElsewhere.Status);
        if (action != "event/bonus/receive") Assert.Equal(WithoutBonuses(first.Data()), WithoutBonuses(fromElsewhere.Data()));
        Assert.Equal(after, Mark(game, mark));
    }

    /// <summary>Two devices that send the same action at once are served one after the other: what it grants, it grants once.</summary>
    [Theory]
    [MemberData(nameof(Actions))]
    public async Task An_action_sent_from_two_devices_at_once_grants_once(string sample, string action, string data, string mark)
    {
        using var game = new TestServer(sample);
        using var alone = new TestServer(sample);
        var request = (action, (object?)JsonNode.Parse(data));
        alone.SendKeyed("first", request);

        var replies = await Task.WhenAll(Task.Run(() => game.SendKeyed("first", request)), Task.Run(() => game.SendKeyed("second", request)));

        Assert.All(replies, reply => Assert.Equal("200", reply.Status));
        Assert.Equal(Mark(alone, mark), Mark(game, mark));
    }

    /// <summary>The bonuses that an action brought are named only to the one that brought them; the rest of the answer is the same.</summary>
    private static string WithoutBonuses(JsonNode data)
    {
        var copy = data.DeepClone().AsObject();
        copy.Remove("scenario_event_bonus_list");
        copy.Remove("rookie_event_bonus_list");
        return copy.ToJsonString();
    }

    private static string Mark(TestServer game, string mark) => mark switch
    {
        "entry" => $"{game.User("user/eventstatus")["scenario"]!.AsArray().Single(row => (string)row!["event_cd"]! == Moonlit)!["entry_at"]}",
        "partner" => $"{Status(game)["event_chara_cd"]} {Status(game)["user_status"]}",
        "points" => $"{Status(game)["total_event_p"]} {game.User("user/status")["stamina_point"]}",
        "story" => $"{Status(game)["route_type"]} {game.User("event/story/nextticket", new { event_cd = Moonlit })["ticket_cd"]}",
        "presents" => $"{game.User("present/list")["present_list"]!.AsArray().Count}",
        _ => $"{game.User("user/status")["point"]}",
    };

    private static JsonNode Status(TestServer game) => game.User("event/user/status", new { event_cd = Moonlit });
}
