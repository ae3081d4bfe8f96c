namespace App.Home;

// The start of the session: who the player is, and what the server holds against or for them.
public sealed partial class TitleScene
{
    private UserGameStart userGameStart = new();
    private bool isContactUsWanted;

    private bool IsBanned => userGameStart.Banned is not { NoticeTitle: "", NoticeMessage: "" };

    /// <summary>A draw that the player left undecided, for the scenes that follow.</summary>
    private HoldGachaResultInfo? HeldDraw => userGameStart.HoldGachaResult is { PresentList.Count: > 0 } held ? held : null;

    /// <param name="isSeen">False under the attention screen, whose status then stands.</param>
    private IEnumerator GameStartRequest(bool isSeen = true)
    {
        if (isSeen) CurrentStatus = Status.GameStartRequest;
        yield return RegisterForPushMessages();

        Api.Reset();
        yield return Require(new AdNetworkAppLovinMstRequest().Request());
        var adUnits = Api.GetMasterClassData<AdNetworkAppLovinMst>().AdNetworkList;
        yield return Require(new UserGameStartRequest().Request());
        userGameStart = Api.GetUserClassData<UserGameStart>();
        yield return Require(new UserStatusRequest().Request());

        reDownloadButton.Active = ResourceDataDownloadManager.DirectoryExists();
        var isDrawShown = HeldDraw is not null || App.Gacha.WelcomeDraw.IsWaiting(Api.GetUserClassData<UserStatus>());
        if (isDrawShown) yield return Require(new MakeRedrawGachaDataRequest().Request());
        if (IsBanned) ShowBanNotice();

        RememberPlayer();
        UnixTime.SetTimeZoneOffset(Api.TimeZoneOffset);
        adUnits.ForEach(unit => AdUtility.LoadRewardedAd(unit.GetAdUnitId()));
    }

    private IEnumerator RegisterForPushMessages()
    {
        yield return Wait.For(answered => Services.Resolve<IPushMessaging>().RequestPermission(_ => answered()));
        yield return OrrinUtil.GetFCMToken();
        yield return OrrinUtil.SendFCMToken(Const.ContentCode);
    }

    /// <summary>Takes up the session that the title started a moment before, as its start left it.</summary>
    private void ResumeSession(UserGameStart kept)
    {
        userGameStart = kept;
        isSessionStarted = true;
        reDownloadButton.Active = StartedSession.Current.HasDownloads;
        appInfoText.Format("APP_INFO", AppInfo, userGameStart.FriendSearchCode);
        if (IsBanned) ShowBanNotice();
    }

    private void RememberPlayer()
    {
        if (userGameStart.IsInitUserFlg) UserConfig.ClearByInitUser();

        UserConfig.SetFriendSearchCode(userGameStart.FriendSearchCode);
        appInfoText.Format("APP_INFO", AppInfo, userGameStart.FriendSearchCode);
    }

    /// <summary>The title goes on starting beneath the notice, so an early answer is held until it is idle.</summary>
    private void ShowBanNotice()
    {
        var ban = userGameStart.Banned;
        banNotice.SetData(ban.NoticeTitle, ban.NoticeMessage, Localize.Text("TITLE_CONTACTUS"), () =>
        {
            isContactUsWanted = true;
            ContactUsIfWanted();
        });
        banNotice.Show();
    }

    private void ContactUsIfWanted()
    {
        if (isContactUsWanted) OnClickContactUsButton();
    }
}
