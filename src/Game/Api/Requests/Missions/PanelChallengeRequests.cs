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

/// <summary>Loads the player's progress on one board, or on several in one exchange.</summary>
public sealed class PanelChallengeGetRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.PanelmissionMissionMstDataError];

    /// <summary>The progress on each board asked for, in the order asked, once the request has succeeded.</summary>
    public IReadOnlyList<PanelChallengeGet> Boards => ResultList.RecordsOf<PanelChallengeGet>(UserApi.PanelMissionGet.Path());

    public RequestTask Request(string panelMissionCd) => Request([panelMissionCd]);

    /// <summary>One refused board refuses them all: the server answers a batch with one status.</summary>
    public RequestTask Request(IEnumerable<string> panelMissionCds) => Send(User(
        [.. panelMissionCds.Select(code => UserApi.PanelMissionGet.With(("panelmission_cd", code))), UserApi.UserStatus.Cached()]));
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
