using App.Story;

namespace App.Events;

public sealed partial class ScenarioEventRankingCharaDetailSceneController
{
    private const float StageHeight = 420;

    private readonly EventRankingRowContext rows = new();
    private readonly EventRankingPages<EventRankingPartnerList.RankingInfo> pages;
    private readonly CharacterViewController characterView = [];
    private readonly CommonText charaNameText = Label.Title().OneLine();
    private readonly CommonText myRankText = Label.Strong().OneLine();
    private readonly CommonText myPointText = Label.Strong().OneLine();
    private readonly CommonText cautionText = Label.Caption();

    public ScenarioEventRankingCharaDetailSceneController() => pages = new(Style, rows);

    protected override Node Layout()
    {
        characterView.Sized(0).At(Anchor.Center, 185, -40).Scale = new(0.72f);
        var standing = Panel.Night(new Column(Space.XS)
        {
            charaNameText,
            Panel.Divider(),
            new Row(Space.S, Align.Center) { Label.Small("SCENARIO_EVENT_RANKING_MY_RANK").OneLine(), myRankText },
            new Row(Space.S, Align.Center) { Label.Small("SCENARIO_EVENT_RANKING_MY_POINT").OneLine(), myPointText },
        }).Padded(Space.M, Space.S).Wide(380).At(Anchor.TopLeft, 0, -Space.M);
        return new Node
        {
            new Page(Backdrop.Terminus)
            {
                new Column(Space.S)
                {
                    new Node { new Node { characterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, 0)), standing }.Tall(StageHeight),
                    Panel.Night(new Column(Space.S) { cautionText, pages.Grow() }).Padded(Space.S).Grow(),
                },
            },
            rows,
            pages.BorderModal,
        };
    }
}
