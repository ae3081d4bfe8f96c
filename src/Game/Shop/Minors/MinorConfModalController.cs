/*
 * Puts the guardian question with two answers that end differently. onAgree runs with the modal
 * still open, because MinorsController.OnGuardianAgrees saves the consent and then closes it; a
 * refusal closes the modal first, so that onRefuse can open the error modal.
 */
namespace App.Shop;

/// <summary>Asks a player under age whether a guardian agrees to their purchases.</summary>
public sealed class MinorConfModalController : CommonModalController
{
    public const string TitleKey = "MINOR_MODAL_TITLE_AGEREGIST";
    public const string ConfirmKey = "YES";
    public const string CancelKey = "NO";

    public void Show(Action onAgree, Action onRefuse)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(TitleKey));
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Label.Strong("MINOR_MODAL_02").Centered(),
            Label.Body("MINOR_MODAL_03"),
            Panel.Well(Label.Caption("MINOR_MODAL_04")).Padded(Space.M),
        });
        SetupPositiveButton(ButtonPos.Right, Localize.Text(ConfirmKey), onAgree);
        SetupNegativeButton(ButtonPos.Left, Localize.Text(CancelKey), CloseThen(onRefuse));
        Show(isFit: true);
    }
}
