/*
 * Tests a shop row and the purchase dialogs built on it: when a row is dimmed and why, how many
 * units may be bought at once, and which before and after values the question and the result list.
 * Most tests build their row through the Row helper, which fixes the time at Now and the two row
 * heights, and vary only the shop item, limit, holdings or funds. The result tests need no row, as
 * they work from the shop item, the count and the server's answer. Each test keeps a playthrough
 * staged until it ends.
 */
using App.Api;
using App.Shop;
using Velora.Playtest;
using Velora.UI;
using static App.Shop.ItemShopConfig;

namespace Velora.Game.Tests;

public sealed class PurchaseShopItemTests
{
    /// <summary>
    /// Sale terms are compared with this value, so Now + 1 is a start not yet reached and Now - 1
    /// an end already past.
    /// </summary>
    private const long Now = 1_000_000;

    /// <summary>
    /// A start or end of 0 sets no bound, as the first row shows. The event categories 10, 20, 15,
    /// 22 and 24 are closed here because Row passes no event entries. A full inventory blocks an
    /// item unless it is used at once.
    /// </summary>
    [Theory]
    [InlineData("4", 0, 0, "", 0, 0, false, null)]
    [InlineData("4", Now + 1, 0, "", 0, 0, false, AttentionType.OutOfTermPurchase)]
    [InlineData("4", 0, Now - 1, "", 0, 0, false, AttentionType.OutOfTermPurchase)]
    [InlineData("10", 0, 0, "", 0, 0, false, AttentionType.EventClosedPurchase)]
    [InlineData("20", 0, 0, "", 0, 0, false, AttentionType.RookieEventClosedPurchase)]
    [InlineData("15", 0, 0, "", 0, 0, false, AttentionType.CollectEventClosedPurchase)]
    [InlineData("22", 0, 0, "", 0, 0, false, AttentionType.PartyEventClosedPurchase)]
    [InlineData("24", 0, 0, "", 0, 0, false, AttentionType.PartyEventClosedPurchase)]
    [InlineData("4", 0, 0, "total", 1, 1, false, AttentionType.MaxPurchased)]
    [InlineData("4", 0, 0, "", 0, MAX_INVENTORY_COUNT, false, AttentionType.MaxInventory)]
    [InlineData("4", 0, 0, "", 0, MAX_INVENTORY_COUNT, true, null)]
    [InlineData("4", 0, 0, "daily", 3, 1, false, AttentionType.DailyPurchaseLimit)]
    public void A_row_is_disabled_by_the_first_rule_that_holds(
        string category, long start, long end, string constraint, long limit, long held, bool immediate, AttentionType? attention)
    {
        using var game = Playthrough.Stage();
        var limitRow = constraint == "" ? null : new ShopGetLimitItem.Item { ConstraintType = constraint, BuyCount = 1, BuyLimit = limit };
        var row = Row(new ShopItem.Item { ShopCategoryCd = category, Start = start, End = end, ImmediateUseFlg = immediate }, limitRow, held);

        // A daily limit with purchases left puts a note on the row but keeps it on sale, so it is
        // the one attention that does not disable.
        var isDisabled = attention is not (null or AttentionType.DailyPurchaseLimit);
        Assert.Equal(isDisabled, row.IsDisabled);
        // 220 and 310 are the heights Row passes in; a row with a note takes the taller one.
        Assert.Equal(attention is null ? 220 : 310, row.Height);
        Assert.Equal(attention is null, row.Attention == "");
        // The row's limit is 3 and BuyCount is 1, so 2 are left.
        if (attention == AttentionType.DailyPurchaseLimit) Assert.Equal("3 a day: 2 left today", row.Attention);
    }

    /// <summary>
    /// The story event's ribbon and the journey's stand side by side in the shop: each is on sale while its own event runs for the
    /// player, and dimmed with its own reason otherwise.
    /// </summary>
    [Theory]
    [InlineData(true, false, null, "On sale to passengers of a running welcome journey.")]
    [InlineData(false, true, "On sale to passengers of a running event.", null)]
    [InlineData(true, true, null, null)]
    public void Each_events_point_item_is_on_sale_while_its_own_event_runs_for_the_player(
        bool inStory, bool onJourney, string? festivalReason, string? journeyReason)
    {
        using var game = Playthrough.Stage();
        // An EntryAt of 5 stands for a player who has entered the event and -1 for one who has
        // not. Both rows read the same entries, so a mix-up between the two lists would show.
        var entries = new UserEventStatus
        {
            Scenario = [new() { EventCd = "moonlit", EntryAt = inStory ? 5 : -1 }],
            Rookie = [new() { EventCd = "first_journey", EntryAt = onJourney ? 5 : -1 }],
        };

        foreach (var (category, reason) in new[] { ("10", festivalReason), ("20", journeyReason) })
        {
            var row = Row(new ShopItem.Item { ShopCategoryCd = category }, null, 0, events: entries);
            Assert.Equal((reason is not null, reason ?? ""), (row.IsDisabled, row.Attention));
        }
    }

    [Fact]
    public void The_outfit_slot_counts_its_limit_from_the_favourites()
    {
        using var game = Playthrough.Stage();
        // With no limit row and nothing held, only the favourites can disable this row: the room
        // maximum of 5 has reached its own limit of 5.
        var favourites = new AvatarFavoriteList { RoomCoordinateMax = 5, LimitCoordinateMax = 5 };
        var shop = new ShopItem.Item { ShopCategoryCd = "3", ItemCd = FavoriteSlotItemCd };

        var row = Row(shop, null, 0, favourites);

        Assert.True(row.IsDisabled);
        Assert.Equal(Localize.Text(Attentions[AttentionType.MaxRoomCoordinate]), row.Attention);
    }

    /// <summary>
    /// The smallest bound wins, and divisions round down. Row one: 250 gems at 100 pay for 2, but
    /// the limit leaves 5 - 4 = 1. Row two has no price and gives 0. In the others 500 gold at 100
    /// pays for 5; room for 2 cuts that to 2, room for 7 in bundles of 3 also gives 2, and the
    /// one-time limit of 3 gives 3.
    /// </summary>
    [Theory]
    [InlineData(250, 100, 0, 5, 4, 10, 1, 0, 1)]
    [InlineData(0, 0, 0, 0, 0, 10, 1, 0, 0)]
    [InlineData(0, 0, 100, 0, 0, 10, 1, MAX_INVENTORY_COUNT - 2, 2)]
    [InlineData(0, 0, 100, 0, 0, 10, 3, MAX_INVENTORY_COUNT - 7, 2)]
    [InlineData(0, 0, 100, 0, 0, 3, 1, 0, 3)]
    public void The_count_stops_at_the_funds_the_limit_the_room_and_the_one_time_limit(
        long gems, long gemPrice, long goldPrice, long limit, long bought, long oneTime, long bundle, long held, int most)
    {
        using var game = Playthrough.Stage();
        var shop = new ShopItem.Item
        {
            ShopCategoryCd = "4",
            PointPrice = gemPrice,
            GoldPrice = goldPrice,
            OneTimeLimitCount = oneTime,
            ItemCount = bundle,
        };
        // A limit of 0 in the data means no limit row at all, not a limit of nothing.
        var limitRow = limit == 0 ? null : new ShopGetLimitItem.Item { ConstraintType = "daily", BuyCount = bought, BuyLimit = limit };
        var row = Row(shop, limitRow, held, status: new UserStatus { Point = gems, Gold = 500 });

        Assert.Equal(most, ConfirmShopBuyItemModalController.MostCount(row));
    }

    /// <summary>
    /// A purchase for gold names the gold held and what is left of it among the changes, as the result does; one for gems leaves the
    /// gems to their free and paid rows.
    /// </summary>
    [Theory]
    [InlineData(0, 2_000, 2, "Items held 3 > 5|Gold 48,000 > 44,000")]
    [InlineData(30, 0, 2, "Items held 3 > 5")]
    public void The_question_names_the_gold_a_purchase_for_gold_spends(int gemPrice, int goldPrice, int count, string rows)
    {
        using var game = Playthrough.Stage();
        var shop = new ShopItem.Item { ShopCategoryCd = "4", PointPrice = gemPrice, GoldPrice = goldPrice, ItemCount = 1 };
        var row = Row(shop, null, 3, status: new UserStatus { Point = 500, Gold = 48_000 });

        // Joining the changes into one string checks their order too, and that no further row
        // appears. Two units at 2,000 take the gold from 48,000 to 44,000, while the gem purchase
        // must add no gold row.
        var shown = ConfirmShopBuyItemModalController.Changes(row, row.PurchaseUserStatus, count)
            .Select(change => $"{change.Title} {change.Before:#,0} > {change.After:#,0}");

        Assert.Equal(rows, string.Join("|", shown));
    }

    [Fact]
    public void The_result_counts_back_from_the_event_parameter_before_the_box()
    {
        using var game = Playthrough.Stage();
        var shop = new ShopItem.Item { ItemCount = 5, PointPrice = 10 };
        // -1 marks an event parameter that does not apply. The scenario figure of 20 is the value
        // after the purchase, and 17 is that less the count of 3. Gems are counted back as 70 + 3
        // × 10 = 100.
        var scenario = new ShopBuyItem { ScenarioEventParameter = 20, CollectEventParameter = -1, RookieEventParameter = -1, Point = 70 };
        var collect = new ShopBuyItem { ScenarioEventParameter = -1, CollectEventParameter = 40, RookieEventParameter = -1 };

        Assert.Equal(
            [("Items held", 17L, 20L), ("Gems", 100L, 70L)],
            CompleteShopBuyItemModalController.Changes(shop, 3, scenario).ToList());
        // The collect figure is the value before the purchase, so this one counts forward: 40 + 2
        // × 5 = 50.
        Assert.Equal(("Items held", 40L, 50L), CompleteShopBuyItemModalController.Changes(shop, 2, collect).First());
    }

    [Fact]
    public void The_result_shows_the_free_and_the_paid_gems_apart_as_the_page_does_once_the_values_before_are_known()
    {
        using var game = Playthrough.Stage();
        var shop = new ShopItem.Item { ItemCount = 1, PointPrice = 30 };
        // With every event parameter at -1, the items held come from ItemCount: 4 after, less the
        // 2 bought.
        var answer = new ShopBuyItem
        {
            ScenarioEventParameter = -1,
            CollectEventParameter = -1,
            RookieEventParameter = -1,
            ItemCount = 4,
            Point = 1_790,
            PointFree = 1_190,
            PointPurchased = 600,
        };

        // The status passed last supplies the gems before and splits the single Gems row in two.
        // The cost of 2 × 30 = 60 came out of the free gems, and the paid row is listed though
        // unchanged.
        Assert.Equal(
            [("Items held", 2L, 4L), ("Free", 1_250L, 1_190L), ("Paid", 600L, 600L)],
            CompleteShopBuyItemModalController.Changes(shop, 2, answer, new UserStatus { Point = 1_850, PointFree = 1_250, PointPurchased = 600 }).ToList());
    }

    /// <summary>
    /// Holding 0 is passed as a missing inventory entry, not as an entry with count 0. Events left
    /// out mean the player has no event entries, which closes the event categories.
    /// </summary>
    private static PurchaseShopItem Row(
        ShopItem.Item shop, ShopGetLimitItem.Item? limit, long held, AvatarFavoriteList? favourites = null, UserStatus? status = null,
        UserEventStatus? events = null) =>
        new(
            shop, new ItemMst.Item { ItemCd = shop.ItemCd, CategoryCd = "stamina_p_01" },
            held == 0 ? null : new ItemList.Item { ItemCount = (int)held }, limit, status ?? new UserStatus(), events, Now, 220, 310,
            avatarFavoriteList: favourites);
}
