namespace App.Events;

/// <summary>A character's or a candidate's card in a ranking: their picture and the player's place, or theirs.</summary>
public sealed class EventRankingCharaCard : Node
{
    private readonly Picture thumbnail = new(PictureFit.Contain);

    public EventRankingCharaCard(string placeText, Action onClick)
    {
        RankText.Value = placeText;
        ThumbnailButton = Button.Card(onClick, new Column(Space.XS) { thumbnail.Grow(), RankText }.Padded(Space.XS)).Named("character");
        Add(ThumbnailButton);
    }

    public CommonButton ThumbnailButton { get; }

    public CommonText RankText { get; } = Label.Strong().OneLine().Centered();

    public void SetPicture(Texture texture) => thumbnail.Texture = texture;
}
