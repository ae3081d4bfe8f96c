using App.Api;
using App.Shop;
using App.UI;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Journeys;

public sealed class ItemBoxJourneys
{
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
}
