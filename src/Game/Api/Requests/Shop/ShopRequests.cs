using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the shop hub; the advertising id comes enciphered, with its vector.</summary>
public sealed class ShopTopRequest : StagedRequest
{
    public RequestTask Request(string adId, string amIv) =>
        Send(User(UserApi.UserStatus.Cached(), UserApi.RewardInfo.With(("advertising_id", adId), ("am_iv", amIv))));
}

/// <summary>Loads the item shop.</summary>
public sealed class ItemShopRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(
            MasterApi.ShopItem, MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter,
            MasterApi.Still, MasterApi.Title, MasterApi.Present),
        User(
            UserApi.UserStatus.Cached(), UserApi.UserEventStatus.Cached(), UserApi.ItemList.Cached(), UserApi.ShopGetLimitItem,
            UserApi.ShopItem, UserApi.AvatarFavoriteList.Cached()));
}

/// <summary>Loads the bundle shop.</summary>
public sealed class CombinedSaleShopRequest : StagedRequest
{
    public RequestTask Request(SaleMstType saleMstType) => Send(
        Masters(MasterApi.ShopCombinedSale, MasterApi.Present),
        User(UserApi.UserStatus.Cached(), Sales(saleMstType)));

    internal static ApiCall<UserApi> Sales(SaleMstType type) => UserApi.ShopListCombinedSale.With(("sale_mst_type", (int)type));

    /// <summary>Which sales are listed.</summary>
    public enum SaleMstType
    {
        Normal,
        Scenario,
        MyBirthday,
    }
}

/// <summary>Loads the story sale.</summary>
public sealed class ScenarioSaleRequest : StagedRequest
{
    public RequestTask Request(CombinedSaleShopRequest.SaleMstType saleMstType) => Send(
        Masters(MasterApi.ShopCombinedSale, MasterApi.Present, MasterApi.Item, MasterApi.Card),
        User(CombinedSaleShopRequest.Sales(saleMstType), UserApi.UserStatus.Cached(), UserApi.CardList.Cached()));
}

/// <summary>Loads the top screen of the player's birthday sale.</summary>
public sealed class MyBirthdayCombinedsaleTopRequest : StagedRequest
{
    public RequestTask Request() =>
        Send(User(CombinedSaleShopRequest.Sales(CombinedSaleShopRequest.SaleMstType.MyBirthday), UserApi.BannerList));
}

/// <summary>Buys a shop item and reloads everything that it may have granted.</summary>
public sealed class ShopBuyItemRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
    [
        Statuses.OverMaxCapacityError, Statuses.NotUseItemtError, Statuses.NotSaleShopItemError, Statuses.NotCanBuyShopItemError,
        Statuses.BuyShopItemCountMaxError, Statuses.ShopItemMstDataError, Statuses.NotGemQuantityError, Statuses.BuyExtraClosetError,
        Statuses.NotBuyCombinationError, Statuses.DuplicateCardError, Statuses.NotPeriodScenarioEventError, Statuses.UserParameterMaxError,
        Statuses.AlreadyGetAllStory, Statuses.NotPeriodMyBirthday, Statuses.PartyEventStaminaMaxError,
        Statuses.PartyEventUserParameterMaxError,
    ];

    public RequestTask Request(string shopItemCd, int buyCount, BuyTypeCode buyType, BuyClosetFlgCode buyClosetFlg) => Send(User(
        UserApi.ShopBuyItem.With(
            ("shop_item_cd", shopItemCd), ("buy_count", buyCount), ("buy_type", (int)buyType), ("buy_closet_flg", (int)buyClosetFlg)),
        UserApi.UserStatus, UserApi.CardList, UserApi.StillList, UserApi.UserEventStatus, UserApi.PresentList, UserApi.StoryListSpecial,
        UserApi.AvatarList, UserApi.ItemList, UserApi.LetterList, UserApi.TitleHolder));

    /// <summary>Whether the player pays with gems or gold.</summary>
    public enum BuyTypeCode
    {
        UsePoint = 1,
        UseGold = 2,
    }

    /// <summary>Whether closet space is bought along with the item.</summary>
    public enum BuyClosetFlgCode
    {
        Normal,
        BuyCloset,
    }
}

/// <summary>Loads the gem shop or the pass shop.</summary>
public sealed class ShopListBillingProductRequest : StagedRequest
{
    public RequestTask Request(ShopListBillingProduct.PurchaseType purchaseType) => Send(User(
        UserApi.ShopListBillingProduct.With(("purchase_type", (int)purchaseType)),
        UserApi.UserStatus.Cached(), UserApi.BannerList.Cached()));
}

/// <summary>Loads the popup of the daily and pass bonuses.</summary>
public sealed class SubscriptionLoginBonusRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Present, MasterApi.Item), User(UserApi.SubscriptionStatus));
}

/// <summary>Loads the daily and pass bonuses.</summary>
public sealed class SubscriptionStatusRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.SubscriptionStatus));
}
