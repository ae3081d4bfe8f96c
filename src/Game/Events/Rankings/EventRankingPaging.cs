namespace App.Events;

/// <summary>The pages of a ranking: 100 players each, and no more pages than a screen asks for.</summary>
public static class EventRankingPaging
{
    public const int RowsPerPage = 100;

    /// <summary>Five pages: the server is asked for the top 500 at once, and paging asks nothing more.</summary>
    public const int DefaultMaxPages = 5;

    /// <summary>How many rows to ask the server for.</summary>
    public static int RequestLimit(int maxPages = DefaultMaxPages) => maxPages * RowsPerPage;

    /// <summary>The pages that the rows fill, at most <paramref name="maxPages"/>; an empty ranking still shows one.</summary>
    public static int PageCount(int rowCount, int maxPages = DefaultMaxPages) =>
        rowCount <= 0 ? 1 : Math.Min(maxPages, ((rowCount - 1) / RowsPerPage) + 1);

    /// <summary>The rows of a page, counted from 1.</summary>
    public static IEnumerable<TRow> PageOf<TRow>(IReadOnlyList<TRow> rows, int page) =>
        rows.Skip((page - 1) * RowsPerPage).Take(RowsPerPage);

    /// <summary>
    /// The label of a character's or a candidate's place: being counted, a place inside the ranking, or outside it.
    /// </summary>
    public static string PlaceText(bool isCounting, bool isRanked, int rank) => (isCounting, isRanked) switch
    {
        (true, _) => Localize.Text("COLLECT_EVENT_RANKING_NO_RANKING_TEXT"),
        (false, true) => Localize.Format("COLLECT_EVENT_RANKING_NUMBER_FORMAT", $"{rank:#,0}"),
        _ => Localize.Text("COLLECT_EVENT_RANKING_OUTSIDE_RANGE"),
    };

    /// <summary>A story event's own place for the player: its number once ranked, else whether it is still being counted.</summary>
    public static string MyPlaceText(EventUserStatus status) => status.Ranking >= 1 && status.RankinFlg
        ? Localize.Format("SCENARIO_EVENT_RANKING_RANK_LABEL", $"{status.Ranking:#,0}")
        : Localize.Text(status.RankingTallyFlg ? "SCENARIO_EVENT_RANKING_NOT_CONTAINS_RANKING_LABEL" : "SCENARIO_EVENT_RANKING_UNCOUNTED_LABEL");
}
