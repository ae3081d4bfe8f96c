using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The story events in "What's on": a row for each that runs, leading to its top page, and beside it, for a player who has joined,
/// the row of its epilogue sale when the event has epilogues to sell.
/// </summary>
internal static class ScenarioBanners
{
    public const string TableName = "story-event-banners";

    public static JsonNode[] Rows(ActionContext context)
    {
        var templates = context.Content.FindTable<Template[]>(TableName) ?? [];
        var held = EventCalendar.Held(context, EventType.Scenario).Where(held => held.Period.IsOpen(context.Now)).ToDictionary(held => held.EventCd);
        var rows = new List<JsonNode>();
        foreach (var template in templates)
        {
            if (!held.TryGetValue(template.EventCd, out var running)) continue;

            var until = running.Period.EndedAt;
            rows.Add(Row(template.EventCd, "scenarioevent_mypage", template.EventCd, template, until, rows.Count));
            if (template.Epilogues is { } sale && running.IsEntered && ScenarioBook.Of(context, running).Epilogues.Any())
            {
                rows.Add(Row($"{template.EventCd}_epilogues", "scenarioevent_epilogue", template.EventCd, sale, until, rows.Count));
            }
        }

        return [.. rows];
    }

    private static JsonObject Row(string bannerCd, string scene, string eventCd, Words words, long until, int before) => new()
    {
        ["banner_cd"] = bannerCd,
        ["title"] = words.Title,
        ["description"] = words.Description,
        ["order"] = before + 1,
        ["slide_time"] = 6,
        ["limit"] = until,
        ["image_filename"] = words.ImageFilename,
        ["action_runner_info"] = new JsonObject { ["scene_name"] = scene, ["scene_params"] = new JsonObject { ["code"] = eventCd } },
    };

    /// <summary>What a row says and shows.</summary>
    private record Words(string Title, string Description, string ImageFilename);

    private sealed record Template(string EventCd, string Title, string Description, string ImageFilename, Words? Epilogues)
        : Words(Title, Description, ImageFilename);
}
