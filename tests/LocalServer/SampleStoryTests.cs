/*
 * Walks the sample world's stories through the master calls a client would make. One test checks
 * that saved stories say how they are won; another gathers the ticket codes from the chapter and
 * special lists, fetches each ticket and follows its scenes with Reached.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class SampleStoryTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A locked saved story offers the way to it, which must not open on an empty page. A talk tells it by its parts.</summary>
    [Fact]
    public void Every_saved_story_but_a_talk_says_how_it_is_won()
    {
        var specials = server.Master("story/special")["story_special_list"]!.AsArray();

        // A missing text and an empty one both count as silent. Type mngspe marks the talks, which
        // are exempt.
        var silent = specials.Where(story => (string?)story!["type"] != "mngspe" && (string?)story["how_to_get"] is null or "")
            .Select(story => $"{story!["type"]} {story["title"]}");
        Assert.Empty(silent);
    }

    [Fact]
    public void Every_listed_ticket_is_served_and_reaches_its_end_whatever_the_answer()
    {
        var chapters = Enumerable.Range(1, 10)
            .SelectMany(partner => server.Master("story/list", new { chara_cd = $"{partner}" })["story_list_list"]!.AsArray());
        var specials = server.Master("story/special")["story_special_list"]!.AsArray();
        var parts = specials.SelectMany(story => story!["special_story_list"]?.AsArray() ?? []).ToList();

        // A talk heads its parts and is never played itself.
        var talks = specials.Where(story => (string?)story!["ticket_cd"] == "");
        Assert.All(talks, talk => Assert.NotEmpty(talk!["special_story_list"]!.AsArray()));
        var rows = chapters.SelectMany(chapter => chapter!["ticket_list"]!.AsArray())
            .Concat(specials.Where(story => (string?)story!["ticket_cd"] != "")).Concat(parts).ToList();
        // Assert.All and the loop below pass on nothing at all, so this makes sure that the talks
        // did supply parts.
        Assert.NotEmpty(parts);

        foreach (var code in rows.Select(row => (string)row!["ticket_cd"]!).Append("showcase"))
        {
            var ticket = server.Master("story/ticket", new { ticket_cd = code });
            var scenes = ticket["scenes"]!.AsArray().ToDictionary(scene => (string)scene!["scene_cd"]!, scene => scene!);

            Assert.NotEmpty((string)ticket["next_ticket_cd"]!);
            // Compares the scenes reached from the first one with all the ticket's scenes, so a
            // scene that no answer leads to fails here. A link to a scene the ticket lacks fails
            // inside Reached.
            Assert.Equal(scenes.Keys.Order(), Reached(scenes, scenes.Keys.First()).Distinct().Order());
        }
    }

    [Fact]
    public void An_unknown_ticket_is_refused() =>
        Assert.Equal("0101", server.Send("master", ("story/ticket", new { ticket_cd = "nowhere" })).Status);

    /// <summary>
    /// Gives a scene's code and then what follows it, with an empty code as the end. If a has
    /// answers to b and c, and both lead on to d, the result is a, b, d, c, d, which is why the
    /// caller removes doubles. The scenes must not lead back to an earlier one, or the walk would
    /// not end.
    /// </summary>
    private static IEnumerable<string> Reached(Dictionary<string, JsonNode> scenes, string code) => code == ""
        ? []
        : (scenes[code]["answers"]?.AsArray().AsEnumerable() ?? [scenes[code]])
            .SelectMany(link => Reached(scenes, (string)link!["next_scene_cd"]!))
            .Prepend(code);
}
