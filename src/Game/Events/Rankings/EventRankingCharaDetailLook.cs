using App.Story;

namespace App.Events;

/// <summary>
/// The page of one character's ranking, as every kind lays it out: the character standing over the top of the page, beside her
/// the panel with her name and the player's place and score in her ranking, and below a notice over the paged list.
/// </summary>
/// <param name="rankLabelKey">The words before the player's place.</param>
/// <param name="scoreLabelKey">The words before the player's score; empty where the kind sets them once it knows the event.</param>
public sealed class EventRankingCharaDetailLook(string rankLabelKey, string scoreLabelKey = "")
{
    public CharacterViewController CharacterView { get; } = [];

    public CommonText CharaNameText { get; } = Label.Title().OneLine();

    public CommonText MyRankText { get; } = Label.Strong().OneLine();

    public CommonText MyScoreText { get; } = Label.Strong().OneLine();

    public CommonText ScoreLabel { get; } = Label.Small(scoreLabelKey).OneLine();

    /// <summary>The notice above the list: how the ranking is counted, or that it has ended.</summary>
    public CommonText NoticeText { get; } = Label.Caption();

    /// <param name="page">The page the screen stands on, with its backdrop.</param>
    /// <param name="stageHeight">How tall the band of the page is in which the character stands.</param>
    /// <param name="characterX">How far right of the band's middle the character stands.</param>
    /// <param name="characterScale">How large she is drawn.</param>
    /// <param name="list">The paged list.</param>
    /// <param name="parts">What the page holds besides, such as its dialogs.</param>
    public Node Layout(Page page, float stageHeight, float characterX, float characterScale, Node list, params Node[] parts)
    {
        CharacterView.Sized(0).At(Anchor.Center, characterX, -40).Scale = new(characterScale);
        var standing = Panel.Night(new Column(Space.XS)
        {
            CharaNameText,
            Panel.Divider(),
            new Row(Space.S, Align.Center) { Label.Small(rankLabelKey).OneLine(), MyRankText },
            new Row(Space.S, Align.Center) { ScoreLabel, MyScoreText },
        }).Padded(Space.M, Space.S).Wide(380).At(Anchor.TopLeft, 0, -Space.M);
        page.Add(new Column(Space.S)
        {
            new Node { new Node { CharacterView }.Clipped().Fill(new Insets(-Space.Side, 0, -Space.Side, 0)), standing }.Tall(stageHeight),
            Panel.Night(new Column(Space.S) { NoticeText, list.Grow() }).Padded(Space.S).Grow(),
        });
        return new Node
        {
            page,
            parts,
        };
    }
}
