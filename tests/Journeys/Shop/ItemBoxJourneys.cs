using App.Api;
using App.Shop;
using App.UI;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Journeys;

public sealed class ItemBoxJourneys
{
    /// <summary>
    /// Every name is drawn at the size of its neighbours', the long ones too (a newcomer's ribbon, the metal tickets), and every text
    /// of a row stays within its row.
    /// </summary>
    [Fact]
    public void Every_name_in_the_item_box_is_drawn_at_one_size_and_within_its_row()
    {
        using var game = Playthrough.Start("hoarder").PlayTo(SceneConst.Name.ItemBoxScene).Settle();
        var names = game.Find<ItemBoxSceneController>().ItemBoxUserItemList.Select(row => row.ItemOfItemMst.ItemName).ToHashSet();
        Assert.Superset(new HashSet<string> { "Newcomer’s Ribbon", "Silver Lantern Ticket", "Golden Lantern Ticket" }, names);

        var heights = new Dictionary<string, float>();
        foreach (var name in names)
        {
            game.ScrollTo(name).Settle();
            foreach (var cell in game.FindAll<ItemBoxListViewCell>().Where(cell => cell.IsActiveInHierarchy))
            {
                var texts = cell.SelfAndDescendants().OfType<CommonText>().Where(text => text.IsActiveInHierarchy && text.Value != "").ToList();
                var title = texts.First(text => names.Contains(text.Value));
                heights[title.Value] = title.GetLetterBoxes().Max(letter => letter.Box.Height);
                var room = cell.ScreenRect;
                Assert.All(texts, text =>
                {
                    Assert.False(text.Overflows, $"{text.Value} is cut in {title.Value}'s row");
                    Assert.True(room.Contains(text.ScreenRect.Min) && room.Contains(text.ScreenRect.Max), $"{text.Value} leaves {title.Value}'s row");
                });
            }
        }

        Assert.Single(heights.Values.Distinct());
    }

    /// <summary>
    /// Stamina refills while the use dialog stands open: the answer starts where the promise did, ends at the server's stamina, and
    /// says what the tea gave and what came back on its own.
    /// </summary>
    [Fact]
    public void A_stamina_item_used_after_a_refill_answers_from_the_promised_figure_with_the_refill_apart()
    {
        var options = new PlaythroughOptions(SamplePlayer.Veteran)
        {
            Arrange = context =>
            {
                context.State<Velora.LocalServer.Wallet>().Stamina.Value = 0;
                context.State<Velora.LocalServer.Inventory>().Counts["stamina_tea"] = 3;
            },
        };
        using var game = Playthrough.Start(options).PlayTo(SceneConst.Name.ItemBoxScene).ScrollTo("Pot of Tea").Settle();
        game.Tap("Pot of Tea").WaitForText("Use this item?").Tap("Use 1").WaitForText("How many?").Settle().Tap("2").Tap("OK");
        game.WaitForText("Use 2").Settle();
        Assert.Equal([(0L, 200L)], Rows(game));

        game.Skip(TimeSpan.FromMinutes(3.5)).Tap("Use").WaitForText("You used Pot of Tea × 2").Settle();

        Assert.Equal(201, game.Server.WithPlayer(context => context.State<Velora.LocalServer.Wallet>().Stamina.Value));
        Assert.Equal([(0L, 201L)], Rows(game));
        Assert.True(game.Shows("200 from Pot of Tea × 2, and 1 that came back on its own while you chose."));

        static List<(long, long)> Rows(Playthrough game) =>
            [.. game.FindAll<UIChangeDataController>().Where(row => row.IsActiveInHierarchy).Select(row => (row.BeforeCount, row.AfterCount))];
    }

    /// <summary>
    /// The list takes a use's answer the moment it comes, behind the "You used" step, and stays where the player had scrolled it.
    /// </summary>
    [Fact]
    public void After_a_use_the_list_counts_it_behind_its_used_step_and_stays_where_the_player_had_scrolled_it()
    {
        using var game = Playthrough.Start("hoarder").PlayTo(SceneConst.Name.ItemBoxScene).ScrollTo("Single Rose").Settle();
        game.Tap("Single Rose").WaitForText("Use this item?");
        var scrolled = game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y;
        Assert.True(scrolled > 0);
        var box = game.Find<ItemBoxSceneController>();
        long Roses() => box.ItemBoxUserItemList.Single(row => row.ItemOfItemMst.ItemName == "Single Rose").ItemOfItemList.ItemCount;
        var held = Roses();

        game.Tap("Use").WaitForText("You used Single Rose");
        game.WaitUntil(() => Roses() == held - 1, what: "the list behind the used step to count the use");
        Assert.True(game.Shows("You used Single Rose"), "the step stays while the list takes the answer");
        game.Tap("OK").WaitUntil(() => game.IsReady).Settle();

        Assert.Equal(scrolled, game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y, 1f);
        Assert.True(game.CanTap("Single Rose"));
    }

    /// <summary>
    /// A use of an event's point item from the item box asks its own kind's event, the one the player's records give, for the
    /// bonuses that the use reached, and no other kind's.
    /// </summary>
    [Theory]
    [InlineData("Festival Ribbon", "event/bonus/receive", "scene_type", EventBonusReceive.ItemUse)]
    [InlineData("Newcomer’s Ribbon", "rookie/bonus/receive", "scene_type", EventBonusReceive.ItemUse)]
    [InlineData("Party Streamer", "party/bonus/receive", "action_type", PartyBonusReceive.ItemUse)]
    public void A_point_items_use_asks_the_event_of_its_own_kind_for_the_bonuses_it_reached(string item, string action, string type, string use)
    {
        using var game = Playthrough.Start("festival").PlayTo(SceneConst.Name.MyPageScene).Settle();
        game.Tap("menu").Tap("Items").WaitForScene(SceneConst.Name.ItemBoxScene).Settle();
        game.Tap("Showing: All items").Tap("Everything else").Tap("close").Settle();
        var events = ApiRequestManager.Instance.GetUserClassData<UserEventStatus>();
        var expected = action switch
        {
            "event/bonus/receive" => events.Scenario.Find(record => record.IsEntry)?.EventCd,
            "rookie/bonus/receive" => events.Rookie.Find(record => record.IsEntry)?.EventCd,
            _ => events.Party.FirstOrDefault()?.EventCd,
        };
        Assert.NotNull(expected);
        var before = game.Server.Received.Count;

        game.ScrollTo(item).Tap(item).WaitForText("Use this item?").Tap("Use").WaitForText($"You used {item}");

        var asked = game.Server.Received.Skip(before).SelectMany(batch => batch.Calls)
            .Where(call => call.Action.EndsWith("/bonus/receive", StringComparison.Ordinal))
            .Select(call => (call.Action, Use: call.Params.Text(type), Event: call.Params.Text("event_cd")));
        Assert.Equal([(action, use, expected)], asked);
    }

    /// <summary>
    /// An event's own item is spent on its event's page: while the event is shown its row leads there, and while it is not the row is
    /// dimmed with why, where "Go there" went nowhere.
    /// </summary>
    [Fact]
    public void An_events_own_item_leads_to_its_event_while_it_is_shown_and_says_why_not_otherwise()
    {
        using var game = Playthrough.Start(SamplePlayer.Hoarder).PlayTo(SceneConst.Name.ItemBoxScene).Settle();
        var rows = game.Find<ItemBoxSceneController>().ItemBoxUserItemList.Where(row => EventItems.Hub.IsEventOwnItem(row.CategoryCd)).ToList();
        var (shown, closed) = (rows.Where(row => !row.IsDisabled).ToList(), rows.Where(row => row.IsDisabled).ToList());

        Assert.Contains(closed, row => row.ItemOfItemMst.ItemName == "Market Token");
        Assert.All(closed, row => Assert.Contains("Its event is not on now", string.Join(" ", row.Attentions), StringComparison.Ordinal));
        Assert.All(shown, row => Assert.NotNull(EventItems.Hub.WayToItemEvent(row.ItemOfItemMst.ItemCd)));
        Assert.NotEmpty(shown);

        var name = shown[0].ItemOfItemMst.ItemName;
        game.ScrollTo(name).Tap(name).WaitForText("Go there").Tap("Go there").WaitForScene(SceneConst.Name.CollectEventMyPageScene);
    }

    /// <summary>
    /// Each "Go there" of the item box opens the screen where its item is spent, and the back key there comes back to the item box, as
    /// it does to any screen that such a way leads from: the tickets, keys, lantern and events' own coins, and the hoarder's support key.
    /// The item box comes back where the player had scrolled it, and its own back key then goes home, where it was opened from, not
    /// to the screen it came back from.
    /// </summary>
    [Theory]
    [InlineData(SamplePlayer.Veteran)]
    [InlineData(SamplePlayer.Hoarder)]
    public void The_back_key_after_each_go_there_comes_back_to_the_item_box(string player)
    {
        using var game = Playthrough.Start(player).PlayTo(SceneConst.Name.ItemBoxScene).Settle();
        var ways = game.Find<ItemBoxSceneController>().ItemBoxUserItemList.Where(row => row.IsTransition && !row.IsDisabled
                && (ItemBoxConfig.TransitionOf(row.CategoryCd) is not null || EventItems.Hub.WayToItemEvent(row.ItemOfItemMst.ItemCd) is not null))
            .DistinctBy(row => ItemBoxConfig.TransitionOf(row.CategoryCd)?.ToString() ?? row.ItemOfItemMst.ItemCd)
            .Select(row => row.ItemOfItemMst.ItemName).ToList();
        Assert.Contains("Winter Coin", ways);

        var wrong = new List<string>();
        foreach (var name in ways)
        {
            game.ScrollTo(name).Tap(name).WaitForText("Go there");
            var scrolled = game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y;
            game.Tap("Go there");
            game.WaitUntil(() => game.Scene != SceneConst.Name.ItemBoxScene).Settle().Wait(3);
            var there = game.Scene;

            // A notice that greets the screen closes first, as the back key closes the front-most dialog.
            for (var press = 0; press < 3 && game.Scene == there; press++) game.Back().Wait(2).Settle();
            if (game.Scene != SceneConst.Name.ItemBoxScene)
            {
                wrong.Add($"{name}: {there} went back to {game.Scene}");
                game.PlayTo(SceneConst.Name.ItemBoxScene).Settle();
                continue;
            }

            var back = game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y;
            if (Math.Abs(back - scrolled) > 1) wrong.Add($"{name}: the item box came back scrolled to {back}, where it was left at {scrolled}");
            game.Back().Wait(2).Settle();
            if (game.Scene != SceneConst.Name.MyPageScene) wrong.Add($"{name}: the item box back from {there} went back to {game.Scene}");
            game.PlayTo(SceneConst.Name.ItemBoxScene).Settle();
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// A row's Use leads somewhere or is dimmed with why, where a "Go there" closed the dialog and went nowhere; and the box holds no
    /// outfit slot or bowl of punch, which are used as they are bought.
    /// </summary>
    [Theory]
    [InlineData(SamplePlayer.Veteran)]
    [InlineData(SamplePlayer.Hoarder)]
    public void No_row_offers_a_way_that_leads_nowhere(string player)
    {
        using var game = Playthrough.Start(player).PlayTo(SceneConst.Name.ItemBoxScene).Settle();
        var rows = game.Find<ItemBoxSceneController>().ItemBoxUserItemList;

        var nowhere = rows.Where(row => row.IsTransition && !row.IsDisabled && ItemBoxConfig.TransitionOf(row.CategoryCd) is null
            && EventItems.Hub.WayToItemEvent(row.ItemOfItemMst.ItemCd) is null).Select(row => row.ItemOfItemMst.ItemName);
        Assert.Empty(nowhere);
        Assert.DoesNotContain(rows, row => row.ItemOfItemMst.ItemName is "Outfit Slot" or "Bowl of Party Punch");
    }
}
