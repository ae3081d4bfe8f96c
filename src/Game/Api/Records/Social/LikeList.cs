/*
 * Groups the daily like counts and their maximum with three lists of players. The counts are
 * stored values, not taken from the list lengths, so changing a list does not update them.
 */
namespace App.Api;

/// <summary>The likes sent and received.</summary>
public sealed class LikeList
{
    public int DailySendLikeCount { get; init; }
    public int MaxDailySendLikeCount { get; init; }
    public int DailyReceivedLikeCount { get; init; }
    public int TotalReceivedLikeCount { get; init; }
    public List<LikeUserStatus> SendLikeUserList { get; init; } = [];
    public List<LikeUserStatus> ReceivedLikeUserList { get; init; } = [];
    public List<LikeUserStatus> MutualFollowList { get; init; } = [];
}
