/*
 * Adds like times, a like total and a sent flag to the data of another player.
 */
namespace App.Api;

/// <summary>Another player in the like lists.</summary>
public sealed class LikeUserStatus : OtherUserStatus
{
    [JsonKey("send_like")] public long SendLikeAt { get; init; }
    [JsonKey("received_like")] public long ReceivedLikeAt { get; init; }
    public int TotalReceivedLikeCount { get; init; }
    public bool SendLikeFlg { get; init; }
}
