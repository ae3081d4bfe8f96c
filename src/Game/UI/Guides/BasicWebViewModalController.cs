namespace App.UI;

/// <summary>Shows a web page in a modal. It loads once the modal has opened.</summary>
public sealed class BasicWebViewModalController : CommonModalController
{
    public void Initialize(string url, string title, Action? onCloseEnd = null)
    {
        var page = new WebPage().Bleeding();
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, openEndAction: () => page.Load(url), closeEndAction: onCloseEnd);
        SetupViewContent(ModalSize.Large, page);
    }
}
