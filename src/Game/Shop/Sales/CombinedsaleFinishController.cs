namespace App.Shop;

/// <summary>
/// The finish modal of a set's purchase: what the set brought and the balance before and after. The scenario sale's form warns
/// when the set held a card that the player already had.
/// </summary>
public sealed class CombinedsaleFinishController : DialogHolder
{
    public const string TitleKey = "COMBINED_SALE_SHOP_FINISH_TITLE";
    public const string PositiveKey = "DECIDE";
    public const string GemKey = "GEM";
    public const string GoldKey = "GOLD";
    public const string FinishMessageDefaultKey = "COMBINED_SALE_SHOP_FINISH_MESSAGE_DEFAULT";
    public const string FinishMessageItemKey = "COMBINED_SALE_SHOP_FINISH_MESSAGE_ITEM";
    public const string FinishMessageStoryKey = "COMBINED_SALE_SHOP_FINISH_MESSAGE_STORY";
    public const string FinishMessageStillKey = "COMBINED_SALE_SHOP_FINISH_MESSAGE_STILL";
    public const string FinishMessageLetterKey = "COMBINED_SALE_SHOP_FINISH_MESSAGE_LETTER";
    public const string ScenarioTitleKey = "SCENARIO_SHOP_FINISH_TITLE";
    public const string ScenarioFinishMessageKey = "SCENARIO_SHOP_FINISH_MESSAGE";
    public const string ScenarioFinishAttentionKey = "SCENARIO_SHOP_FINISH_ATTENTION";

    private readonly CommonModalController commonModalController = [];
    private CombinedsaleFinishModalContent? instantiatedContent;

    public CombinedsaleFinishController() => Add(commonModalController);

    /// <summary>The message names each kind that the set held, titles aside.</summary>
    public static string FinishMessage(ShopCombinedsale.CombinedsaleItem item) => string.Concat(
        [
            Localize.Text(FinishMessageDefaultKey),
            item.PresentList.Count > 0 ? Localize.Text(FinishMessageItemKey) : "",
            item.SpecialStoryList.Count > 0 ? Localize.Text(FinishMessageStoryKey) : "",
            item.StillList.Count > 0 ? Localize.Text(FinishMessageStillKey) : "",
            item.LetterList.Count > 0 ? Localize.Text(FinishMessageLetterKey) : "",
        ]);

    /// <summary>The balance that paid, before and after: the answer holds what is left, and the count says what was paid.</summary>
    public static (string Label, long Before, long After) Change(ShopCombinedsale.CombinedsaleItem item, long count, ShopBuyItem result) =>
        item.PointPrice != 0
            ? (Localize.Text(GemKey), result.Point + item.PointPrice * count, result.Point)
            : (Localize.Text(GoldKey), result.Gold + item.GoldPrice * count, result.Gold);

    public void Show(ShopCombinedsale.CombinedsaleItem item, long purchasedItemCount, ShopBuyItem result, Action positiveAction)
    {
        var content = Begin(TitleKey, positiveAction);
        content.MessageText.Value = FinishMessage(item);
        content.AttentionText.Active = false;
        Finish(Change(item, purchasedItemCount, result));
    }

    /// <summary>The scenario sale sells several units at once too, so the count is passed as in the other form.</summary>
    public void ScenarioSaleShow(
        bool isCardOverlap, ShopCombinedsale.CombinedsaleItem item, long purchasedItemCount, ShopBuyItem result, Action positiveAction)
    {
        var content = Begin(ScenarioTitleKey, positiveAction);
        content.MessageText.Key = ScenarioFinishMessageKey;
        content.AttentionText.Key = ScenarioFinishAttentionKey;
        content.AttentionText.Active = isCardOverlap;
        Finish(Change(item, purchasedItemCount, result));
    }

    public void Close(Action? action) => commonModalController.Close(action);

    public void SetChangeValue(string label, long before, long after)
    {
        var row = new UIChangeDataController();
        row.Init(label, (int)before, (int)after);
        instantiatedContent?.Changes.Add(row);
    }

    private CombinedsaleFinishModalContent Begin(string titleKey, Action positiveAction)
    {
        commonModalController.SetupBegin(ButtonLayout.OneP1, Localize.Text(titleKey));
        instantiatedContent = commonModalController.SetupViewContent(ModalSize.Middle, new CombinedsaleFinishModalContent());
        commonModalController.SetupPositiveButton(ButtonPos.Center, Localize.Text(PositiveKey), () => Close(positiveAction));
        return instantiatedContent;
    }

    private void Finish((string Label, long Before, long After) change)
    {
        SetChangeValue(change.Label, change.Before, change.After);
        commonModalController.Show();
    }
}
