/*
 * Shows the owned items in tabs, one for each key of AvatarTypeTabNumber, and sells more room for
 * them. Load fetches the resources and the owned list, fills and sorts each tab from
 * AvatarDataManager, then selects the first. Taps on tabs, sorting, filtering, help and the
 * extension count only while CurrentStatus is Select, which the guide's callback sets once the
 * scene is revealed. The sell screen derives from this class and changes the bottom bar, the cell
 * taps, the texts and the guide through the virtual members.
 */
namespace App.Avatar;

/// <summary>
/// Everything the player owns, in three tabs (the player's clothes, the partner's, the room's things), each with its own order and
/// filter; the count against the closet's room, and the extension that adds to it. The sale is the same screen with marks.
/// </summary>
public class AvatarClosetSceneController : AvatarSceneBaseController
{
    /// <summary>
    /// Filled in the key order of AvatarTypeTabNumber, the same order as the tab buttons, so one
    /// index addresses both.
    /// </summary>
    private readonly List<ClosetTab> tabs = [];
    private readonly ToggleButtonGroup closetTabButtonGroup = new();
    private readonly CommonText roomAvatarCountText = Label.Small().OneLine();
    private readonly CommonButton closetSortButton;
    private readonly CommonButton filterButton;
    private readonly ListPickerModalController filterPicker = new(closesOnChoice: true);
    private readonly ListPickerModalController closetSortPicker = new(closesOnChoice: true);
    private readonly App.Shop.ConfirmShopBuyItemModalController confirmShopBuyItemModalController = new();
    private readonly AvatarDetailModalController detailModal = new();
    private readonly FirstUseGuide guide = new();
    /// <summary>
    /// Stays null until the first load succeeds, and afterwards if ClosetOffer.Create returns no
    /// offer; the extend button then does nothing.
    /// </summary>
    private App.Shop.PurchaseShopItem? purchaseShopCloset;
    /// <summary>
    /// Written only by SelectTab. The sort and filter buttons act on the tab it points to.
    /// </summary>
    private int tabIndex;

    /// <summary>
    /// Calls the virtual BottomBar and TopRight while the layout is built. In a subclass its field
    /// initializers have run by then but its constructor body has not, so an override may use only
    /// what the initializers set.
    /// </summary>
    public AvatarClosetSceneController()
    {
        closetSortButton = Button.Quiet("", OnClickSortButtonOfTab, "list").Compact().Named("sort");
        filterButton = Button.Quiet("", OnClickFilterButton, "search").Compact().Named("filter");
        var tabButtons = AvatarConst.AvatarTypeTabNumber.Keys.Select((type, index) => Button.Tab($"AVATAR_CLOSET_TAB_{type.ToUpperInvariant()}", () => OnTabClick(index))).ToList();
        closetTabButtonGroup.Setup(tabButtons);
        foreach (var type in AvatarConst.AvatarTypeTabNumber.Keys)
        {
            // The method groups bind to the overrides, so on the sell screen the cells call that
            // class's OnClickCell and IsTappable.
            tabs.Add(new ClosetTab(type, () => new ClosetCell(AvatarResourceLoadManager, OnClickCell, IsTappable)));
        }

        Add(
            new Page(Backdrop.Compartment)
            {
                new Column(Space.S)
                {
                    new Row(Space.S, justify: Align.Center).Holding(tabButtons),
                    new Row(Space.S, Align.Center) { closetSortButton, filterButton, new Node().Grow(), TopRight() },
                    new Node().Grow().Holding(tabs.Select(tab => tab.View.Fill())),
                    BottomBar(),
                },
            },
            filterPicker, closetSortPicker, confirmShopBuyItemModalController, detailModal, guide);
    }

    /// <summary>
    /// Initialize during the load, Select once the guide has called back, End after a failed load
    /// or sale.
    /// </summary>
    public Status CurrentStatus { get; protected set; }

    protected virtual string TitleKey => "AVATAR_CLOSET_TITLE";

    protected virtual FirstTutorialType Guide => FirstTutorialType.AvatarCloset;

    protected virtual (string Url, string Title) Help => (UrlConst.Name.TutorialAvatarClosetUrl, "AVATAR_CLOSET_HELP_MODAL_TITLE");

    protected internal override SceneBars Bars => new(TitleKey) { OnHelp = OnHelpButton };

    protected IReadOnlyList<ClosetTab> Tabs => tabs;

    /// <summary>Kept in the history, so that a screen opened from here, the gem shop of "More room" among them, comes back here.</summary>
    public static void ChangeScene(string sceneName) => SceneChange.To(sceneName);

    /// <summary>
    /// The data must be in place before SelectTab, which marks the first tab's items as seen and
    /// reads its order and filter for the button texts.
    /// </summary>
    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return AvatarResourceLoadManager.LoadResource();
        yield return LoadAndSetData(isInit: true);
        closetSortPicker.Initialize([.. AvatarConst.AvatarSortCategory.Select(Localize.Text)]);
        SelectTab(0);
        RegisterReadRequest();
    }

    protected internal override void BarsShown() => CommonUI.ShowFooter(null, isBgShow: false);

    protected internal override void Revealed() => guide.ShowIfUnseen(Guide, () => CurrentStatus = Status.Select);

    /// <summary>Loads the owned list again and rebuilds every tab, keeping each tab's order and filter.</summary>
    protected IEnumerator ReloadScene()
    {
        // The hold lasts across the yields and is released when the coroutine ends, so input stays
        // held for the whole reload.
        using var hold = this.HoldInput("loading the closet again");
        yield return LoadAndSetData(isInit: false);
    }

    /// <summary>Whether a cell's tap does anything for the item: in the closet, every item has its details.</summary>
    protected virtual bool IsTappable(UserAvatarItem item) => true;

    /// <summary>What a cell's tap does: the closet opens the item's details.</summary>
    protected virtual void OnClickCell(ClosetCell cell)
    {
        if (cell.Item is { } item) detailModal.Show(item, cell.Thumbnail);
    }

    /// <summary>The bottom bar: the room and the extension here, the sale's own on the sell screen.</summary>
    protected virtual Node BottomBar() => Panel.Card(new Row(Space.M, Align.Center, Align.Center)
    {
        new AtlasImage("box", 36), roomAvatarCountText,
        Button.Secondary("AVATAR_CLOSET_EXTEND", OnClickShowBuyModal, "plus").Compact().Named("extend"),
    }).Padded(Space.M, Space.S);

    protected virtual Node? TopRight() => null;

    /// <summary>Every tab shows its items afresh where it was scrolled to.</summary>
    protected void RefreshTabs()
    {
        foreach (var tab in tabs)
        {
            tab.Show(keepPosition: true);
        }
    }

    private IEnumerator LoadAndSetData(bool isInit)
    {
        var request = new MyAvatarListRequest();
        yield return HostScene!.RequireFor(request.Request());
        if (!request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        // Comes before the loop because the tabs are filled from AvatarDataManager.
        SetAvatarData();
        foreach (var tab in tabs)
        {
            // Default items are left out of the tabs. Each load replaces Source, so the tab must
            // be sorted again to keep the order the player chose.
            tab.Source = [.. AvatarDataManager.GetAvatarListByAvatarType(tab.AvatarType).Where(item => !item.IsDefault)];
            tab.Sort();
        }

        RefreshTabs();
        if (isInit)
        {
            // The offer is made on the first load only; a reload after a sale keeps the same one.
            purchaseShopCloset = ClosetOffer.Create(AvatarConst.ClosetItemCd, AvatarDataManager.UserStatus);
            if (purchaseShopCloset is not null)
            {
                ClosetOffer.LoadThumbnail(purchaseShopCloset, AvatarResourceLoadManager);
            }
        }

        UpdateCount();
    }

    private void UpdateCount()
    {
        var status = AvatarDataManager.UserStatus;
        roomAvatarCountText.Value = Localize.Format("NUM_SEPARATOR", status.AvatarCount, status.RoomAvatarMax);
    }

    /// <summary>
    /// Serves tab changes and also runs after a new order or filter, since it is what rewrites the
    /// two button texts. The items of the whole Source are marked as seen, not just those that the
    /// filter lets through.
    /// </summary>
    private void SelectTab(int index)
    {
        tabIndex = index;
        closetTabButtonGroup.SetSelect(index);
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].View.Active = i == index;
        }

        AvatarDataManager.MarkSeen(tabs[index].Source.Select(item => item.AvatarItemCd));
        closetSortButton.ButtonText.Value = Localize.Text(AvatarConst.AvatarSortCategory[(int)tabs[index].SortType]);
        filterButton.ButtonText.Value = Localize.Format("AVATAR_CLOSET_FILTER", tabs[index].FilterLabel);
    }

    private void OnTabClick(int index)
    {
        if (CurrentStatus == Status.Select) SelectTab(index);
    }

    private void OnClickSortButtonOfTab()
    {
        if (CurrentStatus != Status.Select) return;

        // The picker works with plain positions that are cast to and from AvatarSortType, so
        // AvatarSortCategory must list its texts in the order of the enum values: the third text,
        // at index 2, selects the type with value 2.
        closetSortPicker.Setup(Localize.Text("AVATAR_SORT_MODAL_TITLE"), (int)tabs[tabIndex].SortType, index =>
        {
            tabs[tabIndex].SortType = (AvatarConst.AvatarSortType)index;
            tabs[tabIndex].Sort();
            // Unlike RefreshTabs, this does not ask to keep the scroll position.
            tabs[tabIndex].Show();
            SelectTab(tabIndex);
        });
        closetSortPicker.Show();
    }

    private void OnClickFilterButton()
    {
        if (CurrentStatus != Status.Select) return;

        // Held in a local so that the callback changes the tab for which the picker was opened.
        // The labels are handed over at each opening because they belong to the tab.
        var tab = tabs[tabIndex];
        filterPicker.Initialize(tab.FilterLabels);
        filterPicker.Setup(Localize.Text("AVATAR_CLOSET_FILTER_MODAL_TITLE"), tab.FilterIndex, index =>
        {
            // A negative index becomes 0, the first filter.
            tab.FilterIndex = Math.Max(0, index);
            tab.Show();
            SelectTab(tabIndex);
        });
        filterPicker.Show();
    }

    private void OnClickShowBuyModal()
    {
        if (CurrentStatus != Status.Select || purchaseShopCloset is null) return;

        confirmShopBuyItemModalController.Init(purchaseShopCloset, BoughtCloset, null, null, withCloset: false, initFlg: true);
        confirmShopBuyItemModalController.Show();
    }

    /// <summary>
    /// Copies the new limit and gem amounts from the answer into the shared UserStatus, so the
    /// count is right without a reload. With 95 items and a new limit of 110, the text shows 95 and
    /// 110.
    /// </summary>
    private void BoughtCloset(ShopBuyItem result)
    {
        var status = AvatarDataManager.UserStatus;
        (status.RoomAvatarMax, status.Point, status.PointFree, status.PointPurchased) =
            ((int)result.RoomAvatarMax, result.Point, result.PointFree, result.PointPurchased);
        UpdateCount();
    }

    private void OnHelpButton()
    {
        if (CurrentStatus == Status.Select) OpenHelp(Help.Url, Help.Title);
    }
}
