namespace App.Home;

/// <summary>The banner of a sibling title. A tap on it closes the modal and opens the title's page in the browser.</summary>
public sealed class RoundModalController : CommonModalController
{
    /// <summary><paramref name="onCloseEnd"/> runs once, whichever way the modal closes.</summary>
    public IEnumerator Show(AmRoundWebBrowserBannerResult banner, Action? onCloseEnd)
    {
        var picture = new Picture().Rounded(Space.Corner).Fill();
        using (this.HoldInput("fetching the sibling title's banner"))
        {
            CommonUI.ShowConnectingDisplay();
            yield return new AmRoundBannerRequest().DownloadRoundBannerImage(banner.ImageURLModalMypage, picture);
            CommonUI.HideConnectingDisplay();
        }

        SetupBegin(ButtonLayout.None, Localize.Text("ROUND_TITLE"), showCloseButton: true, closeEndAction: onCloseEnd);
        SetupViewContent(ModalSize.Middle, Button.Bare(CloseThen(OpenPage), picture).Named("sibling title"));
        Show();

        void OpenPage()
        {
            AddressOpener.Instance.Open(banner.Url);
            onCloseEnd?.Invoke();
        }
    }
}
