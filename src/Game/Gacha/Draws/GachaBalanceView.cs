/*
 * Holds a gem chip and a gold chip in one row and switches between them. Show writes the amounts
 * and then picks the chip through ShowPage, which can also be called alone when only the page
 * changes.
 */
using App.Shop;

namespace App.Gacha;

/// <summary>The balance that pays a page's draws: free and purchased gems with the way to the gem shop, or gold on the coin page.</summary>
public sealed class GachaBalanceView : Row
{
    private readonly CommonText gemFreeText = Label.Small().OneLine();
    private readonly CommonText gemPurchasedText = Label.Small().OneLine();
    private readonly CommonText coinText = Label.Small().OneLine();

    public GachaBalanceView()
        : base(Space.S)
    {
        GemPurchaseButton = Button.Icon("plus", GemShopRootController.ChangeScene).Named("gem shop");
        GemStatusObject = Balance(
            new AtlasImage("gem", 32), Label.Small("FREE_GEM_TYPE").OneLine(), gemFreeText, Label.Small("PURCHASE_GEM_TYPE").OneLine(),
            gemPurchasedText, GemPurchaseButton);
        CoinStatusObject = Balance(new AtlasImage("coin", 32), Label.Small("GOLD").OneLine(), coinText);
        // Neither chip is hidden here; the choice is first made by Show or ShowPage.
        Add(GemStatusObject.Grow(), CoinStatusObject.Grow());
    }

    public Surface GemStatusObject { get; }

    public Surface CoinStatusObject { get; }

    public CommonButton GemPurchaseButton { get; }

    /// <summary>
    /// Writes all three amounts whichever chip is shown, so a later ShowPage finds the other chip
    /// filled as of the last Show.
    /// </summary>
    public void Show(UserStatus status, bool isCoin)
    {
        gemFreeText.Format("NUM_COMMA", status.PointFree);
        gemPurchasedText.Format("NUM_COMMA", status.PointPurchased);
        coinText.Format("NUM_COMMA", status.Gold);
        ShowPage(isCoin);
    }

    /// <summary>
    /// Sets opposite values together, so one chip is on and the other off.
    /// </summary>
    public void ShowPage(bool isCoin) => (GemStatusObject.Active, CoinStatusObject.Active) = (!isCoin, isCoin);

    private static Surface Balance(params Node[] content) =>
        Panel.Chip(new Row(Space.XS, Align.Center) { content }).Tall(64).Padded(Space.S, 0);
}
