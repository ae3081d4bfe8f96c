using System.Net;
using System.Text.Json;

namespace App.UI;

public static partial class ActionRunner
{
    public const string DefaultActionName = "Default";

    /// <summary>After one of these the caller's modal or popup stays open.</summary>
    public static readonly IReadOnlyList<string> DoNotCloseModalsList = ["browser", "bgm", "se", "voice", "news", "clipboard_copy"];

    /// <summary>The actions that the kit runs itself. Those that lead into the features are in the home's table.</summary>
    private static readonly Dictionary<string, Action<ActionCall>> Actions = new()
    {
        ["any"] = call => OpenAnyScene(call.Params.Name),
        ["browser"] = call => AddressOpener.Instance.Open(call.Params.Url),
        ["bgm"] = call => PlayBuiltIn(SoundChannelKind.Bgm, "BUILDIN_BGM", call.Params),
        ["se"] = call => PlayBuiltIn(SoundChannelKind.Se, "BUILDIN_SE", call.Params),
        ["voice"] = call => Singleton.Of<VoiceAction>().Run(call),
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

    /// <summary>The action of the name: one of the kit's own, or one that the home's table names.</summary>
    private static Action<ActionCall>? Find(string name) =>
        Actions.GetValueOrDefault(name) ?? GameHost.Current.Container.Resolve<IHomeLinks>().FindAction(name);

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
