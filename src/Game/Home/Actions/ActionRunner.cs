using System.Net;
using System.Text.Json;
using App.Cards;
using App.Events;
using App.Gacha;
using App.Shop;
using App.Story;
using App.StoryResults;

namespace App.Home;

public static partial class ActionRunner
{
    public const string DefaultActionName = "Default";

    /// <summary>After one of these the caller's modal or popup stays open.</summary>
    public static readonly IReadOnlyList<string> DoNotCloseModalsList = ["browser", "bgm", "se", "voice", "news", "clipboard_copy"];

    private static readonly Dictionary<string, Action<ActionCall>> Actions = new()
    {
        [DefaultActionName] = _ => MyPageSceneController.ChangeScene(),
        ["Mypage"] = _ => MyPageSceneController.ChangeScene(),
        ["any"] = call => OpenAnyScene(call.Params.Name),
        ["browser"] = call => AddressOpener.Instance.Open(call.Params.Url),
        ["webview"] = call => PageActions.OpenWebView(call.Params),
        ["round"] = call => PageActions.OpenRound(call.Params),
        ["api"] = PageActions.CallApi,
        ["clipboard_copy"] = PageActions.CopyToClipboard,
        ["bgm"] = call => PlayBuiltIn(SoundChannelKind.Bgm, "BUILDIN_BGM", call.Params),
        ["se"] = call => PlayBuiltIn(SoundChannelKind.Se, "BUILDIN_SE", call.Params),
        ["voice"] = call => Singleton.Of<VoiceAction>().Run(call),
        ["news"] = call => NewsPopupController.Instance.ShowModal(call.Params.GlId),
        ["collection_movie"] = _ => MovieListSceneController.ChangeScene(),
        ["collection_event_letter"] = _ => App.Collection.CollectionLetterSceneController.ChangeScene(CharaMst.CommonCharaCd, isEventTab: true),
        ["change_partner"] = call => PartnerChangeCaution.Guard(() => ChangePartnerController.ChangeScene(call.Params.Index)),
        ["playstory"] = call => SimpleStoryPlayerSceneController.ChangeScene(call.Params.Code, HeaderController.Instance.DefaultBack),
        ["chara_announce"] = call => CharaAnnounceSceneController.ChangeScene(call.Params.Code),
        ["collectevent_ranking"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenRanking),
        ["collectevent_bonuslist"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenBonusList),
        ["collectevent_votelp"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenVoteLp),
        ["gacha"] = call => GachaTopController.ChangeScene(tabIndex: (int)call.Params.Tab, gachaCode: call.Params.GachaCd),
        ["panelmission"] = call => PanelChallengeSceneController.ChangeScene(call.Params.PanelmissionCd),
        ["combinedsale"] = call => App.Shop.CombinedsaleController.ChangeScene(call.Params.Code, call.Parameter.IsBirthday),
        ["scenariosale"] = call => App.Shop.ScenarioSaleSceneController.ChangeScene(call.Params.Code, call.Parameter.IsBirthday),
        ["itembox"] = _ => ItemBoxSceneController.ChangeScene(),
    };

    /// <summary>
    /// Runs one action. An unknown name is logged and leaves the screen as it is. An action that fails is not taken for done: run by
    /// a routine, it fails the routine's task; run by a tap or a page, it shows the common error notice, which leads to the title.
    /// </summary>
    /// <param name="parameter">The action's name and arguments.</param>
    /// <param name="caller">Hosts the tasks that the action starts.</param>
    /// <param name="runEndCallback">Closes the caller's dialog, unless the action is unknown, failed or leaves dialogs open.</param>
    public static void Run(ActionRunnerInfo parameter, Node caller, Action? runEndCallback = null)
    {
        Log.Info($"ActionRunner Run. Name: {parameter.Name}");
        if (Find(parameter.Name) is not { } action)
        {
            Log.Error($"No action is named \"{parameter.Name}\".");
            return;
        }

        try
        {
            action(new ActionCall(parameter, caller));
        }
        catch (Exception failure) when (TaskHandle.Running is null)
        {
            Log.Exception(failure);
            CommonUIManager.Instance.ShowFailureNotice();
            return;
        }

        if (!DoNotCloseModalsList.Contains(parameter.Name))
        {
            runEndCallback?.Invoke();
        }
    }

    /// <summary>The action of the name: one of the table, or the way into an event kind's top page or its epilogue shop.</summary>
    private static Action<ActionCall>? Find(string name) => Actions.GetValueOrDefault(name)
        ?? (EventKinds.OfBannerAction(name) is { } kind ? call => EventScreens.Open(kind.Of(call.Params.Code)) : EpilogueOf(name));

    private static Action<ActionCall>? EpilogueOf(string name) => EventKinds.OfEpilogueAction(name) is { } kind
        ? call => ScenarioEventEpilogueShopController.ChangeScene(kind.Of(call.Params.Code))
        : null;

    /// <summary>Runs what a page posted. Actions act as the player, so only pages of the game's own site are heard.</summary>
    public static void RunWithWebview(WebMessage message, WebPage page, Action? runEndCallback = null)
    {
        if (!message.IsFrom(WWWClientConf.Instance.WebviewSiteUrl))
        {
            Log.Warning($"A message from a page of \"{message.Origin}\" was ignored.");
            return;
        }

        if (Parse(message.Text) is { } parameter)
        {
            page.View.SetVisibility(parameter.Visible == 1);
            Run(parameter, page, runEndCallback);
        }
    }

    /// <summary>Pages may write their JSON with single quotes, or percent-encoded.</summary>
    private static ActionRunnerInfo? Parse(string message)
    {
        try
        {
            return RecordMapper.Instance.Read<ActionRunnerInfo>(WebUtility.UrlDecode(message.Replace('\'', '"')));
        }
        catch (JsonException failure)
        {
            Log.Error($"A page's message could not be read: {failure.Message}");
            return null;
        }
    }

    private static void OpenAnyScene(string sceneName)
    {
        if (GameHost.Current.Scenes.IsRegistered(sceneName))
        {
            SceneChange.To(sceneName);
        }
        else
        {
            Log.Error($"No scene is named \"{sceneName}\".");
        }
    }

    private static void PlayBuiltIn(SoundChannelKind channel, string sheet, ActionRunnerInfo.Params cue) =>
        CriWareManager.Instance.Sound.Play(channel, $"{sheet}/{cue.Code}", doLoop: cue.Loop == 1);
}
