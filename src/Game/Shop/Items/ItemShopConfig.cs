using System.Globalization;

namespace App.Shop;

/// <summary>The shop's constants: its categories, what the items sold at once change, and the reasons a row cannot be bought.</summary>
public static class ItemShopConfig
{
    /// <summary>The most of one item that a player may hold; only items kept in the box are bound by it.</summary>
    public const long MAX_INVENTORY_COUNT = 99999;

    /// <summary>The item that adds room to the closet.</summary>
    public const string ClosetSlotItemCd = "cex_01_001";

    /// <summary>The item that adds a slot for a favourite outfit.</summary>
    public const string FavoriteSlotItemCd = "cex_02_001";

    /// <summary>The shop categories of "shop/item" rows; each code is the value plus one.</summary>
    public enum ShopCategoryType
    {
        StoryTicketList,
        StaminaRecover,
        AvatarStorageUpItem,
        ParameterUpItem,
        FavorableUpItem,
        Card,
        CombinedsaleItem,
        Gacha,
        StorySale,
        ScenarioParameterUpItem,
        Avatar,
        ShopStoryTicketList,
        ShopStorySale,
        Epilogue,
        CollectItem,
        SpRecover,
        StaminaRecoverImmediate,
        SpRecoverImmediate,
        RookieEpilogue,
        RookieParameterUpItem,
        PartyStaminaRecoverImmediate,
        PartyStaminaRecover,
        PartyPointUpItem,
        PartyFeverItem,
    }

    /// <summary>A value of the player that buying an item changes.</summary>
    public enum ItemEffectType
    {
        UserItemCount,
        RemainTickets,
        StaminaPoint,
        MinigamePoint,
        LovePA,
        LovePB,
        MinigamePointScenario,
        GachaTicket,
        RoomAvatarMax,
        RoomCoordinateMax,
        PartyStaminaPoint,
    }

    /// <summary>Why a row cannot be bought, or what limits it.</summary>
    public enum AttentionType
    {
        OutOfTermPurchase,
        EventClosedPurchase,
        StaminaMax,
        NotStartStory,
        MaxLoveRating,
        MaxInventory,
        DailyPurchaseLimit,
        MaxPurchased,
        CollectEventClosedPurchase,
        MaxRoomCoordinate,
        PartyEventClosedPurchase,
        RookieEventClosedPurchase,
    }

    public static IReadOnlyDictionary<ShopCategoryType, string> ShopCategoryCode { get; } =
        Enum.GetValues<ShopCategoryType>().ToDictionary(type => type, type => ((int)type + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>By the item master's category: the values that an item used at once on purchase changes, in the order shown.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ItemEffectType>> ItemEffectTarget { get; } =
        new Dictionary<string, IReadOnlyList<ItemEffectType>>
        {
            [ItemMst.CategoryCd.NmlStoryTicket001] = [ItemEffectType.RemainTickets],
            [ItemMst.CategoryCd.NmlStaminaP001] = [ItemEffectType.StaminaPoint],
            [ItemMst.CategoryCd.NmlStaminaP002] = [ItemEffectType.StaminaPoint],
            [ItemMst.CategoryCd.NmlMinigameP001] = [ItemEffectType.MinigamePoint],
            [ItemMst.CategoryCd.NmlLoveP001] = [ItemEffectType.LovePA],
            [ItemMst.CategoryCd.NmlLoveP002] = [ItemEffectType.LovePB],
            [ItemMst.CategoryCd.NmlLoveP003] = [ItemEffectType.LovePA, ItemEffectType.LovePB],
            [ItemMst.CategoryCd.NmlEventMinigameP001] = [ItemEffectType.MinigamePointScenario],
            [ItemMst.CategoryCd.GachaCommonMedal001] = [ItemEffectType.GachaTicket],
            [ItemMst.CategoryCd.Cex001] = [ItemEffectType.RoomAvatarMax],
            [ItemMst.CategoryCd.Cex002] = [ItemEffectType.RoomCoordinateMax],
            [ItemMst.CategoryCd.NmlPartyStaminaP001] = [ItemEffectType.PartyStaminaPoint],
        };

    /// <summary>The localisation key of each value's label.</summary>
    public static IReadOnlyDictionary<ItemEffectType, string> StatusName { get; } = ItemValueLabels.For<ItemEffectType>();

    /// <summary>The localisation key of each reason line.</summary>
    public static IReadOnlyDictionary<AttentionType, string> Attentions { get; } = new Dictionary<AttentionType, string>
    {
        [AttentionType.OutOfTermPurchase] = "ITEM_SHOP_CONFIG_ATTENTION_OUT_OF_TERM_CANT_PURCHASE",
        [AttentionType.EventClosedPurchase] = "ITEM_SHOP_CONFIG_ATTENTION_EVENT_CLOSED_CANT_PURCHASE",
        [AttentionType.StaminaMax] = "ITEM_SHOP_CONFIG_ATTENTION_STAMINA_POINT_MAX_CANT_PURCHASE",
        [AttentionType.NotStartStory] = "ITEM_SHOP_CONFIG_ATTENTION_NOT_START_STORY_CANT_PURCHASE",
        [AttentionType.MaxLoveRating] = "ITEM_SHOP_CONFIG_ATTENTION_MAX_LOVE_RATING_CANT_USE",
        [AttentionType.MaxInventory] = "ITEM_SHOP_CONFIG_ATTENTION_MAX_INVENTORY_CANT_PURCHASE",
        [AttentionType.DailyPurchaseLimit] = "ITEM_SHOP_CONFIG_ATTENTION_DAILY_PURCHASE_LIMIT_COUNT",
        [AttentionType.MaxPurchased] = "ITEM_SHOP_CONFIG_ATTENTION_MAX_PURCHASED_CANT_PURCHASE",
        [AttentionType.CollectEventClosedPurchase] = "ITEM_SHOP_CONFIG_ATTENTION_COLLECT_EVENT_CLOSED_CANT_PURCHASE",
        [AttentionType.MaxRoomCoordinate] = "ITEM_SHOP_CONFIG_ATTENTION_MAX_ROOM_COORDINATE",
        [AttentionType.PartyEventClosedPurchase] = "ITEM_SHOP_CONFIG_ATTENTION_PARTY_EVENT_CLOSED_CANT_PURCHASE",
        [AttentionType.RookieEventClosedPurchase] = "ITEM_SHOP_CONFIG_ATTENTION_ROOKIE_EVENT_CLOSED_CANT_PURCHASE",
    };

    public static string CodeOf(ShopCategoryType type) => ShopCategoryCode[type];

    /// <summary>The texts of the buy modal's error dialogs.</summary>
    public static class LocalizeKey
    {
        public const string ErrorModalTitle = "ITEM_SHOP_ERROR_TITLE";
        public const string ErrorModalMessage = "ITEM_SHOP_ERROR_MESSAGE";
        public const string NotEnoughGemModalTitle = "ITEM_SHOP_ERROR_1_TITLE";
        public const string NotEnoughGemModalMessage = "ITEM_SHOP_ERROR_1_MESSAGE";
        public const string NotEnoughGemModalPositive = "ITEM_SHOP_ERROR_1_BUTTON1";
        public const string NotEnoughGemModalNegative = "CANCEL";
        public const string NotEnoughGoldModalTitle = "ITEM_SHOP_ERROR_2_TITLE";
        public const string NotEnoughGoldModalMessage = "ITEM_SHOP_ERROR_2_MESSAGE";
        public const string NotEnoughGoldModalPositive = "ITEM_SHOP_ERROR_2_BUTTON1";
        public const string NotEnoughGoldModalNegative = "CANCEL";
    }
}
