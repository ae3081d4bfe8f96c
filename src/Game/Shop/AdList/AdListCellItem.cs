namespace App.Shop;

/// <summary>One slot of the ad list: its button picture and how many ads are left to watch today.</summary>
public sealed class AdListCellItem : Column
{
    private readonly Picture buttonImage = new(PictureFit.Contain);
    private readonly CommonButton button;
    private readonly CommonText countText = Label.Small().Centered().OneLine();

    /// <param name="name">Names the button, for the slot's kind.</param>
    public AdListCellItem(string name)
        : base(Space.XS, Align.Stretch)
    {
        button = Button.Bare(null, buttonImage.Fill()).Tall(200).Named(name);
        Add(button, Panel.Chip(countText).Padded(Space.S, 4));
    }

    public void Setup(Texture texture, Action clickAction, bool interactable, string count)
    {
        buttonImage.Texture = texture;
        countText.Value = count;
        button.Interactable = interactable;
        buttonImage.Color = interactable ? Color.White : Color.Grey(0.6f);
        button.OnClick = clickAction;
    }
}
