using static App.Api.ShopBuyItemRequest;

namespace App.Shop;

/// <summary>
/// Buys a set item of a sale: the funds are checked here, so that a purchase that cannot be paid is never sent, then the shop's
/// buy request runs. Input stays locked until the dialog that follows opens.
/// </summary>
public static class SalePurchase
{
    /// <summary>A set whose gem price is below 1 is sold for gold.</summary>
    public static bool IsForGold(ShopCombinedsale.CombinedsaleItem item) => item.PointPrice < 1;

    /// <param name="screen">The screen that sells it, which holds input meanwhile.</param>
    /// <param name="shortageSize">The size of the dialogs about too few gems or too little gold.</param>
    public static IEnumerator Buy(
        Node screen,
        ShopCombinedsale.CombinedsaleItem item,
        int count,
        UserStatus status,
        PurchaseNotices notices,
        ModalSize shortageSize,
        Action<ShopBuyItem> onBought,
        Action<WWWRecoverableError> onRefused)
    {
        using var hold = screen.HoldInput("buying a set");
        var isGold = IsForGold(item);
        if (isGold && status.Gold < item.GoldPrice * count)
        {
            notices.ShowNotEnoughGold(item.GoldPrice, status.Gold, shortageSize);
            yield break;
        }

        if (!isGold && status.Point < item.PointPrice * count)
        {
            notices.ShowNotEnoughGem(item.PointPrice, status.Point, shortageSize);
            yield break;
        }

        var request = new ShopBuyItemRequest();
        var bought = request.Request(item.ShopItemCd, count, isGold ? BuyTypeCode.UseGold : BuyTypeCode.UsePoint, BuyClosetFlgCode.Normal)
            .OnRecoverable(onRefused);
        yield return bought;
        if (request.IsSucceeded) onBought(bought.Result<ShopBuyItem>());
    }
}
