namespace App.Events;

/// <summary>
/// The prologue that an event's page plays by itself on a first visit, announced once the page has finished arriving: a notice names
/// what is about to play, and the prologue starts as the notice closes, by its button or by the back key.
/// </summary>
public static class EventPrologueNotice
{
    /// <param name="eventTitle">The event's name, as its page shows it.</param>
    /// <param name="play">Starts the prologue.</param>
    public static void Announce(string eventTitle, Action play) => CommonUIManager.Instance.TextModal.ShowMessageOneButton(
        ModalSize.Small,
        Localize.Text("EVENT_PROLOGUE_NOTICE_TITLE"),
        Localize.Format("EVENT_PROLOGUE_NOTICE_MESSAGE", eventTitle),
        Localize.Text("OK"),
        play);
}
