/*
 * Builds the card list screen: the home slots on top, then the sort and filter buttons, the count
 * and the grid, with the dialogs beside the page. Layout wires the controls before it returns the
 * tree; a choice in a picker comes back through an event of sortFilter, and scrolling the grid
 * calls FoldSlotsWhileBrowsing.
 */
namespace App.Cards;

public sealed partial class CardListSceneController
{
    private const float SlotHeight = 250;
    private const int SlotCount = 5;

    /// <summary>
    /// Positions here run from 0 to 4, while the grid's number tag shows them as 1 to 5.
    /// </summary>
    private readonly List<SetMyPageCardCell> setMyPageCardCellList =
        [.. Enumerable.Range(0, SlotCount).Select(position => new SetMyPageCardCell(position))];

    private readonly CardListGridViewController grid = [];
    private readonly CommonText attentionText = Label.Body("CARD_LIST_NO_CARD").Centered();
    private readonly CommonText countText = Label.Caption().RightAligned().OneLine().Named("cards held");
    private readonly Node slotRow = new Row(Space.XS, Align.Stretch);
    private readonly FirstUseGuide guide = [];
    private readonly CardDetailPopupController cardDetailPopup = [];
    private readonly SetMyPageCompleteModalController completeModal = [];
    /// <summary>
    /// The first two arguments must read and write the same preference, which holds a picker row
    /// and not a sort type.
    /// </summary>
    private readonly CardSortFilter sortFilter = new(
        UserConfig.GetMyPageSetCardListSortType, UserConfig.SetMyPageSetCardListSortType, "CARD_LIST_FILTER", "CARD_LIST_FILTER_ALL",
        sortClosesOnChoice: true);

    protected override Node Layout()
    {
        sortFilter.SortButton.OnClick = () =>
        {
            // The status is checked at each tap, so outside Select the button does nothing.
            if (currentStatus == Status.Select) sortFilter.OpenSort();
        };
        sortFilter.FilterButton.OnClick = sortFilter.OpenFilter;
        // These handlers are added, not assigned, so a second run on the same scene would make
        // each choice act twice. SortChosen comes after the row is stored but leaves the sort
        // button's label alone, whereas the filter label is already up to date when FilterChosen
        // comes.
        sortFilter.SortChosen += OnSortChosen;
        sortFilter.FilterChosen += CharacterFilterIn;
        grid.Scrolled += FoldSlotsWhileBrowsing;
        return new Node
        {
            new Page(Backdrop.Compartment)
            {
                new Column(Space.M)
                {
                    Panel.Night(new Column(Space.S)
                    {
                        Label.Eyebrow("CARD_LIST_SLOTS_HEADING"),
                        slotRow.Holding(setMyPageCardCellList.Select(cell => cell.Grow())).Tall(SlotHeight),
                    }).Padded(Space.M, Space.S),
                    new Row(Space.S) { sortFilter.SortButton.Grow(), sortFilter.FilterButton.Grow() },
                    countText,
                    new Node { grid, attentionText.At(Anchor.Center) }.Grow(),
                },
            },
            sortFilter.Dialogs,
            guide,
            cardDetailPopup,
            completeModal.With(modal => modal.CardDetailPopup = cardDetailPopup),
        };
    }
}
