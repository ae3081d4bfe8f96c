namespace App.Story;

/// <summary>Fetches a ticket's script, with the cast that it needs for the figures' sizes.</summary>
public sealed class StoryTicketRequest : StagedRequest, IStoryTicketRequest
{
    public StoryTicket? Ticket { get; private set; }

    /// <summary>The server has no table of animations.</summary>
    public IReadOnlyList<StoryEffect> Effects => [];

    public IEnumerator Request(string ticketCode)
    {
        if (IsBusy)
        {
            yield break;
        }

        Ticket = null;
        yield return Send(Masters(MasterApi.StoryTicket.With(("ticket_cd", ticketCode)), MasterApi.Chara)).OnSucceeded(BuildTicket);
        IsSucceeded = Ticket is not null;
    }

    private void BuildTicket()
    {
        if (ApiRequestManager.GetData<Dictionary<string, object?>>(MasterApi.StoryTicket) is { } loose)
        {
            var api = ApiRequestManager;
            Ticket = StoryTicket.Create(api.GetMasterClassData<StoryTicketMst>(), loose, api.GetMasterClassData<CharaMst>());
        }
    }
}
