using App.Minigame;
using Keys = App.Shop.ItemShopConfig.LocalizeKey;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Shop;

/// <summary>
/// The dialogs that every purchase for gems or gold may meet: too few gems, which leads to the gem shop; too little gold, which
/// leads to the mini game; and a refusal, where an item no longer on sale has a message of its own.
/// </summary>
public sealed class PurchaseNotices : DialogHolder
{
    public const string NotSaleError = "ITEM_SHOP_ERROR_NOT_SALE";

    private readonly TextModalController textModal = [];

    public PurchaseNotices() => Add(textModal);

    public static bool IsNotOnSale(WWWRecoverableError error) =>
        error.Status is Statuses.NotSaleShopItemError or Statuses.NotCanBuyShopItemError;

    /// <summary>The message carries the unit price, not the total of the chosen count.</summary>
    public void ShowNotEnoughGem(long unitPrice, long owned, ModalSize size = ModalSize.Small) => ShowShortage(
        Keys.NotEnoughGemModalTitle, Keys.NotEnoughGemModalMessage, unitPrice, owned, Keys.NotEnoughGemModalPositive, size,
        GemShopRootController.ChangeScene);

    /// <inheritdoc cref="ShowNotEnoughGem"/>
    public void ShowNotEnoughGold(long unitPrice, long owned, ModalSize size = ModalSize.Small) => ShowShortage(
        Keys.NotEnoughGoldModalTitle, Keys.NotEnoughGoldModalMessage, unitPrice, owned, Keys.NotEnoughGoldModalPositive, size,
        () => MinigameTopSceneController.ChangeScene());

    /// <summary>Shows why the server refused; closing it runs the action for an item no longer on sale, or the other one.</summary>
    public void ShowRefusal(WWWRecoverableError error, Action? onNotOnSale, Action? onOther = null)
    {
        var isNotOnSale = IsNotOnSale(error);
        var message = isNotOnSale ? Localize.Text(NotSaleError) : error.Message;
        ShowMessage(message, Localize.Text(Keys.ErrorModalTitle), isNotOnSale ? onNotOnSale : onOther);
    }

    /// <summary>A one-button message, small and centred; the callback runs once the dialog has closed.</summary>
    public void ShowMessage(string message, string title, Action? callback) =>
        textModal.ShowMessageOneButton(ModalSize.Small, title, message, Localize.Text("YES"), callback);

    private void ShowShortage(
        string titleKey, string messageKey, long unitPrice, long owned, string positiveKey, ModalSize size, Action toMore) =>
        textModal.ShowMessageTwoButton(
            size, Localize.Text(titleKey), Localize.Format(messageKey, unitPrice, owned), Localize.Text(positiveKey),
            Localize.Text(Keys.NotEnoughGemModalNegative), toMore);
}
