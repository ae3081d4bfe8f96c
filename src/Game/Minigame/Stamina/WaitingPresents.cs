namespace App.Minigame;

/// <summary>
/// The items that wait in the present box, which a player receives there before they can be used: the lists of items that could use
/// them say which wait, so that the player looks there rather than thinking them lost.
/// </summary>
public static class WaitingPresents
{
    /// <summary>The items of those categories that the waiting presents give, each with its count, as a list reads them; empty for none.</summary>
    public static string Items(PresentList box, PresentMst presents, ItemMst items, IReadOnlySet<string> categories) =>
        string.Join(", ", Counted(box, presents, items, categories)
            .Select(item => Localize.Format("NUM_VALUE_WITH_ITEM_NAME", item.Name, item.Count)));

    /// <summary>
    /// The sentence that names the waiting items and sends the player to receive them, of one item alone in the singular; empty for
    /// none.
    /// </summary>
    public static string Note(PresentList box, PresentMst presents, ItemMst items, IReadOnlySet<string> categories)
    {
        var counted = Counted(box, presents, items, categories);
        if (counted.Count == 0) return "";

        var key = counted is [{ Count: 1 }] ? "EVENT_ITEM_USE_WAITING_ONE" : "EVENT_ITEM_USE_WAITING";
        return Localize.Format(key, Items(box, presents, items, categories));
    }

    private static List<(string Name, long Count)> Counted(PresentList box, PresentMst presents, ItemMst items, IReadOnlySet<string> categories) =>
    [
        .. box.Presents
            .Select(present => presents.PresentMstList.Find(row => row.PresentCd == present.PresentItemCd))
            .Where(row => row is { Type: PresentMst.TypeCode.Item })
            .Select(row => (Row: row!, Item: items.GetByItemCd(row!.ItemCd)))
            .Where(pair => pair.Item is { } item && categories.Contains(item.CategoryCd))
            .GroupBy(pair => pair.Item!.ItemCd)
            .Select(group => (group.First().Item!.ItemName, (long)group.Sum(pair => pair.Row.ItemCount))),
    ];
}
