namespace App.Cards;

/// <summary>
/// Asks whether to spend the items of a limit break: each with the count held and the count after. DECIDE waits for enough.
/// </summary>
public sealed class CommuConfirmLimitbreakModalController : CommonModalController
{
    private readonly CommonText notItemEnoughMessage = Label.Caption("COMMU_ROOM_LIMITBREAK_NOT_ENOUGH").Centered().Toned(Tone.Highlight);

    public void SetupBegin() => SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("COMMU_ROOM_LIMITBREAK_CONFIRM_MODAL_TITLE"));

    /// <summary>One row is a middle modal, more a large one.</summary>
    public void SetupViewContent(IReadOnlyList<RequiredItem> listRequiredItem, bool isItemNotEnough)
    {
        notItemEnoughMessage.Active = isItemNotEnough;
        var content = new Column(Space.M)
        {
            Label.Body("COMMU_ROOM_LIMITBREAK_CONFIRM_MODAL_MESSAGE").Centered(),
            new Column(Space.S).Holding(listRequiredItem.Select(Row)),
            notItemEnoughMessage,
        };
        SetupViewContent(listRequiredItem.Count < 2 ? ModalSize.Middle : ModalSize.Large, content);
    }

    /// <summary>The right button closes and then decides; it cannot be pressed while an item is short.</summary>
    public void SetupButton(bool isItemNotEnough, Action clickAction)
    {
        SetupPositiveButton(ButtonPos.Right, Localize.Text("DECIDE"), CloseThen(clickAction));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        SetButtonInteractable(ButtonPos.Right, !isItemNotEnough);
    }

    public void Show() => Show(reShow: false, isFit: true);

    private static Surface Row(RequiredItem item) => Panel.Well(new Row(Space.M)
    {
        new Picture(PictureFit.Contain) { Texture = item.ItemThumbnail }.Sized(96),
        new Column(Space.XS)
        {
            Label.Strong().OneLine().Saying(Localize.Format("NUM_VALUE_WITH_ITEM_NAME", item.ItemName, item.ItemRequiredCount)),
            new Row(Space.S)
            {
                Label.Caption("COMMU_ROOM_LIMITBREAK_OWNED"),
                Label.Strong().Saying(Numbers.Grouped(item.ItemCount)),
                new AtlasImage("arrow_right", 24),
                Label.Caption("COMMU_ROOM_LIMITBREAK_AFTER"),
                Label.Strong().Saying(Numbers.Grouped(item.AfterItemCount)),
            },
        }.Grow(),
    }).Padded(Space.M, Space.S);

    /// <summary>One item that the limit break takes.</summary>
    public sealed record RequiredItem(string ItemName, long ItemCount, long AfterItemCount, Texture ItemThumbnail, long ItemRequiredCount);
}
