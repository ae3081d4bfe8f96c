using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the panel challenge scene.</summary>
public sealed class PanelChallengeRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(
            MasterApi.PanelMission, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Present,
            MasterApi.CardSkill, MasterApi.AdNetworkAppLovin),
        User(UserApi.UserAccess, UserApi.AdNetworkGet.With(("type", AdNetworkAppLovinMst.Type.PanelChallenge))));
}

/// <summary>Loads the panels of the small overlay.</summary>
public sealed class PanelMissionInfoRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.PanelMissionInfo));
}

/// <summary>Loads the player's progress on one board.</summary>
public sealed class PanelChallengeGetRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.PanelmissionMissionMstDataError];

    public RequestTask Request(string panelMissionCd) =>
        Send(User(UserApi.PanelMissionGet.With(("panelmission_cd", panelMissionCd)), UserApi.UserStatus.Cached()));
}

/// <summary>Receives a panel's present and reloads its board.</summary>
public sealed class PanelChallengeReceivePresentRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.PanelmissionMissionMstDataError];

    public RequestTask Request(string panelMissionPanelCd, string panelMissionCd) => Send(User(
        UserApi.PanelMissionReceivePresent.With(("panelmission_panel_cd", panelMissionPanelCd)),
        UserApi.UserStatus,
        UserApi.PanelMissionGet.With(("panelmission_cd", panelMissionCd)),
        UserApi.PresentList));
}
