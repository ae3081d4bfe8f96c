/*
 * Works out the age from the birth date and the run's CurrentDateTime, and leaves the answer to
 * two callbacks.
 */
namespace App.Shop;

/// <summary>Shows the registered month and the age it gives, for the player to confirm.</summary>
public sealed class AgeConfModalController : CommonModalController
{
    public const string TitleKey = "MINOR_MODAL_TITLE_AGEREGIST";
    public const string ConfirmKey = "MINOR_MODAL_CONFIRM";
    public const string CancelKey = "NO";
    public const string YearMonthKey = "MINOR_MODAL_06";
    public const string AgeKey = "MINOR_MODAL_07";

    public void Show(MinorData data, Action onConfirm, Action onCancel)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(TitleKey));
        var content = new AgeConfModalContent();
        content.YearMonthText.Format(YearMonthKey, data.GetBirthYear(), data.GetBirthMonth());
        content.AgeText.Format(AgeKey, Utilities.AgeCalculation(data.BirthDateTime, data.CurrentDateTime));
        SetupViewContent(ModalSize.Middle, content);
        // onConfirm is passed on as it is, so closing this modal falls to the caller, as
        // MinorsController.OnConfirmAge does. A refusal closes the modal first and then runs
        // onCancel, which can therefore open the registration again.
        SetupPositiveButton(ButtonPos.Right, Localize.Text(ConfirmKey), onConfirm);
        SetupNegativeButton(ButtonPos.Left, Localize.Text(CancelKey), CloseThen(onCancel));
        Show(isFit: true);
    }
}
