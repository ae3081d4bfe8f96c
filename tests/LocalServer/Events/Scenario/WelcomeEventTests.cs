using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class WelcomeEventTests
{
    /// <summary>
    /// A new player's welcome events begin as their tutorial ends, over a period of their own that does not move with the days, and
    /// "What's on" says at each moment how the player stands to each: open, joined, next after the first, not open yet, or gone.
    /// </summary>
    [Fact]
    public void A_new_player_is_offered_the_welcome_events_from_the_end_of_the_tutorial_and_the_list_says_how_they_stand()
    {
        using var game = new TestServer();
        game.User("tutorial/save", new { tutorial_id = 1104 });
        Assert.Empty(game.User("user/eventstatus")["rookie"]!.AsArray());
        Assert.Null(WelcomeRows(game));

        game.User("tutorial/save", new { tutorial_id = 9999 });
        var ended = game.Clock.Seconds;
        var status = game.User("rookie/user/status", new { event_cd = "first_journey" });
        Assert.Equal((ended, ended), ((long)status["started_at"]!, (long)status["tutorial_ended_at"]!));
        Assert.Equal(["first_journey"], RunningCodes(game));
        Assert.Equal(
            [("Your First Journey", "Open to you: join now"), ("Your Second Journey", "Not open yet: opens in a day, once Your First Journey is finished")],
            WelcomeRows(game));

        // A second end of the tutorial changes nothing; the period stays where it began as the days go by.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.User("tutorial/save", new { tutorial_id = 9999 });
        Assert.Equal(ended, (long)game.User("rookie/user/status", new { event_cd = "first_journey" })["started_at"]!);

        game.User("rookie/user/entry", new { event_cd = "first_journey" });
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(["first_journey", "second_journey"], RunningCodes(game));
        Assert.Equal(
            [("Your First Journey", "Joined: read on"), ("Your Second Journey", "Next: finish Your First Journey first")], WelcomeRows(game));

        // Once the first is over for the player, it leaves the list, and the second is open to them.
        game.Clock.Advance(TimeSpan.FromDays(10));
        Assert.Equal(["second_journey"], RunningCodes(game));
        Assert.Equal([("Your Second Journey", "Open to you: join now")], WelcomeRows(game));
    }

    /// <summary>The sample players of the welcome events see in "What's on" every welcome event that a new player would.</summary>
    [Theory]
    [InlineData("rookie", "Open to you: join now")]
    [InlineData("rookie-second", "Joined: read on")]
    public void The_welcome_samples_list_the_second_journey_after_the_first(string player, string firstLine)
    {
        using var game = new TestServer(player);

        Assert.Equal([("Your First Journey", firstLine), ("Your Second Journey", "Next: finish Your First Journey first")], WelcomeRows(game));
    }

    /// <summary>A welcome event goes by its own title on every banner that leads to it: in "What's on" and on the event pages.</summary>
    [Fact]
    public void Every_banner_of_a_welcome_event_bears_the_events_own_title()
    {
        using var game = new TestServer("rookie-second");
        var titles = game.Master("rookie/mst")["event_mst_list"]!.AsArray()
            .ToDictionary(row => (string)row!["event_cd"]!, row => (string)row!["title"]!);

        var banners = Objects(game.User("banner/list"))
            .Select(banner => (Event: EventOf(banner), Title: (string?)banner["title"]))
            .Where(banner => banner.Event is not null && titles.ContainsKey(banner.Event) && banner.Title is not null).ToList();

        Assert.Equal(["first_journey", "second_journey"], banners.Select(banner => banner.Event).Distinct().Order());
        Assert.All(banners, banner => Assert.Equal(titles[banner.Event!], banner.Title));
    }

    /// <summary>
    /// Each chapter of an event's route lists the tickets that the server reads in it, as many as its plan gives a chapter, and tells
    /// of itself in a preview of its own.
    /// </summary>
    [Theory]
    [InlineData("festival", "event/mst", "moonlit_express", 5)]
    [InlineData("festival", "event/mst", "masquerade", 2)]
    [InlineData("rookie-second", "rookie/mst", "first_journey", 3)]
    [InlineData("rookie-second", "rookie/mst", "second_journey", 3)]
    public void Each_chapter_lists_its_own_tickets_and_has_a_preview_of_its_own(string player, string master, string eventCd, int tickets)
    {
        using var game = new TestServer(player);
        var row = game.Master(master)["event_mst_list"]!.AsArray().Single(row => (string)row!["event_cd"]! == eventCd)!;

        var routes = row["story_list"]!.AsArray().Select(story => story!["chapter_list"]!.AsArray().Select(chapter => chapter!).ToList()).ToList();

        Assert.NotEmpty(routes);
        foreach (var chapters in routes)
        {
            Assert.All(chapters, chapter => Assert.Equal(
                Enumerable.Range(1, tickets).Select(no => $"{chapter["chapter_cd_main"]}_{no}"),
                chapter["ticket_list"]!.AsArray().Select(ticket => (string)ticket!["ticket_cd"]!)));
            var previews = chapters.Select(chapter => (string)chapter["preview"]!).ToList();
            Assert.Equal(previews.Count, previews.Distinct().Count());
        }
    }

    [Fact]
    public void A_player_offered_no_welcome_event_finds_no_heading_for_them_in_the_list()
    {
        using var game = new TestServer("veteran");

        var categories = game.User("banner/list")["event_top"]!.AsArray().Select(category => (string)category!["banner_category_cd"]!);

        Assert.DoesNotContain("rookie_event", categories);
        Assert.Contains("chara_release", categories);
    }

    private static IEnumerable<JsonObject> Objects(JsonNode? node) => node switch
    {
        JsonObject row => [row, .. row.SelectMany(pair => Objects(pair.Value))],
        JsonArray rows => rows.SelectMany(Objects),
        _ => [],
    };

    /// <summary>The event that a banner names, or that its action opens.</summary>
    private static string? EventOf(JsonObject banner) =>
        (string?)banner["event_cd"] ?? (string?)banner["action_runner_info"]?["scene_params"]?["code"];

    private static List<string> RunningCodes(TestServer game) =>
        [.. game.User("user/eventstatus")["rookie"]!.AsArray().Select(row => (string)row!["event_cd"]!)];

    private static List<(string Title, string Line)>? WelcomeRows(TestServer game) =>
        game.User("banner/list")["event_top"]!.AsArray().OfType<JsonObject>()
            .FirstOrDefault(category => (string)category["banner_category_cd"]! == "rookie_event")?["banner_list"]!.AsArray()
            .Select(banner => ((string)banner!["title"]!, (string)banner["text"]!)).ToList();
}
