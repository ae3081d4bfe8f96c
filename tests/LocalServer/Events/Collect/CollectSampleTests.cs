namespace Velora.LocalServer.Tests;

public sealed class CollectSampleTests
{
    /// <summary>
    /// The veteran and the hoarder stand in every collect event with a choice made, bonuses given once and uses to spend, so that each
    /// event's screens show them as a player well into it; a use goes through in each, and gives no bonus already given.
    /// </summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("hoarder")]
    public void The_veteran_stands_in_every_collect_event_with_a_choice_made_and_uses_to_spend(string player)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        var events = game.Master("collect/mst")["collect_mst_list"]!.AsArray();
        Assert.Equal(5, events.Count);

        foreach (var row in events)
        {
            var (eventCd, unit) = ((string)row!["event_cd"]!, (int)row["use_unit_count"]!);
            var status = game.User("collect/user/status", new { event_cd = eventCd });
            var held = (int)status["total_get_collect_count"]! - (int)status["total_collect_count"]!;
            Assert.True((long)status["entry_at"]! > 0, eventCd);
            Assert.Equal(10 * unit, held);
            Assert.NotEqual("", $"{status["touch_select_route_cd"]}{status["mypage_select_chara_cd"]}");

            var granted = game.Server.WithPlayer(context => context.State<CollectState>().Peek(eventCd).Granted.ToList());
            Assert.NotEmpty(granted);
            var used = game.User("collect/item/use", new { event_cd = eventCd, item_count = unit })["collect_modal"]!;
            Assert.DoesNotContain(used["collection_bonus_list"]!.AsArray(), bonus => granted.Contains((string)bonus!["collect_bonus_cd"]!));

            // The item box counts the event's own item as the event does, after the use as before it.
            var box = game.User("item/list")["item_list"]!.AsArray().FirstOrDefault(item => (string)item!["item_cd"]! == (string)row["item_cd"]!);
            Assert.Equal(held - unit, (int?)box?["item_count"] ?? 0);
        }
    }
}
