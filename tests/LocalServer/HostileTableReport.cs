using System.Reflection;
using Xunit.Abstractions;

namespace Velora.LocalServer.Tests;

/// <summary>
/// The cases that the server's fault table plays, by request: the hostile and malformed requests of <see cref="HostileRequestTests"/>
/// and <see cref="PartyHostileRequestTests"/>, and the repeats and races of <see cref="EventRepeatTests"/>, beside every event
/// request that the server answers.
/// </summary>
public sealed class HostileTableReport(ITestOutputHelper output)
{
    private static readonly string[] EventPrefixes = ["event/", "rookie/", "collect/", "party/"];

    /// <summary>Requests of other features that the event screens send too, with event items, epilogues and bonus letters.</summary>
    private static readonly string[] SharedWithEvents = ["user/eventstatus", "item/use", "shop/buyitem", "letter/read", "banner/list"];

    [Fact]
    public void The_table_lists_the_cases_that_it_plays_by_request()
    {
        var cases = HostileRequestTests.Cases.Values.Select(row => (row.Action, Case: Answer(row.Name, row.Status)))
            .Concat(PartyHostileRequestTests.Cases.Values.Select(row => (row.Action, Case: Answer(row.Name, row.Status))))
            .Concat(EventRepeatTests.Rows.SelectMany(row => new[]
            {
                (row.Action, Case: $"repeated as {row.Player}"), (row.Action, Case: $"raced as {row.Player}"),
            }))
            .ToLookup(row => row.Action, row => row.Case);
        var answered = Answered<UserActionAttribute>();
        var events = answered.Where(IsEventRequest).Order(StringComparer.Ordinal).ToList();

        foreach (var request in events)
        {
            var played = cases[request].ToList();
            output.WriteLine($"{request}: {(played.Count == 0 ? "no case" : $"{played.Count} cases")}");
            played.ForEach(name => output.WriteLine($"    {name}"));
        }

        var masters = Answered<MasterActionAttribute>().Where(IsEventRequest).Order(StringComparer.Ordinal);
        output.WriteLine($"masters, which read nothing that the player sends: {string.Join(", ", masters)}");
        output.WriteLine($"{cases.Sum(group => group.Count())} cases over {cases.Count} requests; " +
            $"{events.Count(request => cases.Contains(request))} of the {events.Count} event requests played");

        // A case of a request that the server does not answer plays nothing but the refusal of an unknown action.
        Assert.All(cases, group => Assert.Contains(group.Key, answered));
    }

    /// <summary>A request that only reads is answered with nothing of what it should not see; any other is refused.</summary>
    private static string Answer(string name, string status) => status == "200" ? $"answered with nothing: {name}" : $"refused {status}: {name}";

    private static bool IsEventRequest(string request) =>
        Array.Exists(EventPrefixes, prefix => request.StartsWith(prefix, StringComparison.Ordinal)) || SharedWithEvents.Contains(request);

    private static HashSet<string> Answered<T>() where T : FeatureAttribute =>
    [
        .. typeof(GameServer).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes<T>())
            .Select(attribute => attribute.Name),
    ];
}
