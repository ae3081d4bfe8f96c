using Params = App.Api.ActionRunnerInfo.Params;

namespace App.Home;

/// <summary>The actions that open a web page, and those that serve one.</summary>
internal static class PageActions
{
    private enum BackID
    {
        EventTop = 1,
        Mypage = 2,
        Title = 3,
    }

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>Dropped while input is locked, so that a second tap does not open the page twice.</summary>
    public static void OpenWebView(Params page)
    {
        if (!CommonUI.IsInput)
        {
            return;
        }

        if (WebAddress.Parse(page.Url) is null)
        {
            Log.Warning($"Not a web address, so not opened: {page.Url}");
            return;
        }

        var script = page.Storage.Key == "" ? "" : PageScript.Store(page.Storage.Key, page.Storage.Value);
        BasicWebviewController.ChangeScene(new(page.Title, page.Url) { Javascript = script }, saveHistory: true);
    }

    /// <summary>Opens the page of a sibling title.</summary>
    public static void OpenRound(Params page)
    {
        var conf = WWWClientConf.Instance;
        var address = $"{conf.WebviewSiteUrl}round/appgl/{Uri.EscapeDataString(page.Code)}/index.html?_ts={UnixTime.Now()}";
        Action? back = (BackID)page.BackId switch
        {
            BackID.Mypage => () => MyPageSceneController.ChangeScene(),
            BackID.Title => () => SceneChange.To(SceneConst.Name.TitleScene, isAddScene: false),
            _ => null,
        };
        var script = PageScript.StoreFriendCode() + PageScript.Store("_api_url", conf.ApiUrl);
        BasicWebviewController.ChangeScene(new(page.Title, address) { Javascript = script, OnPressBackButton = back }, saveHistory: true);
    }

    public static void CopyToClipboard(ActionCall call)
    {
        GameHost.Current.Container.Resolve<IClipboard>().Text = call.Params.Code;
        if (call.Params.Callback != "")
        {
            call.AnsweredPage?.View.EvaluateJS($"{call.Params.Callback}();");
        }
    }

    /// <summary>A list that is empty or names an unknown path sends nothing, and leaves input free and the page in view.</summary>
    public static void CallApi(ActionCall call)
    {
        var exchange = new AnyUserApiRequest().Request(call.Parameter, WebAddress.OriginOf(WWWClientConf.Instance.WebviewSiteUrl));
        if (exchange.Stages.Count == 0)
        {
            (call.Caller as WebPage)?.View.SetVisibility(true);
            return;
        }

        CommonUI.SetLumoWebview(call.AnsweredPage?.View);

        // A page in a dialog closes with it, and the exchange, with its lock, must outlive the page.
        var host = call.AnsweredPage ?? GameHost.Current.Scenes.ActiveScene ?? call.Caller;
        host.StartTask(Exchange());

        IEnumerator Exchange()
        {
            using var hold = host.HoldInput("answering the page's call");
            yield return exchange.OnSucceeded(() => Answer(call)).OnError(() => call.AnsweredPage?.View.SetVisibility(false));
        }
    }

    private static void Answer(ActionCall call)
    {
        var answers = call.Params.UserApiList.Zip(ApiRequestManager.Instance.UserResponse?.Entries ?? []);
        foreach (var (asked, answer) in answers.Where(pair => pair.First.Callback != ""))
        {
            call.AnsweredPage?.View.EvaluateJS($"{asked.Callback}({PageScript.Quote(answer.Data ?? "")});");
        }
    }
}
