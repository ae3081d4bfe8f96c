namespace App.UI;

/// <summary>Asks the player for a review in the store.</summary>
public sealed class StoreReviewModalController : CharacterModal
{
    public const string StoreReviewModalCharaCd = "9";
    public const string StoreReviewModalVoiceCd = "9_common_3";
    public const string GooglePlayStoreURL = "STORE_REVIEW_GOOGLE_PLAY_STORE_URL";

    /// <summary>Asks unless the player has answered before. <paramref name="onDone"/> runs in any case, once nothing is showing.</summary>
    public IEnumerator Ask(Action? onDone = null)
    {
        if (UserConfig.GetStoreReviewModalShowedFlg())
        {
            onDone?.Invoke();
            yield break;
        }

        yield return Init();
        SetUpToShowTwoButton(StoreReviewModalCharaCd, StoreReviewModalVoiceCd, () => Answer(OpenStore + onDone), () => Answer(onDone));

        void Answer(Action? next)
        {
            UserConfig.SetStoreReviewModalShowedFlg(true);
            Close(next);
        }
    }

    /// <summary>The buttons leave the modal open: their actions close it.</summary>
    public void SetUpToShowTwoButton(string charaCd, string voiceCd, Action buttonPositiveAction, Action buttonNegativeAction)
    {
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("STORE_REVIEW_MODAL_TITLE"));
        SetupPositiveButton(ButtonPos.Right, Localize.Text("STORE_REVIEW_MODAL_POSITIVE"), buttonPositiveAction);
        SetupNegativeButton(ButtonPos.Left, Localize.Text("STORE_REVIEW_MODAL_NEGATIVE"), buttonNegativeAction);
        Speak(Localize.Text("STORE_REVIEW_MODAL_MESSAGE"), charaCd, voiceCd);
    }

    private static void OpenStore() =>
        AddressOpener.Instance.Open(Localize.Format(GooglePlayStoreURL, WWWClientConf.Instance.WebviewSiteUrl));
}
