namespace App.Events;

/// <summary>What the ranking rewards of the players' ranking bring at each place, said under the reward borders.</summary>
public static class EventRankingRewards
{
    /// <summary>
    /// What the reward that covers a place brings, named as its popups name it: "Brings Gem × 300, Moonlit Passenger"; empty for a
    /// place that no reward covers.
    /// </summary>
    public static string BringsOf(IEnumerable<RankingBonus> rewards, int rank, RewardMasters masters) =>
        rewards.FirstOrDefault(bonus => bonus.From <= rank && rank <= bonus.To) is { } reward
        && EventRewards.InPopupOrder(reward).Select(masters.NameOf).Where(name => name != "").ToList() is { Count: > 0 } names
            ? Localize.Format("EVENT_RANKING_BORDER_REWARD", string.Join(", ", names))
            : "";

    /// <summary>The last place of each reward: the borders of the ranking.</summary>
    public static IEnumerable<int> BordersOf(IEnumerable<RankingBonus> rewards) => rewards.Select(bonus => bonus.To);
}
