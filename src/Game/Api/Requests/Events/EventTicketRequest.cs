namespace App.Api;

/// <summary>An action on one ticket of an event's story: the same for every kind of event but for the action and the statuses.</summary>
public abstract class EventTicketRequest(UserApi action, params string[] recoverableCodes) : StagedRequest
{
    protected override string[] RecoverableCodes => recoverableCodes;

    public RequestTask Request(string eventCd, string ticketCd) => Send(User(action.ForEvent(eventCd, ("ticket_cd", ticketCd))));
}
