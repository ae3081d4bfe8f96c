namespace App.StoryResults;

/// <summary>The open mission and where the player stands, shared by the screens of one mission scene.</summary>
public sealed class MissionSceneContext(IMissionInfo mission, UserStoryList storyList, UserStatus userStatus)
{
    public IMissionInfo Mission => mission;

    public MissionGroupCd MissionGroupCd => mission.Type;

    public string CharaCode => storyList.CharaCd;

    public string ChapterCode => storyList.ChapterCd;

    public string TicketCode => storyList.TicketCd;

    /// <summary>Of the ticket that raised the mission, within its chapter.</summary>
    public int TicketNo => storyList.TicketNo;

    public string Route => storyList.Route;

    public int LovePointA => storyList.LoveP1;

    public int LovePointB => storyList.LoveP2;

    public UserStatus UserStatus { get; set; } = userStatus;

    public int MiniGamePoint => UserStatus.MinigamePoint;

    public int MissionMiniGamePointBase => UserStatus.MissionMinigamePBase;

    public int StaminaPoint => UserStatus.StaminaPoint;

    public string CharaName { get; init; } = "";

    public VoiceMst.Voice? SuccessVoice { get; init; }

    public VoiceMst.Voice? FailureVoice { get; init; }

    public UserEventStatus EventStatus { get; init; } = new();

    public ShopItem ShopItemMst { get; init; } = new();

    public ItemMst ItemMst { get; init; } = new();

    /// <summary>The server's time at the load.</summary>
    public long Timestamp { get; init; }

    /// <summary>Set by the screen that clears the mission.</summary>
    public StoryCompleteMission? CompleteMissionResult { get; set; }
}
