using Target = App.Api.ShopBuyItem.ItemTarget;

namespace App.Shop;

/// <summary>The buy modal's result page: the values and funds before and after the purchase.</summary>
public sealed class CompleteShopBuyItemModalController : DialogHolder
{
    public const string TitleKey = "ITEM_SHOP_COMPLETE_TITLE";
    public const string ItemCountKey = "USER_ITEM_COUNT";
    public const string GemKey = "GEM";
    public const string GoldKey = "GOLD";
    public const string FreeGemKey = "FREE_GEM_TYPE";
    public const string PaidGemKey = "PURCHASE_GEM_TYPE";

    public static readonly IReadOnlyDictionary<Target, string> ItemEffectTargetToLocalizeKey = new Dictionary<Target, string>
    {
        [Target.stamina_p] = "STAMINA_POINT",
        [Target.minigame_p] = "MINIGAME_POINT",
        [Target.love_p1] = "LOVE_POINT_A",
        [Target.love_p2] = "LOVE_POINT_B",
        [Target.event_parameter] = "MINIGAME_POINT_SCENARIO",
        [Target.room_avatar_max] = "ROOM_AVATAR_MAX",
        [Target.room_coordinate_max] = "ROOM_COORDINATE_MAX",
    };

    private readonly CommonModalController commonModalController = [];

    public CompleteShopBuyItemModalController() => Add(commonModalController);

    /// <param name="before">The player's values before the purchase, which split the gems spent into free and paid.</param>
    /// <param name="callback">Runs with the answer once the page has closed.</param>
    public void Init(
        ShopItem.Item purchasedItem, int purchasedItemCount, ShopBuyItem shopBuyItem, UserStatus? before, Action<ShopBuyItem>? callback)
    {
        commonModalController.SetupBegin(
            ButtonLayout.None, Localize.Text(TitleKey), showCloseButton: true, closeEndAction: () => callback?.Invoke(shopBuyItem));
        var rows = commonModalController.SetupViewContent(ModalSize.Middle, new Column(Space.S));
        foreach (var (title, from, to) in Changes(purchasedItem, purchasedItemCount, shopBuyItem, before))
        {
            rows.Add(new UIChangeDataController().With(row => row.Init(title, from, to)));
        }
    }

    public void Show() => commonModalController.Show(reShow: false, isFit: true);

    public void Close(Action? action) => commonModalController.Close(action);

    /// <summary>
    /// What the purchase changed, worked back from the values after it, and then the funds: the free and the paid gems apart, as the
    /// shop's page shows them, where the values before are known.
    /// </summary>
    public static IEnumerable<(string Title, long Before, long After)> Changes(
        ShopItem.Item item, int count, ShopBuyItem answer, UserStatus? before = null)
    {
        if (item.ImmediateUseFlg)
        {
            foreach (var target in item.ItemTarget.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                // A target whose value the answer does not hold has nothing to show.
                if (answer.GetTargetValue(target) is not { } after) continue;

                var key = ItemEffectTargetToLocalizeKey.GetValueOrDefault(ShopBuyItem.StringToItemTarget(target), ItemCountKey);
                yield return (Localize.Text(key), after - count * item.ItemEffect, after);
            }
        }
        else
        {
            var (held, afterCount) = HeldCounts(item, count, answer);
            yield return (Localize.Text(ItemCountKey), held, afterCount);
        }

        if (item.PointPrice != 0 && before is not null)
        {
            yield return (Localize.Text(FreeGemKey), before.PointFree, answer.PointFree);
            yield return (Localize.Text(PaidGemKey), before.PointPurchased, answer.PointPurchased);
        }
        else
        {
            yield return item.PointPrice != 0
                ? (Localize.Text(GemKey), answer.Point + item.PointPrice * count, answer.Point)
                : (Localize.Text(GoldKey), answer.Gold + item.GoldPrice * count, answer.Gold);
        }
    }

    /// <summary>An event's parameter, where the answer has one, counts the purchase in place of the box.</summary>
    private static (long Before, long After) HeldCounts(ShopItem.Item item, int count, ShopBuyItem answer)
    {
        if (answer.ScenarioEventParameter != -1) return (answer.ScenarioEventParameter - count, answer.ScenarioEventParameter);
        if (answer.CollectEventParameter is var collected and not -1) return (collected, collected + count * item.ItemCount);
        if (answer.RookieEventParameter != -1) return (answer.RookieEventParameter - count, answer.RookieEventParameter);
        return (answer.ItemCount - count * item.ItemCount, answer.ItemCount);
    }
}
