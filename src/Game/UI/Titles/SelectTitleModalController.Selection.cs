namespace App.UI;

public sealed partial class SelectTitleModalController
{
    private readonly Dictionary<int, string> userTitleInfoDict = [];
    private List<ProfileTitle> keepUserTitleInfoList = [];
    private TitleMst titleMst = new();
    private TitleHolder titleHolder = new();
    private long timestamp;
    private Action<string, string>? onFinishCallback;
    private bool isFirstOpen = true;

    /// <summary>The unsent choice of the two places, by position; an empty place holds the empty code.</summary>
    public IReadOnlyDictionary<int, string> UserTitleInfoDict => userTitleInfoDict;

    /// <summary>
    /// The list of titles, with the two places above it. The places are sent only when the list closes, and only if they changed;
    /// <paramref name="onFinishCallback"/> then gets the codes of places 1 and 2. The filter is read from the store the first time.
    /// </summary>
    public void OpenSelectTitle(
        CharaMst charaMstData,
        TitleMst titleMstData,
        TitleHolder titleHolderData,
        IEnumerable<ProfileTitle> userTitleInfoList,
        long now,
        Action<string, string>? onFinish)
    {
        keepUserTitleInfoList = [.. userTitleInfoList];
        userTitleInfoDict.Clear();
        foreach (var info in keepUserTitleInfoList) userTitleInfoDict[info.Position] = info.TitleCd;
        isFilterAndSortUpdate = false;
        if (isFirstOpen)
        {
            (charaMst, titleMst, titleHolder, timestamp, onFinishCallback) = (charaMstData, titleMstData, titleHolderData, now, onFinish);
            filter = FilterAndSortTitleInfo.Load(charaMst.CharaList.Count(chara => chara.Type == CharaMst.CharaType.Main));
            isFirstOpen = false;
        }

        SelectTitleModalInit();
        Show(isFit: false);
    }

    private void SelectTitleModalInit()
    {
        SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_SELECT_TITLE_MODAL_TITLE"), showCloseButton: true,
            closeAction: CloseThen(OnClickSelectTitleCloseButton));
        var content = SetupViewContent(ModalSize.Large, new SelectTitleModalContent(OnClickFilterAndSortButton, OnClickAscDescButton));
        foreach (var (position, titleCd) in userTitleInfoDict) ShowPlace(content, position, titleCd);

        content.SortBar.Show(filter.SortSelectIndex, filter.AscDescSelectIndex);
        ShowTitles(content);
    }

    private void ShowPlace(SelectTitleModalContent content, int position, string titleCd)
    {
        if (content.SetTitleFrameList.ElementAtOrDefault(position - 1) is not { } frame) return;

        if (titleMst.GetByTitleCd(titleCd) is { } title)
        {
            frame.Load(packageLoadImageCache, title, null, (SetTitleFrame.SetIconType)position, isLock: false, isNew: false);
        }
        else
        {
            frame.Set(null, null, SetTitleFrame.SetIconType.None, isLock: false, isNew: false);
        }
    }

    private void ShowTitles(SelectTitleModalContent content) =>
        content.Pages.Show(TitleListing.FilterAndSort(titleMst, titleHolder, timestamp, filter), title =>
        {
            var isLock = titleHolder.GetByTitleCd(title.TitleCd) is null;
            var mark = SetTitleFrame.IconOf(title.TitleCd, userTitleInfoDict);
            var frame = new SetTitleFrame().Named(title.TitleName);
            frame.Load(packageLoadImageCache, title, () => OnClickTitleFrameButton(title, mark, isLock), mark, isLock, isNew: false);
            return frame;
        });

    private void OnClickFilterAndSortButton() => Close(() =>
    {
        SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_TITLE"), showCloseButton: true,
            closeAction: () =>
            {
                GetFilterAndSortStatus();
                Close(Reopen);
            });
        FilterAndSortTitleModalInit();
        Show(isFit: false);
    });

    private void OnClickAscDescButton()
    {
        isFilterAndSortUpdate = true;
        filter.AscDescSelectIndex = TitleListing.FlipOrder(filter.AscDescSelectIndex);
        if (Content is SelectTitleModalContent content)
        {
            content.SortBar.Show(filter.SortSelectIndex, filter.AscDescSelectIndex);
            ShowTitles(content);
        }
    }

    private SelectTitleModalContent? Content => FindInChildren<SelectTitleModalContent>();

    private void OnClickTitleFrameButton(TitleMst.Title title, SetTitleFrame.SetIconType mark, bool isLock) => Close(() =>
    {
        SetupBegin(ButtonLayout.None, Localize.Text("MY_PROFILE_CONFIRM_TITLE_MODAL_TITLE"), showCloseButton: true,
            closeAction: CloseThen(Reopen));
        var content = ConfirmTitleModalInit(title, isLock);
        if (isLock)
        {
            content.ButtonAreaObject.Active = false;
        }
        else
        {
            ShowPlaceButtons(content, title.TitleCd, mark);
        }

        Show(isFit: true);
    });

    /// <summary>Each place offers to take the title in, or out when it is there; one title may stand in both.</summary>
    private void ShowPlaceButtons(ConfirmTitleModalContent content, string titleCd, SetTitleFrame.SetIconType mark)
    {
        var (inOne, inTwo) = (mark is SetTitleFrame.SetIconType.One or SetTitleFrame.SetIconType.Both,
            mark is SetTitleFrame.SetIconType.Two or SetTitleFrame.SetIconType.Both);
        (content.SetTitleOneButton.Active, content.RemoveTitleOneButton.Active) = (!inOne, inOne);
        (content.SetTitleTwoButton.Active, content.RemoveTitleTwoButton.Active) = (!inTwo, inTwo);
        content.SetTitleOneButton.OnClick = () => Place(SetNowOne, titleCd);
        content.RemoveTitleOneButton.OnClick = () => Place(SetNowOne, "");
        content.SetTitleTwoButton.OnClick = () => Place(SetNowTwo, titleCd);
        content.RemoveTitleTwoButton.OnClick = () => Place(SetNowTwo, "");
    }

    /// <summary>Nothing is sent yet: the list shows the unsent choice.</summary>
    private void Place(int position, string titleCd)
    {
        userTitleInfoDict[position] = titleCd;
        Close(Reopen);
    }

    private void Reopen()
    {
        SelectTitleModalInit();
        Show(isFit: false);
    }

    /// <summary>Keeps a changed filter or order, and sends the places when they differ from those the list opened with.</summary>
    private void OnClickSelectTitleCloseButton()
    {
        if (isFilterAndSortUpdate) filter.Save();
        var isChanged = keepUserTitleInfoList.Exists(info => userTitleInfoDict.GetValueOrDefault(info.Position, "") != info.TitleCd);
        if (!isChanged) return;

        var (p1, p2) = (userTitleInfoDict.GetValueOrDefault(SetNowOne, ""), userTitleInfoDict.GetValueOrDefault(SetNowTwo, ""));

        // The list has closed by now, and a closed dialog runs no task: the screen beneath it carries the request.
        (Parent ?? this).StartTask(SavePlaces(p1, p2));
    }

    private IEnumerator SavePlaces(string p1, string p2)
    {
        using var hold = this.HoldInput("setting the titles");
        yield return new TitleSetRequest().Request(p1, p2).OnSucceeded(() => onFinishCallback?.Invoke(p1, p2));
    }
}
