/*
 * Lets the player mark items in the closet and sell them together. A tap flips the mark on the
 * item itself, and the totals are worked out again from all marked items in AvatarDataManager, so
 * marks survive a change of tab. The confirm button opens a modal with the expected charm and
 * gold, and its positive button starts the sale. After a sale the modal shows the server's totals,
 * and closing it resets the panel and reloads the closet.
 */
namespace App.Avatar;

/// <summary>
/// The closet with marks: tapped items are marked for sale across the tabs, a panel shows the charm and gold afterwards, and the
/// sale pays each item's charm in gold. What is worn, placed or kept in an outfit cannot be marked.
/// </summary>
public sealed class AvatarSellSceneController : AvatarClosetSceneController
{
    /// <summary>
    /// Created by an initializer because the base constructor calls BottomBar before this
    /// constructor's body runs. The panel, still null at that moment, is put into the holder later.
    /// </summary>
    private readonly Node sellInfoPanelHolder = new();
    private readonly Node sellInfoPanel;
    private readonly CommonText beforeSellCharm = Label.Strong().OneLine();
    private readonly CommonText afterSellCharm = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly CommonText beforeSellGold = Label.Strong().OneLine();
    private readonly CommonText afterSellGold = Label.Strong().OneLine().Toned(Tone.Accent);
    private readonly CommonButton sellButton;
    /// <summary>
    /// The four totals are set on each tap that leaves something marked. The modals read them
    /// afterwards, the completion modal still needing the values from before the sale.
    /// </summary>
    private int beforeCharmValue;
    private int afterCharmValue;
    private long beforeGold;
    private long afterGold;

    public AvatarSellSceneController()
    {
        sellButton = Button.Positive("AVATAR_SELL_BUTTON", OnClickToConfirmButton, "coin").Compact().Named("sell");
        sellInfoPanel = Panel.Card(new Column(Space.XS)
        {
            new Row(Space.S, Align.Center) { Label.Small("PARAMETER_CHARM").Grow(), beforeSellCharm, new AtlasImage("right", 24), afterSellCharm },
            new Row(Space.S, Align.Center) { Label.Small("GOLD").Grow(), beforeSellGold, new AtlasImage("right", 24), afterSellGold },
            new Row(Space.S, justify: Align.Center) { Button.Secondary("CANCEL", OnClickClearMarks).Compact().Named("clear marks"), sellButton },
        }).Padded(Space.M, Space.S).Hidden();
        sellInfoPanelHolder.Add(sellInfoPanel);
    }

    public int ItemCountSelected { get; private set; }

    protected override string TitleKey => "AVATAR_SELL_SCENE_TITLE";

    protected override FirstTutorialType Guide => FirstTutorialType.AvatarSell;

    protected override (string Url, string Title) Help => (UrlConst.Name.TutorialAvatarSellUrl, "AVATAR_SELL_HELP_MODAL_TITLE");

    protected override Node BottomBar() => sellInfoPanelHolder.AtLeast(0, 10);

    /// <summary>What cannot be sold cannot be marked, and its cell looks it.</summary>
    protected override bool IsTappable(UserAvatarItem item) => ClosetCell.IsSellable(item);

    protected override void OnClickCell(ClosetCell cell)
    {
        if (CurrentStatus != Status.Select || !ClosetCell.IsSellable(cell.Item) || cell.Item is not { } item)
        {
            return;
        }

        // The mark lives on the item, and the cell is only told to match it.
        item.IsSelectSell = !item.IsSelectSell;
        cell.SetSelected(item.IsSelectSell);
        var marked = AvatarDataManager.GetSelectSellAvatarList();
        ItemCountSelected = marked.Count;
        if (ItemCountSelected == 0)
        {
            sellInfoPanel.Active = false;
            return;
        }

        // Items without a master count as 0. With charm 500, gold 1000 and marked items worth 30
        // and 20, the sum is 50 and the panel shows 450 and 1050.
        var sum = marked.Sum(item => item.Mst?.CharmValue ?? 0);
        var status = AvatarDataManager.UserStatus;
        (beforeCharmValue, afterCharmValue, beforeGold, afterGold) = (status.AvatarPoint, status.AvatarPoint - sum, status.Gold, status.Gold + sum);
        beforeSellCharm.Format("NUM_COMMA", beforeCharmValue);
        afterSellCharm.Format("NUM_COMMA", afterCharmValue);
        beforeSellGold.Format("NUM_COMMA", beforeGold);
        afterSellGold.Format("NUM_COMMA", afterGold);
        sellInfoPanel.Active = true;
    }

    private void OnClickClearMarks()
    {
        foreach (var item in AvatarDataManager.GetSelectSellAvatarList())
        {
            item.IsSelectSell = false;
        }

        // The marks were cleared on the items only, so the cells of every tab have to be drawn
        // again.
        RefreshTabs();
        ItemCountSelected = 0;
        sellInfoPanel.Active = false;
    }

    private void OnClickToConfirmButton()
    {
        if (CurrentStatus != Status.Select || ItemCountSelected == 0) return;

        textModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("AVATAR_SELL_CONFIRM_MODAL_TITLE"));
        textModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        textModal.SetupPositiveButton(
            ButtonPos.Right, Localize.Format("AVATAR_SELL_CONFIRM_MODAL_SELL_AVATAR_BUTTON", ItemCountSelected), () => StartTask(OnClickToSellButton()));
        textModal.SetupViewContent(ModalSize.Middle, Changes(afterCharmValue, afterGold));
        textModal.Show();
    }

    private IEnumerator OnClickToSellButton()
    {
        using var hold = this.HoldInput("selling items");
        // Read from the marks at the time of sale, not from ItemCountSelected.
        var ids = AvatarDataManager.GetSelectSellAvatarList().Select(item => item.UserItemId).ToList();
        var request = new AvatarDeleteRequest();
        WWWRecoverableError? refusal = null;
        // Having its own handler keeps StagedRequest from showing its notice at once, while the
        // modal is still open.
        var sold = request.Request(ids).OnRecoverable(error => refusal = error);
        yield return sold;
        if (refusal is { } refused)
        {
            // Waits until the modal is closed before the notice appears. The marks and the panel
            // stay as they were, so the player can change the choice and try again.
            yield return Wait.For(closed => textModal.Close(closed));
            CommonUI.ShowRefusalNotice(refused.Message);
            yield break;
        }

        if (!request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            CommonUI.FadeOut();
            yield break;
        }

        var answer = sold.Result<AvatarDelete>();
        textModal.Close(() =>
        {
            textModal.SetupBegin(ButtonLayout.None, Localize.Text("AVATAR_SELL_COMPLETE_MODAL_TITLE"), showCloseButton: true, closeEndAction: OnClickCloseCompleteSellModal);
            // Uses the totals from the answer instead of the ones computed on the tap.
            textModal.SetupViewContent(ModalSize.Middle, Changes(answer.AvatarP, answer.Gold));
            textModal.Show();
        });
    }

    private void OnClickCloseCompleteSellModal()
    {
        // The reload touches neither the panel nor the count, so both are reset here first.
        sellInfoPanel.Active = false;
        ItemCountSelected = 0;
        StartTask(ReloadScene());
    }

    /// <summary>
    /// Takes the starting values from the fields and the final ones as arguments, so it serves both
    /// the forecast and the result.
    /// </summary>
    private Node Changes(long charmAfter, long goldAfter) => new Column(Space.S)
    {
        new UIChangeDataController().With(row => row.Init(Localize.Text("PARAMETER_CHARM"), beforeCharmValue, charmAfter, useUpDownArrow: true)),
        new UIChangeDataController().With(row => row.Init(Localize.Text("GOLD"), beforeGold, goldAfter)),
    };
}
