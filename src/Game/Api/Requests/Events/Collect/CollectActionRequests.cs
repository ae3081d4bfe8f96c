using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Enters a collect event.</summary>
public sealed class CollectUserEntryRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodCollectEventError];

    public RequestTask Request(string eventCd) =>
        Send(User(UserApi.CollectUserEntry.ForEvent(eventCd), UserApi.UserEventStatus, UserApi.AnalyticsLog));
}

/// <summary>Spends the event's items; with a candidate's code, even an empty one, as a vote.</summary>
public sealed class CollectItemUseRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodCollectEventError, Statuses.CollectEventEndedAtAfterJoinedOnlyError];

    /// <summary>Every use that the server takes is counted in <see cref="CollectItemSpends"/>.</summary>
    public RequestTask Request(string eventCd, int itemCount, string? collectVoteCharaCd = null)
    {
        var use = UserApi.CollectItemUse.ForEvent(eventCd, ("item_count", itemCount));
        var spends = Singleton.Of<CollectItemSpends>();
        return Send(collectVoteCharaCd == null
            ? User(use, UserApi.UserEventStatus)
            : User(
                use.And("collect_vote_chara_cd", collectVoteCharaCd), UserApi.UserEventStatus,
                UserApi.CollectRankingVoteStatus.ForEvent(eventCd))).OnSucceeded(() => spends.Spent(eventCd));
    }
}

/// <summary>How many times this run of the game has spent each collect event's items, so that what was said of them before can be seen to be out of date.</summary>
public sealed class CollectItemSpends
{
    private readonly Dictionary<string, int> spends = [];

    /// <summary>The uses of the event's items that the server has taken so far; 0 before the first.</summary>
    public int Of(string eventCd) => spends.GetValueOrDefault(eventCd);

    internal void Spent(string eventCd) => spends[eventCd] = Of(eventCd) + 1;
}

/// <summary>Picks the character of the event's top page.</summary>
public sealed class CollectMypageSelectRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodCollectEventError, Statuses.CollectMypageCharaSelectError];

    public RequestTask Request(string eventCd, string collectVoteCharaCd) =>
        Send(User(UserApi.CollectMypageSelect.ForEvent(eventCd, ("collect_vote_chara_cd", collectVoteCharaCd))));
}

/// <summary>Picks a route of the touch game; refused as out of its period once the event has closed.</summary>
public sealed class CollectTouchSelectRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodCollectEventError];

    public RequestTask Request(string eventCd, string routeCd) =>
        Send(User(UserApi.CollectTouchSelect.ForEvent(eventCd, ("route_cd", routeCd))));
}

/// <summary>Loads the notices about the event items gained in one place.</summary>
public sealed class CollectItemInfoRequest : StagedRequest
{
    public RequestTask Request(string type) => Send(User(UserApi.CollectItemInfo.With(("type", type))));

    /// <summary>The places where event items are gained.</summary>
    public static class Type
    {
        public const string Get = "get";
        public const string Minigame = "minigame";
        public const string Story = "story";
        public const string AvatarMission = "avatar_mission";
        public const string ParameterMission = "parameter_mission";
        public const string Like = "friend_like";
    }
}

/// <summary>Loads the player's state in the event.</summary>
public sealed class CollectUserStatusRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(User(UserApi.CollectUserStatus.ForEvent(eventCd)));
}
