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

    /// <summary>
    /// A bonus comes with the use that reaches its count, so a sample laid down at or past a count has been given that bonus: each
    /// collection tier, early bonus still open and candidate's vote bonus that the items spent and votes given reach is the player's.
    /// </summary>
    [Theory]
    [InlineData("veteran")]
    [InlineData("hoarder")]
    [InlineData("collect-normal")]
    [InlineData("collect-touch")]
    [InlineData("collect-touch-last")]
    [InlineData("collect-voter")]
    [InlineData("collect-contribute")]
    [InlineData("collect-ended")]
    public void A_sample_laid_down_at_a_bonuss_count_has_been_given_it(string player)
    {
        using var game = new TestServer(player);
        game.User("user/status");
        var unpaid = game.Server.WithPlayer(context =>
        {
            List<string> missing = [];
            foreach (var held in EventCalendar.Held(context, EventType.Collect).Where(held => held.IsEntered))
            {
                var row = CollectEventRow.Of(context, held);
                var progress = context.State<CollectState>().Peek(held.EventCd);
                var spent = held.Standing.PointsSpent;
                var due = row.BonusList.CollectionBonus.Where(tier => !tier.OverFlowFlg && tier.CollectItemCount <= spent)
                    .Select(tier => (tier.CollectBonusCd, tier.CollectItemCount))
                    .Concat(CollectBonuses.EarlyOf(row).Where(bonus => bonus.CollectItemCount <= spent && context.Now <= bonus.ExpiresAt)
                        .Select(bonus => (bonus.BonusCd, bonus.CollectItemCount)))
                    .Concat(row.BonusList.Bonus.Where(bonus => bonus.BonusGroupType == CollectBonuses.VoteChara
                            && bonus.CollectItemCount <= progress.Votes.GetValueOrDefault(bonus.CollectVoteCharaCd))
                        .Select(bonus => (bonus.BonusCd, bonus.CollectItemCount)));
                missing.AddRange(due.Where(bonus => !progress.Granted.Contains(bonus.Item1))
                    .Select(bonus => $"{held.EventCd}: {bonus.Item1} for {bonus.Item2}, with {spent} spent"));
            }

            return missing;
        });

        Assert.Empty(unpaid);
    }
}
