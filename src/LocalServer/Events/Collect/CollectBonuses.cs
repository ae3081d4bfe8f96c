namespace Velora.LocalServer;

/// <summary>The bonuses of a collect event: which are due for the items spent, and giving each once.</summary>
public static class CollectBonuses
{
    /// <summary>
    /// The next collection bonus above the items spent: the next regular tier, and after the last one the next overflow tier, one
    /// every <see cref="CollectEventRow.CollectItemOverflowCount"/> items. Null when the event has no tiers at all.
    /// </summary>
    public static (int At, CollectEventRow.CollectionBonus Bonus)? NextCollection(CollectEventRow row, CollectProgress progress, int spent)
    {
        var tiers = row.BonusList.CollectionBonus;
        if (tiers.Where(tier => !tier.OverFlowFlg).OrderBy(tier => tier.CollectItemCount).FirstOrDefault(tier => tier.CollectItemCount > spent)
            is { } regular)
        {
            return (regular.CollectItemCount, regular);
        }

        if (tiers.FirstOrDefault(tier => tier.OverFlowFlg) is not { } overflow || row.CollectItemOverflowCount <= 0) return null;

        var last = LastRegularTier(row);
        var crossed = Math.Max(spent - last, 0) / row.CollectItemOverflowCount;
        return (last + ((crossed + 1) * row.CollectItemOverflowCount), overflow);
    }

    /// <summary>The count of the last regular tier, after which the overflow tiers begin.</summary>
    public static int LastRegularTier(CollectEventRow row) =>
        row.BonusList.CollectionBonus.Where(tier => !tier.OverFlowFlg).Select(tier => tier.CollectItemCount).DefaultIfEmpty(0).Max();
}
