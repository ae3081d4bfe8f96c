namespace App.Api;

/// <summary>
/// Where the counting of a scenario event's ranking stands, as a ranking answer tells it: the places are final once
/// <see cref="RankingTallyFlg"/> is set, and while the counting runs no place is shown.
/// </summary>
public interface IRankingTally
{
    bool RankingTallyFlg { get; }

    long RankingCountStartedAt { get; }

    long RankingCountEndedAt { get; }
}

public static class RankingTallies
{
    /// <summary>
    /// Whether the ranking is being counted at <paramref name="now"/>, both bounds included, by the bounds that came with the answer;
    /// an answer without bounds is judged by <paramref name="otherwise"/>.
    /// </summary>
    public static bool IsCounting(this IRankingTally tally, long now, Func<bool> otherwise) => tally.RankingCountEndedAt > 0
        ? tally.RankingCountStartedAt <= now && now <= tally.RankingCountEndedAt
        : otherwise();
}
