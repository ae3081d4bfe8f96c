namespace App.UI;

/// <summary>Tells the player that no browser took a page's address, and leaves the address on the clipboard to paste into one.</summary>
public static class BrowserNotice
{
    public static void Show(Uri address)
    {
        var key = "BROWSER_FAILED_MESSAGE";
        if (GameHost.Current.Container.TryResolve<IClipboard>(out var clipboard))
        {
            clipboard.Text = address.AbsoluteUri;
            key = "BROWSER_FAILED_COPIED_MESSAGE";
        }

        CommonUIManager.Instance.TextModal.ShowNotice(Localize.Text("BROWSER_FAILED_TITLE"), Localize.Text(key));
    }
}
