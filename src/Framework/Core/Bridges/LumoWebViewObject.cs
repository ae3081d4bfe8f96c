namespace Velora.Core;

/// <summary>A web view as screens use it: placed by their layout, hidden until shown, and inert until <see cref="Init"/>.</summary>
public sealed class LumoWebViewObject : Node
{
    private WebView? webView;

    public LumoWebViewObject() => Visible = false;

    /// <summary>The address of the page that is shown; empty without one.</summary>
    public string Url => webView?.Url ?? "";

    /// <param name="cb">Receives what a page sends, with the page's origin.</param>
    /// <param name="transparent">Whether what lies behind shows through the page.</param>
    /// <param name="ua">The user agent.</param>
    /// <param name="err">Receives the reason why a page did not load.</param>
    /// <param name="ld">Receives the address of each page that has loaded.</param>
    public void Init(
        Action<WebMessage>? cb = null, bool transparent = false, string? ua = null, Action<string>? err = null, Action<string>? ld = null)
    {
        DestroyChildren();
        webView = new WebView { UserAgent = ua };
        if (transparent) webView.Color = Color.Clear;

        webView.MessageReceived += cb;
        webView.LoadFailed += err;
        webView.Loaded += ld;
        Add(webView);
    }

    /// <summary>A hidden page goes on loading and running.</summary>
    public void SetVisibility(bool v) => Visible = v && webView is not null;

    public bool GetVisibility() => Visible;

    public void LoadURL(string? url)
    {
        if (!string.IsNullOrEmpty(url)) webView?.Load(url);
    }

    public void LoadHTML(string? html, string? baseUrl = null)
    {
        if (!string.IsNullOrEmpty(html)) webView?.LoadHtml(html, baseUrl ?? "");
    }

    /// <summary>How tall the page that is shown stands, unscrolled; 0 without one.</summary>
    public float PageHeight => webView?.ContentHeight ?? 0;

    public void EvaluateJS(string js) => webView?.Evaluate(js);

    public bool CanGoBack() => webView is { CanGoBack: true };

    public bool CanGoForward() => webView is { CanGoForward: true };

    public void GoBack() => webView?.GoBack();

    public void GoForward() => webView?.GoForward();

    public void ClearCache() => webView?.ClearCache();
}
