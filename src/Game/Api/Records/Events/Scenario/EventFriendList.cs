namespace App.Api;

/// <summary>The players who can help in the event.</summary>
public sealed class EventFriendList
{
    public List<Friend> FriendList { get; init; } = [];

    /// <summary>One of them.</summary>
    public sealed class Friend
    {
        public string FriendSearchCode { get; init; } = "";
        public long LastLogin { get; init; }
        public string Nickname { get; init; } = "";
        public string FriendStatus { get; init; } = "";
        [JsonKey("avatar_skill_info")] public AvatarSkillInfo AvatarSkillInfoData { get; init; } = new();
        public int AddEventParameter { get; init; }

        public bool IsFriend => FriendStatus == EventUserStatus.FriendInfo.FriendStatusFriend;

        public int SkillValue => AvatarSkillInfoData.ChangeValue;

        public string SkillCd => AvatarSkillInfoData.AvatarItemCd;

        /// <summary>The skill of a dress-up item that the friend wears.</summary>
        public sealed class AvatarSkillInfo
        {
            public string AvatarItemCd { get; init; } = "";
            public int ChangeValue { get; init; }
        }
    }
}
