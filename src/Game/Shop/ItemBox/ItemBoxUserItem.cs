using static App.Shop.ItemBoxConfig;

namespace App.Shop;

/// <summary>One owned item as a row of the item box: whether it is shown, whether it can be used, and the lines that say why not.</summary>
public sealed class ItemBoxUserItem
{
    private readonly Action<ItemBoxUserItem>? callback;

    /// <param name="buttonCallback">The row's action, for an item used in place and one spent on another screen alike.</param>
    public ItemBoxUserItem(
        ItemList.Item itemListData, ItemMst.Item itemMstData, ItemBoxUserData itemBoxUserData, Action<ItemBoxUserItem>? buttonCallback)
    {
        (ItemOfItemList, ItemOfItemMst) = (itemListData, itemMstData);
        IsTransition = !ItemBoxConfig.ItemEffectTarget.TryGetValue(itemMstData.CategoryCd, out var targets);
        ItemEffectTarget = targets;
        callback = buttonCallback;
        AddUsePeriodLines(itemBoxUserData.Timestamp);
        IsHidden = IsOutOfPeriod(itemBoxUserData.Timestamp);
        if (!JudgePeriod(itemBoxUserData.Timestamp))
        {
            Judge(itemBoxUserData);
        }

        Height = Attentions.Count == 0 ? StandardCellHight : AttentionCellHight + AttentionCellLineHight * Attentions.Count;
    }

    public ItemList.Item ItemOfItemList { get; }

    public ItemMst.Item ItemOfItemMst { get; }

    /// <summary>Whether the item is spent on another screen rather than used here.</summary>
    public bool IsTransition { get; }

    /// <summary>What using the item changes; null for an item spent elsewhere.</summary>
    public IReadOnlyList<ItemEffectType>? ItemEffectTarget { get; }

    public bool IsHidden { get; }

    public bool IsDisabled { get; private set; }

    /// <summary>The localised reason and period lines, in order.</summary>
    public List<string> Attentions { get; } = [];

    public float Height { get; }

    /// <summary>Set by whoever loads the item's picture.</summary>
    public Texture? ThumbnailTexture { get; set; }

    public string CategoryCd => ItemOfItemMst.CategoryCd;

    public bool HasEffect(ItemEffectType type) => ItemEffectTarget?.Contains(type) ?? false;

    /// <summary>The row's button.</summary>
    public void OnButton() => callback?.Invoke(this);

    /// <summary>The time after which the item can no longer be used: the held row's own, else the master's; 0 for none.</summary>
    public static long UseEndOf(ItemList.Item held, ItemMst.Item master) => held.UseEnd > 0 ? held.UseEnd : Math.Max(master.UseEnd, 0);

    public static class LocalizeKey
    {
        public const string AttentionsUseLimit = "ITEM_BOX_ATTENTION_ITEM_USE_LINIT";
        public const string AttentionsUseBefore = "ITEM_BOX_ATTENTION_ITEM_USE_BEFORE";
    }

    private void AddUsePeriodLines(long now)
    {
        if (ItemOfItemMst.UseStart > 0 && now < ItemOfItemMst.UseStart)
        {
            Attentions.Add(FormatTime(LocalizeKey.AttentionsUseBefore, ItemOfItemMst.UseStart));
        }

        if (UseEndOf(ItemOfItemList, ItemOfItemMst) is > 0 and var useEnd)
        {
            Attentions.Add(FormatTime(LocalizeKey.AttentionsUseLimit, useEnd));
        }
    }

    /// <summary>
    /// An item outside its use period cannot be used whatever else holds: one not usable yet is dimmed under its "Usable from" line,
    /// one past its end says it has expired.
    /// </summary>
    private bool JudgePeriod(long now)
    {
        if (ItemOfItemMst.UseStart > 0 && now < ItemOfItemMst.UseStart)
        {
            IsDisabled = true;
            return true;
        }

        if (UseEndOf(ItemOfItemList, ItemOfItemMst) is > 0 and var useEnd && now > useEnd)
        {
            Disable(AttentionType.Expired);
            return true;
        }

        return false;
    }

    /// <summary>A held row with its own end is judged by its own period alone; any other by the master's.</summary>
    private bool IsOutOfPeriod(long now)
    {
        var (held, master) = (ItemOfItemList, ItemOfItemMst);
        return held.UseEnd >= 1
            ? now > held.UseEnd || now < held.UseStart
            : now < master.Start || (master.End != 0 && now > master.End);
    }

    /// <summary>An event's item is judged by the rules of its kind, any other by those of what it changes.</summary>
    private void Judge(ItemBoxUserData user)
    {
        if (!EventItems.Hub.JudgeEventItem(CategoryCd, user, IsHidden, out var reason))
        {
            JudgeOther(user);
        }
        else if (reason is { } why)
        {
            Disable(why);
        }
    }

    private void JudgeOther(ItemBoxUserData user)
    {
        var status = user.UserStatus;
        var itemCd = ItemOfItemMst.ItemCd;
        if (IsTransition && TransitionOf(CategoryCd) is null && EventItems.Hub.IsEventOwnItem(CategoryCd) && EventItems.Hub.WayToItemEvent(itemCd) is null)
        {
            // An event's own item is spent on its event's page, which opens only while the event is shown.
            Disable(AttentionType.EventItemNotShown);
        }
        else if (IsTransition && TransitionOf(CategoryCd) is null && !EventItems.Hub.IsEventOwnItem(CategoryCd))
        {
            // No screen spends it, so a "Go there" would lead nowhere.
            Disable(AttentionType.NoWayToSpend);
        }
        else if (HasEffect(ItemEffectType.StaminaPoint) && status.StaminaPoint >= MAX_STAMINA_POINT)
        {
            Disable(AttentionType.StaminaMax);
        }
        else if (ItemFilterCategoryCdGroup[FilterCategoryType.story].Contains(CategoryCd) && !user.IsStoryInProgress)
        {
            Disable(AttentionType.NotInProgress);
        }
        else if (HasEffect(ItemEffectType.LovePA) || HasEffect(ItemEffectType.LovePB))
        {
            if (HasEffect(ItemEffectType.LovePA) && status.LovePA >= MAX_LOVE_A_POINT) Disable(AttentionType.MaxLoveRatingA);
            if (HasEffect(ItemEffectType.LovePB) && status.LovePB >= MAX_LOVE_B_POINT) Disable(AttentionType.MaxLoveRatingB);
        }
    }

    private void Disable(AttentionType reason)
    {
        IsDisabled = true;
        Attentions.Add(Localize.Text(ItemBoxConfig.Attentions[reason]));
    }

    private static string FormatTime(string key, long time) => UnixTime.DateTimeToFormat(time, Localize.Text(key));
}
