/*
 * Lists the set sales and carries out purchases of sets from two sources: the master says what a
 * set holds and costs, the sale rows say when it is sold and how many a player may buy. BuySet
 * looks for a kept answer first, then checks, pays, grants, counts and keeps the new answer, in
 * that order. The wallet, the counts and the kept answers are all state taken from the same
 * context. The presets at the end arrange that state for sample players.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The sales of sets, and the purchase of a set's shop item through "shop/buyitem". Each unit bought grants the whole set: presents
/// into the box, letters, stories, stills and titles at once. A purchase asked for again before the sales are listed again is
/// answered as it was, and charged once.
/// </summary>
internal static class SaleEndpoints
{
    private const int GemsBuyType = 1;
    private const int GoldBuyType = 2;

    [UserAction("shop/listcombinedsale")]
    public static object List(ActionContext context) =>
        new { CombinedsaleList = SetSales.List(context, context.Params.Int("sale_mst_type")) };

    /// <summary>
    /// Looks only in the master, not at sale periods, so a set out of season still counts as one
    /// and is refused by BuySet.
    /// </summary>
    public static bool IsSetItem(ActionContext context, string shopItemCd) =>
        SetSales.Master(context).FindByShopItem(shopItemCd) is not null;

    public static JsonNode BuySet(ActionContext context)
    {
        var shopItemCd = context.Params.Text("shop_item_cd");
        var (count, buyType) = (context.Params.Int("buy_count"), context.Params.Int("buy_type"));
        // Item, count and currency together make the request, so the same item with another count
        // is a new purchase.
        var request = $"{shopItemCd} {count} {buyType}";
        var purchases = context.State<SetPurchases>();
        var kept = context.State<KeptAnswers>();
        // This must come before the checks: a repeat of the purchase that reached the limit or
        // brought the last story would otherwise be refused instead of answered.
        if (kept.Find(SetPurchases.Feature, request) is { } last) return last;

        var master = SetSales.Master(context);
        var (set, item) = master.FindByShopItem(shopItemCd) ?? throw NotOnSale();
        var sale = OnSale(context, set.CombinedsaleCd, item.CombinedsaleItemCd);
        // A count below 1 is stopped here, before it is multiplied into a price.
        if (count < 1 || count > item.OneTimeLimitCount) throw LimitReached("You cannot buy that many at once.");
        // A negative limit means none. With a limit of 5 and 3 bought, a count of 2 passes and a
        // count of 3 is refused.
        if (sale.Item.BuyLimit >= 0 && purchases.Bought.GetValueOrDefault(item.CombinedsaleItemCd) + count > sale.Item.BuyLimit)
        {
            throw LimitReached("You have bought all of these there are.");
        }

        if (SetSales.HasAllStories(context, item))
        {
            throw new Refusal("3801", "AlreadyGetAllStory", "You already have every story of this set.");
        }

        Pay(context, item, count, buyType);
        for (var unit = 0; unit < count; unit++) Grant(context, item);
        // The count is kept per set item and grows by units, not by purchases, as the limit check
        // above expects.
        purchases.Bought[item.CombinedsaleItemCd] = purchases.Bought.GetValueOrDefault(item.CombinedsaleItemCd) + count;

        return kept.Keep(SetPurchases.Feature, request, Answer(context, item, count));
    }

    /// <summary>
    /// Finds the sale row and its item, both of which must be within their own periods. The
    /// birthday test comes first, so a birthday sale on another day gets its own status rather than
    /// the general one.
    /// </summary>
    private static (SetSales.SaleRow Sale, SetSales.SaleRow.Item Item) OnSale(ActionContext context, string combinedsaleCd, string itemCd)
    {
        var row = SetSales.Table(context).FirstOrDefault(sale => sale.CombinedsaleCd == combinedsaleCd) ?? throw NotOnSale();
        if (row.Listing == SetSales.BirthdayListing && !LoginBonusEndpoints.IsBirthday(context))
        {
            throw new Refusal("3802", "NotPeriodMyBirthday", "Your birthday sale has ended.");
        }

        var item = row.CombinedsaleItemList.FirstOrDefault(candidate => candidate.CombinedsaleItemCd == itemCd);
        return context.Time.IsWithin(row.Start, row.End) && item is not null && context.Time.IsWithin(item.Start, item.End)
            ? (row, item)
            : throw NotOnSale();
    }

    /// <summary>A set whose gem price is below 1 is sold for gold; the client must say which it pays with.</summary>
    private static void Pay(ActionContext context, SetSales.MasterItem item, int count, int buyType)
    {
        var wallet = context.State<Wallet>();
        var isGold = item.PointPrice < 1;
        // An item with a gem price of 0 and a gold price of 500 needs buy type 2, and 3 units cost
        // 1500 gold; buy type 1 is refused.
        if (buyType != (isGold ? GoldBuyType : GemsBuyType)) throw NotOnSale();
        if (!isGold)
        {
            wallet.SpendGems(item.PointPrice * count);
            return;
        }

        // The shop's buy request lists no status for a want of gold, so the one for gems stands for both.
        if (wallet.Gold < item.GoldPrice * count) throw new Refusal("1412", "NotGemQuantityError", "You do not have enough gold.");
        wallet.SpendGold(item.GoldPrice * count);
    }

    /// <summary>
    /// Grants one unit; BuySet calls it once per unit, after payment.
    /// </summary>
    private static void Grant(ActionContext context, SetSales.MasterItem item)
    {
        var (keepsakes, now) = (context.State<Keepsakes>(), context.Now);
        item.PresentList.ForEach(present => context.State<PresentBox>().Add(present.PresentCd!, now));
        item.LetterList.ForEach(letter => keepsakes.AddLetter(letter.LetterCd!, now));
        item.StillList.ForEach(still => keepsakes.AddStill(still.StillCd!));
        item.TitleList.ForEach(title => context.State<TitleCase>().Add(title.TitleCd!, now));
        foreach (var story in item.SpecialStoryList)
        {
            // The set names a story by its story code but the keepsakes take its ticket code,
            // hence the lookup. A miss is a fault in the content, not a refusal of the client's
            // request.
            var row = SideStoryRow.All(context.Content).FirstOrDefault(row => row.SpecialStoryCd == story.SpecialStoryCd)
                ?? throw new InvalidDataException($"The set item '{item.CombinedsaleItemCd}' brings an unknown story.");
            keepsakes.AddStory(context, row.TicketCd);
        }
    }

    private static JsonNode Answer(ActionContext context, SetSales.MasterItem item, int count)
    {
        var wallet = context.State<Wallet>();
        // The wallet is read after payment, so these are the balances left. A repeat gets these
        // same figures, even if the wallet has changed since.
        return JsonSerializer.SerializeToNode(new
        {
            Point = wallet.Gems(),
            PointFree = wallet.FreeGems,
            PointPurchased = wallet.PurchasedGems,
            wallet.Gold,
            item.ItemCd,
            ItemCount = count,
            ScenarioEventParameter = -1,
            CollectEventParameter = -1,
            RookieEventParameter = -1,
        }, ServerJson.Options)!;
    }

    /// <summary>After the story's own share, which arranges the stories read.</summary>
    [Sample(SampleAttribute.Veteran, Order = 10)]
    public static void Veteran(ActionContext context)
    {
        // Sets the counts directly, with no payment or grant; a later purchase adds to them.
        var bought = context.State<SetPurchases>().Bought;
        (bought["night_owl"], bought["lantern_pack"], bought["night_two"]) = (3, 5, 1);
        context.State<Keepsakes>().AddStory(context, "1_outline");
    }

    [Sample("birthday")]
    public static void Birthday(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        // Month and day in the server's zone, as four digits: 7 March gives "0307". The invariant
        // culture keeps the calendar from following the machine's settings.
        context.State<Profile>().Birthday = context.Time.LocalDate.ToString("MMdd", System.Globalization.CultureInfo.InvariantCulture);
    }

    [Sample("birthday-many")]
    public static void BirthdayWithManyBanners(ActionContext context)
    {
        Birthday(context);
        context.State<ShopBannerChoice>().BirthdayBanners = 5;
    }

    private static Refusal LimitReached(string message) => new("1403", "BuyShopItemCountMaxError", message);

    /// <summary>
    /// Returned rather than thrown, so that callers can write it after "??" or in a conditional. An
    /// unknown item, a closed period and the wrong currency all share this status.
    /// </summary>
    private static Refusal NotOnSale() => new("1401", "NotSaleShopItemError", "That is not on sale now.");
}
