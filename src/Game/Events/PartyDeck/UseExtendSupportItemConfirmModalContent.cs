namespace App.Events;

/// <summary>The support key's offer: what a use does, and the key with how many are held and how many wait in the present box.</summary>
public sealed class UseExtendSupportItemConfirmModalContent : Column
{
    public UseExtendSupportItemConfirmModalContent(ItemMst.Item master, long held, long waiting, Texture? thumbnail)
        : base(Space.M)
    {
        ThumbnailImage.Texture = thumbnail;
        ItemNameText.Value = master.ItemName;
        ItemCountText.Value = Localize.Format("EVENT_ITEM_HELD", held);
        ItemCountText.Name = $"items held {master.ItemCd}";
        DescriptionText.Value = master.Description;
        WaitingText.Active = waiting > 0;
        if (waiting > 0) WaitingText.Format("USE_EXTEND_SUPPORT_ITEM_WAITING", waiting);
        var heading = new Column(Space.XS) { ItemNameText, new Row(Space.XS) { new AtlasImage("box", 28), ItemCountText }, DescriptionText };
        Add(MessageText, new Row(Space.M) { Panel.Frame(ThumbnailImage.Fill(Space.XS)).Sized(150), heading.Grow() }, WaitingText);
    }

    /// <summary>The keys bought or given that wait in the present box, which the player receives there before they can be used.</summary>
    public CommonText WaitingText { get; } = Label.Body().Centered().Toned(Tone.Highlight);

    public CommonText MessageText { get; } = Label.Body().Centered().Literal();

    public Picture ThumbnailImage { get; } = new(PictureFit.Contain);

    public CommonText ItemNameText { get; } = Label.Title().Literal();

    public CommonText ItemCountText { get; } = Label.Strong().Literal();

    public CommonText DescriptionText { get; } = Label.Caption().Literal();
}
