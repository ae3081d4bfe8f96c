namespace App.UI;

/// <summary>One item of a choice of items: its picture, name, count held and description, beside the button that picks it.</summary>
public sealed class ItemDetailContent : Surface
{
    public const float ThumbnailSize = 120;

    private readonly Picture itemThumbnailImage = new(PictureFit.Contain);
    private readonly CommonText itemNameText = Label.Strong().OneLine();
    private readonly CommonText itemCountText = Label.Caption().OneLine();
    private readonly CommonText itemDescriptionText = Label.Caption();

    /// <param name="useKey">The caption of the button that picks the item.</param>
    public ItemDetailContent(string useKey = "ITEM_DETAIL_USE", Action? onUse = null)
        : base(Palette.Ivory, Ground.Light)
    {
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        ItemUseButton = Button.Positive(useKey, onUse).Compact().With(button => button.Name = "use");
        this.Padded(Space.S).Add(new Row(Space.S, Align.Center)
        {
            Panel.Frame(itemThumbnailImage.Fill(Space.XS)).Sized(ThumbnailSize),
            new Column(4) { itemNameText, itemCountText, itemDescriptionText }.Grow(),
            ItemUseButton.Wide(160),
        });
    }

    public Picture ItemThumbnailImage => itemThumbnailImage;

    public CommonText ItemNameText => itemNameText;

    public CommonText ItemCountText => itemCountText;

    public CommonText ItemDescriptionText => itemDescriptionText;

    public CommonButton ItemUseButton { get; }

    /// <param name="count">The count as it is to read, already formatted.</param>
    public ItemDetailContent Set(Texture? thumbnail, string name, string count, string description)
    {
        itemThumbnailImage.Texture = thumbnail;
        itemNameText.Value = name;
        itemCountText.Value = count;
        itemCountText.Active = count != "";
        itemDescriptionText.Value = description;
        Name = name;
        return this;
    }
}
