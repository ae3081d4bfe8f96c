using App.Shop;

namespace App.Events;

/// <summary>An epilogue as the shop's buy modal sells it: one at a time, for gems, named and described by what it brings.</summary>
public static class EpiloguePurchase
{
    public static PurchaseShopItem ItemOf(
        EventMst.ScenarioEvent row, EpiloguePage page, string charaName, Texture? face, UserStatus status, long now)
    {
        var name = page.IsGroup
            ? Localize.Format("SCENARIO_EVENT_EPILOGUE_SHOP_GROUP_CONFIRM_EPILOGUE_NAME", row.Title)
            : Localize.Format("SCENARIO_EVENT_EPILOGUE_SHOP_CONFIRM_EPILOGUE_NAME", row.Title, charaName);
        var shopItem = new ShopItem.Item
        {
            ShopItemCd = page.Epilogue.ShopItemCd,
            ShopItemName = name,
            ShopItemDescription = ContentsOf(page),
            ItemCd = page.Epilogue.EpilogItemCd,
            ItemCount = 1,
            PointPrice = page.Epilogue.PointPrice,
            OneTimeLimitCount = 1,
            ImmediateUseFlg = true,
            Start = 0,
            End = 0,
        };
        return new PurchaseShopItem(shopItem, new ItemMst.Item { ItemCd = page.Epilogue.EpilogItemCd }, null, null, status, null, now, 0, 0)
        {
            ThumbnailTexture = page.IsGroup ? null : face,
        };
    }

    /// <summary>What the epilogue's set holds: its bonus with a label for its kind, or that it holds nothing more.</summary>
    public static string ContentsOf(EpiloguePage page)
    {
        if (page.Bonus is not { } bonus || page.BonusThumbnail is null) return Localize.Text("SCENARIO_EVENT_BUY_EPILOGUE_SET_DETAIL_NOT_FOUND");

        var entry = bonus.Form == EventBonusRewardForm.WithParam
            ? bonus.Name + Localize.Format("STORY_LIST_EPILOGUE_SELECT_RARITY_CHARM", bonus.RarityMarks, bonus.Charm)
            : bonus.Name;
        if (bonus.Item is ItemBase.Present { Type: ItemBase.ItemType.Item } && bonus.Count > 0)
        {
            entry = Localize.Format("NUM_VALUE_WITH_ITEM_NAME", entry, bonus.Count);
        }

        // A sentence that says what kind of thing comes with the epilogue, then which.
        return LabelKeyOf(bonus.Item) is { } kind
            ? Localize.Format("SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_LIST", Localize.Text(kind), entry)
            : Localize.Format("SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_PLAIN", entry);
    }

    private static string? LabelKeyOf(ItemBase item) => item switch
    {
        ItemBase.Present { Type: ItemBase.ItemType.Item } => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_ITEM",
        ItemBase.Present { Type: ItemBase.ItemType.Card } => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_CARD",
        ItemBase.Present { Type: ItemBase.ItemType.Avatar } => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_AVATAR",
        ItemBase.Letter => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_LETTER",
        ItemBase.SpecialStory => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_STORY",
        ItemBase.Still => "SCENARIO_EVENT_BUY_EPILOGUE_SET_CONTENTS_STILL",
        _ => null,
    };

}
