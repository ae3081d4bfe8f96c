/*
 * Runs the age gate as a chain of modals that share one MinorData. SetData has to come before
 * Show, which picks the entry point from what MinorsPrefs holds: registration, the guardian
 * question, or no modal. Registration goes back and forth with the picker, then leads to the age
 * confirmation, and from there to the guardian question if the player is under age. The run ends
 * in the agree or the decline callback.
 */
namespace App.Shop;

/// <summary>
/// The age gate in front of the shops that sell for money: the player registers a birth month for the consent version, and a player
/// under age confirms that a guardian agrees. Everything is kept on the device; the server is not asked.
/// </summary>
public sealed class MinorsController : DialogHolder
{
    public const string ErrorTitleKey = "MINOR_MODAL_TITLE_ERROR";
    public const string ErrorContentKey = "MINOR_MODAL_10";

    private readonly AgeRegistModalController ageRegist = new();
    private readonly AgeRegistPickerModalController ageRegistPicker = new();
    private readonly AgeConfModalController ageConf = new();
    private readonly MinorConfModalController minorConf = new();
    private readonly MinorConfErrorModalController minorErrorConf = new();
    private readonly TextModalController errorModal = new();

    private int eulaVersion = -1;
    private DateTime currentDateTime;
    private Action? onAgreeCallback;
    private Action? onDeclineCallback;
    private MinorData? minorDialogData;

    public MinorsController() => Add(ageRegist, ageRegistPicker, ageConf, minorConf, minorErrorConf, errorModal);

    /// <summary>
    /// Both records must reach the version: with registration at 2 and consent at 1, version 2 is
    /// not agreed.
    /// </summary>
    public static bool IsAgreed(int eulaVersion)
    {
        Log.Info($"IsAgreed arg eulaVer = {eulaVersion}");
        return MinorsPrefs.IsAgeRegist(eulaVersion) && MinorsPrefs.IsMinorAgreed(eulaVersion);
    }

    /// <param name="currentDateTime">The server's time, by which the age is counted.</param>
    public void SetData(int eulaVersion, DateTime currentDateTime, Action? onAgreeCallback, Action? onDeclineCallback) =>
        (this.eulaVersion, this.currentDateTime, this.onAgreeCallback, this.onDeclineCallback) =
        (eulaVersion, currentDateTime, onAgreeCallback, onDeclineCallback);

    /// <summary>
    /// Without a full agreement the player counts as a minor, and the stored birth month is not
    /// even read.
    /// </summary>
    public bool IsMinor(DateTime currentDateTime) =>
        !IsAgreed(eulaVersion) || Utilities.IsMinor(MinorsPrefs.GetBirthYear(), MinorsPrefs.GetBirthMonth(), currentDateTime);

    public void Show()
    {
        if (!MinorsPrefs.IsAgeRegist(eulaVersion))
        {
            Log.Info("No birth date given yet");
            // The present moment only fills the birth date here; with both flags false the confirm
            // button stays disabled until year and month are picked.
            minorDialogData = new MinorData(currentDateTime, currentDateTime, eulaVersion) { IsYearChosen = false, IsMonthChosen = false };
            ShowAgeRegist();
            return;
        }

        // With registration and consent both on record there is nothing to ask, and neither
        // callback runs.
        if (MinorsPrefs.IsMinorAgreed(eulaVersion)) return;

        Log.Info("No guardian's consent yet");
        var (year, month) = (MinorsPrefs.GetBirthYear(), MinorsPrefs.GetBirthMonth());
        if (Utilities.IsMinor(year, month, currentDateTime))
        {
            // The day is of no weight on this path: the age test above and the saving both use the
            // year and month alone.
            minorDialogData = new MinorData(currentDateTime, new DateTime(year, month, 1), eulaVersion);
            ShowMinorConf();
            return;
        }

        // A player who refused while under age and has come of age since: the consent is no longer needed, so it is on record.
        minorDialogData = new MinorData(currentDateTime, year, month, eulaVersion);
        MinorsPrefs.SaveMinorAgreement(minorDialogData);
        onAgreeCallback?.Invoke();
    }

    /// <summary>
    /// Runs after the picker closes, with or without a choice, and reopens the registration on the
    /// same data.
    /// </summary>
    public void OnClickCloseButtonInAgeRegistPicker() => ShowAgeRegist();

    private MinorData Data => minorDialogData ?? throw new InvalidOperationException("The age gate has not been shown.");

    private void ShowAgeRegist() => ageRegist.Show(Data, ShowPicker, OnRegister, () => onDeclineCallback?.Invoke());

    private void ShowPicker() => ageRegistPicker.Show(Data, OnClickCloseButtonInAgeRegistPicker);

    private void OnRegister()
    {
        var data = Data;
        if (Utilities.IsFuture(data.GetBirthYear(), data.GetBirthMonth()))
        {
            // The error modal opens once the registration has closed, and closing it leads back
            // there with the choices kept.
            ageRegist.Close(() => errorModal.ShowMessage(
                ModalSize.Small, Localize.Text(ErrorTitleKey), Localize.Text(ErrorContentKey), closeEndAction: ShowAgeRegist));
            return;
        }

        data.SetBirthDateTime(data.GetBirthYear(), data.GetBirthMonth());
        ageRegist.Close(() => ageConf.Show(data, OnConfirmAge, ShowAgeRegist));
    }

    private void OnConfirmAge()
    {
        var data = Data;
        // Saved before the age test, so a player who then refuses consent is asked only the
        // guardian question next time, not the month again.
        MinorsPrefs.SaveBirthYearAndDay(data);
        if (Utilities.IsMinor(data.GetBirthYear(), data.GetBirthMonth(), data.CurrentDateTime))
        {
            ageConf.Close(ShowMinorConf);
            return;
        }

        // An adult needs no guardian, but the consent version is stored all the same, since
        // IsAgreed requires both records.
        MinorsPrefs.SaveMinorAgreement(data);
        ageConf.Close(onAgreeCallback);
    }

    /// <summary>
    /// A refusal stores nothing; the decline callback waits until the error modal is closed.
    /// </summary>
    private void ShowMinorConf() => minorConf.Show(OnGuardianAgrees, () => minorErrorConf.Show(() => onDeclineCallback?.Invoke()));

    private void OnGuardianAgrees()
    {
        MinorsPrefs.SaveBirthYearAndDay(Data);
        MinorsPrefs.SaveMinorAgreement(Data);
        minorConf.Close(onAgreeCallback);
    }
}
