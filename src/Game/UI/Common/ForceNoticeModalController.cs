namespace App.UI;

/// <summary>
/// A notice that must be answered, above every other dialog.
/// </summary>
public sealed class ForceNoticeModalController : CommonModalController
{
    private const int OrderInLayer = 20;

    public void SetData(string title, string message, string btnText, Action? callback = null)
    {
        SetupBegin(ButtonLayout.OneP1, title, orderInLayer: OrderInLayer);
        ShowMessage(message);
        SetupPositiveButton(ButtonPos.Center, btnText, Answer(callback));
    }

    /// <summary>Neither answer is the natural one for the back key, so it does nothing.</summary>
    public void SetData(
        string title, string message, string btn1Text, string btn2Text, Action? btn1Callback = null, Action? btn2Callback = null)
    {
        SetupBegin(ButtonLayout.TwoP2, title, closeAction: () => { }, orderInLayer: OrderInLayer);
        ShowMessage(message);
        SetupPositiveButton(ButtonPos.Left, btn1Text, Answer(btn1Callback));
        SetupPositiveButton(ButtonPos.Right, btn2Text, Answer(btn2Callback));
        ItemAt(ButtonPos.Left).PositiveButton.Skin = ButtonSkin.White;
    }

    /// <summary>Always opens, even over itself.</summary>
    public void Show() => Show(reShow: true);

    /// <summary>Ends an answered notice's fade now, so that its callback runs before the next notice is set up.</summary>
    public void FinishClosing() => FinishPendingClose();

    /// <summary>No lock from below reaches it: a screen goes on beneath it, and what it does to input waits until the answer.</summary>
    protected override bool IsSealed => true;

    /// <summary>Nothing is heard while the notice fades out, since every answer but a retry leads away.</summary>
    private Action Answer(Action? callback) => () =>
    {
        HoldOwnLock(true);
        Close(callback);
    };

    private void ShowMessage(string message) => SetupViewContent(
        ModalSize.Middle,
        new Column(Space.L, justify: Align.Center) { new AtlasImage("lantern", 112), Label.Body().Centered().Saying(message) });
}
