using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Plays the everyday mini game, also during a collect event.</summary>
public sealed class MinigameExecRequest : MinigameExecRequestBase
{
    protected override string[] RecoverableCodes =>
        [Statuses.NotEnoughStaminaToMinigame, Statuses.TimezoneError, Statuses.NotPeriodCollectEventError];

    public void CreateRequestData(int deckNo, string friendSearchCode, int summaryFlg) =>
        Prepare(UserApi.MinigameExec, deckNo, friendSearchCode, summaryFlg);
}

/// <summary>Plays the mini game of an event.</summary>
public abstract class EventExecRequestBase(UserApi action) : MinigameExecRequestBase
{
    protected override string[] RecoverableCodes =>
        [Statuses.NotEnoughStaminaToMinigame, Statuses.TimezoneError, Statuses.ScenarioEventFeverError];

    public void CreateRequestData(string eventCd, int deckNo, string friendSearchCode, int summaryFlg) =>
        Prepare(action.ForEvent(eventCd), deckNo, friendSearchCode, summaryFlg);
}

/// <summary>Plays the mini game of a scenario event.</summary>
public sealed class EventMinigameExecRequest() : EventExecRequestBase(UserApi.EventMinigameExec);

/// <summary>Plays the mini game of a rookie event.</summary>
public sealed class RookieMinigameExecRequest() : EventExecRequestBase(UserApi.RookieMinigameExec);

/// <summary>
/// Plays the mini game of a party event. Its deck number is a party deck's, which becomes the main party deck; the everyday main deck
/// stays as it was.
/// </summary>
public sealed class PartyMinigameExecRequest() : EventExecRequestBase(UserApi.PartyMinigameExec)
{
    protected override string[] RecoverableCodes => [.. base.RecoverableCodes, Statuses.PartyEventNotEnoughStaminaToMinigame];

    protected override UserApi SetMain => UserApi.PartyDeckSetMain;
}
