namespace Velora.LocalServer;

/// <summary>How many of each set a player has bought.</summary>
public sealed class SetPurchases
{
    /// <summary>The last purchase is answered again until the client lists the sales again, which it does after every purchase.</summary>
    public const string Feature = "set sale";

    public Dictionary<string, long> Bought { get; init; } = [];
}

/// <summary>
/// Sets on sale (combined sales): the master "shop/combinedsale" says what a set holds and costs, the table "set-sales" when it is
/// on sale to whom. A birthday set is on sale on the player's birthday only.
/// </summary>
internal static class SetSales
{
    public const int NormalListing = 0;
    public const int ScenarioListing = 1;
    public const int BirthdayListing = 2;

    /// <summary>The sets and their items on sale now in one listing, with what the player has bought.</summary>
    public static IEnumerable<object> List(ActionContext context, int listing)
    {
        context.State<KeptAnswers>().Forget(SetPurchases.Feature);
        var master = Master(context);
        return OnSale(context, listing).Select(sale =>
        {
            var items = sale.CombinedsaleItemList.Select(item => Listed(context, item, master.Item(item.CombinedsaleItemCd))).ToList();
            return new
            {
                sale.CombinedsaleCd,
                sale.CharaCd,
                sale.Start,
                sale.End,
                HasAllStoryFlg = items.Count > 0 && items.All(item => item.HasStoryFlg),
                CombinedsaleItemList = items,
            };
        });
    }

    public static IEnumerable<SaleRow> OnSale(ActionContext context, int listing) => Table(context)
        .Where(sale => sale.Listing == listing && context.Time.IsWithin(sale.Start, sale.End))
        .Where(sale => listing != BirthdayListing || LoginBonusEndpoints.IsBirthday(context));

    public static MasterSets Master(ActionContext context) => context.Content.Master<MasterSets>("shop/combinedsale");

    public static IReadOnlyList<SaleRow> Table(ActionContext context) => context.Content.Table<List<SaleRow>>("set-sales");

    /// <summary>Whether the player holds every story that the set brings; a set without stories holds none to own.</summary>
    public static bool HasAllStories(ActionContext context, MasterItem item)
    {
        var owned = context.State<Keepsakes>().Stories.Select(story => story.SpecialStoryCd).ToHashSet();
        return item.SpecialStoryList.Count > 0 && item.SpecialStoryList.All(story => owned.Contains(story.SpecialStoryCd ?? ""));
    }

    private static ListedItem Listed(ActionContext context, SaleRow.Item item, MasterItem master) => new(
        item.ItemCd,
        item.CombinedsaleItemCd,
        item.SaleMessage,
        item.Start,
        item.End,
        item.ConstraintType,
        context.State<SetPurchases>().Bought.GetValueOrDefault(item.CombinedsaleItemCd),
        item.BuyLimit,
        HasAllStories(context, master));

    /// <summary>A set as the table puts it on sale; an <c>end</c> of 0 is open, a <c>buy_limit</c> below 0 sets no limit.</summary>
    public sealed record SaleRow(
        string CombinedsaleCd, string CharaCd, int Listing, long Start, long End, List<SaleRow.Item> CombinedsaleItemList)
    {
        /// <summary>One set item on sale.</summary>
        public sealed record Item(
            string CombinedsaleItemCd, string ItemCd, string SaleMessage, long Start, long End, string ConstraintType, long BuyLimit);
    }

    /// <summary>What the server reads of the master.</summary>
    public sealed record MasterSets(List<MasterSet> ShopCombinedsaleList)
    {
        public MasterItem Item(string combinedsaleItemCd) =>
            ShopCombinedsaleList.SelectMany(set => set.CombinedsaleItemList)
                .FirstOrDefault(item => item.CombinedsaleItemCd == combinedsaleItemCd)
            ?? throw new InvalidDataException($"The set item '{combinedsaleItemCd}' is on sale but has no master.");

        public (MasterSet Set, MasterItem Item)? FindByShopItem(string shopItemCd) => ShopCombinedsaleList
            .SelectMany(set => set.CombinedsaleItemList, (set, item) => (set, item))
            .Select(pair => ((MasterSet, MasterItem)?)pair)
            .FirstOrDefault(pair => pair!.Value.Item2.ShopItemCd == shopItemCd);
    }

    /// <summary>A master set.</summary>
    public sealed record MasterSet(string CombinedsaleCd, string SaleMstType, List<MasterItem> CombinedsaleItemList);

    /// <summary>A master set item: its price and what each unit brings.</summary>
    public sealed record MasterItem(
        string CombinedsaleItemCd,
        string ItemCd,
        string ShopItemCd,
        long GoldPrice,
        long PointPrice,
        long OneTimeLimitCount,
        List<Code> PresentList,
        List<Code> LetterList,
        List<Code> SpecialStoryList,
        List<Code> StillList,
        List<Code> TitleList);

    /// <summary>One thing in a set, by whichever code its list uses.</summary>
    public sealed record Code(string? PresentCd, string? LetterCd, string? SpecialStoryCd, string? StillCd, string? TitleCd);

    private sealed record ListedItem(
        string ItemCd,
        string CombinedsaleItemCd,
        string SaleMessage,
        long Start,
        long End,
        string ConstraintType,
        long BuyCount,
        long BuyLimit,
        bool HasStoryFlg);
}
