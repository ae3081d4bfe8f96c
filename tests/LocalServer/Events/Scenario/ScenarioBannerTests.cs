using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>"What's on" lists each story event that runs, leading to its top, with its epilogue sale beside it for one who has joined.</summary>
public sealed class ScenarioBannerTests
{
    [Theory]
    [InlineData("festival", true)]
    [InlineData("event-new", false)]
    public void Each_running_story_event_leads_to_its_top_and_a_joined_player_finds_its_epilogues_beside_it(string sample, bool hasJoined)
    {
        using var game = new TestServer(sample);
        var rows = StoryRows(game);
        var running = new List<string>();
        game.Server.WithPlayer(context => running = [.. EventCalendar.Held(context, EventType.Scenario)
            .Where(held => held.Period.IsOpen(context.Now)).Select(held => held.EventCd)]);

        Assert.Contains("moonlit_express", running);
        Assert.Equal(running.Order(), rows.Where(row => row.Scene == "scenarioevent_mypage").Select(row => row.Code).Order());
        var moonlit = rows.FindIndex(row => row is { Scene: "scenarioevent_mypage", Code: "moonlit_express" });
        var sale = rows.FindIndex(row => row is { Scene: "scenarioevent_epilogue", Code: "moonlit_express" });
        Assert.Equal(hasJoined ? moonlit + 1 : -1, sale);
        Assert.DoesNotContain(rows, row => row is { Scene: "scenarioevent_epilogue", Code: "masquerade" });
    }

    private static List<(string Scene, string Code)> StoryRows(TestServer game) =>
    [
        .. game.User("banner/list")["event_top"]!.AsArray().OfType<JsonObject>()
            .Single(category => (string)category["banner_category_cd"]! == "scenario_event")["banner_list"]!.AsArray()
            .Select(banner => ((string)banner!["action_runner_info"]!["scene_name"]!, (string)banner["action_runner_info"]!["scene_params"]!["code"]!)),
    ];
}
