/*
 * Builds the fixed parts of the voters' screen, into which Fill writes the loaded values. The
 * pages and the layout share one row context, and Fill gives it its masters before it shows the
 * pages.
 */
namespace App.Events;

public sealed partial class CollectEventRankingCharaDetailSceneController
{
    private readonly EventRankingCharaDetailLook look = new("COLLECT_EVENT_RANKING_CANDIDATE_RANK");
    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<CollectRankingVoteList.Ranking> pages;
    private readonly CollectEventBgCanvas bgCanvas = new();

    /// <summary>
    /// Built here because a field initializer cannot read instance members. The lambdas read
    /// session and useUnitCount when called, so Fill must set both before pages.Show; without a
    /// session the reward is empty text and there are no borders.
    /// </summary>
    public CollectEventRankingCharaDetailSceneController() => pages = new(new EventRankingStyle<CollectRankingVoteList.Ranking>(
        row => CollectEventRankingTexts.Uses(row.VoteCount, useUnitCount),
        ScoreIcon: "star",
        PageTextKey: "COLLECT_EVENT_RANKING_PAGE_TEXT",
        BorderTitleKey: "COLLECT_EVENT_RANKING_CHARA_DETAIL_BORDER_MODAL_TITLE",
        BorderReward: rank => session is { } shown
            ? CollectEventRankingTexts.RewardOf(shown.Event, rank, RewardMasters.Loaded(), Param.CollectVoteCharaCd) : "",
        RewardBorders: () => session is { } shown ? CollectEventRankingTexts.BordersOf(shown.Event, Param.CollectVoteCharaCd) : []), rows);

    public EventRankingPages<CollectRankingVoteList.Ranking> Pages => pages;

    public CollectEventBgCanvas BgCanvas => bgCanvas;

    protected override Node Layout() => look.Layout(new Page(bgCanvas), 330, 200, 0.6f, pages, rows, pages.BorderModal);
}
