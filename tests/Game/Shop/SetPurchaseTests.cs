/*
 * Tests the arithmetic of set purchases, from the count offered through the sold-out state to the
 * balance on the finish row, and the page on which a dragged sale list comes to rest.
 */
using App.Api;
using App.Shop;

namespace Velora.Game.Tests;

public sealed class SetPurchaseTests
{
    /// <summary>
    /// A buy limit of -1 means none. Funds for 100 are still capped at 30, and a limit of 5 with 3
    /// bought leaves 2. The last row holds the floor: with nothing affordable the picker still
    /// offers 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 100, 99, 30)]
    [InlineData(-1, 0, 1, 99, 1)]
    [InlineData(5, 3, 10, 99, 2)]
    [InlineData(5, 4, 10, 99, 1)]
    [InlineData(5, 0, 10, 1, 1)]
    [InlineData(-1, 0, 0, 99, 1)]
    public void The_count_picker_offers_what_the_funds_the_limit_and_the_one_time_limit_allow(
        long buyLimit, long buyCount, long affordable, long oneTimeLimit, int expected) =>
        Assert.Equal(expected, CombinedsalePurchaseController.PickerCount(buyLimit, buyCount, affordable, oneTimeLimit));

    [Theory]
    [InlineData(-1, 7, false, true)]
    [InlineData(5, 5, true, false)]
    [InlineData(5, 3, false, true)]
    public void Only_an_item_with_a_limit_is_ever_sold_out(long buyLimit, long buyCount, bool isSoldOut, bool isPurchasable)
    {
        var item = new ShopListCombinedsale.Combinedsale.CombinedsaleItem { BuyLimit = buyLimit, BuyCount = buyCount };
        Assert.Equal((isSoldOut, isPurchasable), (ItemCellController.IsSoldOut(item), CombinedsalePurchaseController.IsPurchasable(item)));
    }

    [Theory]
    [InlineData(100, 0, 3, 200, 500, 200)]
    [InlineData(0, 3000, 2, 1000, 7000, 1000)]
    public void The_finish_row_adds_back_what_every_unit_cost(long gems, long gold, int count, long left, long before, long after)
    {
        using var game = Velora.Playtest.Playthrough.Stage();
        var item = new ShopCombinedsale.CombinedsaleItem { PointPrice = gems, GoldPrice = gold };
        // The answer's balance is set only in the currency paid with. The balance before is
        // rebuilt from it: 200 + 3 × 100 = 500 gems, or 1,000 + 2 × 3,000 = 7,000 gold.
        var result = new ShopBuyItem { Point = gems > 0 ? left : 0, Gold = gems > 0 ? 0 : left };
        Assert.Equal((gems > 0 ? "Gems" : "Gold", before, after), CombinedsaleFinishController.Change(item, count, result));
    }
}

public sealed class ScenarioSaleTests
{
    /// <summary>
    /// 0.5 going to 0 and 1.5 to 2 show the half-to-even rule. With three cells the last page is 2,
    /// so 7.2 is held there.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(0.5f, 0)]
    [InlineData(-0.4f, 0)]
    [InlineData(7.2f, 2)]
    public void A_drag_ends_on_the_nearest_page_a_half_going_to_the_even_one(float position, int page) =>
        Assert.Equal(page, ScenarioSaleListViewController.PageAt(position, cellCount: 3));
}
