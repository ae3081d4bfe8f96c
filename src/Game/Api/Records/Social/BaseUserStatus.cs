/*
 * Holds the public profile shared by fuller player types, along with the follow state in both
 * directions. The state lives in two numeric flags; the booleans and PlayerFollowStatus are
 * computed from them on each read, so a change through either setter shows at once.
 */
namespace App.Api;

/// <summary>The public profile of any player.</summary>
public class BaseUserStatus
{
    public string Nickname { get; init; } = "";
    public string Introduction { get; init; } = "";
    public string FriendSearchCode { get; init; } = "";
    public string CharaCd { get; init; } = "";
    [JsonKey("avatar_p")] public int AvatarPoint { get; init; }
    public long FirstLogin { get; init; }
    public long LastLogin { get; init; }
    public int ClearCharaCount { get; init; }
    [JsonKey("deck_p")] public int DeckCharmParameter { get; init; }
    [JsonKey("follow_flg")] public int FollowFlgNo { get; set; }
    [JsonKey("follower_flg")] public int FollowerFlgNo { get; set; }
    [JsonKey("set_title_info")] public List<ProfileTitle> TitleList { get; init; } = [];

    /// <summary>Whether the player follows this one.</summary>
    public bool FollowFlg => FollowFlgNo == 1;

    /// <summary>Whether this one follows the player.</summary>
    public bool FollowerFlg => FollowerFlgNo == 1;

    /// <summary>
    /// Flags 1 and 0 give Follow, and 0 and 1 give Follower. A pair holding any value other than 0
    /// or 1 falls through to None.
    /// </summary>
    public FollowStatus PlayerFollowStatus => (FollowFlgNo, FollowerFlgNo) switch
    {
        (1, 1) => FollowStatus.Mutual,
        (1, 0) => FollowStatus.Follow,
        (0, 1) => FollowStatus.Follower,
        _ => FollowStatus.None,
    };

    /// <summary>
    /// Changes this object only; neither follower counts nor the other flag are adjusted.
    /// </summary>
    public void SetFollowFlg(bool follows) => FollowFlgNo = follows ? 1 : 0;

    public void SetFollowerFlg(bool follows) => FollowerFlgNo = follows ? 1 : 0;

    /// <summary>Who follows whom.</summary>
    public enum FollowStatus
    {
        None,
        Follow,
        Follower,
        Mutual,
    }
}
