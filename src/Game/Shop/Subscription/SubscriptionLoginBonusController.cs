/*
 * Shows the pass's daily bonus in a popup and, when asked, the monthly bonus after it.
 * SetupAndShowPopup starts Run, which locks input, makes the request, reads masters and status,
 * caches the pictures, fills the content and only then shows the popup. Place turns the bonus
 * count into sheet, day and panel; SetupPanels stores that, and ShowSheet redraws the panels
 * whenever the tab changes. The close button leads to the monthly sheet or to Close, which
 * releases the pictures and runs the caller's callback.
 */
using System.Globalization;

namespace App.Shop;

/// <summary>
/// The pass's daily bonus as sheets of day panels: which are received, which comes next, today's prize and the days to the next
/// sheet, with the history of the daily prizes and, when asked, the monthly bonus after. It only reads what the server granted.
/// </summary>
public sealed partial class SubscriptionLoginBonusController : DialogHolder
{
    /// <summary>
    /// Keyed by item code, not present code. A null is stored too, so a picture that did not arrive
    /// is not requested again.
    /// </summary>
    private readonly Dictionary<string, Texture?> panelDataCache = [];
    private Status currentStatus;
    private bool isShowMonthlyBonus;
    private bool isPreviewMode;
    private Action? closeCallback;
    private SubscriptionStatus subscriptionStatus = new();
    private PresentMst presentMaster = new();
    private ItemMst itemMaster = new();
    private DailySubscriptionLoginBonusContent? instantiatedDailyContent;
    /// <summary>
    /// True when this popup loaded the item package itself; Close then unloads it, and otherwise
    /// leaves it to whoever had it loaded.
    /// </summary>
    private bool loadedItemPictures;

    public enum Status
    {
        None,
        Setup,
        Show,
        End,
    }

    public Status CurrentStatus => currentStatus;

    /// <summary>The sheet that holds the current day, from 1.</summary>
    public int CurrentSheetNo { get; private set; }

    /// <summary>The panel of today's prize; 0 for none.</summary>
    public int TodayPanelNo { get; private set; }

    public static class LocalizeKey
    {
        public const string PanelDayCounter = "DAILY_SUBSCRIPTION_PANEL_DAY_COUNTER";
        public const string NextSheetDayLoop = "DAILY_SUBSCRIPTION_NEXT_SHEET_DAY_LOOP";
        public const string NextSheetDay = "DAILY_SUBSCRIPTION_NEXT_SHEET_DAY";
        public const string ItemCount = "MONTHLY_SUBSCRIPTION_ITEM_COUNT";
        public const string ItemDescription = "MONTHLY_SUBSCRIPTION_ITEM_DESCRIPTION";
        public const string HistoryTitle = "DAILY_SUBSCRIPTION_HISTORY_TITLE";
        public const string CreateDate = "DAILY_SUBSCRIPTION_HISTORY_CREATE_DATE";
        public const string ReceiveDate = "DAILY_SUBSCRIPTION_HISTORY_RECEIVE_DATE";
    }

    /// <param name="isPreviewMode">Shows the sheets without the marks of days received and to come, and without today's prize.</param>
    /// <param name="closeCallback">Runs once the popup has closed; not after a failed load, whose notice takes over.</param>
    public void SetupAndShowPopup(bool isShowMonthlyBonus, bool isPreviewMode, Action? closeCallback)
    {
        (currentStatus, this.isPreviewMode) = (Status.Setup, isPreviewMode);
        StartTask(Run(isShowMonthlyBonus, closeCallback));
    }

    /// <summary>
    /// Where the count stands: the current sheet, the day in it, today's panel and the days to the next sheet. Up to the last panel
    /// of all sheets today's panel is the count itself; past it, the count's day on the loop sheet.
    /// </summary>
    public static (int SheetNo, int Day, int TodayPanelNo) Place(SubscriptionStatus status)
    {
        var daily = status.Daily;
        // Without sheets or panels there is nothing to divide by; panel 0 means no prize today.
        if (daily.SheetList.Count == 0 || daily.SheetList[0].Panels.Count == 0) return (1, 0, 0);

        var perSheet = daily.SheetList[0].Panels.Count;
        // Takes every sheet to have as many panels as the first.
        var total = perSheet * daily.SheetList.Count;
        var count = daily.BonusCount;
        // With seven panels, count 7 gives day 7 and not 0, count 8 gives day 1, and count 0 stays
        // 0.
        var day = count > 0 && count % perSheet == 0 ? perSheet : count % perSheet;
        // With three sheets of seven, count 10 is panel 10. Count 23 is past 21, so its day 2
        // picks the second panel of the loop sheet: number 16 if that sheet runs from 15 to 21. A
        // missing loop sheet or panel gives 0.
        var today = count <= total
            ? count
            : daily.SheetList.Find(sheet => sheet.SheetNo == daily.LoopSheetNo)?.Panels.ElementAtOrDefault(day - 1)?.No ?? 0;
        return (status.GetCurrentSheetNo(), day, today);
    }

    /// <summary>The pictures stay loaded while the popup shows them.</summary>
    public void Close() => popup.Close(() =>
    {
        if (loadedItemPictures) PackageDataManager.Instance.UnloadPackage([Package.TextureItem]);
        // Cleared so that a further Close does not unload a package this popup no longer holds.
        loadedItemPictures = false;
        closeCallback?.Invoke();
    });

    private IEnumerator Run(bool isShowMonthlyBonus, Action? closeCallback)
    {
        // Held until this routine ends, whether the popup is shown or the request fails.
        using var hold = this.HoldInput("opening the pass's daily bonus");
        (this.isShowMonthlyBonus, this.closeCallback) = (isShowMonthlyBonus, closeCallback);
        var request = new SubscriptionLoginBonusRequest();
        yield return request.Request();
        if (!request.IsSucceeded)
        {
            currentStatus = Status.End;
            yield break;
        }

        var api = ApiRequestManager.Instance;
        (presentMaster, itemMaster) = (api.GetMasterClassData<PresentMst>(), api.GetMasterClassData<ItemMst>());
        subscriptionStatus = api.GetUserClassData<SubscriptionStatus>();
        // Must finish before SetupPanels, because ShowSheet reads the cache and does not wait for
        // pictures.
        yield return CacheImages();

        popup.SetupBegin(orderInLayer: CommonPopupController.DefaultOrderInLayer);
        var content = instantiatedDailyContent = popup.SetupViewContent(new DailySubscriptionLoginBonusContent());
        content.JumpButton.OnClick = OnClickCurrentSheetJumpButton;
        content.HistoryButton.OnClick = () => SetupHistoryModal();
        content.CloseButton.OnClick = OnClickCloseButton;
        // Sets TodayPanelNo, which the next line reads to decide whether today's prize is shown.
        SetupPanels(content);
        (content.MiddleWindowObject.Active, content.TodayBonusPanelObject.Active) = (!isPreviewMode, !isPreviewMode && TodayPanelNo != 0);
        currentStatus = Status.Show;
        popup.Show();
    }

    /// <summary>One picture at a time; a code is loaded once for as long as the popup lives.</summary>
    private IEnumerator CacheImages()
    {
        // Covers the daily panels, the history and, when the monthly bonus will follow, the first
        // monthly sheet, from which SetupMonthlyPopup takes its prize.
        IEnumerable<string> codes =
        [
            .. subscriptionStatus.Daily.SheetList.SelectMany(sheet => sheet.Panels).Select(panel => panel.PresentItemCd),
            .. subscriptionStatus.Daily.PresentHistoryList.Select(entry => entry.PresentItemCd),
            .. isShowMonthlyBonus ? subscriptionStatus.Subscription.SheetList.Take(1).SelectMany(sheet => sheet.Panels)
                .Select(panel => panel.PresentItemCd) : [],
        ];
        var packages = PackageDataManager.Instance;
        loadedItemPictures = !packages.IsLoadPackage(Package.TextureItem);
        if (loadedItemPictures) yield return packages.LoadPackageCoroutine([Package.TextureItem], isAutoUnload: false);
        // Presents are turned into items first, so two presents of the same item need one picture,
        // and a present without an item is dropped.
        foreach (var itemCd in codes.Select(code => ItemOf(code).Item?.ItemCd ?? "").Where(code => code != "").Distinct())
        {
            if (panelDataCache.ContainsKey(itemCd) || packages.FindPackage<PackageTextureItem>() is not { } pictures) continue;

            Texture? picture = null;
            yield return pictures.LoadThumbnail(texture => picture = texture, itemMaster.GetImageFilename(itemCd), this);
            panelDataCache[itemCd] = picture;
        }
    }

    private void SetupPanels(DailySubscriptionLoginBonusContent content)
    {
        var (sheetNo, day, today) = Place(subscriptionStatus);
        (CurrentSheetNo, TodayPanelNo) = (sheetNo, today);
        var perSheet = subscriptionStatus.Daily.SheetList.FirstOrDefault()?.Panels.Count ?? 0;
        // On day 3 of 7 the next sheet is 5 days off, on day 7 it is 1. The loop sheet has no next
        // one to count to and shows a fixed text.
        content.NextSheetDayCountText.Value = CurrentSheetNo == subscriptionStatus.Daily.LoopSheetNo
            ? Localize.Text(LocalizeKey.NextSheetDayLoop)
            : Localize.Format(LocalizeKey.NextSheetDay, perSheet - day + 1);
        var tabs = subscriptionStatus.Daily.SheetList
            .Select(sheet => new PickerGroupContentItem(sheet.SheetNo.ToString(CultureInfo.InvariantCulture)));
        // Tabs count from 0 and sheets from 1, hence the shifts by one here and below.
        content.SheetPicker.Initialize(tabs, CurrentSheetNo - 1);
        content.SheetPicker.Changed += () => ShowSheet(content, content.SheetPicker.Index + 1);
        // Draws the first sheet directly, so it does not depend on the picker raising Changed for
        // its initial tab.
        ShowSheet(content, CurrentSheetNo);
    }

    private void ShowSheet(DailySubscriptionLoginBonusContent content, int sheetNo)
    {
        // The number is used as a position in the list, not compared with SheetNo; one outside the
        // list leaves the panels as they are.
        if (subscriptionStatus.Daily.SheetList.ElementAtOrDefault(sheetNo - 1) is not { } sheet) return;

        // Today's sheet is a way back to it from another one.
        content.JumpButton.Interactable = sheetNo != CurrentSheetNo;
        // Cleared first and turned on again only if today's panel is on this sheet, so browsing to
        // another sheet hides the prize.
        content.TodayItem.Active = content.TodayItemText.Active = false;
        foreach (var (index, panel) in sheet.Panels.Index())
        {
            if (content.LoginBonusItems.ElementAtOrDefault(index) is not { } control) continue;

            var (item, count) = ItemOf(panel.PresentItemCd);
            control.DayCounterText.Format(LocalizeKey.PanelDayCounter, index + 1);
            if (!isPreviewMode)
            {
                // Panel numbers run on across sheets: with today at 10, panels up to 10 are marked
                // received and 11 is next. With today at 7, the next mark falls on the second
                // sheet and the first shows none.
                control.EnableClearImage = panel.No <= TodayPanelNo;
                control.EnableNextMessage = panel.No == TodayPanelNo + 1;
            }

            control.ItemImage = panelDataCache.GetValueOrDefault(item?.ItemCd ?? "");
            control.CounterMessage = CountText(count);
            // The second test keeps a panel numbered 0 from passing as today's when there is no
            // prize.
            if (panel.No != TodayPanelNo || TodayPanelNo == 0) continue;

            content.TodayItem.ItemImage = control.ItemImage;
            // Trim removes the space left over when the name or the count is blank.
            content.TodayItemText.Value = $"{item?.ItemName} {CountText(count)}".Trim();
            content.TodayItem.Active = content.TodayItemText.Active = true;
        }
    }

    /// <summary>
    /// Moves the picker and leaves the redraw to its Changed handler, so that tab and panels stay
    /// in step.
    /// </summary>
    private void OnClickCurrentSheetJumpButton() => instantiatedDailyContent?.SheetPicker.SelectPicker(CurrentSheetNo - 1);

    private void OnClickCloseButton()
    {
        // The monthly sheet replaces the daily one in the same popup, and its own button calls
        // Close, so the caller's callback waits for both.
        if (isShowMonthlyBonus && instantiatedDailyContent is { } content) SetupMonthlyPopup(content);
        else Close();
    }

    private void SetupMonthlyPopup(DailySubscriptionLoginBonusContent content)
    {
        var first = subscriptionStatus.Subscription.SheetList.FirstOrDefault()?.Panels.FirstOrDefault();
        var (item, count) = ItemOf(first?.PresentItemCd ?? "");
        // A count of 1200 is written as 1,200 followed by the localised unit; a count below 1
        // leaves the whole part out.
        var countText = count >= 1 ? count.ToString("N0", CultureInfo.InvariantCulture) + Localize.Text(LocalizeKey.ItemCount) : "";
        var text = Localize.Format(LocalizeKey.ItemDescription, item?.ItemName ?? "", countText);
        content.ShowMonthly(panelDataCache.GetValueOrDefault(item?.ItemCd ?? ""), text, Close);
    }

    /// <summary>
    /// The localised sign comes first here, then the grouped number; below 1 the text is blank, so
    /// a missing present shows no count.
    /// </summary>
    private static string CountText(long count) =>
        count >= 1 ? Localize.Text("TIMES_STRING") + count.ToString("N0", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Goes from present to item through both masters. An unknown present gives a null item and
    /// count 0, which the callers turn into blank text and no picture.
    /// </summary>
    private (ItemMst.Item? Item, long Count) ItemOf(string presentCd)
    {
        var present = presentMaster.PresentMstList.Find(row => row.PresentCd == presentCd);
        return (present is null ? null : itemMaster.GetByItemCd(present.ItemCd), present?.ItemCount ?? 0);
    }
}
