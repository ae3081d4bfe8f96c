namespace App.Events;

/// <summary>
/// Where a top page shows the next bonus to come: its picture, which opens the reward's detail, and a line on what earns it. Each
/// kind fills it from its own bonuses; empty, it is hidden.
/// </summary>
public sealed class NextBonusSlot : Column
{
    private readonly Picture picture = new(PictureFit.Contain);
    private readonly CommonButton pictureButton;
    private readonly CommonText titleText = Label.Small().OneLine();
    private readonly CommonText captionText = Label.Caption().Centered();

    public NextBonusSlot()
        : base(Space.XS, Align.Center)
    {
        pictureButton = Button.Bare(null, picture.Sized(120)).Named("next bonus");
        Add(titleText, pictureButton, captionText);
        Active = false;
    }

    public string Caption => captionText.Value;

    /// <param name="title">What the slot is, such as the next bonus or the ranking reward.</param>
    /// <param name="caption">What earns it.</param>
    /// <param name="onTap">Opens the reward's detail; null for none.</param>
    public void Show(string title, Texture? thumbnail, string caption, Action? onTap)
    {
        titleText.Value = title;
        picture.Texture = thumbnail;
        captionText.Value = caption;
        captionText.Active = caption != "";
        pictureButton.OnClick = onTap;
        Active = true;
    }

    public void Clear()
    {
        picture.Texture = null;
        pictureButton.OnClick = null;
        Active = false;
    }
}
