/*
 * Carries the player's full status as the API returns it, adding social counts, room limits,
 * missions, story stage and pass state to the inherited short form. Of the properties declared
 * here, AvatarCount, RoomAvatarMax, RoomCoordinateMax and AvatarCharaCd can be changed after
 * construction, and the others are fixed by the initializer. HasEnoughRoom reads two of the
 * changeable ones, so its answer is only as current as the last write to them.
 */
namespace App.Api;

/// <summary>The player's full status.</summary>
public sealed class UserStatus : UserStatusMin
{
    public int LovePA { get; init; }
    public int LovePB { get; init; }
    public int LovePC { get; init; }
    public int ClearCount { get; init; }
    public int FollowCount { get; init; }
    public int MaxFollowCount { get; init; }
    public int FollowerCount { get; init; }
    public int MaxFollowerCount { get; init; }
    public int TotalReceivedLikeCount { get; init; }
    public int AvatarCount { get; set; }
    /// <summary>
    /// HasEnoughRoom lets an exact fit pass: with a maximum of 100 and 98 items held, adding 2
    /// gives true and adding 3 gives false.
    /// </summary>
    public int RoomAvatarMax { get; set; }
    public int RoomCoordinateMax { get; set; }
    public string LoginstampCd { get; init; } = "";
    public string Introduction { get; init; } = "";
    public string Route { get; init; } = "";
    public List<MissionListInfo> MissionList { get; init; } = [];
    public string AvatarCharaCd { get; set; } = "";
    public string AvatarThumbnailUrl { get; init; } = "";
    public StoryStatusType StoryStatus { get; init; }
    public int AllRoutesClearFlg { get; init; }
    public long CreatedAt { get; init; }
    public string ContactusIdentity { get; init; } = "";
    /// <summary>
    /// The nested class already takes the name Subscription, so the property needs another name and
    /// an explicit key. The default object keeps it from being null when nothing is assigned.
    /// </summary>
    [JsonKey("subscription")] public Subscription SubscriptionInfo { get; init; } = new();
    public bool InitStoryFlg { get; init; }
    public bool IsEpilogUnreadFlg { get; init; }
    [JsonKey("set_title_info")] public List<ProfileTitle> TitleList { get; init; } = [];
    /// <summary>
    /// Stays at 2 unless an initializer or the incoming data sets it.
    /// </summary>
    public int DeckCardMax { get; init; } = 2;

    /// <summary>Whether the closet has room for this many more dress-up items.</summary>
    public bool HasEnoughRoom(int qt) => RoomAvatarMax >= AvatarCount + qt;

    /// <summary>The stage that the player's main story is in.</summary>
    public enum StoryStatusType
    {
        /// <summary>
        /// Zero is the value of this member, so a status built without a story stage reads as Tu1.
        /// </summary>
        Tu1,
        Tu2,
        Nml,
        Ned,
        Ped,
        Nss,
    }

    /// <summary>A mission that the player is on.</summary>
    public sealed class MissionListInfo
    {
        public const string TypeParameter = "parameter";

        public string MissionCd { get; init; } = "";
        public string Type { get; init; } = "";
    }

    /// <summary>The state of the player's pass.</summary>
    public sealed class Subscription
    {
        /// <summary>
        /// Left unset, this is False rather than NotSupported, because False is the zero value.
        /// </summary>
        public SubscriptionFlgType SubscriptionFlg { get; init; }
        public int StartedAt { get; init; }
        public int EndedAt { get; init; }
        /// <summary>
        /// Left unset, both show flags read as GrantedAndViewed, the zero value, and not as
        /// UnGranted.
        /// </summary>
        public EnableShowFlgType DailyEnableShowFlg { get; init; }
        public EnableShowFlgType SubscriptionEnableShowFlg { get; init; }

        /// <summary>Whether the player has the pass.</summary>
        public enum SubscriptionFlgType
        {
            NotSupported = -1,
            False = 0,
            True = 1,
        }

        /// <summary>Whether today's bonus has been granted and seen.</summary>
        public enum EnableShowFlgType
        {
            UnGranted = -1,
            GrantedAndViewed = 0,
            GrantedAndUnviewed = 1,
        }
    }
}
