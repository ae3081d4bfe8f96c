using App.Story;
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Plays any ticket of the server, without paying for it or reporting it read.</summary>
public sealed class DebugPlayStoryModeRequestController : Node
{
    private readonly CommonInputField ticketCode = Input("Ticket code");

    public DebugPlayStoryModeRequestController(Node debugScreen)
    {
        var play = Command("Play", () => new DebugPlayStoryController { MasterApi = new StoryTicketRequest { ExplainsUnknownTicket = true } }
            .PlayOver(debugScreen, ticketCode.Value));

        // No code, no ticket to ask the server for.
        play.Interactable = false;
        ticketCode.ValueChanged += code => play.Interactable = code.Trim() != "";
        Add(new Column(Space.M) { Fields(ticketCode), play });
    }

    protected override void OnEnable() => ticketCode.Value = "";
}
