using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// "What's on": the table's categories in its order, each kind of event that lists its events for the player filling its own
/// category. A category that comes out empty is left out, so that no heading stands over nothing.
/// </summary>
internal static class EventTopBanners
{
    /// <summary>The categories whose rows are made for each player, by category code.</summary>
    private static readonly Dictionary<string, Func<ActionContext, JsonNode[]>> Fillers = new()
    {
        ["scenario_event"] = ScenarioBanners.Rows,
        ["rookie_event"] = WelcomeEvents.Banners,
    };

    [AddsTo("banner/list")]
    public static object Banners(ActionContext context)
    {
        var table = context.Content.FindTableJson("banners")?["event_top"] as JsonArray ?? [];
        var categories = new JsonArray();
        foreach (var category in table.OfType<JsonObject>())
        {
            var code = $"{category["banner_category_cd"]}";
            if (!Fillers.TryGetValue(code, out var fill))
            {
                categories.Add(category.DeepClone());
                continue;
            }

            if (fill(context) is not { Length: > 0 } rows) continue;
            categories.Add(new JsonObject { ["banner_category_cd"] = code, ["banner_list"] = new JsonArray(rows) });
        }

        return new Dictionary<string, JsonNode> { ["event_top"] = categories };
    }
}
