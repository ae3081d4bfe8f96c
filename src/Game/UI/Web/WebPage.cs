namespace App.UI;

/// <summary>
/// The one host of web pages, for the web-view scene and for modals: it tells each page the platform, runs the actions that pages
/// post, and offers to try again when a page does not load.
/// </summary>
public sealed class WebPage : Node
{
    private readonly Column failure = new Column(Space.L, Align.Center, Align.Center).Hidden();
    private string address = "";

    public WebPage() => Add(View.Fill(), failure.Holding(
        new AtlasImage("warning", 96),
        Label.Body("WEB_PAGE_LOAD_ERROR").Centered(),
        Button.Secondary("WEB_PAGE_RETRY", () => Load(address), "refresh")));

    /// <summary>True when a page has loaded; false while one is asked for, and when it has failed.</summary>
    public event Action<bool>? ReadableChanged;

    public LumoWebViewObject View { get; } = new();

    /// <summary>Runs after each load of a page from the first address's origin. It may hold what is the player's own.</summary>
    public string Script { get; init; } = "";

    /// <summary>Whether the client names itself in the user agent.</summary>
    public bool UsesGameAgent { get; init; } = true;

    /// <summary>Whether actions may call the page's functions with their results.</summary>
    public bool TakesAnswers { get; init; }

    /// <summary>Closes the dialog around the page after an action that leads elsewhere.</summary>
    public Action? RunEndCallback { get; init; }

    /// <summary>Reaches over the padding of a modal's content area, since pages bring their own.</summary>
    public WebPage Bleeding() => this.With(_ => View.Fill(Insets.Symmetric(-Space.L, -Space.M)));

    public void Load(string url)
    {
        address = url;
        var agent = UsesGameAgent ? CustomUserAgent.MakeUserAgentString() : null;
        View.Init(message => ActionRunner.RunWithWebview(message, this, RunEndCallback), transparent: true, agent, OnError, OnLoaded);
        ShowFailure(false);
        View.LoadURL(url);
    }

    private void OnLoaded(string loaded)
    {
        View.EvaluateJS(PageScript.Store("_platform", PlatformUtility.GetPlatformName()));
        if (Script != "" && WebAddress.OriginOf(loaded) == WebAddress.OriginOf(address))
        {
            View.EvaluateJS(Script);
        }

        ReadableChanged?.Invoke(!failure.Active);
    }

    private void OnError(string reason)
    {
        Log.Error($"CallOnError[{reason}]");
        ShowFailure(true);
    }

    private void ShowFailure(bool isShown)
    {
        failure.Active = isShown;
        View.SetVisibility(!isShown);
        ReadableChanged?.Invoke(false);
    }
}
