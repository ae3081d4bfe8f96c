/*
 * Loads the parameter mission's screen and clears chapter missions. Each clear sends the same
 * StoryCompleteMission action, built by Clear. The public methods differ in the choice they add,
 * the lists they reload in the same batch, and whether the version and resource checks apply.
 */
namespace App.Api;

/// <summary>Loads the parameter mission's screen.</summary>
public sealed class MissionStatusRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Mission, MasterApi.Voice, MasterApi.ShopItem, MasterApi.Chara, MasterApi.Item),
        User(UserApi.StoryList.Cached(), UserApi.UserStatus.Cached(), UserApi.UserEventStatus.Cached()));
}

/// <summary>Clears a chapter mission; each kind of mission has its operation.</summary>
public sealed class StoryCompleteMissionRequest : StagedRequest
{
    /// <summary>
    /// With both checks off, a newer version or resource hash in the answer does not keep the
    /// success callback from running.
    /// </summary>
    public RequestTask Request(string missionCd) => Send(User(Clear(missionCd), UserApi.StoryListSpecial).Unchecked());

    public RequestTask RequestParameterMission(string missionCd) => Send(User(Clear(missionCd), UserApi.PresentList));

    public RequestTask RequestAvatarMission(string missionCd, int selectAvatar) =>
        Send(User(Clear(missionCd, ("select_avatar", selectAvatar)), UserApi.StoryListSpecial));

    public RequestTask RequestRouteSelectMission(string missionCd, int selectRoute) =>
        Send(User(Clear(missionCd, ("select_route", selectRoute))));

    public RequestTask RequestCompleteBonusMission(string missionCd) => Send(User(Clear(missionCd)));

    /// <summary>
    /// The key sent is "select_epilog", shorter than the parameter's name.
    /// </summary>
    public RequestTask RequestEpilogueSelectMission(string missionCd, int selectEpilogue) =>
        Send(User(Clear(missionCd, ("select_epilog", selectEpilogue))).Unchecked());

    /// <summary>
    /// Clear("m1", ("select_route", 2)) sends mission_cd=m1 and select_route=2; without a choice
    /// only mission_cd goes out.
    /// </summary>
    private static ApiCall<UserApi> Clear(string missionCd, params (string, object?)[] choice) =>
        UserApi.StoryCompleteMission.With([("mission_cd", missionCd), .. choice]);
}
