/*
 * Shows the page at one address in a web view and puts a warning with a retry button in its place
 * when loading fails. Nothing loads until Load is called; the web view's callbacks then lead to
 * ShowError or OnLoaded. Both report through ReadableChanged whether there is a page to read.
 */
namespace App.Home;

/// <summary>The page of terms, or in its place an offer to try loading it again.</summary>
public sealed class TermsOfServiceModalContent : Node
{
    private readonly string url;
    private readonly LumoWebViewObject webView = new();
    private readonly Column errorTextAndButton = new(Space.L, Align.Center, Align.Center);

    public TermsOfServiceModalContent(string url)
    {
        this.url = url;
        webView.Init(
            message => MessageReceived?.Invoke(message),
            ua: CustomUserAgent.MakeUserAgentString(),
            err: _ => ShowError(true),
            ld: _ => OnLoaded());
        Add(webView.Fill(), errorTextAndButton.Hidden().Holding(
            new AtlasImage("warning", 96),
            Label.Body("TERMS_OF_SERVICE_LOAD_ERROR").Centered(),
            Button.Secondary("TERMS_OF_SERVICE_RETRY", Load, "refresh")));
    }

    /// <summary>True when the page has loaded, false when it has failed.</summary>
    public event Action<bool>? ReadableChanged;

    public event Action<WebMessage>? MessageReceived;

    public void Load()
    {
        ShowError(false);
        webView.LoadURL(url);
    }

    private void OnLoaded()
    {
        webView.EvaluateJS($"window.localStorage.setItem('_platform', '{PlatformUtility.GetPlatformName()}');");
        // A load callback that follows an error still reports false, because the error column
        // stays active until Load hides it.
        ReadableChanged?.Invoke(!errorTextAndButton.Active);
    }

    private void ShowError(bool isShown)
    {
        errorTextAndButton.Active = isShown;
        webView.SetVisibility(!isShown);
        // False even when the error is being hidden, since a retry has no page to read before
        // OnLoaded.
        ReadableChanged?.Invoke(false);
    }
}
