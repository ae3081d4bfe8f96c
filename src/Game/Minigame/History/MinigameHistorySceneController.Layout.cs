/*
 * Builds the page for one day of walks, whose texts, list and buttons are fields that Load and
 * UpdateData fill.
 */
namespace App.Minigame;

public sealed partial class MinigameHistorySceneController
{
    private readonly CommonText descriptionText = Label.Caption().Centered();
    private readonly CommonText dateText = Label.Title().Centered().OneLine();
    /// <summary>
    /// The standard height is only the start: UpdateData sets a height per row before showing them,
    /// as rows differ.
    /// </summary>
    private readonly ListView<MinigameHistoryListViewCell.Data, MinigameHistoryListViewCell> list = new(
        MinigameHistoryListViewCell.StandardHeight, "MINIGAME_HISTORY_NO_RECORD");

    /// <summary>
    /// Lowers the page index; page 0 is the newest day, so "prev" means newer.
    /// </summary>
    private readonly CommonButton prevButton;
    private readonly CommonButton nextButton;

    /// <summary>
    /// The buttons are made here because field initializers cannot refer to instance handlers.
    /// </summary>
    public MinigameHistorySceneController()
    {
        // Days run as a calendar does: the earlier day to the left, the later to the right.
        prevButton = Button.Icon("right", OnClickPrevDateButton).Named("newer day");
        nextButton = Button.Icon("left", OnClickNextDateButton).Named("older day");
    }

    protected override Node Layout() => new Page(Backdrop.Deck)
    {
        new Column(Space.S)
        {
            Panel.Chip(descriptionText),
            Panel.Night(new Row(Space.S, Align.Center) { nextButton, dateText.Grow(), prevButton }),
            list.Grow(),
        }.Padded(Space.Side - Space.S, Space.S),
    };
}
