namespace App.Shop;

/// <summary>A price in one currency: plain, or the undiscounted price struck through beside the price paid.</summary>
public sealed class PriceContent : Row
{
    private readonly CommonText unDiscountedPrice = Label.Caption().OneLine();
    private readonly CommonText discountedPrice = Label.Strong().Toned(Tone.Highlight).OneLine();
    private readonly CommonText price = Label.Strong().OneLine();
    private readonly Row discountObject;

    public PriceContent(string icon)
        : base(Space.XS)
    {
        discountObject = new Row(Space.XS) { unDiscountedPrice, new AtlasImage("arrow_right", 24), discountedPrice };
        Add(new AtlasImage(icon, 36), discountObject, price);
        unDiscountedPrice.Add(Panel.Divider().At(Anchor.Center));
    }

    /// <summary>An undiscounted price below 1 means that the set is not discounted.</summary>
    public void Show(long paid, long undiscounted)
    {
        var isDiscounted = undiscounted >= 1;
        (discountObject.Active, price.Active) = (isDiscounted, !isDiscounted);
        price.Format("NUM_COMMA", paid);
        discountedPrice.Format("NUM_COMMA", paid);
        unDiscountedPrice.Format("NUM_COMMA", undiscounted);
    }
}
