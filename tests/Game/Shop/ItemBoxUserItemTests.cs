using App.Api;
using App.Shop;
using Velora.Playtest;
using Velora.UI;
using static App.Shop.ItemBoxConfig;

namespace Velora.Game.Tests;

public sealed class ItemBoxUserItemTests
{
    private const long Now = 1_000_000;

    [Theory]
    [InlineData("favorite_p_03", 100, 100, 0, new[] { AttentionType.MaxLoveRatingA, AttentionType.MaxLoveRatingB })]
    [InlineData("favorite_p_01", 99, 100, 0, new AttentionType[0])]
    [InlineData("stamina_p_01", 0, 0, 100, new[] { AttentionType.StaminaMax })]
    [InlineData("pevt_stamina_p_01", 0, 0, 0, new[] { AttentionType.PartyEventClosed })]
    [InlineData("pevt_point_01", 0, 0, 0, new[] { AttentionType.PartyEventClosed })]
    [InlineData("sevt_intimate_p_01", 0, 0, 0, new[] { AttentionType.EventClosed })]
    [InlineData("revt_intimate_p_01", 0, 0, 0, new[] { AttentionType.RookieEventClosed })]
    [InlineData("cevt_fever_01", 0, 0, 0, new[] { AttentionType.CollectEventNotEntry })]
    [InlineData("sevt_fever_01", 0, 0, 0, new[] { AttentionType.EventNotEntry })]
    [InlineData("pevt_fever_01", 0, 0, 0, new[] { AttentionType.PartyEventNotEntry })]
    [InlineData("cex_02", 0, 0, 0, new[] { AttentionType.NoWayToSpend })]
    public void A_row_gives_every_reason_that_its_rule_finds(string category, int loveA, int loveB, int stamina, AttentionType[] reasons)
    {
        using var game = Playthrough.Stage();
        var status = new UserStatus { LovePA = loveA, LovePB = loveB, StaminaPoint = stamina, StoryStatus = UserStatus.StoryStatusType.Nml };

        var row = Row(category, new ItemBoxUserData(status, new UserEventStatus(), Now));

        Assert.Equal(reasons.Select(reason => Localize.Text(Attentions[reason])), row.Attentions);
        Assert.Equal(reasons.Length > 0, row.IsDisabled);
        Assert.Equal(reasons.Length == 0 ? 235 : 265 + 30 * reasons.Length, row.Height);
    }

    [Fact]
    public void Every_stamina_item_of_the_world_is_used_here_while_the_stamina_is_below_full_and_its_text_says_so()
    {
        using var game = Playthrough.Stage().Run(new ItemMstRequest().Request());
        var items = ApiRequestManager.Instance.GetMasterClassData<ItemMst>().ItemList.Where(item => item.ItemTarget == "stamina_p").ToList();
        Assert.Contains(items, item => item.ItemName == "Fresh Kettle");

        ItemBoxUserItem At(ItemMst.Item item, int stamina) => new(
            new ItemList.Item { ItemCount = 1 }, item, new ItemBoxUserData(new UserStatus { StaminaPoint = stamina }, null, Now), null);

        Assert.All(items, item => Assert.Equal(
            (false, false, true),
            (At(item, 50).IsTransition, At(item, 50).IsDisabled, At(item, 100).IsDisabled)));
        Assert.All(items.Where(item => item.ItemEffect == 100), item => Assert.Contains("while your stamina is not full", item.Description));

        // What each one still usable restores is said in its text, as the use then shows it.
        Assert.All(items.Where(item => item.UseEnd == 0), item => Assert.Contains($"{item.ItemEffect} stamina", item.Description));
    }

    [Fact]
    public void Every_item_of_the_world_that_is_used_here_offers_at_least_one_use_while_there_is_room_for_it()
    {
        using var game = Playthrough.Stage().Run(new ItemMstRequest().Request());
        var items = ApiRequestManager.Instance.GetMasterClassData<ItemMst>().ItemList.Where(item => ItemEffectTarget.ContainsKey(item.CategoryCd)).ToList();
        Assert.Contains(items, item => item.ItemName == "Fresh Kettle");

        // Room for one of each: stamina, love and party stamina all low.
        var status = new UserStatus { StaminaPoint = 50, StoryStatus = UserStatus.StoryStatusType.Nml };
        var events = new UserEventStatus { Party = [new UserEventStatus.PartyInfo { EventCd = "party", PartyStaminaPoint = 0 }] };
        var held = new ItemList.Item { ItemCount = 1 };

        Assert.All(items, item => Assert.True(UseItemModalController.MostCount(item, held, status, events) >= 1, item.ItemName));
    }

    /// <summary>
    /// The value that the use-item dialog shows before a use of an event's item is the one that the item's kind holds: of the event
    /// that the opener names, else of the kind's first record, and none for a value below zero or an effect of no kind.
    /// </summary>
    [Theory]
    [InlineData(ItemEffectType.ScenarioEventParameter, "", 10L)]
    [InlineData(ItemEffectType.ScenarioEventParameter, "second", 20L)]
    [InlineData(ItemEffectType.ScenarioEventPartnerParameter, "second", 21L)]
    [InlineData(ItemEffectType.ScenarioEventPartnerParameter, "third", null)]
    [InlineData(ItemEffectType.RookieEventMinigameP, "", 30L)]
    [InlineData(ItemEffectType.PartyStaminaPoint, "", 40L)]
    [InlineData(ItemEffectType.PartyEventParameter, "second", 50L)]
    [InlineData(ItemEffectType.CollectEventParameter, "", null)]
    public void The_value_before_a_use_of_an_event_item_is_its_kinds_in_the_event_named(ItemEffectType type, string named, long? expected)
    {
        using var game = Playthrough.Stage();
        var events = new UserEventStatus
        {
            Scenario =
            [
                new() { EventCd = "first", ScenarioEventParameter = 10, ScenarioEventPartnerParameter = 11 },
                new() { EventCd = "second", ScenarioEventParameter = 20, ScenarioEventPartnerParameter = 21 },
                new() { EventCd = "third", ScenarioEventParameter = 0, ScenarioEventPartnerParameter = -1 },
            ],
            Rookie = [new() { EventCd = "newcomers", ScenarioEventParameter = 30 }],
            Party = [new() { EventCd = "party", PartyStaminaPoint = 40, PartyPoint = 50 }],
        };

        Assert.Equal(expected, UseItemModalController.BeforeOf(type, new UserStatus(), events, named));
    }

    /// <summary>
    /// The use dialog warns that the fever starts at once for the fever item of every kind that has one, and for no other item; it
    /// says how many are held in words, as the lists that open it do.
    /// </summary>
    [Theory]
    [InlineData("sevt_fever_01", true)]
    [InlineData("cevt_fever_01", true)]
    [InlineData("pevt_fever_01", true)]
    [InlineData("sevt_intimate_p_01", false)]
    [InlineData("stamina_p_01", false)]
    public void The_use_dialog_warns_of_the_fever_for_each_kinds_fever_item(string category, bool warns)
    {
        using var game = Playthrough.Stage();
        var modal = new UseItemModalController();
        game.Show(modal);
        modal.ConsumeModalInit(
            new ItemMst.Item { ItemName = "Item", CategoryCd = category, UseLimit = 1 }, new ItemList.Item { ItemCount = 1_200 }, new UserStatus(),
            null, null, null, null, null);
        modal.Show();

        Assert.Equal(warns, game.Settle().Shows("A fever starts at once and cannot be paused."));
        Assert.True(game.Shows("1,200 held"));
    }

    [Fact]
    public void A_shop_row_of_one_stamina_item_names_and_describes_it_as_the_item_box_does()
    {
        using var game = Playthrough.Stage().Run(new ShopMasters().Request());
        var items = ApiRequestManager.Instance.GetMasterClassData<ItemMst>();
        var rows = ApiRequestManager.Instance.GetMasterClassData<ShopItem>().ShopItemList
            .Where(row => row.ItemCount == 1 && items.GetByItemCd(row.ItemCd)?.ItemTarget == "stamina_p").ToList();
        Assert.Contains(rows, row => row.ItemCd == "stamina_tea");

        // A row may put an article before the good's name, but it is the good's name.
        static string Bare(string name) => (name.StartsWith("A ", StringComparison.Ordinal) ? name[2..] : name).ToUpperInvariant();
        Assert.All(rows, row => Assert.Equal(
            (Bare(items.GetByItemCd(row.ItemCd)!.ItemName), items.GetByItemCd(row.ItemCd)!.Description),
            (Bare(row.ShopItemName), row.ShopItemDescription)));
    }

    /// <summary>
    /// A shop row of an event's point item names the points that the item itself says it adds, and the event by a name the item gives,
    /// so that the shop speaks of the event as its own screens do, and of its events with the same "or".
    /// </summary>
    [Fact]
    public void A_shop_row_of_an_event_point_item_names_the_points_and_the_event_as_the_item_does()
    {
        using var game = Playthrough.Stage().Run(new ShopMasters().Request());
        var items = ApiRequestManager.Instance.GetMasterClassData<ItemMst>();
        var rows = ApiRequestManager.Instance.GetMasterClassData<ShopItem>().ShopItemList
            .Where(row => items.GetByItemCd(row.ItemCd)?.CategoryType is "event" or "rookie"
                && ItemEffectTarget.GetValueOrDefault(items.GetByItemCd(row.ItemCd)!.CategoryCd) is [_, ..]).ToList();
        Assert.Contains(rows, row => row.ItemCd == "rookie_ribbon");

        Assert.All(rows, row =>
        {
            var own = items.GetByItemCd(row.ItemCd)!.Description;
            var points = System.Text.RegularExpressions.Regex.Match(own, @"\w+ points").Value;
            Assert.Contains(points, row.ShopItemDescription, StringComparison.Ordinal);
            Assert.DoesNotContain("newcomer event", row.ShopItemDescription, StringComparison.Ordinal);

            // The events it is used in, joined by the same word: one journey or the other, in the box as in the shop.
            var events = row.ShopItemDescription[(row.ShopItemDescription.LastIndexOf(" in ", StringComparison.Ordinal) + 4)..].TrimEnd('.');
            Assert.Contains(events, own, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void A_story_item_waits_for_the_story_to_be_under_way()
    {
        using var game = Playthrough.Stage();
        var finished = new UserStatus { StoryStatus = UserStatus.StoryStatusType.Ned };

        Assert.True(Row("favorite_p_01", new ItemBoxUserData(finished, null, Now)).IsDisabled);
        Assert.True(Row("story_ticket_01", new ItemBoxUserData(finished, null, Now)).IsTransition);
    }

    [Theory]
    [InlineData(0, 0, Now - 10, 0, false)]
    [InlineData(Now + 5, 0, 0, 0, true)]
    [InlineData(0, Now - 5, 0, 0, true)]
    [InlineData(0, 0, Now + 5, Now + 10, true)]
    [InlineData(Now + 5, Now - 5, Now - 10, Now + 10, false)]
    public void A_held_row_with_its_own_end_is_judged_by_its_own_period_alone(
        long masterStart, long masterEnd, long heldStart, long heldEnd, bool isHidden)
    {
        using var game = Playthrough.Stage();
        var master = new ItemMst.Item { CategoryCd = "intimate_p_01", Start = masterStart, End = masterEnd };
        var held = new ItemList.Item { ItemCount = 1, UseStart = heldStart, UseEnd = heldEnd };

        var row = new ItemBoxUserItem(held, master, new ItemBoxUserData(new UserStatus(), null, Now), null);

        Assert.Equal(isHidden, row.IsHidden);
    }

    [Theory]
    [InlineData(Now + 60, 0, 0, "Usable from")]
    [InlineData(0, Now - 60, 0, "expired")]
    [InlineData(0, 0, Now - 60, "expired")]
    [InlineData(Now - 60, Now + 60, 0, null)]
    public void An_item_outside_its_use_period_is_dimmed_with_the_line_that_says_why(
        long masterUseStart, long masterUseEnd, long heldUseEnd, string? reason)
    {
        using var game = Playthrough.Stage();
        var master = new ItemMst.Item { CategoryCd = "stamina_p_01", UseStart = masterUseStart, UseEnd = masterUseEnd };
        var held = new ItemList.Item { ItemCount = 1, UseEnd = heldUseEnd };

        var row = new ItemBoxUserItem(held, master, new ItemBoxUserData(new UserStatus { StaminaPoint = 10 }, null, Now), null);

        Assert.Equal(reason != null, row.IsDisabled);
        if (reason != null) Assert.Contains(row.Attentions, line => line.Contains(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(row.Attentions, line => reason != "expired" && line.Contains("expired", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each kind reads the player's records its own way: a scenario entry counts from any time but -1 and a collect entry only above
    /// zero; a party listed but not joined is open yet not entered; and a fever runs for its own kind alone.
    /// </summary>
    [Theory]
    [InlineData("sevt_intimate_p_01", null, AttentionType.EventNotSelectChara)]
    [InlineData("sevt_fever_01", null, null)]
    [InlineData("sevt_fever_01", EventKind.ScenarioEvent, AttentionType.EventFever)]
    [InlineData("sevt_fever_01", EventKind.PartyEvent, null)]
    [InlineData("cevt_fever_01", null, AttentionType.CollectEventNotEntry)]
    [InlineData("pevt_fever_01", null, AttentionType.PartyEventNotEntry)]
    [InlineData("pevt_stamina_p_01", null, AttentionType.PartyEventNotEntry)]
    [InlineData("pevt_point_01", null, AttentionType.PartyEventNotEntry)]
    public void Each_kind_judges_its_items_by_its_own_reading_of_the_records(string category, EventKind? fever, AttentionType? reason)
    {
        using var game = Playthrough.Stage();
        var events = new UserEventStatus
        {
            Scenario = [new() { EntryAt = 0, EventCharaCd = "" }],
            Collect = [new() { EntryAt = 0 }],
            Party = [new() { JoinedAt = -1 }],
        };
        var status = new UserStatus { StoryStatus = UserStatus.StoryStatusType.Nml };

        var row = Row(category, new ItemBoxUserData(status, events, Now, fever is { } kind ? new HashSet<EventKind> { kind } : null));

        Assert.Equal(reason is { } why ? [Localize.Text(Attentions[why])] : [], row.Attentions);
    }

    [Theory]
    [InlineData("stamina_p_01", 950, 20, 5, 10, 2)]
    [InlineData("stamina_p_01", 0, 20, 5, 3, 3)]
    [InlineData("favorite_p_01", 100, 10, 5, 10, 0)]
    [InlineData("favorite_p_03", 80, 10, 5, 10, 2)]
    [InlineData("intimate_p_01", 0, 0, 7, 10, 7)]
    public void The_use_count_stops_below_the_bounds_of_what_the_item_raises(
        string category, int value, long effect, int owned, long useLimit, int most)
    {
        var master = new ItemMst.Item { CategoryCd = category, ItemEffect = effect, UseLimit = useLimit };
        var status = new UserStatus { StaminaPoint = value, LovePA = value, LovePB = 60 };

        Assert.Equal(most, UseItemModalController.MostCount(master, new ItemList.Item { ItemCount = owned }, status, null));
    }

    /// <summary>
    /// Where none of an item may be used now, the dialog offers neither a count nor the use; a picker that closes on no count leaves
    /// one chosen, the least that the server takes.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(40, true)]
    public void The_use_dialog_offers_a_use_only_where_one_may_be_used(int love, bool offered)
    {
        using var game = Playthrough.Stage();
        var modal = new UseItemModalController();
        var master = new ItemMst.Item { CategoryCd = "favorite_p_01", ItemEffect = 10, UseLimit = 10, ItemName = "Rose" };
        modal.ConsumeModalInit(master, new ItemList.Item { ItemCount = 5 }, new UserStatus { LovePA = love }, null, null, _ => { }, null, null);
        var content = modal.FindInChildren<UseItemModalContent>()!;

        modal.ChangeNum(-1);

        Assert.Equal(offered, content.NumButton.Interactable);
        Assert.Equal(offered, modal.FindInChildren<CommonModalController>()!.ItemAt(ButtonPos.Right).PositiveButton.Interactable);
        Assert.Equal(1, modal.ConsumeNum);
    }

    private static ItemBoxUserItem Row(string category, ItemBoxUserData user) =>
        new(new ItemList.Item { ItemCount = 1 }, new ItemMst.Item { CategoryCd = category }, user, null);
}

/// <summary>Loads the items and what the shops sell of them.</summary>
internal sealed class ShopMasters() : MasterRequest(MasterApi.Item, MasterApi.ShopItem);
