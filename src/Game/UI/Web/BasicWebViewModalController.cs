namespace App.UI;

/// <summary>Shows a web page in a modal. It loads once the modal has opened, and the modal then fits a short page.</summary>
public sealed class BasicWebViewModalController : CommonModalController
{
    public void Initialize(string url, string title, Action? onCloseEnd = null)
    {
        var page = new WebPage().Bleeding();
        // While a page loads, and when it fails, the notice with its retry button has the whole room.
        page.ReadableChanged += isReadable => FitContentHeight(isReadable ? page.View.PageHeight : float.MaxValue);
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, openEndAction: () => page.Load(url), closeEndAction: onCloseEnd);
        SetupViewContent(ModalSize.Large, page);
    }

    /// <summary>Opens a help page, whose address is the text of a key with the site's address as its argument.</summary>
    public void ShowHelp(string urlKey, string titleKey, Action? onCloseEnd = null)
    {
        Initialize(Localize.Format(urlKey, WWWClientConf.Instance.WebviewSiteUrl), Localize.Text(titleKey), onCloseEnd);
        Show();
    }
}
