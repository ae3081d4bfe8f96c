using App.Story;
using Velora.StoryDriver;

namespace App.Debug;

/// <summary>A story player that shows the code of the scene it is playing, and can start at any scene.</summary>
public sealed class DebugPlayStoryController : CommonStoryPlayerController
{
    private readonly CommonText sceneCodeText = Label.Small().Literal();

    public DebugPlayStoryController() =>
        Add(new Surface(Palette.Night, Ground.Dark).Padded(Space.XS, 0).Ordered(Layer.Bars).DockBottom().Holding(sceneCodeText));

    /// <summary>Empty starts at the first scene.</summary>
    public string StartSceneCode { get; init; } = "";

    /// <summary>For a device on which no name is stored.</summary>
    public string FallbackPlayerName { get; init; } = "";

    /// <summary>
    /// Covers the screen, plays in place of the debug screen, and uncovers it again however the story ends. A ticket code that the
    /// server does not know is then named.
    /// </summary>
    public void PlayOver(Node debugScreen, string ticketCode)
    {
        var covering = debugScreen.HoldInput("covering the debug screen for a story");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            covering.Dispose();
            Play(ticketCode, debugScreen, () => debugScreen.StartTask(Uncover(debugScreen, ticketCode)));
        });
    }

    private IEnumerator Uncover(Node debugScreen, string ticketCode)
    {
        using var hold = debugScreen.HoldInput("uncovering the debug screen");
        yield return CommonUI.FadeInAndWait();
        if (MasterApi is StoryTicketRequest { IsUnknownTicket: true })
        {
            CommonUI.ShowRefusalNotice(Localize.Format("STORY_TICKET_UNKNOWN", ticketCode));
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (UserConfig.GetPlayerName() == "") Driver.Context.BlackBoard.Set(BlackBoard.NameKey, FallbackPlayerName);
    }

    protected override ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket)
    {
        ticket.OnSceneStart += scene => sceneCodeText.Value = scene.Code;
        return ticket.Scenes.ContainsKey(StartSceneCode)
            ? ResumeSceneService.Resume(Driver.Context, ticket, StartSceneCode, StoryTicket.EmptySelectionId)
            : base.GetCommandProviderFromTicket(ticket);
    }
}
