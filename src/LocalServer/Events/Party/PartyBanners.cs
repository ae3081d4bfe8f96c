/*
 * Joins the content's banner templates to the player's open party events by event code, so an open
 * event without a template gets no row.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>"What's on" lists each party event that is open for the player, every one of them, each leading to its own top page.</summary>
internal static class PartyBanners
{
    /// <summary>
    /// Content without this table yields an empty list, not an error.
    /// </summary>
    public const string TableName = "party-event-banners";

    /// <summary>
    /// Rows keep the table's order and are numbered after closed events drop out: of templates A,
    /// B, C with B closed, A gets 1 and C gets 2.
    /// </summary>
    public static JsonNode[] Rows(ActionContext context)
    {
        // Needs each event code held at most once, since ToDictionary throws on a duplicate key.
        var open = EventCalendar.Held(context, EventType.Party).Where(held => held.Period.IsOpen(context.Now)).ToDictionary(held => held.EventCd);
        return
        [
            .. (context.Content.FindTable<Template[]>(TableName) ?? []).Where(template => open.ContainsKey(template.EventCd))
                .Select((template, before) => (JsonNode)new JsonObject
                {
                    ["banner_cd"] = template.EventCd,
                    ["title"] = template.Title,
                    ["description"] = template.Description,
                    ["order"] = before + 1,
                    ["slide_time"] = 6,
                    ["limit"] = open[template.EventCd].Period.EndedAt,
                    ["image_filename"] = template.ImageFilename,
                    ["action_runner_info"] = new JsonObject
                    {
                        ["scene_name"] = "partyevent_mypage",
                        ["scene_params"] = new JsonObject { ["code"] = template.EventCd },
                    },
                }),
        ];
    }

    private sealed record Template(string EventCd, string Title, string Description, string ImageFilename);
}
