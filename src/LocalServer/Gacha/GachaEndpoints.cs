/*
 * Lets a player list the gachas, draw from one and settle a draw that was held back. Exec takes
 * the payment or uses up a redraw, has GachaDraw choose the prizes, and then either grants them
 * or, for a redrawable gacha, leaves them in HeldDraw until Decide grants them. Exec and Decide
 * keep their answers in KeptAnswers under the text of the request, and List forgets them, so a
 * list has to come between two equal draws for the second to be a new one.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The gachas on offer, drawing from them, and settling a held draw.</summary>
internal static class GachaEndpoints
{
    /// <summary>The step of the tutorial that follows its draw.</summary>
    public const int StepAfterTutorialDraw = 1102;

    /// <summary>
    /// A draw or decision is answered again to a client that lost the answer and asks again before it lists the gachas: a client
    /// always lists them between two draws.
    /// </summary>
    private const string Feature = "gacha";

    [UserAction("gacha/list")]
    public static object List(ActionContext context)
    {
        context.State<KeptAnswers>().Forget(Feature);
        var wallet = context.State<Wallet>();
        var tickets = new GachaTickets(context);
        // Made a list because two fields of the answer walk it lazily, only when the answer is
        // turned into JSON.
        var offered = Offered(context).ToList();
        // Range takes a start and a count, so the gold for spare cards is given for rarities 2, 3,
        // 4 and 5.
        return new
        {
            wallet.Gold,
            Point = wallet.Gems(),
            Medal = tickets.Count(GachaTickets.Plain),
            Over4Medal = tickets.Count(GachaTickets.Over4),
            Over5Medal = tickets.Count(GachaTickets.Over5),
            LimitedMedal = offered.Where(gacha => tickets.IsListed(gacha.LimitedTicket))
                .Select(gacha => new { gacha.GachaCd, Medal = tickets.Count(gacha.LimitedTicket!), ItemCd = gacha.LimitedTicket }),
            ConvertGoldList = Enumerable.Range(2, 4).Select(rarity => new { Rarity = rarity, GoldCount = Rewards.SpareCardGold(rarity) }),
            GachaList = offered.Select((gacha, index) => Describe(context, gacha, index)),
            HoldGachaResult = HeldDrawEndpoints.Describe(context),
        };
    }

    [UserAction("gacha/exec")]
    public static JsonNode Exec(ActionContext context)
    {
        var (gachaCd, drawType, priceType) =
            (context.Params.Text("gacha_cd"), context.Params.Text("draw_type"), context.Params.Text("price_type"));
        // A redraw has the same text as the draw it replaces, so it too needs a list in between.
        // The leading word keeps draws and decisions apart.
        var request = $"exec {gachaCd} {drawType} {priceType}";
        var kept = context.State<KeptAnswers>();
        // Returned before any check, payment or throw of the dice, so a repeated request costs
        // nothing and counts nothing.
        if (kept.Find(Feature, request) is { } last) return last;

        var gacha = Offered(context).FirstOrDefault(row => row.GachaCd == gachaCd)
            ?? throw new Refusal("0902", "GachaOutOfTermError", "That gacha is not on offer now.");
        // Past this check the type is "one" or "ten", which the choice of 1 or 10 draws below
        // relies on.
        if (drawType is not ("one" or "ten") || !gacha.Offers(drawType)) throw Refusal.BadParameter("That gacha has no such draw.");

        var held = context.State<HeldDraw>();
        var isRedraw = held.IsHeld && held.GachaCd == gachaCd;
        // HeldDraw has room for a single draw: another redrawable gacha would overwrite prizes
        // that the player has yet to decide on.
        if (held.IsHeld && !isRedraw) throw new Refusal("0914", "GachaHeldError", "Decide the draw that is waiting first.");

        // Payment comes before the dice and also picks the rate table; a redraw skips it.
        var table = isRedraw ? TableOfRedraw(held, gacha) : new GachaPayment(context, gacha).Pay(drawType, priceType);
        var prizes = GachaDraw.Draw(context, gacha, drawType == "ten" ? 10 : 1, table, isCounted: !isRedraw);
        var outcome = gacha.IsRedrawable ? Hold(context, gacha, prizes, isRedraw) : GachaGrant.Grant(context, prizes);
        if (gacha.Category == GachaRow.Tutorial)
        {
            var profile = context.State<Profile>();
            // The step only rises: a player at a lower one lands on 1102, one beyond it stays.
            // Answer runs later, so what it takes from Offered already follows the new step.
            profile.TutorialId = Math.Max(profile.TutorialId, StepAfterTutorialDraw);
        }

        return kept.Keep(Feature, request, Answer(context, outcome));
    }

    [UserAction("gacha/decide")]
    public static JsonNode Decide(ActionContext context)
    {
        var gachaCd = context.Params.Text("gacha_cd");
        var request = $"decide {gachaCd}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(Feature, request) is { } last) return last;

        var held = context.State<HeldDraw>();
        // Only the held draw is consulted, so unlike a redraw, a decision does not need the gacha
        // to be on offer still.
        if (!held.IsHeld || held.GachaCd != gachaCd) throw new Refusal("0915", "GachaNotHeldError", "No draw of that gacha is waiting.");

        // The query reads the held prizes while Grant walks it, so they may be cleared only
        // afterwards.
        var outcome = GachaGrant.Grant(context, held.Prizes.Select(prize => new GachaDraw.Prize(prize.HitPresentCd, prize.Rarity)));
        held.Prizes.Clear();
        return kept.Keep(Feature, request, new JsonObject { ["present_list"] = ToJson(outcome.Prizes) });
    }

    /// <summary>What is on offer now: in its period, and the tutorial's gacha only at the tutorial's draw.</summary>
    public static IEnumerable<GachaRow> Offered(ActionContext context)
    {
        // List, Exec and Answer share this filter, so a gacha that is not listed cannot be drawn
        // from either.
        var isAtDraw = context.State<Profile>().TutorialId == PartnerEndpoints.FirstStepWithPartner;
        return GachaTable.Of(context.Content).Gachas
            .Where(gacha => context.Time.IsWithin(gacha.Start, gacha.End))
            .Where(gacha => gacha.Category != GachaRow.Tutorial || isAtDraw);
    }

    public static JsonNode ToJson(object value) => JsonSerializer.SerializeToNode(value, ServerJson.Options)!;

    /// <summary>A redraw is free, and counts down unless it has no end.</summary>
    private static List<RateRow> TableOfRedraw(HeldDraw held, GachaRow gacha)
    {
        // With a limit of 2, two redraws take the count from 2 to 1 to 0 and the third is refused.
        // A negative count is neither refused nor lowered.
        if (held.DrawRemainingCount == 0) throw new Refusal("0913", "GachaRedrawLimitError", "There are no redraws left.");
        if (held.DrawRemainingCount > 0) held.DrawRemainingCount--;
        return gacha.Rates.Normal;
    }

    private static GachaGrant.Outcome Hold(ActionContext context, GachaRow gacha, List<GachaDraw.Prize> prizes, bool isRedraw)
    {
        var held = context.State<HeldDraw>();
        var outcome = GachaGrant.Preview(context, prizes);
        // Set by the first draw alone; setting them again on a redraw would give back the redraw
        // that TableOfRedraw has just taken off.
        if (!isRedraw)
        {
            held.GachaCd = gacha.GachaCd;
            held.DrawRemainingCount = gacha.Redraw ?? 0;
            // An End of 0 means no end, so it becomes the latest possible moment.
            held.OpenUntil = gacha.End == 0 ? long.MaxValue : gacha.End;
        }

        // A redraw replaces the earlier prizes, so only the latest draw can be taken.
        held.Prizes.Clear();
        held.Prizes.AddRange(outcome.Prizes);
        return outcome;
    }

    private static JsonObject Answer(ActionContext context, GachaGrant.Outcome outcome)
    {
        // Read after the payment and any grant, so the client gets the balances as the draw left
        // them.
        var wallet = context.State<Wallet>();
        var tickets = new GachaTickets(context);
        var answer = (JsonObject)ToJson(outcome.Describe());
        answer["gold"] = wallet.Gold;
        answer["point"] = wallet.Gems();
        answer["medal"] = tickets.Count(GachaTickets.Plain);
        // The code goes out as a number here, so a gacha whose limited ticket is listed needs a
        // code that parses as an integer.
        answer["limited_medal"] = ToJson(Offered(context).Where(gacha => tickets.IsListed(gacha.LimitedTicket)).Select(gacha =>
            new { GachaCd = int.Parse(gacha.GachaCd, CultureInfo.InvariantCulture), Medal = tickets.Count(gacha.LimitedTicket!) }));
        answer["continue_flg"] = 1;
        return answer;
    }

    private static object Describe(ActionContext context, GachaRow gacha, int index)
    {
        var count = context.State<GachaState>().Of(gacha.GachaCd);
        var today = context.Time.Today;
        var held = context.State<HeldDraw>();
        // The line-up comes from the normal table alone, each present once, in the order of its
        // first appearance.
        var lineup = gacha.Rates.Normal.Select(rate => rate.PresentCd).Distinct().ToList();
        // DrawRemainingCount carries two things: the redraws left while this gacha's draw is held,
        // otherwise today's discount draws, with a negative number shown as 0. ExecCount is -1 for
        // a gacha that does not count its draws.
        return new
        {
            gacha.GachaCd,
            gacha.GachaName,
            gacha.Category,
            OrderNo = index + 1,
            DrawAgainFlg = gacha.IsRedrawable,
            DrawAgainLimit = gacha.Redraw ?? 0,
            DrawRemainingCount = held.IsHeld && held.GachaCd == gacha.GachaCd
                ? held.DrawRemainingCount
                : Math.Max(0, count.DiscountDrawsLeft(gacha, today)),
            DiscountFlg = count.DiscountDrawsLeft(gacha, today) > 0,
            FreeFlg = count.HasFreeDraw(gacha, today),
            PurchaseOnlyFlg = 0,
            DrawType = gacha.DrawType,
            GachaType = "",
            gacha.Start,
            gacha.End,
            NewFlg = gacha.New,
            gacha.Price,
            gacha.Guaranteed,
            ExecCount = gacha.Counted ? count.ExecCount : -1,
            RarityProbability = new
            {
                Normal = Rates(gacha.Rates.Normal),
                Over4 = Rates(gacha.Rates.Over4),
                Over5 = Rates(gacha.Rates.Over5),
            },
            PickupItemList = gacha.Pickup.Select(presentCd => new { PresentCd = presentCd }),
            gacha.PortalList,
            PresentList = lineup.Select((presentCd, order) =>
                new { PresentCd = presentCd, OrderNo = order + 1, NewDispFlg = gacha.Pickup.Contains(presentCd) }),
            Combinedsale = Bundle(context, gacha.Combinedsale),
        };
    }

    /// <summary>
    /// The bundle sale that the gacha's page opens, while it is on sale: a timed one with the seconds left until the first of its
    /// sets on sale leaves it (or the sale itself ends), the same moment on every visit; -1 when none of them ends.
    /// </summary>
    private static object? Bundle(ActionContext context, CombinedSaleRow? bundle)
    {
        if (bundle is null || SetSales.OnSale(context, SetSales.NormalListing).FirstOrDefault(sale => sale.CombinedsaleCd == bundle.CombinedsaleCd)
            is not { } sale)
        {
            return null;
        }

        // An end of 0 means none and is dropped. With sets on sale ending at 5000 and 0, the sale
        // at 9000 and the time 4400, the limit is 600 seconds.
        var ends = sale.CombinedsaleItemList.Where(item => context.Time.IsWithin(item.Start, item.End)).Select(item => item.End)
            .Append(sale.End).Where(end => end > 0).ToList();
        // A bundle that is not timed gets -1 as well, whatever ends it has.
        var limitTime = bundle.Timed && ends.Count > 0 ? ends.Min() - context.Now : -1;
        return new { bundle.CombinedsaleCd, LimitTime = limitTime };
    }

    /// <summary>
    /// Weights are summed by rarity as they stand, not scaled to 100: two rates of 1.5 at rarity 5
    /// and one of 97 at rarity 3 give 3 and 97.
    /// </summary>
    private static object Rates(List<RateRow> rates) => new
    {
        RarityProbabilityList = rates.GroupBy(rate => rate.ItemRarity).Select(group => new
        {
            ItemRarity = group.Key,
            Probability = MathF.Round(group.Sum(rate => rate.Probability), 3),
        }),
        ItemProbabilityList = rates,
    };
}
