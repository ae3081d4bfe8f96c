namespace App.StoryResults;

/// <summary>The boards of one kind, a page each, with the words on how panels work; or a notice that there is none.</summary>
public sealed class PanelChallengeTopView : Column
{
    private readonly Node operationDescription = Panel.Chip(Label.Caption("PANEL_CHALLENGE_OPERATION").Centered()).Aligned(Align.Center);
    private readonly EmptyState notFoundContentsObject = new("PANEL_CHALLENGE_NOT_FOUND", "grid");
    private readonly List<PanelChallengeContent> panelChallengeContentList = [];

    public PanelChallengeTopView()
        : base(Space.S) => Add(operationDescription, MyPageScrollViewController.Grow(), notFoundContentsObject.Hidden().Grow());

    public PageScrollViewController MyPageScrollViewController { get; } = new(hasArrows: true);

    public IReadOnlyList<PanelChallengeContent> PanelChallengeContentList => panelChallengeContentList;

    public void AddContent(PanelChallengeContent content) => panelChallengeContentList.Add(content);

    public void SetupContent()
    {
        var isNotFound = panelChallengeContentList.Count == 0;
        (notFoundContentsObject.Active, operationDescription.Active, MyPageScrollViewController.Active) = (isNotFound, !isNotFound, !isNotFound);
        if (!isNotFound) MyPageScrollViewController.CreateTab(panelChallengeContentList);
    }

    /// <summary>Every board of the view hears of a received panel, also those not shown.</summary>
    public void ClearClose(PanelChallengeGet.Panel getPanel) => panelChallengeContentList.ForEach(content => content.ClearClose(getPanel));

    public void SelectPage(int pageIndex) => MyPageScrollViewController.SelectTab(pageIndex, animate: false);
}
