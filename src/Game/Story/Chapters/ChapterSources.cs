namespace App.Story;

/// <summary>All that the states of a character's chapters are worked out from.</summary>
public sealed record ChapterSources(IReadOnlyList<StoryListMst.Chapter> Chapters, UserStoryList StoryList)
{
    public IReadOnlyList<Letter> Letters { get; init; } = [];

    public CardList? CardList { get; init; }

    public IReadOnlyList<IMissionInfo> MissionInfoList { get; init; } = [];

    /// <summary>The point-of-view stories that are bonuses of the commu room and have not been collected there.</summary>
    public IReadOnlyCollection<string> NotReceivedCommuStoryTicketCds { get; init; } = [];

    public bool IsCollectionMode { get; init; }

    public StoryStatus.CharaInfo? CharaInfo { get; init; }

    public UserStatus? UserStatus { get; init; }

    public MissionGroupCd? OpenMissionType => MissionInfoList.FirstOrDefault(mission => mission.MissionCd == StoryList.MissionCd)?.Type;

    /// <summary>0 when the player's chapter is not among the chapters.</summary>
    public int CurrentStoryNum => Chapters.FirstOrDefault(StoryList.IsCurrentChapter)?.StoryNum ?? 0;

    /// <summary>The stage of the player's main story, when that is the story listed.</summary>
    public UserStatus.StoryStatusType? Stage => UserStatus?.CharaCd == StoryList.CharaCd ? UserStatus.StoryStatus : null;
}
