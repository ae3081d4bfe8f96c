namespace App.Events;

/// <summary>
/// How one ranking of an event kind reads and speaks: the score that a row shows and the texts around the list. The kinds' rankings
/// share the paged list, its rows and the border modal, and differ in this record alone.
/// </summary>
/// <typeparam name="TRow">A ranked player of the kind's answer.</typeparam>
/// <param name="Score">What a row shows beside the player's name: event points, items collected, votes, party points.</param>
/// <param name="ScoreIcon">The atlas icon beside the score.</param>
/// <param name="PageTextKey">The page line, formatted with the page and the number of pages.</param>
/// <param name="BorderTitleKey">The border modal's title.</param>
/// <param name="NoRankingKey">What stands in place of the list while it is empty or being counted.</param>
/// <param name="BorderShowsLeaderCards">Whether the border modal's rows show their players' leader cards (they never show titles).</param>
/// <param name="BorderReward">What the reward of a place brings, said under its border's row; null or empty says nothing.</param>
/// <param name="RewardBorders">The last place of each ranking reward: a border that no player has reached yet still shows, with what it
/// brings. Null shows only the borders that the server answered.</param>
public sealed record EventRankingStyle<TRow>(
    Func<TRow, long> Score,
    string ScoreIcon,
    string PageTextKey,
    string BorderTitleKey,
    string NoRankingKey = "COLLECT_EVENT_RANKING_NO_RANKING_TEXT",
    bool BorderShowsLeaderCards = false,
    Func<int, string>? BorderReward = null,
    Func<IEnumerable<int>>? RewardBorders = null)
    where TRow : RankedPlayer;
