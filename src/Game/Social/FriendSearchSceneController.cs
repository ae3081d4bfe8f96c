/*
 * Runs the search screen: Load fetches the data and fills the recommendations, Reveal opens the
 * screen to input, and the click handlers do the rest. Each recommended player has a row of their
 * own, kept in a map by friend code, while a single cell is refilled for each player found by
 * code. Follow buttons on both kinds of row lead to OnFollowButton, which uses the map and that
 * cell to keep the two tabs in step. CurrentStatus moves from Initialize to Select, and to End or
 * Error when a request fails or the screen is left.
 */
using System.Text.RegularExpressions;

namespace App.Social;

/// <summary>
/// Finding players: the server's recommendations, sortable and refreshed on demand, and one player found by code. A follow on one
/// tab shows on the other when the same player is on both.
/// </summary>
[Scene(SceneConst.Name.FriendSearchScene)]
public sealed partial class FriendSearchSceneController : SocialScene
{
    /// <summary>Seconds the update button rests once a new list has arrived.</summary>
    public const float UpdateButtonReActiveTimer = 2;

    /// <summary>
    /// Keyed by friend code and holding the same rows as recommendCellItemParent; the two are
    /// emptied and filled together in UpdateRecommendList.
    /// </summary>
    private readonly Dictionary<string, FriendListCellItem> recommendCellItemList = [];
    private TitleMst titleMst = new();
    private CardMst cardMst = new();
    /// <summary>
    /// The kind in force. It outlives a refresh of the list, so new recommendations arrive in the
    /// order last chosen.
    /// </summary>
    private FriendConst.SortType sortType;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureTitle];

    protected override SceneBars Bars => new("FRIEND_SEARCH_TITLE");

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendSearchScene);

    /// <summary>Letters and digits of the ASCII range only.</summary>
    public static bool IsWellFormedCode(string code) => WellFormedCode().IsMatch(code);

    /// <summary>
    /// The order matters: the request comes before the masters are read, and the title master and
    /// sort kind must be set before UpdateRecommendList uses them.
    /// </summary>
    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return Require(new FriendSearchListRequest().Request());
        (cardMst, titleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        sortType = FriendConst.SortType.LastLoginDesc;
        UpdateRecommendList();
        (searchCellItem.Active, searchErrorText.Active) = (false, false);
        userIdText.Value = UserConfig.GetFrinendSearchCode();
        // Set by hand because ValueChanged has not yet fired for the empty field.
        searchIdButton.Interactable = false;
        searchIdInputField.ValueChanged += text => searchIdButton.Interactable = text != "";
        // The cell is wired once, before it has a player, so the player is looked up at each click
        // instead of being fixed here.
        WireRow(searchCellItem, () => searchCellItem.FriendStatus);
        searchCellItem.AvatarImageButton.OnClick = () => WhenSelect(OnFriendProfileButton);
        searchCellItem.LeaderCardThumbnailButton.OnClick = () => WhenSelect(OnFriendShowCardSimpleModal);
        tabButtonGroup.SetSelect(0);
        ShowRecommendTab();
        UpdateFollowCount();
    }

    protected override IEnumerator Reveal()
    {
        // Select is set only once the base reveal has finished; until then the status stays at
        // Initialize.
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    private void UpdateRecommendList()
    {
        // The old rows and the map go together; clearing only one would leave the map pointing at
        // destroyed rows, or rows on screen that no sort reaches.
        recommendCellItemParent.DestroyChildren();
        recommendCellItemList.Clear();
        foreach (var player in Api.GetUserClassData<FriendRecommendList>().FriendList)
        {
            var row = new FriendListCellItem(FriendListCellItem.Type.List, thumbnailLoader, imageCache);
            recommendCellItemParent.Add(row);
            row.Setup(player, FriendListCellItem.Type.List, titleMst);
            // The loop variable is new for each player, so these handlers keep their own player
            // after the loop moves on.
            WireRow(row, () => player);
            row.AvatarImageButton.OnClick = () => FriendProfileSceneController.ChangeScene(player.FriendSearchCode);
            row.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() =>
                ShowCardSimpleModal(player.LeaderCardInfo.CardCd, player.LeaderCardInfo.CharmParameter, player.LeaderCardInfo.ChangeIllustFlg));
            // Codes are taken to be distinct: a repeated one would replace the earlier row in the
            // map while both stayed in the column.
            recommendCellItemList[player.FriendSearchCode] = row;
        }

        // The kind passed equals the kind in force, so without isForce the sort would return at
        // once and leave the new rows unsorted.
        FriendListSort.ExecSort(sortType, ref sortType, recommendCellItemList, recommendScrollRect, isForce: true);
        recommendCautionObject.Active = recommendCellItemList.Count == 0;
    }

    /// <summary>
    /// Takes a function, not a player, because the search cell's player changes with each search
    /// while its handlers stay.
    /// </summary>
    private void WireRow(FriendListCellItem row, Func<BaseUserStatus?> player)
    {
        row.RequestButton.OnClick = () => WhenSelect(() => OnFollowButton(row, player(), follows: true));
        row.CancelButton.OnClick = () => WhenSelect(() => OnFollowButton(row, player(), follows: false));
    }

    private void ExecSort(FriendConst.SortType type, bool isForce)
    {
        FriendListSort.ExecSort(type, ref sortType, recommendCellItemList, recommendScrollRect, isForce);
        // Read after the sort, when sortType already holds the new kind.
        sortButton.ButtonText.Key = FriendConst.SortCategory[sortType];
    }

    private void OnClickSortButton() =>
        WhenSelect(() => FriendListSort.ShowSortPicker(sortModalController, sortType, type => ExecSort(type, isForce: false)));

    /// <summary>The rest of the update button counts from the arrival of the new list.</summary>
    private void OnClickUpdateButton() => WhenSelect(() =>
    {
        StartTask(Updating());

        IEnumerator Updating()
        {
            // Held until the coroutine ends, so input stays blocked during the request whether it
            // succeeds or fails.
            using var hold = this.HoldInput("suggesting other players");
            yield return new FriendRecommendListRequest().Request().OnSucceeded(() =>
            {
                UpdateRecommendList();
                // The hold covers the request itself; this covers the two seconds after it. A
                // failed request does not start the rest.
                updateButton.Interactable = false;
                After(UpdateButtonReActiveTimer, () => updateButton.Interactable = true);
            }).OnError(() => CurrentStatus = Status.End);
        }
    });

    private void ShowRecommendTab()
    {
        recommendScrollRect.VerticalNormalizedPosition = 1;
        recommendCautionObject.Active = recommendCellItemList.Count == 0;
        (updateButton.Active, sortButton.Active) = (true, true);
    }

    private void ShowSearchTab()
    {
        // Update and sort act only on the recommendations, so both are hidden on this tab.
        searchScrollRect.VerticalNormalizedPosition = 1;
        (updateButton.Active, sortButton.Active) = (false, false);
    }

    private void UpdateFollowCount()
    {
        var status = Api.GetUserClassData<UserStatus>();
        // The second format applies from the limit onwards: 49 of 50 uses NUM_SEPARATOR, 50 of 50
        // uses NUM_MAX_SEPARATOR.
        followCountText.Format(status.FollowCount < status.MaxFollowCount ? "NUM_SEPARATOR" : "NUM_MAX_SEPARATOR", status.FollowCount,
            status.MaxFollowCount);
    }

    /// <summary>The player's own code is caught here and sends nothing; so is a code that no player could have.</summary>
    private void OnSearchIdButton() => WhenSelect(() =>
    {
        var code = searchIdInputField.Value;
        if (code == "") return;

        // Tested before the form of the code, so the player's own code gets its own message.
        if (code == UserConfig.GetFrinendSearchCode())
        {
            SearchIdCatchError("FRIEND_SEARCH_ID_SEARCH_ERROR_01");
        }
        else if (!IsWellFormedCode(code))
        {
            SearchIdCatchError("FRIEND_SEARCH_ID_SEARCH_ERROR_02");
        }
        else
        {
            StartTask(SearchId(code));
        }
    });

    private IEnumerator SearchId(string code)
    {
        using var hold = this.HoldInput("looking for a player");
        var request = new FriendStatusRequest();
        // A recoverable failure shows the message for an unknown code and leaves the screen
        // usable; any other error ends it.
        var found = request.Request(code, FriendStatusRequest.StatusType.Search)
            .OnRecoverable(_ => SearchIdCatchError("FRIEND_SEARCH_ID_SEARCH_ERROR_02"))
            .OnError(() => CurrentStatus = Status.End);
        yield return found;
        // Both kinds of failure have been dealt with by the callbacks above, so nothing is left to
        // show.
        if (!request.IsSucceeded) yield break;

        searchCellItem.Active = true;
        searchCellItem.Setup(found.Result<FriendStatus>(), titleMst);
        searchErrorText.Active = false;
    }

    private void SearchIdCatchError(string messageKey)
    {
        searchCellItem.Active = false;
        (searchErrorText.Active, searchErrorText.Key) = (true, messageKey);
    }

    private void OnUserIdCopyButton() => WhenSelect(() =>
    {
        TextModal.ShowMessage(
            ModalSize.Small,
            Localize.Text("FRIEND_SEARCH_ID_COPY_END_MODAL_TITLE"),
            Localize.Text("FRIEND_SEARCH_ID_COPY_END_MODAL_MESSAGE"),
            isFit: true);
        GameHost.Current.Container.Resolve<IClipboard>().Text = UserConfig.GetFrinendSearchCode();
    });

    /// <summary>The same player on the other tab follows suit, and the count changes once.</summary>
    private void OnFollowButton(FriendListCellItem row, BaseUserStatus? player, bool follows)
    {
        // The search cell has no player until a search succeeds.
        if (player is null) return;

        // Only the twin's flag is written here, because the two tabs hold separate objects for the
        // same player; the clicked row is merely refreshed.
        void Changed()
        {
            row.RefreshFollow();
            if (TwinOf(row, player.FriendSearchCode) is { Player: { } twin } twinRow)
            {
                twin.SetFollowFlg(follows);
                twinRow.RefreshFollow();
            }

            UpdateFollowCount();
        }

        void Failed() => CurrentStatus = Status.Error;
        StartTask(follows ? FriendFollowing.Follow(this, player, TextModal, Changed, Failed) : FriendFollowing.Unfollow(this, player, Changed, Failed));
    }

    /// <summary>
    /// From the search cell the twin is looked up in the map; from a recommended row it can only be
    /// the search cell. Active is tested because SearchIdCatchError hides the cell without clearing
    /// its last player, who should not count as shown.
    /// </summary>
    private FriendListCellItem? TwinOf(FriendListCellItem row, string code) => row == searchCellItem
        ? recommendCellItemList.GetValueOrDefault(code)
        : searchCellItem.Active && searchCellItem.FriendStatus?.FriendSearchCode == code ? searchCellItem : null;

    private void OnFriendProfileButton()
    {
        if (searchCellItem.FriendStatus is not { } found) return;

        CurrentStatus = Status.End;
        FriendProfileSceneController.ChangeScene(found.FriendSearchCode);
    }

    /// <summary>A player without a leader card offers nothing to look at.</summary>
    private void OnFriendShowCardSimpleModal()
    {
        if (searchCellItem.FriendStatus?.GetLeaderCardInfo() is { CardCd: not "" } leader)
        {
            ShowCardSimpleModal(leader.CardCd, leader.CharmParameter, leader.ChangeIllustFlg);
        }
    }

    private void ShowCardSimpleModal(string cardCd, long charm, bool changesIllustration)
    {
        // A card missing from the master opens nothing. The charm is narrowed from long to int, so
        // it must not exceed 2,147,483,647.
        if (cardMst.GetByCardCd(cardCd) is { } card) cardSimpleDetailModal.Show(card, (int)charm, null, changesIllustration);
    }

    /// <summary>
    /// The plus sign asks for at least one character, so an empty code fails; "ab12" passes and
    /// "ab-12" does not.
    /// </summary>
    [GeneratedRegex("^[a-zA-Z0-9]+$")]
    private static partial Regex WellFormedCode();
}
