/*
 * Loads the present box and its history, receives presents and offer rewards, and turns presents
 * into gold. The three changing requests send the chosen ids as rows, then reload the affected
 * lists uncached in the same batch, so later cached loads can start from the new state.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the present box.</summary>
public sealed class PresentLoadRequest : StagedRequest
{
    /// <summary>
    /// The purchase limits and rewards are asked anew each time; the other three lists may come
    /// from the cache.
    /// </summary>
    public RequestTask Request() => Send(
        Masters(MasterApi.Card, MasterApi.Present, MasterApi.Item, MasterApi.Avatar, MasterApi.ShopItem, MasterApi.StorySpecial),
        User(
            UserApi.PresentList.Cached(), UserApi.ItemList.Cached(), UserApi.UserStatus.Cached(), UserApi.ShopGetLimitItem,
            UserApi.RewardList));
}

/// <summary>Receives presents from the list that was loaded at the given server time.</summary>
public sealed class PresentReceiveRequest : StagedRequest
{
    /// <summary>
    /// RewardReceiveRequest sends this value too, so a change here alters both requests.
    /// </summary>
    public const string ReceiveTypeSelect = "select";

    /// <summary>
    /// The timestamp must belong to the list from which the ids were picked, since both go to the
    /// server together.
    /// </summary>
    public RequestTask Request(string presentType, long presentListResponseTimestamp, IEnumerable<long> userPresentIds) => Send(User(
        UserApi.PresentReceive.With(
            ("present_type", presentType), ("present_list_acquired_at", presentListResponseTimestamp),
            ("present_list", Rows("user_present_id", userPresentIds)), ("receive_type", ReceiveTypeSelect)),
        UserApi.UserStatus, UserApi.AvatarList, UserApi.CardList, UserApi.UserEventStatus, UserApi.ItemList, UserApi.UserCollectionBadge,
        UserApi.PresentList));
}

/// <summary>Receives offer rewards.</summary>
public sealed class RewardReceiveRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.RewardAlreadyReceivedError];

    /// <summary>
    /// RewardHistory is reloaded because PresentBoxHistoryRequest accepts a cached copy, which
    /// would otherwise lack the rewards just received.
    /// </summary>
    public RequestTask Request(IEnumerable<long> userRewardIds) => Send(User(
        UserApi.RewardReceive.With(
            ("reward_list", Rows("user_reward_id", userRewardIds)), ("receive_type", PresentReceiveRequest.ReceiveTypeSelect)),
        UserApi.UserStatus, UserApi.RewardList, UserApi.RewardHistory));
}

/// <summary>Turns presents into gold.</summary>
public sealed class PresentDeleteRequest : StagedRequest
{
    public RequestTask Request(IEnumerable<long> userPresentIds) => Send(User(
        UserApi.PresentDelete.With(("user_present_ids", Rows("user_present_id", userPresentIds))),
        UserApi.UserStatus, UserApi.PresentList));
}

/// <summary>Loads the received presents of one <see cref="PresentMst.TypeCode"/>.</summary>
public sealed class PresentBoxHistoryRequest : StagedRequest
{
    /// <summary>
    /// The type narrows only the present history; the reward history is asked without it, so it is
    /// the same for each type.
    /// </summary>
    public RequestTask Request(string presentType) => Send(
        Masters(MasterApi.Card, MasterApi.Present, MasterApi.Item, MasterApi.Avatar),
        User(UserApi.PresentHistory.With(("present_type", presentType)), UserApi.RewardHistory.Cached()));
}
