/*
 * Keeps the set of guide keys a player has seen and hands out a guide's gifts when its key is
 * first saved. Save checks the key against the "guides" table, adds it to the set, and lets Give
 * grant each matching gift.
 */
namespace Velora.LocalServer;

/// <summary>The first-use guides that a player has been through.</summary>
public sealed class SeenGuides
{
    public HashSet<string> Keys { get; init; } = [];
}

/// <summary>Recording first-use guides, some of which bring a present the first time.</summary>
internal static class GuideEndpoints
{
    [UserAction("tutorial/getfirstuse")]
    public static object Get(ActionContext context) => new { KeyNameList = context.State<SeenGuides>().Keys };

    [UserAction("tutorial/savefirstuse")]
    public static object Save(ActionContext context)
    {
        var key = context.Params.Text("key_name");
        var guides = TableOf(context);
        // Refused before the set is touched, so Save stores no key that the table lacks.
        if (!guides.Keys.Contains(key)) throw Refusal.BadParameter($"There is no guide '{key}'.");

        // Add returns false for a key already there, so a repeated save grants nothing and answers
        // with an empty list.
        var isFirstTime = context.State<SeenGuides>().Keys.Add(key);
        var gifts = guides.Gifts.Where(gift => isFirstTime && gift.Key == key);
        // ToList runs the grants here, once; left lazy, they would run whenever the answer was
        // enumerated.
        return new { PresentList = gifts.Select(gift => Give(context, gift)).ToList() };
    }

    /// <summary>
    /// Marks the table's guides as seen without granting their gifts, so a later save brings none.
    /// </summary>
    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context) => context.State<SeenGuides>().Keys.UnionWith(TableOf(context).Keys);

    private static GuideTable TableOf(ActionContext context) => context.Content.Table<GuideTable>("guides");

    private static object Give(ActionContext context, Gift gift)
    {
        // Must be read before the grant, as After is counted once it is done.
        var before = CountOf(context, gift.ItemCd);
        Rewards.GrantItem(context, gift.ItemCd, gift.Count);
        return new { gift.Key, gift.ItemCd, Before = before, After = CountOf(context, gift.ItemCd) };
    }

    /// <summary>
    /// Gems are counted in the wallet and other items in the inventory, so the item's category
    /// decides where to look.
    /// </summary>
    private static long CountOf(ActionContext context, string itemCd) =>
        ItemRow.All(context.Content).Any(item => item.ItemCd == itemCd && item.CategoryType == ItemRow.Gems)
            ? context.State<Wallet>().Gems()
            : context.State<Inventory>().Count(itemCd);

    private sealed record GuideTable(List<string> Keys, List<Gift> Gifts);

    private sealed record Gift(string Key, string ItemCd, int Count);
}
