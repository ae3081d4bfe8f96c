namespace App.Api;

/// <summary>Starts a session, telling the server who the device is.</summary>
public sealed class UserGameStartRequest : StagedRequest
{
    public RequestTask Request()
    {
        var identity = AmRoundManager.Instance.GetAmRoundData();
        return Send(User(UserApi.UserGameStart.With(
            ("amaryl_id", identity.AmSocialId),
            ("device_id", identity.DeviceId),
            ("olduuid", identity.Olduuid),
            ("advertising_id", identity.AdvertisingId),
            ("is_limit_ad_tracking", identity.IsLimitAdTracking),
            ("am_iv", identity.AmIv),
            ("user_agent", CustomUserAgent.MakeUserAgentString()),
            ("adjust_id", AdUtility.GetAdjustAdId()),
            ("fcm_token", OrrinUtil.FCMToken))));
    }
}

/// <summary>Asks for nothing but the server's time.</summary>
public sealed class UserAccessRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.UserAccess));
}

/// <summary>Loads the downloading scene, and the voices' master that it applies next, which then comes from the device.</summary>
public sealed class DownloadingRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Chara, MasterApi.Voice), User(UserApi.UserStatus.Cached()));
}

/// <summary>Saves the player's tutorial step; the last step also collects what is owed to the player.</summary>
public sealed class TutorialSaveRequest : StagedRequest
{
    private const int LastStep = 9999;

    public RequestTask Request(int tutorialId) => Send(User(
        UserApi.TutorialSave.With(("tutorial_id", tutorialId), ("adjust_id", AdUtility.GetAdjustAdId())),
        UserApi.UserCompensate.When(tutorialId == LastStep),
        UserApi.UserStatus));
}

/// <summary>Loads which first-use guides the player has seen.</summary>
public sealed class TutorialGetFirstUseRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.TutorialGetfirstuse.Cached()));
}

/// <summary>Records a first-use guide as seen.</summary>
public sealed class TutorialSaveFirstUseRequest : StagedRequest
{
    public RequestTask Request(string keyName) => Send(User(
        UserApi.TutorialSavefirstuse.With(("key_name", keyName)),
        UserApi.TutorialGetfirstuse, UserApi.PresentList, UserApi.ItemList, UserApi.UserStatus));
}
