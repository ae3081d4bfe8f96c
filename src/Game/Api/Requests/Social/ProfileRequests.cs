using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads another player's status.</summary>
public sealed class FriendStatusRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.UserFriendDataError];

    public RequestTask Request(string searchCode, StatusType userStatusType) => Send(User(Of(searchCode, userStatusType)));

    internal static ApiCall<UserApi> Of(string searchCode, StatusType type = StatusType.None) =>
        UserApi.FriendStatus.With(("friend_search_code", searchCode), ("user_status_type", (int)type));

    /// <summary>Whether the player was searched for.</summary>
    public enum StatusType
    {
        None,
        Search,
    }
}

/// <summary>Loads another player's profile. Their outfit and story must not replace the player's own in the cache.</summary>
public sealed class FriendProfileRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.UserFriendDataError];

    public RequestTask Request(string searchCode) => Send(
        Masters(MasterApi.Card, MasterApi.Avatar, MasterApi.Chara, MasterApi.Title),
        User(
            UserApi.BlackListList.Cached(), UserApi.UserStatus.Cached(),
            FriendStatusRequest.Of(searchCode, FriendStatusRequest.StatusType.Search)),
        User(
            UserApi.AvatarList.With(("friend_search_code", searchCode)),
            UserApi.StoryStatus.With(("friend_search_code", searchCode))).Unstored());
}

/// <summary>Loads the player's own profile.</summary>
public sealed class MyProfileRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Avatar, MasterApi.Item, MasterApi.Present, MasterApi.Chara, MasterApi.Sns, MasterApi.Title),
        User(
            UserApi.UserStatus.Cached(), UserApi.CardList.Cached(), UserApi.DeckGet.Cached(), UserApi.AvatarList.Cached(),
            UserApi.StoryStatus, UserApi.SubscriptionStatus, UserApi.TitleHolder.Cached()));
}

/// <summary>Loads the rankings, with the places of the player whose code is given.</summary>
public sealed class LoadRankingRequest : StagedRequest
{
    public RequestTask RankingRequest(string friendSearchCode) => Send(
        Masters(MasterApi.Card, MasterApi.Title),
        User(UserApi.RankingList.WithNull(), FriendStatusRequest.Of(friendSearchCode)));
}
