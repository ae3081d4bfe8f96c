namespace App.Story;

/// <summary>Where a story player gets its ticket from.</summary>
public interface IStoryTicketRequest
{
    /// <summary>Null until a request has succeeded.</summary>
    StoryTicket? Ticket { get; }

    /// <summary>The animations that the ticket may name.</summary>
    IReadOnlyList<StoryEffect> Effects { get; }

    IEnumerator Request(string ticketCode);
}
