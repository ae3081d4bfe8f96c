/*
 * Builds the screen of one character's partner ranking around a single row context, handed to both
 * the pages and the look; Load gives it the masters before pages.Show runs.
 */
namespace App.Events;

public sealed partial class ScenarioEventRankingCharaDetailSceneController
{
    private readonly EventRankingCharaDetailLook look = new("SCENARIO_EVENT_RANKING_MY_RANK", "SCENARIO_EVENT_RANKING_MY_POINT");
    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<EventRankingPartnerList.RankingInfo> pages;

    public ScenarioEventRankingCharaDetailSceneController() => pages = new(Style, rows);

    protected override Node Layout() => look.Layout(new Page(Backdrop.Terminus), 420, 185, 0.72f, pages, rows, pages.BorderModal);
}
