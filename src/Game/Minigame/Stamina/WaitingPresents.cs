namespace App.Minigame;

/// <summary>
/// The items that wait in the present box, which a player receives there before they can be used: the lists of items that could use
/// them say which wait, so that the player looks there rather than thinking them lost.
/// </summary>
public static class WaitingPresents
{
    /// <summary>The items of those categories that the waiting presents give, each with its count, as a list reads them; empty for none.</summary>
    public static string Items(PresentList box, PresentMst presents, ItemMst items, IReadOnlySet<string> categories)
    {
        var waiting = box.Presents
            .Select(present => presents.PresentMstList.Find(row => row.PresentCd == present.PresentItemCd))
            .Where(row => row is { Type: PresentMst.TypeCode.Item })
            .Select(row => (Row: row!, Item: items.GetByItemCd(row!.ItemCd)))
            .Where(pair => pair.Item is { } item && categories.Contains(item.CategoryCd))
            .GroupBy(pair => pair.Item!.ItemCd)
            .Select(group => Localize.Format("NUM_VALUE_WITH_ITEM_NAME", group.First().Item!.ItemName, group.Sum(pair => pair.Row.ItemCount)));
        return string.Join(", ", waiting);
    }
}
