namespace App.Social;

/// <summary>
/// A list of players that the player follows or is followed by: sorted and filtered in place, with follow, unfollow, the profile and
/// the leader card on each row. The two lists differ in their request, their rows and what they count.
/// </summary>
public abstract partial class FriendListSceneBase : SocialScene
{
    private readonly Dictionary<string, FriendListCellItem> cellItemList = [];
    private FriendConst.SortType sortType;
    private FriendConst.FilterType filterType;

    protected TitleMst TitleMst { get; private set; } = new();

    protected CardMst CardMst { get; private set; } = new();

    protected IReadOnlyDictionary<string, FriendListCellItem> CellItemList => cellItemList;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureTitle];

    protected override string Music => BgmSoundCd.FriendTop;

    protected abstract FriendListCellItem.Type RowType { get; }

    protected abstract RequestTask LoadRequest();

    protected abstract IEnumerable<OtherUserStatus> Players();

    protected virtual void WireRow(FriendListCellItem row)
    {
    }

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return Require(LoadRequest());
        (CardMst, TitleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        (sortType, filterType) = (FriendConst.SortType.LastLoginDesc, FriendConst.FilterType.All);
        foreach (var player in Players()) AddRow(player);

        ExecSort(sortType, isForce: true);
        ExecFilter(filterType, isForce: true);
        UpdateFollowCount();
        sortButton.Active = filterButton.Active = cellItemList.Count > 0;
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    /// <summary>Counts come from the cached status, which every change reloads.</summary>
    protected virtual void UpdateFollowCount()
    {
        var status = Api.GetUserClassData<UserStatus>();
        ShowCount(followCountText, status.FollowCount, status.MaxFollowCount);
    }

    protected static void ShowCount(CommonText text, int count, int max) =>
        text.Format(count < max ? "NUM_SEPARATOR" : "NUM_MAX_SEPARATOR", count, max);

    protected void OnActionError() => CurrentStatus = Status.Error;

    private void AddRow(OtherUserStatus player)
    {
        var row = new FriendListCellItem(RowType, thumbnailLoader, imageCache);
        cellItemParent.Add(row);
        row.Setup(player, RowType, TitleMst);
        row.RequestButton.OnClick = () => WhenSelect(() => OnClickRequestButton(row));
        row.CancelButton.OnClick = () => WhenSelect(() => OnClickCancelButton(row));
        row.AvatarImageButton.OnClick = () => FriendProfileSceneController.ChangeScene(player.FriendSearchCode);
        row.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() => ShowLeaderCard(player));
        WireRow(row);
        cellItemList[player.FriendSearchCode] = row;
    }

    private void ExecSort(FriendConst.SortType type, bool isForce)
    {
        FriendListSort.ExecSort(type, ref sortType, cellItemList, scrollRect, isForce);
        sortButton.ButtonText.Key = FriendConst.SortCategory[sortType];
    }

    private void ExecFilter(FriendConst.FilterType type, bool isForce)
    {
        FriendListSort.ExecFilter(type, ref filterType, cellItemList, scrollRect, isForce);
        filterButton.ButtonText.Key = FriendConst.FilterCategory[filterType];
        CautionObject.Active = !cellItemList.Values.Any(row => row.Active);
    }

    private void OnClickSortButton() =>
        WhenSelect(() => FriendListSort.ShowSortPicker(sortModalController, sortType, type => ExecSort(type, isForce: false)));

    private void OnClickFilterButton() => WhenSelect(() =>
        ExecFilter(filterType == FriendConst.FilterType.All ? FriendConst.FilterType.Mutal : FriendConst.FilterType.All, isForce: false));

    /// <summary>The row stays where it is: the sort and the filter are not applied again.</summary>
    private void OnClickRequestButton(FriendListCellItem row) =>
        StartTask(FriendFollowing.Follow(row.FriendInfo!, TextModal, () => OnFollowChanged(row), OnActionError));

    private void OnClickCancelButton(FriendListCellItem row) =>
        StartTask(FriendFollowing.Unfollow(row.FriendInfo!, () => OnFollowChanged(row), OnActionError));

    private void OnFollowChanged(FriendListCellItem row)
    {
        row.RefreshFollow();
        UpdateFollowCount();
    }

    private void ShowLeaderCard(OtherUserStatus player)
    {
        var leader = player.LeaderCardInfo;
        if (CardMst.GetByCardCd(leader.CardCd) is { } card) cardSimpleDetailModal.Show(card, (int)leader.CharmParameter, null, leader.ChangeIllustFlg);
    }
}
