namespace App.UI;

/// <summary>Checks and records which first-use guides were seen. The server decides; the device remembers, to save asking.</summary>
public sealed class TutorialFirstInfoManager : Node
{
    private const char Separator = ',';

    private static readonly TextPreference SeenOnDevice = new(UserConfig.UCFirstTutorialKey);

    public static TutorialFirstInfoManager Instance => InstallBindings();

    public bool IsCheckEnd { get; private set; }

    /// <summary>The last check found its guide unseen. A check that failed shows nothing, and the next visit asks again.</summary>
    public bool IsWillShow { get; private set; }

    /// <summary>The answer of the last save; null when that failed.</summary>
    public TutorialSaveFirstUse? TutorialSaveFirstUse { get; private set; }

    /// <summary>The player's status after the last save that granted a present.</summary>
    public UserStatus? UserStatus { get; private set; }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    public static TutorialFirstInfoManager InstallBindings() => Singleton.Of<TutorialFirstInfoManager>();

    /// <summary>The server's name for a guide: "storyChoicesFlg" and so on, with three that are spelled their own way.</summary>
    public static string KeyNameOf(FirstTutorialType type) => type switch
    {
        FirstTutorialType.MyPageCard => "mypageCardFlg",
        FirstTutorialType.MyPageTakeover => "mypageTakeoverFlg",
        FirstTutorialType.PresentBox => "presentboxFlg",
        _ => $"{System.Text.Json.JsonNamingPolicy.CamelCase.ConvertName(type.ToString())}Flg",
    };

    public void ShowCheck(FirstTutorialType type, Action? endCallback = null) => StartTask(Check(type, endCallback));

    public IEnumerator Check(FirstTutorialType type, Action? endCallback = null)
    {
        var key = KeyNameOf(type);
        (IsCheckEnd, IsWillShow) = (false, false);
        if (IsAlwaysAsked(type) || !LoadKeyNames().Contains(key))
        {
            var request = new TutorialGetFirstUseRequest();
            yield return request.Request();
            IsWillShow = request.IsSucceeded && !Api.GetUserClassData<TutorialGetFirstUse>().KeyNameList.Contains(key);
        }

        IsCheckEnd = true;
        endCallback?.Invoke();
    }

    /// <summary>The callback runs after a failure too; the guide is then shown again next time.</summary>
    public void Save(FirstTutorialType type, Action? endCallback = null) => StartTask(SaveSeen(type, endCallback));

    /// <summary>What the last save granted for a guide, if anything.</summary>
    public TutorialSaveFirstUse.PresentInfo? GetPresentInfo(FirstTutorialType type) =>
        TutorialSaveFirstUse?.PresentInfoList.Find(present => present.Key == KeyNameOf(type));

    // Whether an account has had the transfer advice must follow the account, not the device.
    private static bool IsAlwaysAsked(FirstTutorialType type) => type == FirstTutorialType.MyPageTakeover;

    private static string[] LoadKeyNames() => SeenOnDevice.Get().Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    private static void SaveKeyName(FirstTutorialType type)
    {
        if (!IsAlwaysAsked(type)) SeenOnDevice.Set(string.Join(Separator, LoadKeyNames().Union([KeyNameOf(type)])));
    }

    private IEnumerator SaveSeen(FirstTutorialType type, Action? endCallback)
    {
        var request = new TutorialSaveFirstUseRequest();
        var saved = request.Request(KeyNameOf(type));
        yield return saved;
        TutorialSaveFirstUse = request.IsSucceeded ? saved.Result<TutorialSaveFirstUse>() : null;
        if (TutorialSaveFirstUse is { } answer)
        {
            if (answer.PresentInfoList.Count > 0) UserStatus = Api.GetUserClassData<UserStatus>();
            SaveKeyName(type);
        }

        endCallback?.Invoke();
    }
}
