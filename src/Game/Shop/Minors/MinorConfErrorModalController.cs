/*
 * Ends the refusal path with a single button, which closes the modal before onClosed runs;
 * MinorsController reports the player's decline from there.
 */
namespace App.Shop;

/// <summary>Says that without a guardian's consent nothing can be bought.</summary>
public sealed class MinorConfErrorModalController : CommonModalController
{
    public const string TitleKey = "MINOR_MODAL_TITLE_AGEREGIST";
    public const string ConfirmKey = "YES";

    public void Show(Action onClosed)
    {
        SetupBegin(ButtonLayout.OneP1, Localize.Text(TitleKey));
        SetupViewContent(ModalSize.Middle, Label.Body("MINOR_MODAL_09").Centered());
        SetupPositiveButton(ButtonPos.Center, Localize.Text(ConfirmKey), CloseThen(onClosed));
        Show(isFit: true);
    }
}
