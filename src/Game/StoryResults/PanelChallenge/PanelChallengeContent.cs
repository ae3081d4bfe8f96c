/*
 * Initialize fills the board from its master, its pictures and the player's progress, making one
 * cell for each panel of the master. A tap on a cell runs the clear or the condition modal. When a
 * clear modal closes, the cell's callback calls the onClearClose that the owner supplied, and
 * ClearClose is the way back in: it finds the cell by panel code and marks it received. The bonus
 * button opens the details of the board's own present, apart from that path.
 */
namespace App.StoryResults;

/// <summary>One board: its picture, the button that shows the board's own present, and its panels.</summary>
public sealed class PanelChallengeContent : Column
{
    private const int Columns = 3;

    private readonly Picture mainImage = new(PictureFit.Cover);
    private readonly Grid cells = new(Columns, Space.S, PanelChallengeGridViewCell.Side);
    /// <summary>
    /// The same cells as in the grid, kept typed so that ClearClose can search them by panel code.
    /// </summary>
    private readonly List<PanelChallengeGridViewCell> panelChallengeGridViewCellList = [];

    public PanelChallengeContent(PanelChallengeModalController modals, ItemDetailModalController itemDetail, PanelChallengeDatabase database)
        : base(Space.M, Align.Center)
    {
        (Modals, ItemDetail, Database) = (modals, itemDetail, database);
        Add(Panel.Frame(mainImage.Fill(), BonusImageButton.At(Anchor.BottomRight, -Space.S, Space.S)).Tall(300).Wide(686), cells.Wide(632));
    }

    public PanelChallengeMst.PanelChallenge? PanelChallenge { get; private set; }

    public PanelChallengeGet? PanelChallengeGet { get; private set; }

    public CommonButton BonusImageButton { get; } = Button.Quiet("PANEL_CHALLENGE_BONUS_BUTTON", icon: "gift");

    private PanelChallengeModalController Modals { get; }

    private ItemDetailModalController ItemDetail { get; }

    private PanelChallengeDatabase Database { get; }

    /// <summary>A board's present of no known kind has no details, and so no button.</summary>
    public void Initialize(
        PanelChallengeMst.PanelChallenge board, PanelChallengePictures pictures, PanelChallengeGet progress, CompleteItemInfo completeItemInfo,
        Action<PanelChallengeGet.Panel> onClearClose)
    {
        (PanelChallenge, PanelChallengeGet, Name) = (board, progress, board.PanelmissionCd);
        mainImage.Texture = pictures.Main;
        // With no row there is nothing to open, so the button is not shown.
        BonusImageButton.Active = completeItemInfo.HasRow;
        BonusImageButton.OnClick = () => OpenItemDetailModal(completeItemInfo);
        // Cells are only ever added, so Initialize is to be called once for each content; a second
        // call would append another set.
        foreach (var panel in board.Panels)
        {
            // The master decides which panels exist. One without a progress row gets a new, blank
            // row, so that the cell and its handler have an object to ask.
            var panelOfGet = progress.Panels.Find(row => row.PanelMissionPanelCd == panel.PanelmissionPanelCd) ?? new();
            var cell = new PanelChallengeGridViewCell();
            // The lambda captures this very cell, as OnClickPanel needs its ClearCloseCallback and
            // runs the modal's coroutine on it.
            cell.Initialize(panel, pictures.Of(panel), panelOfGet, (mst, get) => OnClickPanel(board, mst, get, cell), onClearClose);
            panelChallengeGridViewCellList.Add(cell);
            cells.Add(cell);
        }
    }

    /// <summary>The received panel turns complete on this board, if it is one of its panels.</summary>
    public void ClearClose(PanelChallengeGet.Panel getPanel) => panelChallengeGridViewCellList
        .Find(cell => cell.PanelOfGet?.PanelMissionPanelCd == getPanel.PanelMissionPanelCd)?.ClearClose();

    private void OnClickPanel(
        PanelChallengeMst.PanelChallenge board, PanelChallengeMst.Panel panel, PanelChallengeGet.Panel panelOfGet, PanelChallengeGridViewCell cell)
    {
        // A received panel does not get here, since its cell takes no taps; what remains is
        // cleared or still open.
        var task = panelOfGet.IsClear()
            ? Modals.ClearModalInitAndShow(panel, cell.ClearCloseCallback, board.CompPresent, board.PanelmissionCd)
            : Modals.ConditionModalInitAndShow(panel, panelOfGet);
        cell.StartTask(task);
    }

    private void OpenItemDetailModal(CompleteItemInfo info)
    {
        // Type and row must agree: Type Avatar with a null Avatar matches no case and returns
        // before Show, so the modal does not open without details.
        switch (info)
        {
            case { Type: CompleteItemInfo.ItemType.Item, Item: { } item }:
                ItemDetail.Init(info.ThumbnailTexture, item, info.ItemCount);
                break;
            case { Type: CompleteItemInfo.ItemType.Avatar, Avatar: { } avatar }:
                ItemDetail.Init(info.ThumbnailTexture, avatar, info.ItemCount);
                break;
            case { Type: CompleteItemInfo.ItemType.Card, Card: { } card }:
                ItemDetail.Init(info.ThumbnailTexture, card, Database.CollectItemIcon, Database.CardSkill, info.ItemCount);
                break;
            default:
                return;
        }

        ItemDetail.Show();
    }
}
