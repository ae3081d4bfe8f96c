namespace App.Shop;

/// <summary>The pictures that a sale's screen loaded for its sets and their items, kept by the screen and not in the answers.</summary>
public sealed class SalePictures
{
    private readonly Dictionary<ShopListCombinedsale.Combinedsale, Texture?> headlines = [];
    private readonly Dictionary<ShopListCombinedsale.Combinedsale.CombinedsaleItem, Texture?> thumbnails = [];

    public Texture? HeadlineOf(ShopListCombinedsale.Combinedsale sale) => headlines.GetValueOrDefault(sale);

    public Texture? ThumbnailOf(ShopListCombinedsale.Combinedsale.CombinedsaleItem item) => thumbnails.GetValueOrDefault(item);

    public void Keep(ShopListCombinedsale.Combinedsale sale, Texture? headline) => headlines[sale] = headline;

    public void Keep(ShopListCombinedsale.Combinedsale.CombinedsaleItem item, Texture? thumbnail) => thumbnails[item] = thumbnail;
}
