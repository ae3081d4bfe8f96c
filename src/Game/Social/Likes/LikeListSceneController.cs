/*
 * Shows three tabs of player rows built from one server answer, and sends likes from them singly
 * or in bulk. Load requests the answer, BuildAllLists turns it into the three cell dictionaries
 * and notes the server time, and ShowTab chooses the dictionary that the caution and the bulk
 * button read. A press on either kind of button ends in SendLike, which compares the server clock
 * with the noted time and then either sends or hands over to ReloadForNewDay. When that succeeds,
 * both ways run BuildAllLists again, so likeList, the cells and listLastTimestamp move on
 * together.
 */
namespace App.Social;

/// <summary>
/// The likes received and sent, and the mutual friends, each list with its likes to send one by one or to all; the day's counts.
/// A like pressed on a new server day reloads the lists instead of being sent.
/// </summary>
[Scene(SceneConst.Name.LikeListScene)]
public sealed partial class LikeListSceneController : SocialScene
{
    /// <summary>The hour at which a new day of likes begins.</summary>
    public const int DayChangeTime = 0;

    private const string LikeSeCd = "2040";
    private const string DayChangeSeCd = "2001";

    /// <summary>
    /// Keyed by FriendSearchCode. Entries are added in the order of the rows or cleared as a whole,
    /// not removed singly, because the bulk button takes its order from the dictionary.
    /// </summary>
    private readonly Dictionary<string, PlayerRowCell> likeReceivedCellItemList = [];
    private readonly Dictionary<string, PlayerRowCell> likeSendCellItemList = [];
    private readonly Dictionary<string, PlayerRowCell> mutualFollowCellItemList = [];
    private CardMst cardMst = new();
    private TitleMst titleMst = new();
    private LikeList likeList = new();
    private Texture? goldThumbnail;
    /// <summary>
    /// Server time of the last BuildAllLists, so it moves on after a successful send as well as
    /// after a reload.
    /// </summary>
    private long listLastTimestamp;
    private PlayerRowCell.LikeList currentTab;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureItem, Package.TextureTitle];

    protected override SceneBars Bars => new("LIKE_LIST_TITLE") { OnHelp = () => WhenSelect(() => guide.ShowPage(FirstTutorialType.LikeList)) };

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.LikeListScene);

    /// <summary>Whether two server times fall on different days of likes.</summary>
    public static bool IsNewDay(long now, long listedAt) =>
        DateTimeUtil.IsChangeDate(UnixTime.FromUnixTime(now), UnixTime.FromUnixTime(listedAt), DayChangeTime);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        // The master data and the lists below are read from Api, so the answer has to be in before
        // them.
        yield return Require(new LikeListRequest().Request());
        (cardMst, titleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<TitleMst>());
        BuildAllLists();
        if (PackageDataManager.Instance.FindPackage<PackageTextureItem>() is { } items)
        {
            // Without the package goldThumbnail stays null, and the notice after a send then opens
            // without a picture.
            yield return items.LoadThumbnail(texture => goldThumbnail = texture, Const.GetThumbnailName(Const.CoinThumbnailCode), this);
        }

        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Like, this);
        // Needs the cells already built, since the caution depends on how many the tab has.
        ShowTab(PlayerRowCell.LikeList.Received);
        ShowCounts();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        guide.ShowIfUnseen(FirstTutorialType.LikeList, () => CurrentStatus = Status.Select);
    }

    private void BuildAllLists()
    {
        // Makes no request of its own: it takes the user data Api holds, so a request that brings
        // the lists must have finished first.
        likeList = Api.GetUserClassData<LikeList>();
        listLastTimestamp = ServerClock.Now;
        UpdateList(likeReceivedCellItemList, likeReceivedParent, likeList.ReceivedLikeUserList, PlayerRowCell.LikeList.Received);
        UpdateList(likeSendCellItemList, likeSendParent, likeList.SendLikeUserList, PlayerRowCell.LikeList.Send);
        UpdateList(mutualFollowCellItemList, mutualFollowParent, likeList.MutualFollowList, PlayerRowCell.LikeList.MutualFollow);
    }

    /// <summary>
    /// The sent list is made anew each time. The others keep their cells and order once made: a player still listed is filled
    /// again, one new to the answer is not added, and one gone from it stays until the screen is entered again.
    /// </summary>
    private void UpdateList(
        Dictionary<string, PlayerRowCell> cells, Column parent, IEnumerable<LikeUserStatus> users, PlayerRowCell.LikeList type)
    {
        // Emptying the dictionary makes isRefill false below, so the sent rows are all created
        // again in the order of the answer.
        if (cells.Count > 0 && type == PlayerRowCell.LikeList.Send)
        {
            parent.DestroyChildren();
            cells.Clear();
        }

        // Taken once before the loop, which itself fills the dictionary; asked inside it, the
        // second new player would already count as a refill. A list that was empty at first and
        // later holds 3 players therefore gets all 3 rows.
        var isRefill = cells.Count > 0;
        foreach (var user in users)
        {
            if (isRefill)
            {
                // A player without a row gives null here and is passed over.
                cells.GetValueOrDefault(user.FriendSearchCode)?.Setup(user, type, titleMst);
                continue;
            }

            var cell = new PlayerRowCell(PlayerRowCell.Mode.Like, thumbnailLoader, imageCache);
            parent.Add(cell);
            // The handlers read cell.Liked at the moment of the press rather than capturing the
            // user of this loop, so a refilled row needs no new handlers.
            cell.LikeSendButton.OnClick = () => WhenSelect(() => StartTask(SendLike([cell.Liked.FriendSearchCode], LikeSendRequest.ListType.none)));
            cell.AvatarImageButton.OnClick = () => WhenSelect(() => FriendProfileSceneController.ChangeScene(cell.Liked.FriendSearchCode));
            cell.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() => ShowLeaderCard(cell.Liked.LeaderCardInfo));
            cell.Setup(user, type, titleMst);
            cells[user.FriendSearchCode] = cell;
        }
    }

    private void ShowCounts()
    {
        // These figures come from likeList, not from the rows, so BuildAllLists has to run before
        // them.
        likeReceivedCountText.Format("LIKE_LIST_LIKE_DAY_COUNT", likeList.DailyReceivedLikeCount);
        likeSendCountText.Format("LIKE_LIST_LIKE_DAY_COUNT", likeList.DailySendLikeCount);
        totalLikeCountText.Format("NUM_COMMA", likeList.TotalReceivedLikeCount);
    }

    private void ShowTab(PlayerRowCell.LikeList tab)
    {
        // Set first, because CurrentCells below looks the tab up through it.
        currentTab = tab;
        foreach (var (type, (button, parent, _)) in tabs) (button.IsSelected, parent.Active) = (type == tab, type == tab);
        cautionObject.Active = CurrentCells.Count == 0;
        scrollView.VerticalNormalizedPosition = 1;
    }

    private Dictionary<string, PlayerRowCell> CurrentCells => tabs[currentTab].Cells;

    /// <summary>The received are liked from the last to the first, as the list is shown newest first.</summary>
    private void OnAllLikeButton() => WhenSelect(() =>
    {
        var (ordered, listType) = currentTab switch
        {
            PlayerRowCell.LikeList.Received => (CurrentCells.Values.Reverse(), LikeSendRequest.ListType.receive),
            PlayerRowCell.LikeList.Send => (CurrentCells.Values, LikeSendRequest.ListType.send),
            _ => (CurrentCells.Values, LikeSendRequest.ListType.mutual),
        };
        // With rows A, B, C and B already liked, the received tab gives C, A and the other tabs
        // give A, C.
        var codes = ordered.Where(cell => !cell.Liked.SendLikeFlg).Select(cell => cell.Liked.FriendSearchCode).ToList();
        if (codes.Count > 0)
        {
            StartTask(SendLike(codes, listType));
            return;
        }

        // Reached only when nobody on the tab is left to like. At 7 of 10 likes sent the notice
        // says there is no one to send to; at 10 of 10 it gives the daily limit as the reason.
        var status = likeList.DailySendLikeCount < likeList.MaxDailySendLikeCount
            ? WWWRecoverableError.Statuses.NoUserMultipleSendLikeError
            : WWWRecoverableError.Statuses.MaxSendLikeCountError;
        LikeConst.ShowLikeSendErrorModal(TextModal, status, null);
    });

    /// <summary>Input stays locked throughout, but for the dialogs that open meanwhile.</summary>
    private IEnumerator SendLike(IReadOnlyList<string> codes, LikeSendRequest.ListType listType)
    {
        using var hold = this.HoldInput("sending likes");
        // Comes before the day check, so a failed access ends here with nothing sent and nothing
        // reloaded.
        var access = new UserAccessRequest();
        yield return access.Request();
        if (!access.IsSucceeded) yield break;

        // Lists noted at 23:58 and a press at 00:03 lie on either side of hour 0, so the press is
        // dropped and the lists are fetched again.
        if (IsNewDay(ServerClock.Now, listLastTimestamp))
        {
            yield return ReloadForNewDay();
            yield break;
        }

        Sound.PlaySe(LikeSeCd);
        var request = new LikeSendRequest();
        var liked = request.Request(codes, listType).OnRecoverable(error => LikeConst.ShowLikeSendErrorModal(TextModal, error.Status, null));
        yield return liked;
        if (!request.IsSucceeded)
        {
            // A recoverable error has already shown its own dialog through the handler above; any
            // other puts the scene in its error state.
            if (!request.IsRecoverable) Fail();
            yield break;
        }

        // Rebuilt before the counts and the caution read it. ShowTab is not called, so the chosen
        // tab and the scroll position stay as they are.
        BuildAllLists();
        ShowCounts();
        cautionObject.Active = CurrentCells.Count == 0;
        var sent = liked.Result<LikeSend>();
        CommonModelessController.Instance.Launch(sent.Title, sent.Message, sent.GetGold >= 1 ? goldThumbnail : null);
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Like, this);
    }

    private IEnumerator ReloadForNewDay()
    {
        Sound.PlaySe(DayChangeSeCd);
        var isClosed = false;
        TextModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("LIKE_LIST_LIST_UPDATE_MODAL_TITLE"),
            Localize.Text("LIKE_LIST_LIST_UPDATE_MODAL_MESSAGE"),
            Localize.Text("DECIDE"),
            () => isClosed = true,
            isFit: true);
        yield return Wait.UntilAnswered(() => isClosed);
        var request = new LikeListRequest();
        yield return request.Request();
        // A failed reload leaves listLastTimestamp old, so the next press on a like comes through
        // the new day again.
        if (!request.IsSucceeded) yield break;

        BuildAllLists();
        ShowCounts();
    }

    private void ShowLeaderCard(OtherUserStatus.CardInfo leader)
    {
        // A leader card missing from the master data opens nothing.
        if (cardMst.GetByCardCd(leader.CardCd) is { } card) cardSimpleDetailModal.Show(card, (int)leader.CharmParameter, null, leader.ChangeIllustFlg);
    }

    private void Fail()
    {
        CurrentStatus = Status.Error;
        CommonUI.FadeOut();
    }
}
