using System.Globalization;

namespace App.Gacha;

/// <summary>
/// The one frame of the draw's dialogs, for the top and the result alike: the confirmation, the shortage and the ticket selection,
/// each set up into it in turn. The confirmation shows the price in the currency that pays it, the balance before and after, the
/// kind of gems, and for gems the legal notice on paid items; it has a one-button form for the tutorial.
/// </summary>
public sealed partial class GachaDrawModal : CommonModalController
{
    private readonly TokushohoPopupController tokushohoPopup = new();

    public GachaDrawModal() => Add(tokushohoPopup);

    private static bool IsGems(GachaSelType type) => type is GachaSelType.Compensetion or GachaSelType.Mix or GachaSelType.Free;

    public void SetupContent(GachaSelectParams param)
    {
        SetupBegin(IsGems(param.SelType) ? ButtonLayout.OneP1TwoN1P1 : ButtonLayout.TwoN1P1, param.TitleText);
        if (IsGems(param.SelType))
        {
            SetupSideButton(ButtonPos.Line0Center, Localize.Text("TOKUSHOHO_BUTTON"), OnClickTokushohoPopup);
        }

        var message = Label.Body().Centered().Saying(param.ContentText);
        if (param.SelType == GachaSelType.FreeCoin)
        {
            SetupViewContent(ModalSize.Small, message);
            return;
        }

        var kind = param.SelType switch
        {
            GachaSelType.Free or GachaSelType.Mix => "FREE_GEM_TYPE",
            GachaSelType.Compensetion => "PURCHASE_GEM_TYPE",
            _ => "",
        };
        var picture = param.Picture(param.ImageType);
        SetupViewContent(ModalSize.Middle, new Column(Space.S)
        {
            message,
            Change(picture, kind, param.BeforeCount1, param.AfterCount1).Named("first currency"),
            param.SelType == GachaSelType.Mix
                ? Change(picture, "PURCHASE_GEM_TYPE", param.BeforeCount2, param.AfterCount2).Named("second currency")
                : null,
        });
    }

    /// <summary>One centre button, for the tutorial's free draw.</summary>
    public void SetupForTutorial(Action clickAction)
    {
        SetupBegin(ButtonLayout.OneP1, Localize.Text("TUTORIAL_GACHA_COMFIRM_MODAL_TITLE"));
        SetupViewContent(ModalSize.Small, Label.Body().Centered().Saying(Localize.Text("TUTORIAL_GACHA_COMFIRM_MODAL_TEXT")));
        SetupPositiveButton(ButtonPos.Center, Localize.Text("GACHA_POSITIVE_BUTTON"), () => CloseLocked(clickAction));
    }

    /// <summary>The positive button closes with input locked and runs the action; "NO" only closes, or runs its own action.</summary>
    public void SetupButton(Action clickAction, Action? negativeAction = null)
    {
        SetupPositiveButton(ButtonPos.Right, Localize.Text("GACHA_POSITIVE_BUTTON"), () => CloseLocked(clickAction));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), negativeAction is null ? null : CloseThen(negativeAction));
    }

    public void OnClickTokushohoPopup() => tokushohoPopup.SetupToShow(TokushohoPopupController.TokushohoType.Normal);

    public void Show() => Show(reShow: false, isFit: true);

    /// <summary>Locks input for the request that follows, and closes.</summary>
    public void CloseLocked(Action? onClosed)
    {
        if (CurrentStatus != Status.Main) return;

        var closing = this.HoldInput("closing the draw's confirmation");
        Close(() =>
        {
            closing.Dispose();
            onClosed?.Invoke();
        });
    }

    private static Surface Change(Texture? picture, string kindKey, long before, long after) => Panel.Well(new Row(Space.S)
    {
        new Picture(PictureFit.Contain) { Texture = picture }.Sized(56),
        (kindKey == "" ? Label.Body() : Label.Body(kindKey)).OneLine().Grow(),
        Label.Title().OneLine().Saying(before.ToString("N0", CultureInfo.InvariantCulture)),
        new AtlasImage("step_right", 32),
        Label.Title().OneLine().Toned(Tone.Highlight).Saying(after.ToString("N0", CultureInfo.InvariantCulture)),
    }).AtLeast(height: 96);
}
