namespace App.Shop;

/// <summary>One owned item: its picture, name, count and description, and the lines that say why it cannot be used.</summary>
public sealed class ItemBoxListViewCell : Cell<ItemBoxUserItem>
{
    private const float ThumbnailSide = 140;

    private readonly Picture thumbnailImage = new(PictureFit.Contain);
    // A long name takes a second line at the size of its neighbours' names, rather than shrinking beside them.
    private readonly CommonText itemNameLabel = Label.Strong();
    private readonly CommonText itemCountLabel = Label.Strong().OneLine();
    private readonly CommonText descriptionLabel = Label.Caption();
    private readonly Shape line = Panel.Divider();
    private readonly CommonText attention = Label.Caption().Toned(Tone.Highlight);
    private readonly CommonButton button = Button.Positive("ITEM_BOX_USE_BUTTON").Compact().AtLeast(160, Space.Touch);

    public ItemBoxListViewCell()
    {
        // The count stands over the button, so that the name has the width of the description.
        var held = new Row(Space.S, justify: Align.Center) { new AtlasImage("box", 28), itemCountLabel };
        var row = new Row(Space.M)
        {
            Panel.Frame(thumbnailImage.Fill(Space.XS)).Sized(ThumbnailSide),
            new Column(Space.XS) { itemNameLabel, descriptionLabel }.Grow(),
            new Column(Space.S) { held, button }.Aligned(Align.Center),
        };
        Add(Panel.Card(new Column(Space.S, justify: Align.Center) { row, line, attention }).Padded(Space.M));
    }

    protected override void UpdateContent(ItemBoxUserItem item)
    {
        if (!IsActiveInHierarchy)
        {
            return;
        }

        var master = item.ItemOfItemMst;
        button.Name = master.ItemName;
        thumbnailImage.Texture = item.ThumbnailTexture;
        itemNameLabel.Value = master.ItemName;
        itemCountLabel.Format("ITEM_BOX_CONFIRM_HELD", item.ItemOfItemList.ItemCount);
        descriptionLabel.Value = master.Description;
        attention.Value = string.Join("\n", item.Attentions);
        (line.Active, attention.Active) = (item.Attentions.Count > 0, item.Attentions.Count > 0);
        button.Interactable = !item.IsDisabled;
        button.OnClick = item.OnButton;
    }
}
