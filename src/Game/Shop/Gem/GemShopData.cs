/*
 * Adapts one billing product for the gem grid: its texts are read from the product on each access,
 * while the picture and the tap handler are set after construction. A tap passes this same object
 * to the handler, and does nothing while none is set.
 */
namespace App.Shop;

/// <summary>One gem product as the grid shows it.</summary>
public sealed class GemShopData(ShopListBillingProduct.BillingProductInfo billingProduct)
{
    public const string GemDescription = "GEM_SHOP_01";

    public ShopListBillingProduct.BillingProductInfo BillingProduct { get; } = billingProduct;

    public string Title => BillingProduct.ProductName;

    /// <summary>The purchase button's text: the price.</summary>
    public string Description => Localize.Format(GemDescription, BillingProduct.Price);

    public Texture? GemImage { get; set; }

    public Action<GemShopData>? Callback { get; set; }

    public StoreProduct AsStoreProduct() => new(BillingProduct.InApp, Title, Description);

    public void OnButton() => Callback?.Invoke(this);
}
