using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the like lists and records them as seen.</summary>
public sealed class LikeListRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Title),
        User(UserApi.LikeList, UserApi.UserStatus, UserApi.LikeRead));
}

/// <summary>Sends likes from the like lists, or one from a friend's profile.</summary>
public sealed class LikeSendRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
    [
        Statuses.FriendSearchCodeError, Statuses.BlacklistUserError, Statuses.UserFriendDataError, Statuses.TodaySendLikeError,
        Statuses.MaxSendLikeCountError,
    ];

    public RequestTask Request(IEnumerable<string> friendSearchCdList, ListType listType) => Send(User(
        UserApi.LikeSend.ForFriends(friendSearchCdList).AndIfGiven("list_type", listType == ListType.none ? null : listType.ToString()),
        UserApi.LikeList, UserApi.UserStatus));

    public RequestTask Request(string friendSearchCd) =>
        Send(User(UserApi.LikeSend.ForFriends([friendSearchCd]), UserApi.UserStatus, FriendStatusRequest.Of(friendSearchCd)));

    /// <summary>The list to all of whose players likes are sent, named as the server names it.</summary>
    public enum ListType
    {
        none,
        send,
        receive,
        mutual,
    }
}

/// <summary>Collects the gold for the likes received.</summary>
public sealed class LikeReceiveRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.LikeReceive));
}
