namespace App.Shop;

/// <summary>
/// The buy modal's page: the item, its limit, the count, the gems held for a purchase with gems, and the values that the purchase
/// changes.
/// </summary>
public sealed class ConfirmShopBuyItemModalContent : Column
{
    public ConfirmShopBuyItemModalContent()
        : base(Space.M)
    {
        var detail = new Row(Space.M)
        {
            Panel.Frame(ThumbnailImage.Fill(Space.XS)).Sized(150),
            new Column(Space.XS) { ItemNameText, ItemDescriptionText }.Grow(),
        };
        ItemDetailObj.Add(detail);
        var funds = new Column(Space.S) { FreeGemDisplay, PaidGemDisplay };
        Add(ItemDetailObj, LimitDiscriptionText, PickerButtonObj.Holding(NumButton.Aligned(Align.Center)), funds, RootObject);
    }

    /// <summary>Holds the before and after rows.</summary>
    public Column RootObject { get; } = new(Space.S);

    public CommonText LimitDiscriptionText { get; } = Label.Caption().Centered().Toned(Tone.Highlight);

    public Picture ThumbnailImage { get; } = new(PictureFit.Contain);

    public CommonText ItemNameText { get; } = Label.Title();

    public CommonText ItemDescriptionText { get; } = Label.Caption();

    public Node ItemDetailObj { get; } = [];

    public Node PickerButtonObj { get; } = [];

    public CommonButton NumButton { get; } = Button.Secondary(icon: "down").Wide(380).Named("count");

    public CommonText NumButtonText => NumButton.ButtonText;

    public PointDisplayController FreeGemDisplay { get; } = [];

    public PointDisplayController PaidGemDisplay { get; } = [];

    /// <summary>Adds one before and after row.</summary>
    public void AddChange(string title, long before, long after) =>
        RootObject.Add(new UIChangeDataController().With(row => row.Init(title, before, after)));
}
