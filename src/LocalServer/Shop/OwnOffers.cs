using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The offers of the table "own-offers" that are made to a player, who finds them after the shop's own rows.</summary>
public sealed class OwnOffers
{
    private const string Table = "own-offers";

    public HashSet<string> ShopItemCds { get; init; } = [];

    internal static IEnumerable<ShopRow> Rows(ActionContext context) =>
        context.Content.Table<List<ShopRow>>(Table).Where(row => context.State<OwnOffers>().ShopItemCds.Contains(row.ShopItemCd));

    /// <summary>The player's offers as "shop/item" rows, every key of the table's rows passed on.</summary>
    internal static IEnumerable<JsonNode> Json(ActionContext context)
    {
        var codes = context.State<OwnOffers>().ShopItemCds;
        return (context.Content.FindTableJson(Table) as JsonArray ?? [])
            .OfType<JsonNode>()
            .Where(row => codes.Contains($"{row["shop_item_cd"]}"));
    }
}
