using Cd = App.Api.ItemMst.CategoryCd;

namespace App.Shop;

/// <summary>The item box's constants: what each item changes when used, where the others are spent, the filters and the reasons.</summary>
public static class ItemBoxConfig
{
    /// <summary>The height of a row without reason lines.</summary>
    public const float StandardCellHight = 235;

    /// <summary>A row with n reason lines is this plus n lines high.</summary>
    public const float AttentionCellHight = 265;

    public const float AttentionCellLineHight = 30;

    public const long MAX_STAMINA_POINT = 100;
    public const long MAX_LOVE_A_POINT = 100;
    public const long MAX_LOVE_B_POINT = 100;

    public const string CategoryCdScenarioEventParameterItem = Cd.NmlEventMinigameP001;
    public const string CategoryCdScenarioEventFeverItem = Cd.NmlFever001;
    public const string CategoryCdCollectEventFeverItem = Cd.NmlFever002;
    public const string CategoryCdPartyEventFeverItem = Cd.NmlFever003;
    public const string CategoryCdRookieEventParameterItem = Cd.NmlEventMinigameP002;
    public const string CategoryCdPartyEventParameterItem = Cd.NmlPartyPoint001;

    /// <summary>A value of the player that using an item changes.</summary>
    public enum ItemEffectType
    {
        StaminaPoint,
        MinigamePoint,
        LovePA,
        LovePB,
        ScenarioEventParameter,
        CollectEventParameter,
        RookieEventMinigameP,
        PartyStaminaPoint,
        PartyEventParameter,
        ScenarioEventPartnerParameter,

        /// <summary>The points of a scenario event, which its point item raises besides the love for the mission.</summary>
        ScenarioEventPoint,
    }

    /// <summary>The screen on which an item that is not used in place is spent.</summary>
    public enum ItemTransitionType
    {
        StoryList,
        GachaTop,
        CommuList,
        PartyDeck,
    }

    /// <summary>The item box's filters, in the picker's order.</summary>
    public enum FilterCategoryType
    {
        all,
        story,
        minigame,
        gacha,
        other,
    }

    /// <summary>Why a row cannot be used, or what holds it.</summary>
    public enum AttentionType
    {
        EventClosed,
        StaminaMax,
        NotInProgress,
        UsageStartDate,
        MaxLoveRatingA,
        MaxLoveRatingB,
        EventFever,
        EventOutOfTerm,
        RookieEventClosed,
        EventNotEntry,
        PartyStaminaMax,
        PartyEventClosed,
        PartyEventNotEntry,
        EventNotSelectChara,
        CollectEventNotEntry,
        CollectEventNotInProgress,
        Expired,
        EventItemNotShown,

        /// <summary>An item that no screen spends, such as the outfit slot that the shop adds where it is bought.</summary>
        NoWayToSpend,
    }

    public static IReadOnlyDictionary<ItemEffectType, string> StatusName { get; } = ItemValueLabels.For<ItemEffectType>();

    /// <summary>By item category, what using the item changes. A category listed here is used in place; others lead away.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ItemEffectType>> ItemEffectTarget { get; } =
        new Dictionary<string, IReadOnlyList<ItemEffectType>>
        {
            [Cd.NmlStaminaP001] = [ItemEffectType.StaminaPoint],
            [Cd.NmlStaminaP002] = [ItemEffectType.StaminaPoint],
            [Cd.NmlMinigameP001] = [ItemEffectType.MinigamePoint],
            [Cd.NmlLoveP001] = [ItemEffectType.LovePA],
            [Cd.NmlLoveP002] = [ItemEffectType.LovePB],
            [Cd.NmlLoveP003] = [ItemEffectType.LovePA, ItemEffectType.LovePB],
            [Cd.NmlEventMinigameP001] = [ItemEffectType.ScenarioEventParameter],
            [Cd.NmlFever001] = [],
            [Cd.NmlFever002] = [],
            [Cd.NmlEventMinigameP002] = [ItemEffectType.RookieEventMinigameP],
            [Cd.NmlFever003] = [],
            [Cd.NmlPartyStaminaP001] = [ItemEffectType.PartyStaminaPoint],
            [Cd.NmlPartyPoint001] = [ItemEffectType.PartyEventParameter],
        };

    public static IReadOnlyDictionary<ItemTransitionType, IReadOnlyList<string>> ItemTransitionScenes { get; } =
        new Dictionary<ItemTransitionType, IReadOnlyList<string>>
        {
            [ItemTransitionType.StoryList] = [Cd.NmlStoryTicket001, Cd.NmlHeartKey001],
            [ItemTransitionType.GachaTop] =
            [
                Cd.GachaCommonMedal001, Cd.GachaCommonDecide4001, Cd.GachaCommonDecide5001, Cd.GachaLimitedMedal001,
                Cd.GachaLimitedDecide4001, Cd.GachaLimitedDecide5001,
            ],
            [ItemTransitionType.CommuList] = [Cd.NmlCommuLimitBreak001],
            [ItemTransitionType.PartyDeck] = [Cd.NmlPartyKey001],
        };

    /// <summary>The label key of each filter, in the picker's order.</summary>
    public static IReadOnlyList<string> ItemFilterCategoryName { get; } =
    [
        "ITEM_BOX_FILTER_CATEGORY_ALL", "ITEM_BOX_FILTER_CATEGORY_STORY", "ITEM_BOX_FILTER_CATEGORY_MINIGAME",
        "ITEM_BOX_FILTER_CATEGORY_GACHA", "ITEM_BOX_FILTER_CATEGORY_OTHER",
    ];

    /// <summary>The categories of the filters that name theirs; "all" and "other" are worked out from these.</summary>
    public static IReadOnlyDictionary<FilterCategoryType, IReadOnlyList<string>> ItemFilterCategoryCdGroup { get; } =
        new Dictionary<FilterCategoryType, IReadOnlyList<string>>
        {
            [FilterCategoryType.story] =
                [Cd.NmlStoryTicket001, Cd.NmlHeartKey001, Cd.NmlLoveP001, Cd.NmlLoveP002, Cd.NmlLoveP003, Cd.NmlMinigameP001],
            [FilterCategoryType.minigame] =
                [Cd.NmlStaminaP001, Cd.NmlStaminaP002, Cd.NmlPartyStaminaP001, Cd.NmlFever001, Cd.NmlFever002, Cd.NmlFever003],
            [FilterCategoryType.gacha] = ItemTransitionScenes[ItemTransitionType.GachaTop],
        };

    /// <summary>Items of these categories are never listed.</summary>
    public static IReadOnlyList<string> IgnoreCategoryCd { get; } = [Cd.Cex001];

    public static IReadOnlyDictionary<AttentionType, string> Attentions { get; } = new Dictionary<AttentionType, string>
    {
        [AttentionType.EventClosed] = "ITEM_BOX_ATTENTION_EVENT_CLOSED",
        [AttentionType.StaminaMax] = "ITEM_BOX_ATTENTION_STAMINA_POINT_MAX",
        [AttentionType.NotInProgress] = "ITEM_BOX_ATTENTION_STORY_NOT_IN_PROGRESS",
        [AttentionType.UsageStartDate] = "ITEM_BOX_ATTENTION_USAGE_START_DATE",
        [AttentionType.MaxLoveRatingA] = "ITEM_BOX_ATTENTION_MAX_LOVE_RATING_A",
        [AttentionType.MaxLoveRatingB] = "ITEM_BOX_ATTENTION_MAX_LOVE_RATING_B",
        [AttentionType.EventFever] = "ITEM_BOX_ATTENTION_EVENT_FEVER",
        [AttentionType.EventOutOfTerm] = "ITEM_BOX_ATTENTION_EVENT_OUTOFTERM",
        [AttentionType.RookieEventClosed] = "ITEM_BOX_ATTENTION_ROOKIE_EVENT_CLOSED",
        [AttentionType.EventNotEntry] = "ITEM_BOX_ATTENTION_EVENT_NOT_ENTRY",
        [AttentionType.PartyStaminaMax] = "ITEM_BOX_ATTENTION_PARTY_STAMINA_POINT_MAX",
        [AttentionType.PartyEventClosed] = "ITEM_BOX_ATTENTION_PARTY_EVENT_CLOSED",
        [AttentionType.PartyEventNotEntry] = "ITEM_BOX_ATTENTION_PARTY_EVENT_NOT_ENTRY",
        [AttentionType.EventNotSelectChara] = "ITEM_BOX_ATTENTION_EVENT_NOT_SELECT_CHARA",
        [AttentionType.CollectEventNotEntry] = "ITEM_BOX_ATTENTION_COLLECT_EVENT_NOT_ENTRY",
        [AttentionType.CollectEventNotInProgress] = "ITEM_BOX_ATTENTION_COLLECT_EVENT_STORY_NOT_IN_PROGRESS",
        [AttentionType.Expired] = "ITEM_BOX_ATTENTION_ITEM_EXPIRED",
        [AttentionType.EventItemNotShown] = "ITEM_BOX_ATTENTION_EVENT_ITEM_NOT_SHOWN",
        [AttentionType.NoWayToSpend] = "ITEM_BOX_ATTENTION_NO_WAY_TO_SPEND",
    };

    /// <summary>Whether an item of the category falls under the filter.</summary>
    public static bool IsInFilter(FilterCategoryType filter, string categoryCd) => filter switch
    {
        FilterCategoryType.all => true,
        FilterCategoryType.other => !ItemFilterCategoryCdGroup.Values.Any(group => group.Contains(categoryCd)),
        _ => ItemFilterCategoryCdGroup[filter].Contains(categoryCd),
    };

    /// <summary>The screen on which an item of the category is spent, if any.</summary>
    public static ItemTransitionType? TransitionOf(string categoryCd) =>
        ItemTransitionScenes.Where(pair => pair.Value.Contains(categoryCd)).Select(pair => (ItemTransitionType?)pair.Key).FirstOrDefault();
}
