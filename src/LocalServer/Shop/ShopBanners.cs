using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>Which of the shops' banners a player is shown.</summary>
public sealed class ShopBannerChoice
{
    /// <summary>The gem shop's banner is one made for another version of the app, which the client must not show.</summary>
    public bool IsGemShopBannerOfAnotherVersion { get; set; }

    /// <summary>How many of the birthday sale's banners the player is offered.</summary>
    public int BirthdayBanners { get; set; } = 1;
}

/// <summary>The banners of the gem shop and of the birthday sale's top, from the table "shop-banners".</summary>
internal static class ShopBanners
{
    [AddsTo("banner/list")]
    public static object Banners(ActionContext context)
    {
        var choice = context.State<ShopBannerChoice>();
        var table = context.Content.Table<Table>("shop-banners");
        var gemShop = choice.IsGemShopBannerOfAnotherVersion ? table.GemShopOfAnotherVersion : table.GemShop;
        return new Dictionary<string, JsonNode>
        {
            ["gemshop"] = Category("gemshop", [gemShop]),
            ["mybirthdaycombinedsale_top"] = Category("mybirthday", [.. table.Birthday.Take(choice.BirthdayBanners)]),
        };
    }

    [Sample("gem-shop-old-banner")]
    public static void OldBanner(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<ShopBannerChoice>().IsGemShopBannerOfAnotherVersion = true;
    }

    private static JsonArray Category(string code, JsonNode[] banners) =>
        [new JsonObject { ["banner_category_cd"] = code, ["banner_list"] = new JsonArray([.. banners.Select(b => b.DeepClone())]) }];

    private sealed record Table(JsonNode GemShop, JsonNode GemShopOfAnotherVersion, List<JsonNode> Birthday);
}
