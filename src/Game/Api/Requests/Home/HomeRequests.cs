/*
 * Loads the home screen and serves the popups on it: login stamps, entry flashes, banners and
 * character announcements. MyPageLoadRequest fetches the bulk in one request, and the smaller ones
 * refresh a part of it or record what the player has seen or stamped.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the home screen and its start-up popups.</summary>
public sealed class MyPageLoadRequest : StagedRequest
{
    /// <summary>
    /// Asks for the first page of news, with up to 20 entries. The birthday bonus is sent only when
    /// the flag is true; otherwise the stage leaves that call out.
    /// </summary>
    public RequestTask RequestMyPage(bool isBirthdayFlg) => Send(
        Masters(
            MasterApi.Card, MasterApi.Present, MasterApi.Voice, MasterApi.Item, MasterApi.Event, MasterApi.Collect, MasterApi.Mission,
            MasterApi.Avatar, MasterApi.Chara),
        User(
            UserApi.UserMypage, UserApi.BannerList, NewsPopupRequest.Page(1, limit: 20), UserApi.PrivateNewsList, UserApi.LoginstampGet,
            UserApi.TotalLoginBonus, UserApi.UserEventStatus, UserApi.CardList.Cached(), UserApi.UserBadge, UserApi.UserStatus,
            UserApi.EntryflashGet, UserApi.AnalyticsLog, UserApi.AdNetworkList,
            UserApi.BirthdayBonus.When(isBirthdayFlg)));
}

/// <summary>Loads the login stamp cards.</summary>
public sealed class LoginstampGetRequest : StagedRequest
{
    /// <summary>
    /// Asks through Cached(), unlike the home screen's load and the stamping below, which ask for
    /// the cards without it.
    /// </summary>
    public RequestTask Request() => Send(User(UserApi.LoginstampGet.Cached()));
}

/// <summary>Stamps a login card.</summary>
public sealed class LoginstampSaveRequest : StagedRequest
{
    /// <summary>
    /// Lists the cards again after the stamp, so that the response carries them with the new stamp.
    /// </summary>
    public RequestTask Request(string loginstampCd) =>
        Send(User(UserApi.LoginstampSave.With(("loginstamp_cd", loginstampCd)), UserApi.LoginstampGet));
}

/// <summary>Loads the masters that the login cards show.</summary>
public sealed class LoginBonusMasterRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Present, MasterApi.Voice, MasterApi.Item));
}

/// <summary>Records an entry flash as shown.</summary>
public sealed class EntryflashReadRequest : StagedRequest
{
    public RequestTask Request(string entryflashCd) => Send(User(UserApi.EntryflashRead.With(("entryflash_cd", entryflashCd))));
}

/// <summary>Loads the banners.</summary>
public sealed class BannerListRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.BannerList));
}

/// <summary>Loads a character announcement; without a code, the current one.</summary>
public sealed class CharaAnnounceRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotCharaAnnounceError];

    /// <summary>
    /// A null or empty code sends the call without a parameter and through Cached(). A code such as
    /// "A1" is sent as announce_cd and not through Cached(), so a particular announcement is asked
    /// for each time.
    /// </summary>
    public RequestTask Request(string? announceCd) => Send(
        Masters(MasterApi.Chara, MasterApi.Voice, MasterApi.StorySpecial),
        User(string.IsNullOrEmpty(announceCd) ? UserApi.CharaAnnounce.Cached() : UserApi.CharaAnnounce.With(("announce_cd", announceCd))));
}

/// <summary>Records an announcement's panel as seen.</summary>
public sealed class CharaAnnounceSaveRequest : StagedRequest
{
    /// <summary>
    /// A panel is recorded under its announcement, so both codes are sent.
    /// </summary>
    public RequestTask Request(string announceCd, string announcePanelCd) =>
        Send(User(UserApi.CharaAnnounceSave.With(("announce_cd", announceCd), ("announce_panel_cd", announcePanelCd))));
}
