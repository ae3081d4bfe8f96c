namespace App.UI;

/// <summary>
/// The dialog of title lists. One view is open at a time: going from one to another closes the dialog, which destroys the view,
/// and opens it again with the next, made afresh.
/// </summary>
public sealed partial class SelectTitleModalController : CommonModalController
{
    public const int MaxCellCount = TitleListing.MaxCellCount;
    public const string AscSpriteName = TitleListing.AscSpriteName;
    public const string DescSpriteName = TitleListing.DescSpriteName;
    public const int SetNowOne = TitleMst.Position1;
    public const int SetNowTwo = TitleMst.Position2;

    private readonly PackageLoadImageCacheManager packageLoadImageCache;
    private ConfirmTitleModalContent? instantiatedConfirmTitleModalContent;
    private FilterAndSortTitleModalContent? instantiatedFilterAndSortTitleModalContent;
    private CharaMst charaMst = new();
    private FilterAndSortTitleInfo filter = FilterAndSortTitleInfo.Default;

    /// <summary>Whether the filter view has been closed, or the order turned, since the list view opened.</summary>
    private bool isFilterAndSortUpdate;

    /// <param name="images">The screen's shared picture cache, through which the title pictures come.</param>
    public SelectTitleModalController(PackageLoadImageCacheManager images) => packageLoadImageCache = images;

    public bool IsFilterAndSortUpdate => isFilterAndSortUpdate;

    public ConfirmTitleModalContent? ConfirmContent =>
        instantiatedConfirmTitleModalContent is { IsDestroyed: false } content ? content : null;

    public FilterAndSortTitleModalContent? FilterAndSortContent =>
        instantiatedFilterAndSortTitleModalContent is { IsDestroyed: false } content ? content : null;

    /// <summary>One title and how it is won, without buttons; the action runs once the view has closed.</summary>
    public void OpenConfirmTitleModal(TitleMst.Title title, bool isLock, Action? onFinishCallback)
    {
        SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_CONFIRM_TITLE_MODAL_TITLE"), showCloseButton: true,
            closeAction: CloseThen(onFinishCallback));
        var content = ConfirmTitleModalInit(title, isLock);
        content.ButtonAreaObject.Active = false;
        Show(isFit: true);
    }

    /// <summary>
    /// The filter view alone. Once it has closed, the action gets the possession filter, the character list and the sort chosen;
    /// the stored record is the caller's to keep.
    /// </summary>
    public void OpenFilterAndSortTitleModal(
        CharaMst charaMstData, int ownedFilterSelect, IReadOnlyList<int> charaSelectList, int sortSelect,
        Action<int, List<int>, int> onFinishCallback)
    {
        charaMst = charaMstData;
        filter = new FilterAndSortTitleInfo
        {
            OwnedFilterSelectIndex = ownedFilterSelect,
            CharaSelectList = [.. charaSelectList],
            SortSelectIndex = sortSelect,
            AscDescSelectIndex = filter.AscDescSelectIndex,
        };
        isFilterAndSortUpdate = false;
        SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_TITLE"), showCloseButton: true,
            closeAction: () =>
            {
                GetFilterAndSortStatus();
                Close(() => onFinishCallback(filter.OwnedFilterSelectIndex, [.. filter.CharaSelectList], filter.SortSelectIndex));
            });
        FilterAndSortTitleModalInit();
        Show(isFit: false);
    }

    public void Show(bool isFit) => Show(reShow: false, isFit);

    private ConfirmTitleModalContent ConfirmTitleModalInit(TitleMst.Title title, bool isLock)
    {
        var content = instantiatedConfirmTitleModalContent = SetupViewContent(ModalSize.Middle, new ConfirmTitleModalContent());
        content.SetTitleFrame.Load(packageLoadImageCache, title, null, SetTitleFrame.SetIconType.None, isLock, isNew: false);
        content.ConditionText.Value = title.GetSituation;
        return content;
    }

    private void FilterAndSortTitleModalInit()
    {
        var content = instantiatedFilterAndSortTitleModalContent =
            SetupViewContent(ModalSize.Large, new FilterAndSortTitleModalContent());
        content.Initialize(charaMst);
        content.Setup(filter.OwnedFilterSelectIndex, filter.CharaSelectList, filter.SortSelectIndex);
    }

    /// <summary>A closed filter view counts as a change, even when nothing in it was changed.</summary>
    private void GetFilterAndSortStatus()
    {
        isFilterAndSortUpdate = true;
        if (FilterAndSortContent is not { } content)
        {
            return;
        }

        filter.OwnedFilterSelectIndex = content.GetOwnedFilterSelectedIndex();
        filter.CharaSelectList = content.GetCharaSelectedIndexList();
        filter.SortSelectIndex = content.GetSortSelectedIndex();
    }
}
