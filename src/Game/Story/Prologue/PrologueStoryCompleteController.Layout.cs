/*
 * Builds the screen's nodes, with the hint and buttons chosen by whether another ticket follows,
 * so nextTicketCode must be set before Layout is called.
 */
namespace App.Story;

public sealed partial class PrologueStoryCompleteController
{
    private readonly StoryCompleteHeader storyCompleteHeader = new();
    private readonly Picture completeImage = new() { Fit = PictureFit.Cover };
    private readonly CommonText prologueCountText = Label.Eyebrow().Centered();
    private readonly CommonText readEndText = Label.Title().Centered();
    /// <summary>
    /// Stays hidden until ShowMenu, so that an offer to resume on entry appears without a
    /// half-filled menu behind it.
    /// </summary>
    private readonly Node completeMenu = new Node().Hidden();

    private Node Layout() => completeMenu.Holding(
        completeImage.Fill(),
        storyCompleteHeader.DockTop(Space.Side),
        Panel.Night(new Column(Space.S) { prologueCountText, readEndText, Hint(), Buttons().Spaced(new Insets(0, Space.S, 0, 0)) })
            .Padded(Space.L)
            .DockBottom(Space.Side));

    private CommonText Hint() => Label.Caption(nextTicketCode == "" ? "PROLOGUE_PARTNER_HINT" : "PROLOGUE_NEXT_HINT").Centered();

    /// <summary>
    /// After the last ticket there is nothing left to skip, so one button remains. Both forward
    /// buttons share a handler, which tells the cases apart by the same empty code.
    /// </summary>
    private Node Buttons() => nextTicketCode == ""
        ? Button.Positive("PROLOGUE_PARTNER_BUTTON", OnClickGotoNextSceneButton)
        : new Row(Space.M)
        {
            Button.Negative("PROLOGUE_SKIP_BUTTON", () => scene.ConfirmSkip()).Grow(),
            Button.Positive("PROLOGUE_NEXT_BUTTON", OnClickGotoNextSceneButton).Grow(),
        };
}
