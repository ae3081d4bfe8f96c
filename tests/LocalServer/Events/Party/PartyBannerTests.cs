using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

/// <summary>"What's on" lists every party that is open for the player, each leading to its own top page; one that has ended, none.</summary>
public sealed class PartyBannerTests
{
    [Theory]
    [InlineData(EventCalendar.TwoParties, new[] { "midnight_ball", "library_soiree" })]
    [InlineData("party-joined", new[] { "midnight_ball" })]
    [InlineData("party-ended", new string[0])]
    public void Each_open_party_leads_to_its_own_top(string sample, string[] parties)
    {
        using var game = new TestServer(sample);
        var rows = PartyRows(game);
        var open = new List<string>();
        game.Server.WithPlayer(context => open = [.. EventCalendar.Held(context, EventType.Party)
            .Where(held => held.Period.IsOpen(context.Now)).Select(held => held.EventCd)]);

        Assert.Equal(parties, open);
        Assert.Equal(parties.Select(party => ("partyevent_mypage", party)), rows);
    }

    private static List<(string Scene, string Code)> PartyRows(TestServer game) =>
    [
        .. game.User("banner/list")["event_top"]!.AsArray().OfType<JsonObject>()
            .Where(category => (string)category["banner_category_cd"]! == "party_event")
            .SelectMany(category => category["banner_list"]!.AsArray())
            .Select(banner => ((string)banner!["action_runner_info"]!["scene_name"]!, (string)banner["action_runner_info"]!["scene_params"]!["code"]!)),
    ];
}
