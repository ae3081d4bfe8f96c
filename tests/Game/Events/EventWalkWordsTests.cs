using System.Text.RegularExpressions;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

/// <summary>The walk's texts of a kind of event show in every event of that kind, and so speak of none of them alone.</summary>
public sealed partial class EventWalkWordsTests
{
    [Theory]
    [InlineData(
        EventType.Scenario, "MINIGAME_SCENARIO", "SCENARIO_EVENT_MINIGAME_TOP_TITLE", "SCENARIO_EVENT_MINIGAME_HISTORY_TITLE",
        "MINIGAME_TOP_SCENARIO_EVENT_MESSAGE", "MINIGAME_TOP_SCENARIO_EVENT_CLEAR_MESSAGE")]
    [InlineData(
        EventType.Rookie, "MINIGAME_ROOKIE", "ROOKIE_EVENT_MINIGAME_TOP_TITLE", "ROOKIE_EVENT_MINIGAME_HISTORY_TITLE",
        "MINIGAME_TOP_ROOKIE_EVENT_MESSAGE", "MINIGAME_TOP_ROOKIE_EVENT_CLEAR_MESSAGE")]
    public void The_walks_texts_of_a_kind_name_no_one_event_of_it(EventType kind, params string[] keys)
    {
        using var game = Playthrough.Stage("festival").DownloadPackages();
        List<string> titles = [];
        game.Server.WithPlayer(context =>
            titles.AddRange(EventCalendar.AllOf(context, kind).Select(held => $"{EventCalendar.MasterRow(context, held)["title"]}")));
        Assert.True(titles.Count > 1, $"The sample holds {titles.Count} events of the kind.");

        // The words that one event's title has and no other's, as "ball" in a ball's and "first" in a first journey's.
        var own = titles.SelectMany(title => Words(title).Where(word => word.Length > 3).Distinct())
            .GroupBy(word => word).Where(group => group.Count() == 1).Select(group => group.Key).ToList();

        foreach (var key in keys)
        {
            var text = Localize.Text(key);
            Assert.DoesNotContain(Words(text), word => own.Any(word.StartsWith));
        }
    }

    private static IEnumerable<string> Words(string text) => Letters().Matches(text.ToLowerInvariant()).Select(match => match.Value);

    [GeneratedRegex("[a-z]+")]
    private static partial Regex Letters();
}
