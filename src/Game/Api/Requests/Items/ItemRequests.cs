/*
 * Builds the requests behind the item box, item use and stamina recovery. Each Request call only
 * describes its stages and returns a RequestTask; nothing is sent until that task is stepped. The
 * two screen loads pass a master and a user stage, so a success callback runs after each.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the item box.</summary>
public sealed class ItemBoxRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(
            MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Present,
            MasterApi.Still, MasterApi.Title),
        User(UserApi.UserStatus.Cached(), UserApi.UserEventStatus.Cached(), UserApi.ItemList.Cached()));
}

/// <summary>Uses items.</summary>
public sealed class ItemUseRequest : StagedRequest
{
    /// <summary>
    /// These statuses reach the task's OnRecoverable callback; without one, the player sees the
    /// server's message.
    /// </summary>
    protected override string[] RecoverableCodes =>
    [
        Statuses.UserItemDataError, Statuses.UserItemCountError, Statuses.NotUseItemtError, Statuses.ExpiredItemError,
        Statuses.NotPeriodScenarioEventError, Statuses.StaminaMaxError, Statuses.NotPeriodRookieScenarioEventError,
        Statuses.PartyEventStaminaMaxError, Statuses.PartyEventUserParameterMaxError,
    ];

    /// <summary>
    /// The use comes first in the batch and the uncached reloads follow, so the lists reflect the
    /// items just spent.
    /// </summary>
    public RequestTask Request(string itemCd, int itemCount) => Send(User(
        UserApi.ItemUse.With(("item_cd", itemCd), ("item_count", itemCount)),
        UserApi.ItemList, UserApi.UserStatus, UserApi.UserEventStatus));
}

/// <summary>Loads the ways to recover stamina.</summary>
public sealed class StaminaRecoverRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.ShopItem, MasterApi.AdNetworkAppLovin, MasterApi.Present),
        User(
            UserApi.UserStatus, UserApi.UserEventStatus, UserApi.ItemList, UserApi.ShopGetLimitItem, UserApi.PresentList,
            UserApi.AdNetworkGet.With(("type", AdNetworkAppLovinMst.Type.Minigame))));
}
