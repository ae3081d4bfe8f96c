using App.Story;

namespace App.Events;

public sealed partial class CollectEventRankingCharaDetailSceneController
{
    private const float StageHeight = 330;

    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<CollectRankingVoteList.Ranking> pages;
    private readonly CharacterViewController characterView = [];
    private readonly CommonText charaNameText = Label.Title().OneLine();
    private readonly CommonText myRankText = Label.Strong().OneLine();
    private readonly CommonText myCountText = Label.Strong().OneLine();
    private readonly CommonText countLabel = Label.Small().OneLine();
    private readonly CommonText attentionText = Label.Caption();

    public CollectEventRankingCharaDetailSceneController() => pages = new(new EventRankingStyle<CollectRankingVoteList.Ranking>(
        row => CollectEventRankingTexts.Uses(row.VoteCount, useUnitCount),
        ScoreIcon: "star",
        PageTextKey: "COLLECT_EVENT_RANKING_PAGE_TEXT",
        BorderTitleKey: "COLLECT_EVENT_RANKING_CHARA_DETAIL_BORDER_MODAL_TITLE"), rows);

    public EventRankingPages<CollectRankingVoteList.Ranking> Pages => pages;

    protected override Node Layout()
    {
        characterView.Sized(0).At(Anchor.Center, 200, -40).Scale = new(0.6f);
        var standing = Panel.Night(new Column(Space.XS)
        {
            charaNameText,
            Panel.Divider(),
            new Row(Space.S, Align.Center) { Label.Small("COLLECT_EVENT_RANKING_CANDIDATE_RANK").OneLine(), myRankText },
            new Row(Space.S, Align.Center) { countLabel, myCountText },
        }).Padded(Space.M, Space.S).Wide(380).At(Anchor.TopLeft, 0, -Space.M);
        return new Node
        {
            new Page(Backdrop.Deck)
            {
                new Column(Space.S)
                {
                    new Node { new Node { characterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, 0)), standing }.Tall(StageHeight),
                    Panel.Night(new Column(Space.S) { attentionText, pages.Grow() }).Padded(Space.S).Grow(),
                },
            },
            rows,
            pages.BorderModal,
        };
    }
}
