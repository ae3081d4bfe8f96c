/*
 * Shows one gem product as a card that has a plain and a sale look. The constructor builds the
 * widgets of both looks once, and Init then fills them from a GemShopData and switches between the
 * two by visibility. Init may run again on the same cell, since it sets the visibility, picture,
 * price and click action each time.
 */
namespace App.Shop;

/// <summary>One gem product: its picture and title, a sale's label, period and purchases left, and the price on its button.</summary>
public sealed class GemGridViewCell : Surface
{
    public const string CountKey = "GEM_SHOP_SALE_LIMIT_COUNT";
    public const string LimitKey = "GEM_SHOP_SALE_LIMIT_DATE";

    private readonly Node saleLabelObject = Panel.Tag(Label.Small("GEM_SHOP_SALE_LABEL").OneLine()).At(Anchor.TopLeft, Space.XS, -Space.XS);
    private readonly CommonText saleTime = Label.Caption().Centered().OneLine();
    private readonly CommonText saleTitle = Label.Strong().Centered().OneLine();
    private readonly CommonText saleGemDetails = Label.Caption().Centered();
    private readonly CommonText title = Label.Strong().Centered().OneLine();
    private readonly Picture image = new(PictureFit.Contain);
    private readonly CommonText saleLabelLimitCount = Label.Small().Centered().OneLine();
    /// <summary>
    /// The chip around the count, kept apart from its text so that hiding it takes the background
    /// away as well.
    /// </summary>
    private readonly Node saleLabelLimitCountObject;
    private readonly CommonButton purchaseButton = Button.Positive();
    private readonly Column saleTitleObject;

    public GemGridViewCell()
        : base(Palette.Dusk, Ground.Dark)
    {
        saleLabelLimitCountObject = Panel.Chip(saleLabelLimitCount).Padded(Space.S, 4);
        saleTitleObject = new Column(4, Align.Center) { saleTitle, saleGemDetails, saleTime };
        Add(
            new Column(Space.XS, Align.Stretch)
            {
                image.Tall(180),
                title,
                saleTitleObject,
                saleLabelLimitCountObject,
                new Spacer(),
                purchaseButton,
            }.Padded(Space.S),
            saleLabelObject);
        this.Rounded(Space.Corner);
    }

    /// <summary>Zero once the limit is reached.</summary>
    public static int GetRemainingItem(GemShopData data) =>
        data.BillingProduct.BuyCount < data.BillingProduct.LimitCount ? data.BillingProduct.LimitCount - data.BillingProduct.BuyCount : 0;

    public void Init(GemShopData data)
    {
        var product = data.BillingProduct;
        var isSale = product.SaleType != 0;
        (saleLabelObject.Active, saleTitleObject.Active, saleLabelLimitCountObject.Active) = (isSale, isSale, isSale);
        // The plain title and the sale's title block exclude each other, so the product's title is
        // never shown twice.
        title.Active = !isSale;
        title.Value = data.Title;
        // For a plain product the sale texts keep their former values, which does not show because
        // their parents are hidden.
        if (isSale)
        {
            saleTitle.Value = data.Title;
            // With a limit of 5 and 2 bought, the count is 3; with 5 or more bought it is 0 and
            // not negative.
            saleLabelLimitCount.Format(CountKey, GetRemainingItem(data));
            saleGemDetails.Value = product.Description;
            // End is a Unix time, turned into a date text before it goes into the period's format.
            saleTime.Format(LimitKey, UnixTime.ToDateTimeWeekString(UnixTime.FromUnixTime(product.End)));
        }

        image.Texture = data.GemImage;
        purchaseButton.ButtonText.Value = data.Description;
        // Assigned rather than added, so filling the cell again replaces the former product's
        // action.
        purchaseButton.OnClick = data.OnButton;
        Name = product.BillingProductCd;
    }
}
