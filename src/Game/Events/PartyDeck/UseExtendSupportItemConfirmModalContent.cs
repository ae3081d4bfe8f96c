namespace App.Events;

/// <summary>The support key's offer: what a use does, and the key with how many are held.</summary>
public sealed class UseExtendSupportItemConfirmModalContent : Column
{
    public UseExtendSupportItemConfirmModalContent(ItemMst.Item master, long held, Texture? thumbnail)
        : base(Space.M)
    {
        ThumbnailImage.Texture = thumbnail;
        ItemNameText.Value = master.ItemName;
        ItemCountText.Value = Localize.Format("NUM_COMMA", held);
        DescriptionText.Value = master.Description;
        var heading = new Column(Space.XS) { ItemNameText, new Row(Space.XS) { new AtlasImage("box", 28), ItemCountText }, DescriptionText };
        Add(MessageText, new Row(Space.M) { Panel.Frame(ThumbnailImage.Fill(Space.XS)).Sized(150), heading.Grow() });
    }

    public CommonText MessageText { get; } = Label.Body().Centered().Literal();

    public Picture ThumbnailImage { get; } = new(PictureFit.Contain);

    public CommonText ItemNameText { get; } = Label.Title().Literal();

    public CommonText ItemCountText { get; } = Label.Strong().Literal();

    public CommonText DescriptionText { get; } = Label.Caption().Literal();
}
