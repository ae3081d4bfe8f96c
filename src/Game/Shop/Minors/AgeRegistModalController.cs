namespace App.Shop;

/// <summary>Asks for the birth year and month, each chosen in a picker.</summary>
public sealed class AgeRegistModalController : CommonModalController
{
    public const string TitleKey = "MINOR_MODAL_TITLE_AGEREGIST";
    public const string RegisterKey = "MINOR_MODAL_CONFIRM";
    public const string CancelKey = "NO";

    /// <param name="data">The run's choices, which the year and month buttons show.</param>
    /// <param name="onPick">Opens the picker that <see cref="MinorData.ButtonType"/> names.</param>
    /// <param name="onRegister">The player confirmed the month.</param>
    /// <param name="onCancel">The player refused to register.</param>
    public void Show(MinorData data, Action onPick, Action onRegister, Action onCancel)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(TitleKey));
        SetupViewContent(ModalSize.Small, new AgeRegistModalContent(
            data,
            onYear: () => Pick(data, Const.ButtonType.Year, onPick),
            onMonth: () => Pick(data, Const.ButtonType.Month, onPick)));
        SetupPositiveButton(ButtonPos.Right, Localize.Text(RegisterKey), onRegister);
        SetButtonInteractable(ButtonPos.Right, data.IsBirthChosen);
        SetupNegativeButton(ButtonPos.Left, Localize.Text(CancelKey), () =>
        {
            data.SetBirthDateTime(data.GetBirthYear(), data.GetBirthMonth());
            Close(onCancel);
        });
        Show();
    }

    private void Pick(MinorData data, Const.ButtonType type, Action onPick)
    {
        data.SetBirthDateTime(data.GetBirthYear(), data.GetBirthMonth());
        data.ButtonType = type;
        Close(onPick);
    }
}
