/*
 * Builds the page's node tree once, in the constructor, with the picture columns still empty. Load
 * later fills those columns and activates either the commitment area or the report area, while
 * SetTabSelect switches between the two contents inside the commitment area.
 */
namespace App.Events;

public sealed partial class CollectEventVoteLpTotalSceneController
{
    private readonly ToggleButtonGroup tabs = new();
    private readonly Picture commitmentTitle = new();
    private readonly Column campaignImages = new(Space.S, Align.Center);
    private readonly Column goodsImages = new(Space.S, Align.Center);
    private readonly Column reportImages = new(Space.S, Align.Center);
    private readonly Node campaignContent;
    private readonly Node goodsContent;
    private readonly Node commitmentArea;
    private readonly Node reportArea;

    public CollectEventVoteLpTotalSceneController()
    {
        // The index passed to SetTabSelect is the key's position here, so campaign must stay 0 and
        // goods 1. ToList runs the lazy Select once, so the tab group and the row below hold the
        // same buttons.
        var tabButtons = new[] { "COLLECT_EVENT_VOTE_LP_CAMPAIGN_TAB", "COLLECT_EVENT_VOTE_LP_GOODS_TAB" }
            .Select((key, index) => Button.Tab(key, () => SetTabSelect(index))).ToList();
        tabs.Setup(tabButtons);
        campaignContent = new ScrollView(new Column(Space.M, Align.Center)
        {
            campaignImages, Label.Caption("COLLECT_EVENT_VOTE_LP_CAMPAIGN_NOTE").Centered(),
        }.Padded(Space.Side, Space.M)).Fill();
        goodsContent = new ScrollView(new Column(Space.M, Align.Center)
        {
            goodsImages, Label.Caption("COLLECT_EVENT_VOTE_LP_GOODS_NOTE").Centered(),
        }.Padded(Space.Side, Space.M)).Fill();
        // Both contents share one node; SetTabSelect activates the one matching its index, and an
        // index other than 0 or 1 hides both.
        commitmentArea = new Column(Space.S)
        {
            commitmentTitle.Sized(686, 140).Aligned(Align.Center),
            new Row(Space.S, justify: Align.Center).Holding(tabButtons),
            new Node { campaignContent, goodsContent }.Grow(),
        };
        reportArea = new ScrollView(reportImages.Padded(Space.Side, Space.M));
    }

    /// <summary>
    /// Looks at direct children only, so the pictures nested in the interim report's cards are left
    /// out.
    /// </summary>
    public IReadOnlyList<Picture> ReportPictures => [.. reportImages.Children.OfType<Picture>()];

    public IReadOnlyList<Picture> CampaignPictures => [.. campaignImages.Children.OfType<Picture>()];

    public IReadOnlyList<Picture> GoodsPictures => [.. goodsImages.Children.OfType<Picture>()];

    protected override Node Layout() => new Page(Backdrop.Dining) { commitmentArea, reportArea };
}
