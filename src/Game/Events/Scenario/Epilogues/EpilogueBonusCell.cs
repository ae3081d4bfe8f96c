/*
 * Show fills a picture, a book icon and a count chip that the constructor laid out once, so one
 * cell can be shown again for another reward.
 */
namespace App.Events;

/// <summary>The picture of what an epilogue, or all of them, bring; an item's count beside it.</summary>
public sealed class EpilogueBonusCell : Node
{
    private readonly Picture itemImage = new(PictureFit.Contain);
    private readonly CommonText counterText = Label.Small().OneLine();
    private readonly Node storyIcon = new AtlasImage("book", 24).Hidden();

    public EpilogueBonusCell() => Add(
        Panel.Frame(itemImage.Fill()).Fill(),
        Panel.Chip(counterText).Padded(6, 2).At(Anchor.BottomRight, -2, 2),
        storyIcon.At(Anchor.TopRight, -4, -4));

    /// <summary>
    /// Empty while the count is hidden, since Show writes the text even then, for instance with a
    /// 0.
    /// </summary>
    public string CounterText => counterText.Active ? counterText.Value : "";

    public void Show(EventBonusReward reward, Texture thumbnail, bool counted)
    {
        itemImage.Texture = thumbnail;
        storyIcon.Active = reward.HasCardStory;
        // The chip around the text goes with it, or an empty chip would remain.
        counterText.Parent!.Active = counterText.Active = counted && reward.Count > 0;
        counterText.Value = Localize.Text("TIMES_STRING") + reward.Count;
    }
}
