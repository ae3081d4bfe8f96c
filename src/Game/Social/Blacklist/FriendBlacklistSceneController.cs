/*
 * Loads the blocked players and shows a row for each, with removal, profile and leader card
 * actions. Load requests the list, builds the rows, then sets the empty notice and the count from
 * them. A removal goes through the delete modal, whose success callback drops the row and
 * refreshes both, without loading the list again.
 */
namespace App.Social;

/// <summary>The players whom the player has blocked, against the most that may be, each of whom can be taken off the list.</summary>
[Scene(SceneConst.Name.FriendBlackListScene)]
public sealed partial class FriendBlacklistSceneController : SocialScene
{
    /// <summary>
    /// Rows by friend search code; its Count drives both the empty notice and the shown total, so
    /// it must change together with the column's rows.
    /// </summary>
    private readonly Dictionary<string, FriendListCellItem> cellItemList = [];
    private CardMst cardMst = new();
    /// <summary>
    /// Comes with the list and picks the count's format: with a maximum of 50, 49 rows use
    /// NUM_SEPARATOR and 50 use NUM_MAX_SEPARATOR.
    /// </summary>
    private int maxBlackUserCount;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureTitle];

    protected override SceneBars Bars => new("BLACKLIST_TITLE");

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendBlackListScene);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return Require(new FriendBlacklistRequest().Request());
        cardMst = Api.GetMasterClassData<CardMst>();
        var titleMst = Api.GetMasterClassData<TitleMst>();
        var blacklist = Api.GetUserClassData<BlacklistList>();
        maxBlackUserCount = blacklist.MaxBlackUserCount;
        foreach (var player in blacklist.BlackList) AddRow(player, titleMst);

        // Both read cellItemList, so they must run after the rows are added.
        UpdateCaution();
        UpdateCount();
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    private void AddRow(OtherUserStatus player, TitleMst titleMst)
    {
        var row = new FriendListCellItem(FriendListCellItem.Type.Blacklist, thumbnailLoader, imageCache);
        cellItemParent.Add(row);
        row.Setup(player, FriendListCellItem.Type.Blacklist, titleMst);
        row.BlackListDeleteButton.OnClick = () => WhenSelect(() => OnClickBlackListDeleteButton(row));
        row.AvatarImageButton.OnClick = () => FriendProfileSceneController.ChangeScene(player.FriendSearchCode);
        row.LeaderCardThumbnailButton.OnClick = () => WhenSelect(() => ShowLeaderCard(player.LeaderCardInfo));
        cellItemList[player.FriendSearchCode] = row;
    }

    /// <summary>The row goes only once the notice that it is done has closed.</summary>
    private void OnClickBlackListDeleteButton(FriendListCellItem row)
    {
        // The callback keeps the code, which finds the row again in cellItemList after the
        // removal.
        var code = row.FriendInfo!.FriendSearchCode;
        blacklistDeleteModal.ConfShow(code, () => RemoveCellList(code));
    }

    private void RemoveCellList(string friendSearchCode)
    {
        // A code that has no row destroys nothing, and the two refreshes then give the same result
        // as before.
        if (cellItemList.Remove(friendSearchCode, out var row)) row.Destroy();
        UpdateCaution();
        UpdateCount();
    }

    private void UpdateCaution() => cautionObject.Active = cellItemList.Count == 0;

    /// <summary>Counts the rows on the screen, so a removal lowers it without asking the server.</summary>
    private void UpdateCount() => blacklistCountText.Format(
        cellItemList.Count < maxBlackUserCount ? "NUM_SEPARATOR" : "NUM_MAX_SEPARATOR", cellItemList.Count, maxBlackUserCount);

    private void ShowLeaderCard(OtherUserStatus.CardInfo leader)
    {
        // A leader card that the master data does not hold opens nothing.
        if (cardMst.GetByCardCd(leader.CardCd) is { } card) cardSimpleDetailModal.Show(card, (int)leader.CharmParameter, null, leader.ChangeIllustFlg);
    }
}
