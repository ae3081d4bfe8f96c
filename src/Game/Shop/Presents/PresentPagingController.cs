using DeclutterCheckStatus = App.Shop.PresentBoxListCellData.DeclutterCheckStatus;

namespace App.Shop;

/// <summary>
/// One tab of the present box, or the history's list: its entries in pages of a hundred, the deadline filter, the notice that not
/// all can be received at once, and on the dress-up tab the switch and ticks for discarding.
/// </summary>
public sealed class PresentPagingController : Column
{
    public const string PushReceiveButtonSeCode = "2003";
    public const int ListMaxCountPerPage = 100;

    private static readonly string[] KindWords = ["PRESENT_ITEM", "PRESENT_CARD", "PRESENT_AVATAR"];

    private readonly TextModalController textModal;
    private readonly ConfirmReceiptModalController comfirmReceiptModal;
    private readonly PagingView<PresentPagingData, PresentPagingViewCell> pages;
    private readonly CommonButton allButton;
    private readonly CommonButton limitButton;
    private readonly CommonButton declutterOnToggleButton;
    private readonly CommonButton declutterOffToggleButton;
    private readonly Row filterRow;

    /// <param name="itemType">0 items, 1 cards, 2 dress-up items.</param>
    /// <param name="hasDeclutter">Whether the tab offers discarding.</param>
    /// <param name="isHistory">Whether the entries were received already, and are only read.</param>
    public PresentPagingController(
        int itemType, TextModalController textModal, ConfirmReceiptModalController confirm, bool hasDeclutter, bool isHistory = false)
        : base(Space.S)
    {
        (this.itemType, this.textModal, comfirmReceiptModal) = (itemType, textModal, confirm);
        pages = new PagingView<PresentPagingData, PresentPagingViewCell>("PRESENT_EMPTY")
        {
            CreateCell = () => new PresentPagingViewCell(() => IsDeclutterMode, isHistory),
        };
        allButton = Button.Tab("PRESENT_FILTER_ALL", () => Sort((int)FilterType.All));
        limitButton = Button.Tab("PRESENT_FILTER_LIMITED", () => Sort((int)FilterType.Limited));
        declutterOnToggleButton = Button.Quiet("PRESENT_DECLUTTER_ON", () => ChangeDeclutterMode(true), "edit");
        declutterOffToggleButton = Button.Quiet("PRESENT_DECLUTTER_OFF", () => ChangeDeclutterMode(false), "close").Hidden();
        filterRow = new Row(Space.XS) { allButton, limitButton, new Node().Grow() };
        if (hasDeclutter) filterRow.Add(declutterOnToggleButton, declutterOffToggleButton);
        Add(filterRow, pages.Grow());
    }

    /// <summary>Which entries are shown.</summary>
    public enum FilterType
    {
        All,
        Limited,
    }

    /// <summary>Raised when the discarding mode changes.</summary>
    public event Action? DeclutterModeChanged;

    /// <summary>Raised when a tick changes, with whether any entry is ticked.</summary>
    public event Action<bool>? TicksChanged;

    /// <summary>Raised when the shown entries change.</summary>
    public event Action? Shown;

    public int itemType { get; }

    public FilterType filterType { get; private set; }

    public bool IsFilter => filterType == FilterType.Limited;

    public bool IsDeclutterMode { get; private set; }

    /// <summary>Receives the entry that the player confirmed.</summary>
    public Action<PresentBoxListCellData>? MRequestReceiveDelegate { get; set; }

    /// <summary>Every entry of the tab.</summary>
    public List<PresentBoxListCellData> ListDataSource { get; set; } = [];

    /// <summary>The entries under the filter.</summary>
    public List<PresentBoxListCellData> ListData { get; private set; } = [];

    /// <summary>How many times the tab has shown its entries anew, which a receipt of any size does once.</summary>
    public int Showings { get; private set; }

    /// <summary>The page in view.</summary>
    public int CurrentPage => pages.CurrentIndex;

    /// <summary>For a list without deadlines or ticks.</summary>
    public PresentPagingController WithoutFilter()
    {
        filterRow.Active = false;
        return this;
    }

    public void LoadData()
    {
        (ListData, filterType) = (ListDataSource, FilterType.All);
        if (filterRow.Children.Contains(declutterOnToggleButton)) ChangeDeclutterMode(false);
        ShowPages();
    }

    public void Sort(int filter) => Sort(filter, isForce: false);

    public void Sort(int filter, bool isForce) => Sort(filter, isForce, tellsLimit: true);

    /// <param name="tellsLimit">Whether a list of more than a hundred tells so again; a reload after a receipt does not.</param>
    private void Sort(int filter, bool isForce, bool tellsLimit)
    {
        if ((int)filterType == filter && !isForce) return;

        filterType = (FilterType)filter;
        ListData = IsFilter ? ListDataSource.FindAll(entry => entry.AcceptLimit != 0) : ListDataSource;
        ShowPages();
        if (tellsLimit) CheckMaxLimit();
    }

    /// <summary>Shows the entries afresh from the first page, with the filter reset, and without the note of the limit again.</summary>
    public void ReloadContentsWrapper() => Sort((int)FilterType.All, isForce: true, tellsLimit: false);

    /// <summary>
    /// A tab of more than a hundred entries tells the player that receive-all takes a hundred at a time; <paramref name="then"/> runs
    /// once that note is closed, or at once without it.
    /// </summary>
    public void CheckMaxLimit(Action? then = null)
    {
        if (ListData.Count <= ListMaxCountPerPage)
        {
            then?.Invoke();
            return;
        }

        textModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("PRESENT_NOTICE_MODAL_TITLE"), Localize.Format("PRESENT_ERROR_08", GetItemTypeString()),
            Localize.Text("OK"), then);
    }

    public void ChangeDeclutterMode(bool isOn)
    {
        IsDeclutterMode = isOn;
        (declutterOffToggleButton.Active, declutterOnToggleButton.Active) = (isOn, !isOn);
        if (!isOn) DisableAllDeclutterCheckStatus();
        DeclutterModeChanged?.Invoke();
        pages.UpdateContents();
    }

    /// <summary>Ticks the first hundred shown entries.</summary>
    public void EnableAllDeclutterCheckStatus()
    {
        foreach (var entry in ListData.Take(ListMaxCountPerPage)) entry.CurrentDeclutterCheck = DeclutterCheckStatus.Select;
        pages.UpdateContents();
        TicksChanged?.Invoke(ListData.Count > 0);
    }

    public void DisableAllDeclutterCheckStatus()
    {
        foreach (var entry in ListData) entry.CurrentDeclutterCheck = PresentBoxListCellData.DeclutterCheckStatus.Normal;
    }

    /// <summary>Opens the confirmation, whose receive button hands the entry on.</summary>
    public void OnButtonClick(PresentBoxListCellData entry)
    {
        comfirmReceiptModal.SetupBegin();
        comfirmReceiptModal.SetupViewContent(entry);
        comfirmReceiptModal.SetupButton(() =>
        {
            SystemSoundManager.Instance.PlaySe(PushReceiveButtonSeCode);
            comfirmReceiptModal.Close(() => MRequestReceiveDelegate?.Invoke(entry));
        });
        comfirmReceiptModal.Show();
    }

    public void OnDeclutterCheckButtonClick(PresentBoxListCellData entry)
    {
        if (ListData.Find(shown => shown.UserPresentId == entry.UserPresentId) is { } found)
        {
            found.CurrentDeclutterCheck = found.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Normal
                ? PresentBoxListCellData.DeclutterCheckStatus.Select
                : PresentBoxListCellData.DeclutterCheckStatus.Normal;
        }

        TicksChanged?.Invoke(ListData.Exists(shown => shown.CurrentDeclutterCheck == PresentBoxListCellData.DeclutterCheckStatus.Select));
    }

    public string GetItemTypeString() => KindWords.ElementAtOrDefault(itemType) is { } key ? Localize.Text(key) : "";

    private void ShowPages()
    {
        Showings++;
        var isPaged = ListData.Count > ListMaxCountPerPage;
        pages.Show(ListData.Chunk(ListMaxCountPerPage).Select(chunk => new PresentPagingData(isPaged ? chunk : ListData)));
        (allButton.IsSelected, limitButton.IsSelected) = (!IsFilter, IsFilter);
        Shown?.Invoke();
    }
}
