namespace App.Minigame;

public sealed partial class MinigameHistorySceneController
{
    private readonly CommonText descriptionText = Label.Caption().Centered();
    private readonly CommonText dateText = Label.Title().Centered().OneLine();
    private readonly ListView<MinigameHistoryListViewCell.Data, MinigameHistoryListViewCell> list = new(
        MinigameHistoryListViewCell.StandardHeight, "MINIGAME_HISTORY_NO_RECORD");

    private readonly CommonButton prevButton;
    private readonly CommonButton nextButton;

    public MinigameHistorySceneController()
    {
        prevButton = Button.Icon("left", OnClickPrevDateButton).Named("newer day");
        nextButton = Button.Icon("right", OnClickNextDateButton).Named("older day");
    }

    protected override Node Layout() => new Page(Backdrop.Deck)
    {
        new Column(Space.S)
        {
            Panel.Chip(descriptionText),
            Panel.Night(new Row(Space.S, Align.Center) { prevButton, dateText.Grow(), nextButton }),
            list.Grow(),
        }.Padded(Space.Side - Space.S, Space.S),
    };
}
