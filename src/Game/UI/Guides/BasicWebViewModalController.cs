namespace App.UI;

/// <summary>Shows a web page in a modal. Only pages of the game's own site may send it messages.</summary>
public sealed class BasicWebViewModalController : CommonModalController
{
    private LumoWebViewObject? webView;

    public void Initialize(string url, string title, Action? onCloseEnd = null)
    {
        var view = new LumoWebViewObject();
        var failure = new EmptyState("WEBVIEW_MODAL_LOAD_FAILED", "globe").At(Anchor.Center).Hidden();
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, openEndAction: () => Load(view, url, failure), closeEndAction: onCloseEnd);
        SetupViewContent(ModalSize.Large, new Node { view.Fill(Insets.Symmetric(-Space.L, -Space.M)), failure });
        webView = view;
    }

    public void ShowWebView() => webView?.SetVisibility(true);

    public override void Close(Action? action)
    {
        if (CurrentStatus == Status.Main)
        {
            webView?.SetVisibility(false);
        }

        base.Close(action);
    }

    private static void TellPlatform(LumoWebViewObject view, string address)
    {
        var script = $"window.localStorage.setItem('_platform', '{PlatformUtility.GetPlatformName()}');";
        Log.Info($"CallOnLoaded[{address}]");
        Log.Info(script);
        view.EvaluateJS(script);
    }

    private void Load(LumoWebViewObject view, string url, Node failure)
    {
        view.Init(Receive, transparent: true, CustomUserAgent.MakeUserAgentString(), ShowFailure, address => TellPlatform(view, address));
        ShowWebView();
        view.LoadURL(url);

        void ShowFailure(string reason)
        {
            Log.Error($"CallOnError[{reason}]");
            view.SetVisibility(false);
            failure.Active = true;
        }
    }

    private void Receive(WebMessage message)
    {
        if (!message.IsFrom(WWWClientConf.Instance.WebviewSiteUrl))
        {
            Log.Warning($"A message from a page of \"{message.Origin}\" was ignored.");
            return;
        }

        Log.Info($"CallFromJS[{message.Text}]");
        Upcoming.Notice("the actions of web pages");
    }
}
