/*
 * Adds follower removal and a follower count to the shared friend list. The base class loads and
 * arranges the players, while these overrides supply the request, the kind of row and the second
 * count. A confirmed removal runs through FriendFollowing; on success OnRemoved records the
 * player's search code, which ShowRow consults whenever a row is given a player.
 */
namespace App.Social;

/// <summary>The players who follow the player, whom the player may follow back or remove.</summary>
[Scene(SceneConst.Name.FriendFollowerListScene)]
public sealed class FriendFollowerListSceneController : FriendListSceneBase
{
    private readonly CommonText followerCountText = Label.Strong().OneLine();
    /// <summary>
    /// Search codes of the followers removed on this screen, kept here because a row may be given
    /// another player.
    /// </summary>
    private readonly HashSet<string> removed = [];

    protected override SceneBars Bars => new("FRIEND_FOLLOWER_LIST_TITLE");

    protected override FriendListCellItem.Type RowType => FriendListCellItem.Type.FollowerList;

    protected override string CautionKey => "FRIEND_FOLLOWER_LIST_EMPTY";

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendFollowerListScene);

    protected override RequestTask LoadRequest() => new FriendFollowerListRequest().Request();

    protected override IEnumerable<OtherUserStatus> Players() => Api.GetUserClassData<FriendFollowerList>().FriendList;

    protected override Node Counts() => new Row(Space.S) { base.Counts(), Count("FRIEND_LIST_FOLLOWER_COUNT", followerCountText) };

    protected override void UpdateFollowCount()
    {
        base.UpdateFollowCount();
        var status = Api.GetUserClassData<UserStatus>();
        ShowCount(followerCountText, status.FollowerCount, status.MaxFollowerCount);
    }

    /// <summary>The removal asks first, whatever the screen is doing; the row stays, without its remove button.</summary>
    protected override void WireRow(FriendListCellItem row, Func<OtherUserStatus?> player) =>
        row.FollowerCancelButton.OnClick = () =>
        {
            // The player is read at the tap and held in removing, so the confirmation acts on that
            // one even if the row shows another by then.
            if (player() is not { } removing) return;

            TextModal.ShowMessageTwoButton(
                ModalSize.Middle,
                Localize.Text("FRIEND_FOLLOWER_LIST_CANCEL_MODAL_TITLE"),
                Localize.Text("FRIEND_FOLLOWER_LIST_CANCEL_MODAL_MESSAGE"),
                Localize.Text("FRIEND_FOLLOWER_LIST_CANCEL_MODAL_POSITIVE"),
                Localize.Text("CANCEL"),
                () => StartTask(FriendFollowing.RemoveFollower(this, removing, () => OnRemoved(removing), OnActionError)),
                isFit: true);
        };

    /// <summary>
    /// Rows are built with this button hidden, so this is what brings it up.
    /// </summary>
    protected override void ShowRow(FriendListCellItem row, OtherUserStatus player) =>
        row.FollowerCancelButton.Active = !removed.Contains(player.FriendSearchCode);

    private void OnRemoved(OtherUserStatus player)
    {
        // Must precede the refresh, since the rows shown afresh look the code up in this set.
        removed.Add(player.FriendSearchCode);
        RefreshRows();
        UpdateFollowCount();
    }
}
