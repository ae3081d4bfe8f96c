namespace App.Shop;

/// <summary>One owned item: its picture, name, count and description, and the lines that say why it cannot be used.</summary>
public sealed class ItemBoxListViewCell : Cell<ItemBoxUserItem>
{
    private const float ThumbnailSide = 140;

    private readonly Picture _thumbnailImage = new(PictureFit.Contain);
    private readonly CommonText _itemNameLabel = Label.Strong().OneLine();
    private readonly CommonText _itemCountLabel = Label.Strong().OneLine();
    private readonly CommonText _descriptionLabel = Label.Caption();
    private readonly Shape _line = Panel.Divider();
    private readonly CommonText _attention = Label.Caption().Toned(Tone.Highlight);
    private readonly CommonButton _button = Button.Positive("ITEM_BOX_USE_BUTTON").Compact().AtLeast(160, Space.Touch);

    public ItemBoxListViewCell()
    {
        var heading = new Row(Space.S) { _itemNameLabel.Grow(), new AtlasImage("box", 28), _itemCountLabel };
        var row = new Row(Space.M)
        {
            Panel.Frame(_thumbnailImage.Fill(Space.XS)).Sized(ThumbnailSide),
            new Column(Space.XS) { heading, _descriptionLabel }.Grow(),
            _button.Aligned(Align.Center),
        };
        Add(Panel.Card(new Column(Space.S, justify: Align.Center) { row, _line, _attention }).Padded(Space.M));
    }

    protected override void UpdateContent(ItemBoxUserItem item)
    {
        if (!IsActiveInHierarchy)
        {
            return;
        }

        var master = item.ItemOfItemMst;
        _button.Name = master.ItemName;
        _thumbnailImage.Texture = item.ThumbnailTexture;
        _itemNameLabel.Value = master.ItemName;
        _itemCountLabel.Format("NUM_COMMA", item.ItemOfItemList.ItemCount);
        _descriptionLabel.Value = master.Description;
        _attention.Value = string.Join("\n", item.Attentions);
        (_line.Active, _attention.Active) = (item.Attentions.Count > 0, item.Attentions.Count > 0);
        _button.Interactable = !item.IsDisabled;
        _button.OnClick = item.OnButton;
    }
}
