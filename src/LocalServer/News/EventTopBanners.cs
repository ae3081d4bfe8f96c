using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// "What's on": the table's categories in its order, each kind of event that lists its events for the player filling its own
/// category. A banner of a story sale stands only while its sale is on, so that none leads to shelves that have gone, and a category
/// that comes out empty is left out, so that no heading stands over nothing.
/// </summary>
internal static class EventTopBanners
{
    /// <summary>The categories whose rows are made for each player, by category code.</summary>
    private static readonly Dictionary<string, Func<ActionContext, JsonNode[]>> Fillers = new()
    {
        ["scenario_event"] = ScenarioBanners.Rows,
        ["party_event"] = PartyBanners.Rows,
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
            var rows = Fillers.TryGetValue(code, out var fill)
                ? fill(context)
                : [.. (category["banner_list"] as JsonArray ?? []).Where(row => IsOn(context, row)).Select(row => row!.DeepClone())];
            if (rows.Length == 0) continue;
            categories.Add(new JsonObject { ["banner_category_cd"] = code, ["banner_list"] = new JsonArray(rows) });
        }

        return new Dictionary<string, JsonNode> { ["event_top"] = categories };
    }

    /// <summary>Whether a row leads somewhere that is there: a story sale's banner only to a sale on now.</summary>
    private static bool IsOn(ActionContext context, JsonNode? row) =>
        row?["action_runner_info"] is not { } action || $"{action["scene_name"]}" != StorySale
        || SetSales.OnSale(context, SetSales.ScenarioListing).Any(sale => sale.CombinedsaleCd == $"{action["scene_params"]?["code"]}");

    private const string StorySale = "scenariosale";
}
