/*
 * Carries what clearing a mission brought: rewards, the story position, and the codes of bonus,
 * epilogue and completion tickets. It is plain data filled on reading; Type alone is derived.
 */
namespace App.Api;

/// <summary>The result of clearing a chapter mission.</summary>
public sealed class StoryCompleteMission
{
    [JsonKey("mission_cd")] public string MissionCode { get; init; } = "";
    [JsonKey("type")] public string TypeString { get; init; } = "";
    [JsonKey("present_list")] public List<string> Presents { get; init; } = [];
    [JsonKey("story_cd")] public string StoryCode { get; init; } = "";
    public int ChapterOrderNo { get; init; }
    public int TicketOrderNo { get; init; }
    public int LastTicketOrderNo { get; init; }
    public string CompleteMessage { get; init; } = "";
    [JsonKey("ticket_cd")] public string TicketCode { get; init; } = "";
    [JsonKey("chapter_cd")] public string ChapterCode { get; init; } = "";
    public int TicketNo { get; init; }
    [JsonKey("bonus_story_ticket_cd")] public string BonusStoryTicketCode { get; init; } = "";
    [JsonKey("bonus_story_chapter_cd")] public string BonusStoryChapterCode { get; init; } = "";
    public MissionClearType AvatarMissionClearType { get; init; }
    public string EpilogStoryTicketCd { get; init; } = "";
    public string CompStoryTicketCd { get; init; } = "";
    /// <summary>
    /// Unlike the other lists this one has a setter, so it can be swapped for another after
    /// reading.
    /// </summary>
    public List<CommuAddPoint> CommuAddPointList { get; set; } = [];
    public List<string> TitleList { get; init; } = [];

    /// <summary>
    /// Parsed from TypeString at each access and not stored, so it cannot drift from the text that
    /// was read.
    /// </summary>
    public MissionGroupCd Type => EnumText.Read<MissionGroupCd>(TypeString);
}
