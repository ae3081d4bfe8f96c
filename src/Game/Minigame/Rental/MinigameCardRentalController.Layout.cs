/*
 * Creates the nodes of the card rental screen and wires its buttons and tabs to their handlers.
 * The constructor makes the parts that need instance methods or other nodes, and Layout places
 * them on the page with the pickers and the card detail. Both player lists live in one scroll, and
 * TabSelectExec shows the one that belongs to the tab.
 */
namespace App.Minigame;

public sealed partial class MinigameCardRentalController
{
    private readonly ThumbnailLoader thumbnails = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager images = [];
    /// <summary>
    /// Its children follow the order of followCells, as those of guestList follow guestCells;
    /// Reorder and PreChoose rewrite both together.
    /// </summary>
    private readonly Column followList = new(Space.S);
    private readonly Column guestList = new(Space.S);
    private readonly ScrollView scroll;
    private readonly TabContainerController tabs = new("MINIGAME_CARD_RENTAL_TAB_FOLLOW", "MINIGAME_CARD_RENTAL_TAB_GUEST");
    private readonly CommonText followCount = Label.Strong().OneLine();
    /// <summary>
    /// Shown on the follow tab only, in the same row as updateButton, which shows on the guest tab
    /// only.
    /// </summary>
    private readonly Node followCountRow;
    private readonly CommonText caution = Label.Body("MINIGAME_CARD_RENTAL_FOLLOW_CAUTION").Centered().Toned(Tone.Muted);
    private readonly CommonButton filterButton;
    private readonly CommonButton sortButton;
    private readonly CommonButton selectButton;
    private readonly CommonButton updateButton;
    private readonly CharaPickerModalController charaPicker = new();
    private readonly ListPickerModalController sortPicker = new(closesOnChoice: true);
    private readonly CardSimpleDetailModalController cardDetail = new();

    public MinigameCardRentalController()
    {
        scroll = new ScrollView(new Column { followList, guestList });
        followCountRow = new Row(Space.S) { Label.Caption("MINIGAME_CARD_RENTAL_FOLLOW_COUNT").OneLine(), followCount };
        filterButton = Button.Secondary(onClick: OnClickFilter, icon: "people").Compact();
        sortButton = Button.Secondary(onClick: OnClickSort, icon: "list").Compact();
        selectButton = Button.Positive("MINIGAME_CARD_RENTAL_SELECT", OnClickSelect);
        updateButton = Button.Secondary("MINIGAME_CARD_RENTAL_UPDATE", OnClickUpdateButton, "refresh").Compact();
        // Tab 0 is the follows and tab 1 the guests, the same numbers that TabSelectExec hands to
        // SelectTab.
        tabs.Selected += index => TabSelectExec(index == 1 ? TabType.Guest : TabType.Follow);
        // Nothing is checked yet; a choice in SwitchCheckButtonCell or a tab that has one enables
        // the button.
        selectButton.Interactable = false;
    }

    protected override Node Layout() => new Page(Backdrop.Dining)
    {
        new Column(Space.S)
        {
            // The list and its controls fill the screen: the notes of arriving stand over this line, not over a guest or the button.
            ModelessBanner.Band("MINIGAME_CARD_RENTAL_HINT"),
            tabs,
            new Row(Space.S, Align.Center) { filterButton.Grow(), sortButton.Grow() },
            new Row(Space.S, Align.Center) { followCountRow, new Spacer(), updateButton },
            new Node { scroll.Fill(), caution.At(Anchor.Top, 0, -Space.XL) }.Grow(),
            selectButton.Aligned(Align.Center).Wide(420),
        }.Padded(Space.Side - Space.S, Space.S),
        thumbnails, images, charaPicker, sortPicker, cardDetail,
    };
}
