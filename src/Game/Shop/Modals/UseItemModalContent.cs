namespace App.Shop;

/// <summary>The use-item modal's page: the item, how many are held, the count to use and the values that the use changes.</summary>
public sealed class UseItemModalContent : Column
{
    private readonly CommonText useLimitText = Label.Caption().Centered().Toned(Tone.Highlight).Hidden();
    private readonly Node picker;

    public UseItemModalContent(ItemMst.Item master, ItemList.Item held, Texture? thumbnail)
        : base(Space.M)
    {
        var heading = new Column(Space.XS)
        {
            Label.Title().Saying(master.ItemName),
            new Row(Space.XS) { new AtlasImage("box", 28), Label.Strong().Saying(Localize.Format("ITEM_BOX_CONFIRM_HELD", held.ItemCount)).Named($"items held {master.ItemCd}") },
            Label.Caption().Saying(master.Description),
        };
        var picture = new Picture(PictureFit.Contain) { Texture = thumbnail };
        var detail = new Row(Space.M) { Panel.Frame(picture.Fill(Space.XS)).Sized(150), heading.Grow() };
        picker = new Node { NumButton.Aligned(Align.Center) };
        Add(detail, FeverCaution, useLimitText, picker, ChangeRows);
    }

    public CommonButton NumButton { get; } = Button.Secondary(icon: "down").Wide(380).Named("count");

    /// <summary>Holds the before and after rows.</summary>
    public Column ChangeRows { get; } = new(Space.S);

    /// <summary>Shown for items that start a fever.</summary>
    public CommonText FeverCaution { get; } = Label.Caption("ITEM_BOX_FEVER_CAUTION").Centered().Toned(Tone.Highlight).Hidden();

    /// <param name="useEnd">Unix seconds; 0 hides the line.</param>
    public void ShowUseLimit(long useEnd)
    {
        useLimitText.Active = useEnd > 0;
        if (useEnd > 0)
        {
            useLimitText.Value = UnixTime.DateTimeToFormat(useEnd, Localize.Text(ItemBoxUserItem.LocalizeKey.AttentionsUseLimit));
        }
    }

    /// <summary>The transition form has no count and changes nothing here.</summary>
    public void ShowAsTransition() => (picker.Active, ChangeRows.Active) = (false, false);
}
