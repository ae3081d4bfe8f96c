/*
 * Lists titles through one path: Load fetches the data and the saved filter, and ShowList turns
 * them into pages of cells made by CreateCell. The sort bar and the filter modal change the shared
 * filter object and call ShowList again, without a new request. Each such change also sets a flag,
 * and OnDestroy writes the filter out only when it is set.
 */
using App.Social;

namespace App.Collection;

/// <summary>
/// Every title held or to be won now, a hundred to a page, filtered and sorted as the profile's choice of titles is; the filter is
/// kept on the device when the screen goes.
/// </summary>
[Scene(SceneConst.Name.CollectionTitleScene)]
public sealed partial class CollectionTitleSceneController : CollectionScene
{
    private CharaMst charaMst = new();
    private TitleMst titleMst = new();
    private TitleHolder titleHolder = new();
    private FilterAndSortTitleInfo filter = FilterAndSortTitleInfo.Default;
    private List<TitleMst.Title> displayTitleList = [];
    private bool isFilterAndSortUpdate;


    public FilterAndSortTitleInfo TitleFilter => filter;

    public TitlePageView Pages => pages;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureTitle, Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_TITLE_TITLE");

    protected override string Music => BgmSoundCd.CollectionTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.CollectionTitleScene);

    public void OnClickTitleFrameButton(TitleMst.Title title, bool isLock)
    {
        if (IsSelect)
        {
            selectTitleModal.OpenConfirmTitleModal(title, isLock, null);
        }
    }

    public void OnClickFilterAndSortButton()
    {
        if (!IsSelect)
        {
            return;
        }

        // The modal starts from the current choices and hands back three new ones. The ascending
        // or descending choice is not among them and stays as it was.
        selectTitleModal.OpenFilterAndSortTitleModal(charaMst, filter.OwnedFilterSelectIndex, filter.CharaSelectList,
            filter.SortSelectIndex, (owned, charas, sort) =>
            {
                (filter.OwnedFilterSelectIndex, filter.CharaSelectList, filter.SortSelectIndex) = (owned, charas, sort);
                isFilterAndSortUpdate = true;
                ShowList();
            });
    }

    public void OnClickAscDescButton()
    {
        if (!IsSelect)
        {
            return;
        }

        isFilterAndSortUpdate = true;
        filter.AscDescSelectIndex = TitleListing.FlipOrder(filter.AscDescSelectIndex);
        ShowList();
    }

    public void OnClickConfigButton()
    {
        if (IsSelect)
        {
            MyProfileSceneController.ChangeScene();
        }
    }

    protected override IEnumerator Load()
    {
        stage.SelectCharaBg.SetCharaCd(CharaMst.CommonCharaCd);
        yield return Require(new CollectionTitleRequest().Request());
        (charaMst, titleMst) = (Api.GetMasterClassData<CharaMst>(), Api.GetMasterClassData<TitleMst>());
        titleHolder = Api.GetUserClassData<TitleHolder>();
        yield return stage.Show(CharaMst.CommonCharaCd, this);
        // The filter is restored against the number of Main characters, so the character master
        // must be fetched first.
        filter = FilterAndSortTitleInfo.Load(charaMst.CharaList.Count(chara => chara.Type == CharaMst.CharaType.Main));
        countText.Format("NUM_SEPARATOR", titleHolder.HaveTitleCount, titleHolder.AllTitleCount);
        // Drawn before the unread titles are reported, so the player's new titles are still marked
        // when the cells are built.
        ShowList();

        // The cells keep their NEW marks for the visit.
        var unread = titleHolder.TitleList.Where(title => !title.IsRead).Select(title => title.TitleCd).ToList();
        // With nothing unread, both the request and the ReadWait status are skipped.
        if (unread.Count > 0)
        {
            CurrentStatus = Status.ReadWait;
            yield return Require(new TitleReadRequest().Request(unread));
        }
    }

    /// <summary>Also as the game quits: the filter chosen is kept however the screen goes.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (isFilterAndSortUpdate)
        {
            filter.Save();
        }
    }

    /// <summary>
    /// Filters the whole master afresh each time, so widening a filter brings back titles an
    /// earlier one dropped. The clock is read again too, so the list can differ between calls.
    /// </summary>
    private void ShowList()
    {
        sortBar.Show(filter.SortSelectIndex, filter.AscDescSelectIndex);
        displayTitleList = TitleListing.FilterAndSort(titleMst, titleHolder, ServerClock.Now, filter);
        pages.Show(displayTitleList, CreateCell);
    }

    private SetTitleFrame CreateCell(TitleMst.Title title)
    {
        var holder = titleHolder.GetByTitleCd(title.TitleCd);
        // No row for the player gives locked and not new; a row with IsRead false gives unlocked
        // and new; a read row gives neither.
        var (isLock, isNew) = (holder is null, holder is { IsRead: false });
        var cell = new SetTitleFrame().Named($"title {title.TitleCd}");
        cell.Load(images, title, () => OnClickTitleFrameButton(title, isLock), SetTitleFrame.SetIconType.None, isLock, isNew);
        return cell;
    }
}
