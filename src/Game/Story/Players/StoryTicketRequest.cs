namespace App.Story;

/// <summary>Fetches a ticket's script, with the cast that it needs for the figures' sizes.</summary>
public sealed class StoryTicketRequest : StagedRequest, IStoryTicketRequest
{
    public StoryTicket? Ticket { get; private set; }

    /// <summary>Whether the caller explains a ticket code that the server does not know, in place of the common notice.</summary>
    public bool ExplainsUnknownTicket { get; init; }

    /// <summary>The last request was refused because the server knows no ticket of that code.</summary>
    public bool IsUnknownTicket { get; private set; }

    /// <summary>The server has no table of animations.</summary>
    public IReadOnlyList<StoryEffect> Effects => [];

    public IEnumerator Request(string ticketCode)
    {
        if (IsBusy)
        {
            yield break;
        }

        (Ticket, IsUnknownTicket) = (null, false);
        yield return Send(Masters(MasterApi.StoryTicket.With(("ticket_cd", ticketCode)), MasterApi.Chara))
            .OnSucceeded(BuildTicket)
            .OnRecoverable(_ => IsUnknownTicket = true);
        IsSucceeded = Ticket is not null;
    }

    protected override string[] RecoverableCodes => ExplainsUnknownTicket ? [WWWRecoverableError.Statuses.ParametersError] : [];

    private void BuildTicket()
    {
        if (ApiRequestManager.GetData<Dictionary<string, object?>>(MasterApi.StoryTicket) is { } loose)
        {
            var api = ApiRequestManager;
            Ticket = StoryTicket.Create(api.GetMasterClassData<StoryTicketMst>(), loose, api.GetMasterClassData<CharaMst>());
        }
    }
}
