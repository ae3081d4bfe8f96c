/*
 * Shows one set as a headline above a two-column grid of item cells. Init picks the headline form
 * by sale type, wires the buttons to the root controller and pairs each of the player's current
 * items with its master entry. A tap on a cell goes to the root controller's OnClickDetails.
 */
namespace App.Shop;

/// <summary>One set's block: its headline, with a digest and a note for a birthday set, and a cell for each item on sale now.</summary>
public sealed class SetListController : Column
{
    private readonly Picture normalHeadline = new(PictureFit.Contain);
    private readonly Picture birthdayHeadline = new(PictureFit.Contain);
    private readonly Node normalHeadlineRoot;
    private readonly Node birthdayHeadlineRoot;
    private readonly CommonButton digestButton = Button.Secondary("MYBIRTHDAY_COMBINED_SALE_DIGEST", icon: "play").Compact();
    private readonly CommonButton noteButton = Button.Quiet("MYBIRTHDAY_COMBINED_SALE_NOTE", icon: "info").Compact();
    private readonly Grid grid = new(columns: 2, Space.S);
    private readonly CombinedsaleController rootController;

    public SetListController(CombinedsaleController rootController)
        : base(Space.S, Align.Stretch)
    {
        this.rootController = rootController;
        normalHeadlineRoot = normalHeadline.Tall(200).Hidden();
        birthdayHeadlineRoot = new Column(Space.XS, Align.Stretch)
        {
            birthdayHeadline.Tall(200),
            new Row(Space.S, justify: Align.End) { noteButton, digestButton },
        }.Hidden();
        Add(normalHeadlineRoot, birthdayHeadlineRoot, grid);
    }

    public void Init(ShopCombinedsale.Combinedsale master, ShopListCombinedsale.Combinedsale user, SalePictures pictures)
    {
        (normalHeadlineRoot.Active, birthdayHeadlineRoot.Active) = (false, false);
        // Only the birthday root holds the note and digest buttons, so although they are wired for
        // each set, they are visible just for this type.
        var isBirthday = master.SaleMstType == ShopCombinedsale.SaleMstType.MyBirthday;
        (isBirthday ? birthdayHeadline : normalHeadline).Texture = pictures.HeadlineOf(user);
        (isBirthday ? birthdayHeadlineRoot : normalHeadlineRoot).Active = true;
        digestButton.OnClick = () => rootController.PlayTalk(master.DigestTicketCd);
        noteButton.OnClick = rootController.OnNoteButton;
        foreach (var item in user.GetCombinedsaleItemList(ServerClock.Now))
        {
            // An item without a master entry has no name or price to show, so it gets no cell.
            if (master.GetCombinedsaleItemCd(item.CombinedsaleItemCd) is not { } masterItem) continue;

            var cell = new ItemCellController(rootController.OnClickDetails);
            cell.Init(masterItem, item, pictures.ThumbnailOf(item));
            // Cells are only appended, so Init is meant to run once per block;
            // ScrollListViewController creates new blocks on each build.
            grid.Add(cell);
        }
    }
}
