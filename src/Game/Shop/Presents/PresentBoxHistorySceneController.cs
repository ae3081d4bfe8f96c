/*
 * Loads the received entries of one kind and lists them through a paging controller set to history
 * mode, or shows a text when there are none. Load reads the kind from the scene argument, requests
 * that history, and has Build join the answer with master data into list cells. The title, the
 * request, Build and the way back to the box all read itemType, which Load sets before it sends
 * the request. CurrentStatus goes to Init when Load starts and to Main once the base reveal has
 * ended.
 */
namespace App.Shop;

/// <summary>What the player has received from the present box, one kind at a time, with when it was granted and received.</summary>
[Scene(SceneConst.Name.PresentBoxHistoryScene)]
public sealed class PresentBoxHistorySceneController : FeatureScene
{
    /// <summary>
    /// Indexed by the number of an ItemType, so the order must match that enum: avatar is 2 and
    /// takes the third title.
    /// </summary>
    private static readonly string[] Titles = ["PRESENT_TITLE_HISTORY_ITEM", "PRESENT_TITLE_HISTORY_CARD", "PRESENT_TITLE_HISTORY_AVATAR"];

    private readonly PresentPagingController presentPagingController;
    private readonly EmptyState emptyText = new EmptyState("PRESENT_HISTORY_EMPTY").Hidden();
    private readonly TextModalController noticeModal = [];
    private ItemType itemType;

    public PresentBoxHistorySceneController() =>
        presentPagingController = new PresentPagingController(
            0, noticeModal, new ConfirmReceiptModalController(), hasDeclutter: false, isHistory: true);

    /// <summary>Its value names are sent to the server.</summary>
    public enum ItemType
    {
        /// <summary>
        /// The numbers count as well as the names: they index Titles, match the clamp in Load and
        /// are passed to the box on the way back.
        /// </summary>
        item,
        card,
        avatar,
    }

    public enum Status
    {
        None,
        Init,
        Main,
        End,
    }

    public static class LocalizeKey
    {
        public const string ItemTitle = "PRESENT_TITLE_HISTORY_ITEM";
        public const string CardTitle = "PRESENT_TITLE_HISTORY_CARD";
        public const string AvatarTitle = "PRESENT_TITLE_HISTORY_AVATAR";
        public const string GetRewardDescription = "PRESENT_GET_REWARD_DESCRIPTION";
    }

    public Status CurrentStatus { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureItem, Package.TextureAvatar, Package.TextureCard];

    protected override SceneBars Bars => new(Titles[(int)itemType]) { OnBack = BackToBox };

    protected override string Music => BgmSoundCd.PresentBox;

    public static void ChangeScene(SceneParam param) => SceneChange.To(SceneConst.Name.PresentBoxHistoryScene, param);

    protected override Node Layout() => new Page(Backdrop.Mailcar)
    {
        presentPagingController.WithoutFilter(), emptyText.Wide(560).At(Anchor.Center), noticeModal,
    };

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Init;
        // A missing argument counts as 0, items, and a number out of range moves to the nearest
        // end, so 5 becomes 2, avatar, and Titles is not indexed past its three keys.
        itemType = (ItemType)Math.Clamp(Argument<SceneParam>()?.ItemType ?? 0, 0, 2);
        var history = new PresentBoxHistoryRequest().Request(itemType.ToString());
        yield return Require(history);
        var entries = Build(
            history.Result<PresentHistory>(), Api.GetMasterClassData<PresentMst>(), Api.GetUserClassData<RewardHistory>(),
            Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>());
        presentPagingController.ListDataSource = entries;
        presentPagingController.LoadData();
        (presentPagingController.Active, emptyText.Active) = (entries.Count > 0, entries.Count == 0);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Main;
    }

    /// <summary>Items with rewards, by when they were received; cards and dress-up items as the server sent them.</summary>
    private List<PresentBoxListCellData> Build(
        PresentHistory history, PresentMst presents, RewardHistory rewards, ItemMst items, CardMst cards, AvatarMst avatars)
    {
        PresentBoxListCellData? PresentEntry(PresentHistory.Present row)
        {
            // A row whose present is not in the master data becomes null, which OfType drops at
            // the end of Build, so the list can be shorter than the server's answer.
            if (presents.PresentMstList.Find(master => master.PresentCd == row.PresentItemCd) is not { } master) return null;

            var code = master.GetItemCd();
            // The same code is looked up in the master data of the kind on show, and the slots for
            // the other kinds stay null.
            return itemType switch
            {
                ItemType.card => new(row, master, null, cards.GetByCardCd(code), null),
                ItemType.avatar => new(row, master, avatars.GetByAvatarItemCd(code), null, null),
                _ => new(row, master, null, null, items.GetByItemCd(code)),
            };
        }

        // Rewards join only the items, so two separate lists have to be sorted into one, latest
        // first. The sort is stable: rows with equal times keep presents ahead of rewards.
        IEnumerable<PresentItemBase> rows = itemType == ItemType.item
            ? Enumerable.Empty<PresentItemBase>().Concat(history.PresentHistoryList).Concat(rewards.RewardHistoryList)
                .OrderByDescending(row => row.BaseReceivedAt)
            : history.PresentHistoryList;
        var description = Localize.Text(LocalizeKey.GetRewardDescription);
        // The cast holds because rows mixes just two types: whatever is not a Reward came from
        // PresentHistoryList.
        return
        [
            .. rows.Select(row => row is RewardHistory.Reward reward
                ? new PresentBoxListCellData(reward, description, items.GetByItemCd(reward.ItemCd))
                : PresentEntry((PresentHistory.Present)row)).OfType<PresentBoxListCellData>(),
        ];
    }

    private void BackToBox()
    {
        // The box is opened by a new scene change, not by a step back, so the last history entry
        // is removed first.
        AppSceneManager.Instance.DeleteLastSceneHistory();
        PresentBoxScene.ChangeScene((int)itemType);
    }

    /// <summary>The kind to show.</summary>
    public sealed record SceneParam(int ItemType);
}
