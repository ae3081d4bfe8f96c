namespace App.Events;

/// <summary>What the ranking rewards of the players' ranking bring at each place, said under the reward borders.</summary>
public static class EventRankingRewards
{
    /// <summary>
    /// What the reward that covers a place brings, named as its popups name it: "Brings Gem × 300, Moonlit Passenger"; empty for a
    /// place that no reward covers.
    /// </summary>
    public static string BringsOf(IEnumerable<RankingBonus> rewards, int rank, RewardMasters masters) =>
        BringsOf(rewards, bonus => (bonus.From, bonus.To), rank, masters);

    /// <summary>The same, of rewards whose places <paramref name="placesOf"/> reads.</summary>
    public static string BringsOf<T>(IEnumerable<T> rewards, Func<T, (int From, int To)> placesOf, int rank, RewardMasters masters)
        where T : EventBonus =>
        rewards.FirstOrDefault(bonus => placesOf(bonus) is var (from, to) && from <= rank && rank <= to) is { } reward
        && EventRewards.InPopupOrder(reward).Select(masters.NameOf).Where(name => name != "").ToList() is { Count: > 0 } names
            ? Localize.Format("EVENT_RANKING_BORDER_REWARD", string.Join(", ", names))
            : "";

    /// <summary>The last place of each reward: the borders of the ranking.</summary>
    public static IEnumerable<int> BordersOf(IEnumerable<RankingBonus> rewards) => rewards.Select(bonus => bonus.To);
}
