/*
 * Sends the status request, then builds a MissionSceneContext from the user and master data held
 * by ApiRequestManager. Run Request to its end before reading the two properties. Together they
 * tell a failed request (false, null) from an answer without a usable mission (true, null), and
 * the mission scene leaves for the story list only on the latter.
 */
namespace App.StoryResults;

/// <summary>Asks the server which mission is open.</summary>
public sealed class CurrentMission
{
    public bool IsSucceeded { get; private set; }

    /// <summary>Null when no mission is open, and after a failure.</summary>
    public MissionSceneContext? Context { get; private set; }

    public IEnumerator Request()
    {
        var request = new MissionStatusRequest();
        yield return request.Request();
        IsSucceeded = request.IsSucceeded;
        Context = IsSucceeded ? Read(ApiRequestManager.Instance) : null;
    }

    private static MissionSceneContext? Read(ApiRequestManager api)
    {
        // An empty mission code, a missing user row or a code that the master lacks each end in
        // null.
        if (api.FindUserClassData<UserStoryList>() is not { MissionCd: not "" } storyList
            || api.FindUserClassData<UserStatus>() is not { } status
            || api.GetMasterClassData<MissionMst>().GetMissionInfo(storyList.MissionCd) is not { } mission)
        {
            return null;
        }

        var voices = api.GetMasterClassData<VoiceMst>();
        // An outfit mission has no failure voice. Any other kind still gets a context, without
        // voices, and the mission scene turns it away by its group.
        var (success, failure) = mission switch
        {
            MissionMst.ParameterInfo task => (voices.GetByVoiceCd(task.SuccessVoiceCd), voices.GetByVoiceCd(task.FailureVoiceCd)),
            MissionMst.AvatarInfo outfit => (voices.GetByVoiceCd(outfit.SuccessVoiceCd), null),
            _ => (null, null),
        };
        return new MissionSceneContext(mission, storyList, status)
        {
            CharaName = api.GetMasterClassData<CharaMst>().GetByCharaCd(storyList.CharaCd)?.CharaName ?? "",
            SuccessVoice = success,
            FailureVoice = failure,
            EventStatus = api.GetUserClassData<UserEventStatus>(),
            ShopItemMst = api.GetMasterClassData<ShopItem>(),
            ItemMst = api.GetMasterClassData<ItemMst>(),
            Timestamp = ServerClock.Now,
        };
    }
}
