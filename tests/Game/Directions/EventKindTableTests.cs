using System.Text.RegularExpressions;

namespace Velora.Game.Tests;

/// <summary>
/// A kind of event is added in one place: its row in the kinds table. Only the table and the kinds' own folders name a kind;
/// every other screen asks the row or the table what it needs, so that no file elsewhere has to learn of a new kind.
/// </summary>
public sealed partial class EventKindTableTests
{
    private static readonly string Game = Path.Combine(Sources.Root, "src", "Game");

    /// <summary>The places that may name a kind, relative to the game's sources.</summary>
    private static readonly string[] MayName =
        ["Events/EventKinds.cs", "Events/Scenario/", "Events/Rookie/", "Events/Collect/", "Events/Party/"];

    [Fact]
    public void No_file_but_the_table_and_the_kinds_own_folders_names_a_kind()
    {
        var offences = Directory.EnumerateFiles(Game, "*.cs", SearchOption.AllDirectories)
            .Select(file => (File: Path.GetRelativePath(Game, file).Replace('\\', '/'), Text: File.ReadAllText(file)))
            .Where(source => !MayName.Any(place => place.EndsWith('/') ? source.File.StartsWith(place) : source.File == place))
            .OrderBy(source => source.File, StringComparer.Ordinal)
            .SelectMany(source => Named(source.Text).Select(use => $"src/Game/{source.File}:{use.Line}: {use.Kind}"))
            .ToList();

        Assert.True(offences is [], string.Join(Environment.NewLine, offences));
    }

    [Theory]
    [InlineData("var kind = EventKind.PartyEvent;", "EventKind.PartyEvent")]
    [InlineData("x is App.Api.EventKind.CollectEvent or EventKind.RookieEvent", "EventKind.CollectEvent, EventKind.RookieEvent")]
    [InlineData("session is { Kind: EventKind.ScenarioEvent }", "EventKind.ScenarioEvent")]
    [InlineData("EventKinds.Of(kind).Row; EventKindRow row; EventKind kind;", "")]
    [InlineData("// EventKind.ScenarioEvent is the default\nvar text = \"EventKind.PartyEvent\";", "")]
    public void A_kind_is_found_where_the_code_names_it_and_not_in_a_comment_a_text_or_the_table(string code, string expected)
    {
        Assert.Equal(expected, string.Join(", ", Named(code).Select(use => use.Kind)));
    }

    [Fact]
    public void A_kind_is_reported_on_its_own_line()
    {
        var uses = Named("/* EventKind.RookieEvent\n */\nvar text = \"\"\"\n  EventKind.CollectEvent\n  \"\"\";\nvar kind =\n    EventKind.PartyEvent;");

        Assert.Equal([(7, "EventKind.PartyEvent")], uses);
    }

    /// <summary>The kinds that the code names, each with its line; comments and texts are blanked first, keeping their lines.</summary>
    private static IEnumerable<(int Line, string Kind)> Named(string text)
    {
        var code = Sources.StringOrComment().Replace(text, match => Regex.Replace(match.Value, "[^\n]", " "));
        return KindMember().Matches(code).Select(match =>
            (code.AsSpan(0, match.Index).Count('\n') + 1, $"EventKind.{match.Groups["member"].Value}"));
    }

    [GeneratedRegex(@"\bEventKind\s*\.\s*(?<member>[A-Z]\w*)")]
    private static partial Regex KindMember();
}
