/*
 * Builds one candidate's card as a single button around a picture and four texts. The texts arrive
 * finished through the constructor, while the picture stays empty until SetPicture is called, so a
 * card can stand in the grid before its image has loaded.
 */
namespace App.Events;

/// <summary>A candidate's card in a vote's ranking: their picture and name, their place and the votes they have in uses.</summary>
public sealed class CollectEventRankingCharaCell : Node
{
    private readonly Picture thumbnail = new(PictureFit.Contain);

    public CollectEventRankingCharaCell(string name, string countTitle, string count, string rank, Action onClick)
    {
        (NameText.Value, CountTitleText.Value, CountText.Value, RankText.Value) = (name, countTitle, count, rank);
        ThumbnailButton = Button.Card(onClick, new Column(Space.XS)
        {
            thumbnail.Grow(), NameText, RankText, new Row(Space.XS, justify: Align.Center) { CountTitleText, CountText },
        }.Padded(Space.XS)).Named("candidate");
        Add(ThumbnailButton);
    }

    public CommonButton ThumbnailButton { get; }

    public CommonText NameText { get; } = Label.Body().OneLine().Centered();

    public CommonText CountTitleText { get; } = Label.Small().OneLine();

    public CommonText CountText { get; } = Label.Strong().OneLine();

    public CommonText RankText { get; } = Label.Strong().OneLine().Centered();

    /// <summary>
    /// Handed to the picture loader as its callback once the card is in the grid.
    /// </summary>
    public void SetPicture(Texture texture) => thumbnail.Texture = texture;
}
