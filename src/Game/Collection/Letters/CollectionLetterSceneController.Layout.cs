/*
 * Builds the letter screen's controls and ties them to its logic. The tabs go through SelectTab
 * and the filter buttons through SelectFilter; both end in ApplyFilter, so the chosen tab and
 * filter work together and the list shows only letters that pass both. The detail popup lies over
 * the stage.
 */
using App.Story;

namespace App.Collection;

public sealed partial class CollectionLetterSceneController
{
    private readonly CollectionStage stage = new();
    private readonly CommonButton tabMainButton = Button.Tab("COLLECTION_LETTER_TAB_MAIN");
    private readonly CommonButton tabOtherButton = Button.Tab("COLLECTION_LETTER_TAB_EVENT");
    private readonly CommonButton filterAllButton = Button.Tab("COLLECTION_LETTER_FILTER_ALL");
    private readonly CommonButton filterUnReadButton = Button.Tab("COLLECTION_LETTER_FILTER_UNREAD");
    private readonly ListView<LetterEntry, LetterSelectItem> list = new(LetterSelectItem.RowHeight, "COLLECTION_LETTER_NONE");
    private readonly LetterDetailPopupController letterDetailPopup = [];

    public CollectionLetterSceneController()
    {
        // The cell hands over the entry it holds at the moment of the tap. Read runs as a task
        // because it waits for the read report before the popup opens.
        list.CreateCell = () => new LetterSelectItem(entry => StartTask(Read(entry)));
        (tabMainButton.OnClick, tabOtherButton.OnClick) = (() => SelectTab(isMain: true), () => SelectTab(isMain: false));
        (filterAllButton.OnClick, filterUnReadButton.OnClick) =
            (() => SelectFilter(unreadOnly: false), () => SelectFilter(unreadOnly: true));
    }

    protected override Node Layout() => stage.Layout(
        Panel.Night(new Column(Space.S)
        {
            new Row(Space.S) { tabMainButton.Grow(), tabOtherButton.Grow() },
            new Row(Space.S, justify: Align.End) { filterAllButton.Wide(160), filterUnReadButton.Wide(160) },
            list.Grow(),
        }),
        letterDetailPopup);
}
