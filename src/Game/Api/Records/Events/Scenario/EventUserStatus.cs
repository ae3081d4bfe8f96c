/*
 * Holds a player's standing in a scenario event and derives the answers that screens need from it.
 * The properties are set once at creation, and the derived members work their result out anew on
 * each call, so nothing has to be refreshed. The story members build on each other: StoryStatus is
 * parsed into ChapterBeingRead, GetReadingChapter moves that on by the ticket number, and
 * GetReadingProgress turns the result into text, with RouteType standing in for the last chapter.
 */
namespace App.Api;

/// <summary>The player's state in the current scenario event.</summary>
public class EventUserStatus
{
    public const string RouteTypeA = "a";
    public const string RouteTypeB = "b";
    public const string RouteTypeC = "c";
    /// <summary>
    /// These three share the value "0", so comparing with one of them also matches the other two.
    /// </summary>
    public const string RouteTypeStoryNotSelect = "0";
    public const string RouteTypeStoryNotProgress = "0";
    public const string RouteTypeNormal = "0";
    public const string StoryStatusNotStory = "0";

    private const int LastChapter = 3;

    public bool EntryFlg { get; init; }
    public string CharaCd { get; init; } = "";
    public string EventCharaCd { get; init; } = "";
    public string EventRouteCd { get; init; } = "";
    public Status UserStatus { get; init; }
    public string FeverCd { get; init; } = "";
    public long FeverTime { get; init; }
    public long FeverEndTime { get; init; }
    public int TotalEventP { get; init; }
    public int EventP { get; init; }
    public int PartnerEventP { get; init; }
    public bool RankingTallyFlg { get; init; }
    public int Ranking { get; init; }
    public bool RankinFlg { get; init; }
    public int FriendCount { get; init; }
    public int FriendCountMax { get; init; }
    public int ClearCount { get; init; }
    public int MaxClearCount { get; init; }
    public string RouteType { get; init; } = "";
    public int StaminaPoint { get; init; }
    public int FirstMissionClearFlg { get; init; }
    public string StoryStatus { get; init; } = StoryStatusNotStory;
    [JsonKey("friend_info")] public FriendInfo FriendInfoData { get; init; } = new();

    public bool IsEntry => EntryFlg;

    /// <summary>
    /// Normal, Mission and PreEnding count as having a partner; a stage added to Status will count
    /// too unless it is excluded here.
    /// </summary>
    public bool DidSelectPartner => UserStatus is not (Status.First or Status.PostEnding);

    /// <summary>
    /// Zero means no chapter: "0", text that is no number, and numbers outside 1 to 3 all end
    /// there, and GetReadingChapter then answers 1. With "2", ticket 1 gives chapter 3 and ticket 2
    /// stays in chapter 2; with "3", ticket 1 is capped at 3.
    /// </summary>
    private int ChapterBeingRead => int.TryParse(StoryStatus, out var chapter) && chapter is >= 1 and <= LastChapter ? chapter : 0;

    /// <summary>
    /// Groups the digits by the current culture, so 12345 shows as "12,345" in English, and zero
    /// still shows as "0".
    /// </summary>
    public string DisplayEventParameter() => $"{EventP:#,0}";

    public string DisplayPartnerEventParameter() => $"{PartnerEventP:#,0}";

    /// <summary>
    /// The code alone decides this; FeverTime and FeverEndTime are not compared with any clock.
    /// </summary>
    public bool IsInFever() => FeverCd != "";

    public bool IsFeverActive() => IsInFever();

    public bool IsBranched() => RouteType != RouteTypeNormal;

    public bool IsPostEnd() => UserStatus == Status.PostEnding;

    /// <summary>
    /// A story not yet begun ("0") counts as reading chapter 1; a number outside 1 to 3 gives
    /// false.
    /// </summary>
    public bool IsReadingChapter(int num) => (num, StoryStatus) is (1, StoryStatusNotStory or "1") or (2, "2") or (3, "3");

    /// <summary>The chapter of the next ticket: a first ticket begins the chapter after the one last read.</summary>
    public int GetReadingChapter(int ticketNo) =>
        ChapterBeingRead == 0 ? 1 : Math.Min(ChapterBeingRead + (ticketNo == 1 ? 1 : 0), LastChapter);

    /// <summary>That chapter's number, or the route once the story is in its last chapter.</summary>
    public string GetReadingProgress(int ticketNo) =>
        GetReadingChapter(ticketNo) == LastChapter ? RouteType : $"{GetReadingChapter(ticketNo)}";

    /// <summary>The stage that the event's story is in.</summary>
    public enum Status
    {
        /// <summary>
        /// First has the value zero, so it is also what UserStatus holds when nothing sets it.
        /// </summary>
        First,
        Normal,
        Mission,
        PreEnding,
        PostEnding,
    }

    /// <summary>The friend chosen to help.</summary>
    public sealed class FriendInfo
    {
        public const string FriendStatusFriend = "acp";
        public const string FriendStatusGuest = "guest";

        public string FriendSearchCode { get; init; } = "";
        public string ActiveSkillAvatarItemCd { get; init; } = "";
        public string FriendStatus { get; init; } = "";

        public bool IsFriendSelected => FriendSearchCode != "";

        public bool IsFriendAvatarSkill => ActiveSkillAvatarItemCd != "";

        public bool IsFriend => FriendStatus == FriendStatusFriend;
    }
}
