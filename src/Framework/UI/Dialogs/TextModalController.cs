namespace Velora.UI;

/// <summary>The modal for plain messages, with one call for each common case. Texts are shown as given.</summary>
public class TextModalController : CommonModalController
{
    private const string TitleScene = "TitleScene";

    private const int AbovePopups = CommonPopupController.DefaultOrderInLayer + 5;

    private bool fitsText;

    /// <param name="size">The content area's height.</param>
    /// <param name="text">The message.</param>
    /// <param name="textAnchor">One of the points of <see cref="Anchor"/>; the centre by default.</param>
    /// <param name="isScrollClamp">When off, a long text scrolls elastically.</param>
    /// <param name="isFit">Shrinks the dialog to a short text.</param>
    public void SetupViewContent(ModalSize size, string text, Vector2? textAnchor = null, bool isScrollClamp = true, bool isFit = false)
    {
        var anchor = textAnchor ?? Anchor.Center;
        var label = SetupViewContent(size, Label.Body().Saying(text), isScrollClamp);
        (label.HorizontalAlign, label.VerticalAlign) = (AlignAt(anchor.X), AlignAt(1 - anchor.Y));
        fitsText = isFit;
    }

    public void Show() => Show(reShow: false, fitsText);

    public void ShowMessage(
        ModalSize size, string? title, string message, Action? closeEndAction = null, Vector2? textAnchor = null, bool isFit = false)
    {
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: closeEndAction);
        ShowText(size, message, textAnchor, isFit);
    }

    public void ShowMessageOneButton(
        ModalSize size,
        string? title,
        string message,
        string positiveText,
        Action? closeEndAction = null,
        Vector2? textAnchor = null,
        bool isFit = false)
    {
        SetupBegin(ButtonLayout.OneP1, title, closeEndAction: closeEndAction);
        SetupPositiveButton(ButtonPos.Center, positiveText);
        ShowText(size, message, textAnchor, isFit);
    }

    /// <summary>The pressed button's callback runs after the close; the back key is the negative button.</summary>
    public void ShowMessageTwoButton(
        ModalSize size,
        string? title,
        string message,
        string positiveText,
        string negativeText,
        Action? positiveCallback = null,
        Action? negativeCallback = null,
        Vector2? textAnchor = null,
        bool isFit = false)
    {
        SetupBegin(ButtonLayout.TwoN1P1, title);
        SetupPositiveButton(ButtonPos.Right, positiveText, CloseThen(positiveCallback));
        SetupNegativeButton(ButtonPos.Left, negativeText, CloseThen(negativeCallback));
        ShowText(size, message, textAnchor, isFit);
    }

    /// <summary>A short message with an OK button, in front of any popup that is open.</summary>
    public void ShowNotice(string title, string message, Action? closeEndAction = null)
    {
        SetupBegin(ButtonLayout.OneP1, title, closeEndAction: closeEndAction, orderInLayer: AbovePopups);
        SetupPositiveButton(ButtonPos.Center, Localize.Text("OK"));
        ShowText(ModalSize.Small, message, null, isFit: false);
    }

    public void ShowGoTitle() => ConfirmLeaving("CONFIRM_MODAL_MESSAGE_01", () =>
    {
        CommonUI.BeginSceneChange(TitleScene);
        CommonUI.FadeOut(() =>
        {
            var scenes = AppSceneManager.Instance;
            scenes.UnLoadLastScene();
            scenes.DeleteLastSceneHistory();
            CommonUI.WatchSceneChange(TitleScene, scenes.StartTask(scenes.AdditiveSceneAsync(TitleScene, isAddScene: false)));
        });
    });

    public void ShowQuit() => ConfirmLeaving("CONFIRM_MODAL_MESSAGE_02", VeloraAppManager.FinishApplication);

    public void ShowNotBackKey() => ShowMessageOneButton(
        ModalSize.Small, Localize.Text("CONFIRM_MODAL_TITLE"), Localize.Text("CONFIRM_MODAL_MESSAGE_04"), Localize.Text("OK"));

    /// <summary>
    /// Asks yes or no. Yes leaves at once, while the modal is still fading out: leaving begins a scene change, or quits, and the
    /// change's lock keeps input from the screen being left until the next one has arrived.
    /// </summary>
    public void ConfirmLeaving(string messageKey, Action leave)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("CONFIRM_MODAL_TITLE"));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), () =>
        {
            Close();
            leave();
        });
        ShowText(ModalSize.Small, Localize.Text(messageKey), null, isFit: false);
    }

    private static Align AlignAt(float fraction) => fraction < 0.5f ? Align.Start : fraction > 0.5f ? Align.End : Align.Center;

    private void ShowText(ModalSize size, string message, Vector2? textAnchor, bool isFit)
    {
        SetupViewContent(size, message, textAnchor, isFit: isFit);
        Show();
    }
}
