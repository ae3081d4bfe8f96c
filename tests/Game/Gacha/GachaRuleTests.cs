/*
 * Checks the rules by which a gacha draw is priced, paid, promised and labelled. Payment tests
 * build an offer from a player's balances and a fixed price list, then ask the draw flow or the
 * offer's rule which currency pays. The counter is checked on a staged screen, since its result is
 * the text it shows. The rates and the praise for a draw of ten are compared as plain strings.
 */
using System.Globalization;
using App.Api;
using App.Gacha;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class GachaRuleTests
{
    /// <summary>
    /// Prices are 50 for one, 500 for ten and 30 for the discount. Free gems go first and paid gems
    /// fill the gap: with 3 free and 500 paid, a draw of 50 leaves 0 and 453. The daily discount
    /// takes paid gems only, so 1000 free and 20 paid is still short, 30 against 20. For coins the
    /// daily draw costs nothing.
    /// </summary>
    [Theory]
    [InlineData(GachaButtonType.OneTimes, false, 3, 500, 0, 0, "one point Mix 3>0 500>453")]
    [InlineData(GachaButtonType.OneTimes, false, 0, 40, 0, 0, "one point short 1 50-40")]
    [InlineData(GachaButtonType.OneTimes, false, 0, 500, 0, 0, "one point Compensetion 500>450 0>0")]
    [InlineData(GachaButtonType.TenTimes, false, 600, 0, 0, 0, "ten point Free 600>100 0>0")]
    [InlineData(GachaButtonType.TenTimes, false, 499, 0, 0, 0, "ten point short 1 500-499")]
    [InlineData(GachaButtonType.OneDayLimit, false, 1000, 20, 0, 0, "one discount short 0 30-20")]
    [InlineData(GachaButtonType.OneDayLimit, false, 1000, 30, 0, 0, "one discount Compensetion 30>0 0>0")]
    [InlineData(GachaButtonType.OneTimes, false, 0, 0, 0, 1, "one point Ticket 0>0 0>0")]
    [InlineData(GachaButtonType.OneTimes, true, 0, 0, 0, 0, "one gold short 2 50-0")]
    [InlineData(GachaButtonType.OneDayLimit, true, 0, 0, 0, 0, "one free FreeCoin 0>0 0>0")]
    [InlineData(GachaButtonType.TenTimes, true, 0, 0, 800, 0, "ten gold None 800>300 0>0")]
    public void A_press_is_paid_by_the_currency_rule_or_found_short(
        GachaButtonType button, bool isCoin, long free, long paid, long gold, long tickets, string expected)
    {
        using var game = Playthrough.Stage();
        var offer = Offer(new UserStatus { PointFree = free, PointPurchased = paid, Gold = gold }, isCoin, tickets);

        var (param, drawType, priceType) = GachaDrawFlow.Decide(button, offer, offer.Rule());

        // Folds the decision into one string so that each row can state it whole: the balances
        // before and after if the draw can be paid, otherwise the label type with the needed and
        // the held amount.
        var outcome = param.GachaSelectFlg
            ? $"{param.SelType} {param.BeforeCount1}>{param.AfterCount1} {param.BeforeCount2}>{param.AfterCount2}"
            : $"short {param.ContentLabelType} {param.NeedCount}-{param.TakeCount}";
        Assert.Equal(expected, $"{drawType} {priceType} {outcome}");
    }

    [Fact]
    public void A_limited_ticket_of_none_shows_the_ticket_face_but_the_press_pays_in_gems()
    {
        using var game = Playthrough.Stage();
        // The entry for gacha 101 exists but holds no medals. Its presence alone brings the ticket
        // face, while payment looks at the count and falls through to the 100 free gems. Gacha 102
        // has no entry and so no ticket face.
        var tickets = new UserTicketStatus(0, 0, 0, [new GachaList.LimitedMedalInfo { GachaCode = "101", Medal = 0, ItemCd = "t" }]);
        var offer = Offer(new UserStatus { PointFree = 100 }, isCoin: false, 0) with { Tickets = tickets };

        Assert.True(tickets.ShowsTicketFace("101"));
        Assert.Equal(GachaSelType.Free, offer.Rule().OneTimesButtonPush("101", isGemOnly: false).SelType);
        Assert.False(tickets.ShowsTicketFace("102"));
    }

    /// <summary>
    /// The number shown is the remainder of done by goal, so 13 of 10 shows 3 and a full cycle
    /// shows 0. The promise alternates by completed cycles: none or two give the plain title, one
    /// gives the featured title. The next draw is the promised one when the remainder is one below
    /// the goal, as at 9 of 10. A goal of zero hides the counter.
    /// </summary>
    [Theory]
    [InlineData(5, false, 9, 10, "9", "A 5-star card is promised", true)]
    [InlineData(5, false, 10, 10, "0", "A featured 5-star card promised", false)]
    [InlineData(5, false, 20, 10, "0", "A 5-star card is promised", false)]
    [InlineData(4, true, 3, 10, "3", "A piece of 4+ stars promised", false)]
    [InlineData(4, false, 13, 10, "3", "A featured card of 4+ stars promised", false)]
    [InlineData(5, false, 3, 0, "", "", false)]
    public void The_counter_shows_the_draws_of_the_cycle_what_they_promise_and_whether_the_next_is_it(
        int rarity, bool isAvatar, int done, int goal, string shown, string title, bool isNext)
    {
        using var game = Playthrough.Stage();
        var counter = new GachaGuaranteedInfoContent();
        game.Show(counter);

        counter.SetupGuaranteedInfoContent(rarity, done, goal, isAvatar);

        game.Settle();
        Assert.Equal((shown != "", isNext), (counter.Active, counter.IsNextGuaranteed));
        if (shown == "") return;

        Assert.True(game.Shows(title) && game.Shows(shown) && game.Shows(goal.ToString(CultureInfo.InvariantCulture)));

        // A draw of ten moves the counter as a single draw does, and the counter says so.
        Assert.True(game.Shows("A draw of one or ten is one step"));
    }

    /// <summary>
    /// Ten single draws at 50 cost 500, so a price of 450 saves 50, and a price of 500 saves
    /// nothing and gets no praise. The guarantee set below must not bring any praise by itself.
    /// </summary>
    [Theory]
    [InlineData(50, 500, null)]
    [InlineData(50, 450, "50 gems off")]
    public void The_ten_is_praised_only_for_what_it_saves_since_it_counts_once_towards_a_promise(int one, int ten, string? appeal)
    {
        using var game = Playthrough.Stage();
        var info = new GachaList.GachaListInfo
        {
            GachaCd = "101",
            Category = "card",
            Price = new GachaList.PriceInfo { One = one, Ten = ten },
            ExecCount = 0,
            Guaranteed = new GachaList.GuaranteedInfo { Rarity = 5, Count = 10 },
        };

        Assert.Equal(appeal, GachaDrawButtons.TenAppeal(info));
    }

    /// <summary>
    /// Each prize drops the digits after the second decimal, while a total rounds them: 3.339
    /// becomes 3.33 as a prize and 3.34 as a total.
    /// </summary>
    [Theory]
    [InlineData(0.7f, "0.70％", "0.70％")]
    [InlineData(3.339f, "3.33％", "3.34％")]
    [InlineData(1.2345f, "1.23％", "1.23％")]
    [InlineData(1.235f, "1.23％", "1.24％")]
    public void A_prize_rate_is_cut_and_a_rarity_total_rounded(float probability, string prize, string total) =>
        Assert.Equal((prize, total), (GachaRate.Prize(probability), GachaRate.Total(probability)));

    /// <summary>
    /// The category and the mode both follow isCoin, so the two agree in each offer. Only normal
    /// tickets can be given here; a test that needs limited ones replaces Tickets on the result.
    /// </summary>
    private static GachaDrawOffer Offer(UserStatus status, bool isCoin, long tickets)
    {
        var info = new GachaList.GachaListInfo
        {
            GachaCd = "101",
            Category = isCoin ? "gold" : "card",
            Price = new GachaList.PriceInfo { One = 50, Ten = 500, Discount = 30 },
        };
        return new GachaDrawOffer(
            info,
            isCoin ? GachaMode.Coin : GachaMode.Card,
            status,
            new UserTicketStatus(tickets, 0, 0, []),
            new ItemMst(),
            new Dictionary<GachaImageType, Velora.Engine.Texture>(),
            IsNextGuaranteed: false);
    }
}
