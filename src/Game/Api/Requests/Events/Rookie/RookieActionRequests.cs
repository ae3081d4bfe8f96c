/*
 * Sends the rookie event's entry and its item bonus claim, each listing after the action the reads
 * that bring the player's data up to date.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Enters a rookie event.</summary>
public sealed class RookieUserEntryRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotPeriodRookieScenarioEventError];

    public RequestTask Request(string eventCd) =>
        Send(User(UserApi.RookieUserEntry.ForEvent(eventCd), UserApi.ItemList, UserApi.AnalyticsLog));
}

/// <summary>Receives the bonuses that using an item earned.</summary>
public sealed class RookieBonusReceiveRequest : StagedRequest
{
    /// <summary>
    /// The same endpoint serves three occasions, told apart by the scene type: ItemUse here, Mypage
    /// on the top page and Result after a run.
    /// </summary>
    public RequestTask Request(string eventCd) => Send(User(
        UserApi.RookieBonusReceive.ForEvent(eventCd, ("scene_type", EventBonusReceive.ItemUse)),
        UserApi.RookieUserStatus.ForEvent(eventCd)));
}
