/*
 * Describes the server calls behind the friend, follower and block screens. Each request only
 * lists its stages, with masters ahead of the player's own data where it needs them, and Send
 * wraps them in a task that Run later plays in order until a stage fails. The requests that change
 * something name the change first and put the lists it affects into the same user stage. A status
 * listed in RecoverableCodes goes to the task's own handler, or to a refusal notice if the task
 * has none.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the players whom the player follows.</summary>
public sealed class FriendFollowListRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Title),
        User(UserApi.FriendFollowList.Cached(), UserApi.UserStatus.Cached()));
}

/// <summary>Loads the player's followers.</summary>
public sealed class FriendFollowerListRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Card, MasterApi.Title), User(UserApi.FriendFollowerList, UserApi.UserStatus));
}

/// <summary>Loads the friend search screen.</summary>
public sealed class FriendSearchListRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Sns, MasterApi.Title),
        User(UserApi.FriendRecommendList, UserApi.UserStatus.Cached()));
}

/// <summary>Loads other recommended players.</summary>
public sealed class FriendRecommendListRequest : StagedRequest
{
    public RequestTask Request() => Send(User(UserApi.FriendRecommendList, UserApi.FriendFollowerList, UserApi.UserStatus));
}

/// <summary>Changes who follows whom, and reloads the list that shows it.</summary>
public abstract class FollowingRequest(UserApi change, UserApi changedList) : StagedRequest
{
    /// <summary>
    /// FriendCancelRequest and FriendDeleteRequest inherit this one status. An override replaces
    /// the list and does not add to it.
    /// </summary>
    protected override string[] RecoverableCodes => [Statuses.FriendSearchCodeError];

    public RequestTask Request(string searchCode) => Request([searchCode]);

    /// <summary>
    /// The subclass supplies both calls through the constructor. FriendDeleteRequest with two codes
    /// sends FriendDelete for the pair, then FriendFollowerList and UserStatus, in one stage.
    /// </summary>
    public RequestTask Request(IEnumerable<string> searchCodeList) =>
        Send(User(change.ForFriends(searchCodeList), changedList, UserApi.UserStatus));
}

/// <summary>Follows players.</summary>
public sealed class FriendFollowRequest() : FollowingRequest(UserApi.FriendFollow, UserApi.FriendFollowList)
{
    /// <summary>
    /// Repeats FriendSearchCodeError because the override hides the inherited list; without it a
    /// wrong code would no longer count as recoverable here.
    /// </summary>
    protected override string[] RecoverableCodes =>
    [
        Statuses.FriendSearchCodeError, Statuses.UserFollowsMaxError, Statuses.UserFollowersMaxError, Statuses.UserFriendDataError,
        Statuses.NotTutorialComp, Statuses.BlacklistBySelfError, Statuses.BlacklistByOtherError,
    ];
}

/// <summary>Stops following players.</summary>
public sealed class FriendCancelRequest() : FollowingRequest(UserApi.FriendCancel, UserApi.FriendFollowList);

/// <summary>Removes followers.</summary>
public sealed class FriendDeleteRequest() : FollowingRequest(UserApi.FriendDelete, UserApi.FriendFollowerList);

/// <summary>Loads the blocked players.</summary>
public sealed class FriendBlacklistRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(MasterApi.Card, MasterApi.Chara, MasterApi.Title), User(UserApi.BlackListList.Cached()));
}

/// <summary>Blocks a player.</summary>
public sealed class BlacklistAddRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.BlacklistUserError, Statuses.BlacklistMaxCountError];

    /// <summary>
    /// Asks for both follow lists and the other player's status along with the block list, whereas
    /// unblocking asks for the block list alone.
    /// </summary>
    public RequestTask Request(string searchCode) => Send(User(
        UserApi.BlackListAdd.ForFriends([searchCode]), UserApi.BlackListList, UserApi.UserStatus, FriendStatusRequest.Of(searchCode),
        UserApi.FriendFollowList, UserApi.FriendFollowerList));
}

/// <summary>Unblocks a player.</summary>
public sealed class BlacklistDeleteRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.FriendSearchCodeError, Statuses.NotBlacklistUserError];

    public RequestTask Request(string searchCode) => Send(User(UserApi.BlackListDelete.ForFriends([searchCode]), UserApi.BlackListList));
}
