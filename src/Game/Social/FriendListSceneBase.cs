namespace App.Social;

/// <summary>
/// A list of players that the player follows or is followed by: sorted and filtered in place, with follow, unfollow, the profile and
/// the leader card on each row. The two lists differ in their request, their rows and what they count.
/// </summary>
public abstract partial class FriendListSceneBase : SocialScene
{
    private List<OtherUserStatus> players = [];
    private FriendConst.SortType sortType;
    private FriendConst.FilterType filterType;

    protected TitleMst TitleMst { get; private set; } = new();

    protected CardMst CardMst { get; private set; } = new();

    /// <summary>Every player of the list, in the server's order, whatever the filter shows.</summary>
    protected IReadOnlyList<OtherUserStatus> Listed => players;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureTitle];

    protected override string Music => BgmSoundCd.FriendTop;

    protected abstract FriendListCellItem.Type RowType { get; }

    protected abstract RequestTask LoadRequest();

    protected abstract IEnumerable<OtherUserStatus> Players();

    /// <summary>Wires what the screen adds to a row, once for the row; the player is the one the row shows at the time of a tap.</summary>
    protected virtual void WireRow(FriendListCellItem row, Func<OtherUserStatus?> player)
    {
    }

    /// <summary>Shows what the screen adds to a row, each time the row is given a player.</summary>
    protected virtual void ShowRow(FriendListCellItem row, OtherUserStatus player)
    {
    }

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return Require(LoadRequest());
        (CardMst, TitleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        (sortType, filterType) = (FriendConst.SortType.LastLoginDesc, FriendConst.FilterType.All);
        players = [.. Players()];
        ShowPlayers();
        UpdateFollowCount();
        sortButton.Active = filterButton.Active = players.Count > 0;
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

    /// <summary>The rows in view show their players afresh, where they are: the sort and the filter are not applied again.</summary>
    protected void RefreshRows() => list.UpdateContents();

    private FriendRowCell NewRow()
    {
        var row = new FriendListCellItem(RowType, thumbnailLoader, imageCache);
        var cell = new FriendRowCell(row, RowType, () => TitleMst, ShowRow);
        void OnPlayer(Action<OtherUserStatus> action)
        {
            if (cell.Item is { } player) action(player);
        }

        row.RequestButton.OnClick = () => WhenSelect(() => OnPlayer(OnClickRequestButton));
        row.CancelButton.OnClick = () => WhenSelect(() => OnPlayer(OnClickCancelButton));
        row.AvatarImageButton.OnClick = () => OnPlayer(player => FriendProfileSceneController.ChangeScene(player.FriendSearchCode));
        row.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() => OnPlayer(ShowLeaderCard));
        WireRow(row, () => cell.Item);
        return cell;
    }

    private void ShowPlayers()
    {
        list.Show(FriendListSort.Arrange(players, sortType, filterType));
        sortButton.ButtonText.Key = FriendConst.SortCategory[sortType];
        filterButton.ButtonText.Key = FriendConst.FilterCategory[filterType];
    }

    /// <summary>The kind in force does nothing, not even scroll.</summary>
    private void ExecSort(FriendConst.SortType type)
    {
        if (type == sortType) return;

        sortType = type;
        ShowPlayers();
    }

    private void OnClickSortButton() => WhenSelect(() => FriendListSort.ShowSortPicker(sortModalController, sortType, ExecSort));

    private void OnClickFilterButton() => WhenSelect(() =>
    {
        filterType = filterType == FriendConst.FilterType.All ? FriendConst.FilterType.Mutal : FriendConst.FilterType.All;
        ShowPlayers();
    });

    /// <summary>The row stays where it is: the sort and the filter are not applied again.</summary>
    private void OnClickRequestButton(OtherUserStatus player) =>
        StartTask(FriendFollowing.Follow(this, player, TextModal, OnFollowChanged, OnActionError));

    private void OnClickCancelButton(OtherUserStatus player) =>
        StartTask(FriendFollowing.Unfollow(this, player, OnFollowChanged, OnActionError));

    private void OnFollowChanged()
    {
        RefreshRows();
        UpdateFollowCount();
    }

    private void ShowLeaderCard(OtherUserStatus player)
    {
        var leader = player.LeaderCardInfo;
        if (CardMst.GetByCardCd(leader.CardCd) is { } card) cardSimpleDetailModal.Show(card, (int)leader.CharmParameter, null, leader.ChangeIllustFlg);
    }
}
