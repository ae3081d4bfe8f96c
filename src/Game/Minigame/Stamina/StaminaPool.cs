namespace App.Minigame;

/// <summary>
/// What the two pools of stamina differ in: the everyday stamina and the party event's. The recovery controller and its modal read
/// everything that tells them apart from here.
/// </summary>
public sealed record StaminaPool(
    string ShopItemCd,
    IReadOnlyList<string> Categories,
    string AdPlace,
    string KeyPrefix,
    string PointKey,
    IReadOnlyList<string> FullStatuses,
    bool ShowsAdRefusalOverPage)
{
    /// <summary>What items and purchases may raise stamina to.</summary>
    public const int Ceiling = 999;

    public static StaminaPool Stamina { get; } = new(
        Const.StaminaRecoverShopItemCd,
        [ItemMst.CategoryCd.NmlStaminaP001, ItemMst.CategoryCd.NmlStaminaP002],
        AdNetworkAppLovinMst.Type.Minigame,
        "STAMINA_RECOVER_",
        "STAMINA_POINT",
        [WWWRecoverableError.Statuses.UserParameterMaxError, WWWRecoverableError.Statuses.StaminaMaxError],
        ShowsAdRefusalOverPage: false);

    public static StaminaPool Party { get; } = new(
        Const.PartyStaminaRecoverShopItemCd,
        [ItemMst.CategoryCd.NmlPartyStaminaP001],
        AdNetworkAppLovinMst.Type.PartyMinigame,
        "PARTY_STAMINA_RECOVER_",
        "PARTY_STAMINA_POINT",
        [WWWRecoverableError.Statuses.PartyEventUserParameterMaxError, WWWRecoverableError.Statuses.PartyEventStaminaMaxError],
        ShowsAdRefusalOverPage: true);

    public bool IsParty => this == Party;

    /// <summary>The pool's own text of a kind, such as "TITLE".</summary>
    public string Key(string suffix) => KeyPrefix + suffix;

    public long After(ItemUse use) => IsParty ? use.PartyStaminaPoint : use.StaminaPoint;

    public long After(ShopBuyItem purchase) => IsParty ? purchase.PartyStaminaPoint : purchase.StaminaP;

    public (long Added, long After) After(AdNetworkSave save) =>
        IsParty ? (save.AddPartyStaminaP, save.PartyStaminaP) : (save.AddStaminaP, save.StaminaP);

    /// <summary>How many of a held item may be used at once, so that the stamina stays within the ceiling.</summary>
    public static int MostToUse(ItemMst.Item item, ItemList.Item held, int stamina)
    {
        var effect = (int)item.ItemEffect;
        var room = effect == 0 ? 0 : (Ceiling - stamina) / effect;
        return Math.Min((int)item.UseLimit, Math.Min(held.ItemCount, room));
    }

    /// <summary>How many may be bought: as the gems pay, within the limits; none at a price of 0.</summary>
    public static long MostToBuy(App.Shop.PurchaseShopItem item)
    {
        var price = item.ItemOfShopItem.PointPrice;
        var most = price == 0 ? 0 : item.PurchaseUserStatus.UserStatus.Point / price;
        if (item.BuyLimit >= 1) most = Math.Min(most, item.BuyLimit - item.BuyCount);
        return Math.Min(item.ItemOfShopItem.OneTimeLimitCount, most);
    }
}
