namespace App.Social;

/// <summary>The players whom the player follows. An unfollowed player stays in the list until the screen is entered again.</summary>
[Scene(SceneConst.Name.FriendFollowListScene)]
public sealed class FriendFollowListSceneController : FriendListSceneBase
{
    protected override SceneBars Bars => new("FRIEND_FOLLOW_LIST_TITLE");

    protected override FriendListCellItem.Type RowType => FriendListCellItem.Type.List;

    protected override string CautionKey => "FRIEND_FOLLOW_LIST_EMPTY";

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendFollowListScene);

    protected override RequestTask LoadRequest() => new FriendFollowListRequest().Request();

    protected override IEnumerable<OtherUserStatus> Players() => Api.GetUserClassData<FriendFollowList>().FriendList;

    /// <summary>An empty list says so once the screen shows.</summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        if (Listed.Count > 0) yield break;

        TextModal.ShowMessage(
            ModalSize.Small,
            Localize.Text("FRIEND_FOLLOW_LIST_NO_FOLLOW_MODAL_TITLE"),
            Localize.Text("FRIEND_FOLLOW_LIST_NO_FOLLOW_MODAL_MESSAGE"),
            isFit: true);
    }
}
