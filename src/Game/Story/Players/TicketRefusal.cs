using Velora.Http;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Story;

/// <summary>What the reader is told when the server refuses a ticket: too few story tickets or gems, or the server's own word.</summary>
public static class TicketRefusal
{
    public static (string Title, string Message) TextsFor(WWWRecoverableError refusal) => refusal.Status switch
    {
        Statuses.NotGemQuantityError => Texts("STORY_LIST_READ_ERROR_GEM_TITLE", "STORY_LIST_READ_ERROR_GEM_MESSAGE"),
        Statuses.NotHaveStoryTicketError => Texts("STORY_LIST_READ_ERROR_STORY_TICKET_TITLE", "STORY_LIST_READ_ERROR_STORY_TICKET_MESSAGE"),
        _ => (Localize.Text("STORY_COMPLETE_REFUSED_TITLE"), refusal.Message is ""
            ? Localize.Text("STORY_COMPLETE_REFUSED_MESSAGE") : refusal.Message),
    };

    private static (string, string) Texts(string titleKey, string messageKey) => (Localize.Text(titleKey), Localize.Text(messageKey));
}
