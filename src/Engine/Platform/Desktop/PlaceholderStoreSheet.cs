/*
 * Builds a dimmed backdrop with a centred card that shows the product's title and price above a
 * notice and a single button. That button only runs `close`; the store passes the overlay's
 * `Dismiss` for it, which in turn triggers the answer to the buyer. The sheet therefore holds no
 * result of its own.
 */
namespace Velora.Engine;

/// <summary>The sheet of the store that sells nothing: the product, its price, and why it cannot be bought.</summary>
internal sealed class PlaceholderStoreSheet : Shape
{
    public PlaceholderStoreSheet(StoreProduct product, Action close)
        : base(SystemLook.Night.WithAlpha(0.75f))
    {
        var card = new Shape(SystemLook.Ivory) { StrokeColor = SystemLook.Brass }.Holding(new Column
        {
            new Shape(SystemLook.Plum).Padded(32, 28).Holding(SystemLook.Title("Store", SystemLook.Ivory)),
            new Column(gap: 32)
            {
                SystemLook.Title(product.Title, SystemLook.Ink),
                SystemLook.Title(product.Price, SystemLook.RoseDeep),
                SystemLook.Body("Purchases are not available on this computer", SystemLook.InkMuted),
                new SystemButton("Close", close, isMain: true),
            }.Padded(new Insets(32, 48, 32, 40)),
        });
        Add(card.Rounded(28).Clipped().Wide(640).At(Anchor.Center));
    }
}
