using App.Api;
using App.Story;
using Velora.Core;
using Velora.StoryDriver;

namespace Velora.Game.Tests;

/// <summary>Makes tickets from scripts written as the server sends them, and walks them without a driver.</summary>
internal static class Tickets
{
    /// <param name="scenes">The scenes' JSON objects, separated by commas.</param>
    /// <param name="keys">The ticket's other keys, apart from its own code and its chapter's.</param>
    public static StoryTicket? TryCreate(string scenes, string keys = """ "next_ticket_cd": "next" """)
    {
        var json = $$"""{ "ticket_cd": "ticket", "story_chapter_cd": "chapter", {{keys}}, "scenes": [{{scenes}}] }""";
        var cast = RecordMapper.Instance.Read<CharaMst>("{}");
        return StoryTicket.Create(RecordMapper.Instance.Read<StoryTicketMst>(json), LooseJson.ParseObject(json), cast);
    }

    public static StoryTicket Create(string scenes) => TryCreate(scenes)!;

    public static StorySceneData Scene(string keys) => Create($$"""{ "scene_cd": "a", {{keys}} }""").Scenes["a"];

    public static SelectItemValue Answer(int id, string nextScene) => new("", new SelectItemParam(id, "a", nextScene));

    /// <summary>The codes of the scenes that start until the ticket ends.</summary>
    public static List<string> Walk(StoryTicket ticket)
    {
        List<string> started = [];
        ticket.OnSceneStart += scene => started.Add(scene.Code);
        while (!ticket.IsFinished)
        {
            ticket.GetCommand();
        }

        return started;
    }

    public static string Names(IEnumerable<INovelCommand?> commands) =>
        string.Join(' ', commands.Select(command => command?.GetType().Name.Replace("Command", "", StringComparison.Ordinal) ?? "null"));
}
