/*
 * Loads two lists of messages, shows them on two tabs, and deletes the messages marked on the tab
 * in view. ReloadLists makes both requests and refills the dictionaries and their columns; Load
 * runs it on entry, and Reload runs it after a deletion. CurrentList follows isMyTab, and the
 * delete mode, the marks and the deletion work through it alone. ShowTab and ReloadLists both
 * finish by leaving delete mode, so a change of tab or content starts with no marks in view.
 */
namespace App.Social;

/// <summary>
/// The messages received, and all messages, on two tabs; replies to friends, and deleting the marked messages from the player's
/// own mailbox.
/// </summary>
[Scene(SceneConst.Name.FriendHistoryScene)]
public sealed partial class FriendHistorySceneController : SocialScene
{
    /// <summary>
    /// Keyed by UserSocialId, the id that the delete request is given.
    /// </summary>
    private readonly Dictionary<long, FriendMessageHistoryCellItem> allCellItemList = [];
    private readonly Dictionary<long, FriendMessageHistoryCellItem> myCellItemList = [];
    /// <summary>
    /// 1 is the top of the list, so a tab not yet visited opens there.
    /// </summary>
    private float allScrollPosition = 1;
    private float myScrollPosition = 1;
    private bool isMyTab = true;
    private bool isDeleteMode;

    protected override SceneBars Bars => new("FRIEND_HISTORY_TITLE");

    protected override string Music => BgmSoundCd.FriendTop;

    private Dictionary<long, FriendMessageHistoryCellItem> CurrentList => isMyTab ? myCellItemList : allCellItemList;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendHistoryScene);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return ReloadLists();
        // ReloadLists reports failure through the status, since an iterator has no result to
        // return.
        if (CurrentStatus == Status.End)
        {
            AbandonEntry();
            yield break;
        }

        ShowTab(isMy: true);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CurrentStatus = Status.Select;
    }

    /// <summary>All, then the received; a failure of either leaves the lists as they were.</summary>
    private IEnumerator ReloadLists()
    {
        var all = new FriendMessageListRequest();
        var allAsked = all.Request(FriendMessageListRequest.MessageType.All);
        yield return allAsked;
        if (!all.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        // Held back until the second request has succeeded; filling here would leave the two tabs
        // from different loads if that one failed.
        var allMessages = allAsked.Result<FriendMessageList>().MessageList;
        var received = new FriendMessageListRequest();
        var receivedAsked = received.Request(FriendMessageListRequest.MessageType.My);
        yield return receivedAsked;
        if (!received.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        Fill(allCellItemList, allCellItemParent, allMessages);
        Fill(myCellItemList, myCellItemParent, receivedAsked.Result<FriendMessageList>().MessageList);
        // The cells are new by now, so this hides their checks and disables the delete button for
        // the tab in view.
        LeaveDeleteMode();
    }

    private void Fill(Dictionary<long, FriendMessageHistoryCellItem> cells, Column parent, IEnumerable<FriendMessageList.MessageInfo> messages)
    {
        // Rows and entries go together; an entry left behind would let CurrentList count or delete
        // a message no longer on screen.
        parent.DestroyChildren();
        cells.Clear();
        foreach (var message in messages)
        {
            var isSent = message.SenderType == FriendMessageList.SenderType.My;
            var cell = new FriendMessageHistoryCellItem(thumbnailLoader, isSent);
            parent.Add(cell);
            cell.Setup(message);
            cell.ReplyButton.OnClick = () => WhenSelect(() => messageModal.Show(
                message.FriendSearchCode, message.Nickname, cell.AvatarTexture, message.Introduction, null));
            // The delete button depends on the marks, so it is worked out again after each tap.
            cell.CheckButton.OnClick = () =>
            {
                cell.ToggleCheck();
                RefreshDeleteOk();
            };
            // On a sent message the picture is the player's own, while the handler below would
            // open the addressee's profile.
            cell.AvatarImageButton.Interactable = !isSent;
            cell.AvatarImageButton.OnClick = () => FriendProfileSceneController.ChangeScene(message.FriendSearchCode);
            cells[message.UserSocialId] = cell;
        }
    }

    /// <summary>Each tab keeps where it was scrolled to.</summary>
    private void ShowTab(bool isMy)
    {
        // Must come before isMyTab changes, or the position would be stored under the tab being
        // opened.
        if (isMyTab) myScrollPosition = scrollView.VerticalNormalizedPosition;
        else allScrollPosition = scrollView.VerticalNormalizedPosition;

        isMyTab = isMy;
        (myCellItemParent.Active, allCellItemParent.Active) = (isMy, !isMy);
        (tabMyButton.IsSelected, tabAllButton.IsSelected) = (isMy, !isMy);
        scrollView.VerticalNormalizedPosition = isMy ? myScrollPosition : allScrollPosition;
        cautionObject.Active = CurrentList.Count == 0;
        deleteModeButton.Interactable = CurrentList.Count > 0;
        // Runs after isMyTab has changed and so clears the tab being opened. Marks on the tab
        // being left stay set, out of sight, until that tab is opened again and cleared in the
        // same way.
        LeaveDeleteMode();
    }

    private void OnDeleteModeButton() => WhenSelect(() =>
    {
        if (isDeleteMode) LeaveDeleteMode();
        else SetDeleteMode(true);
    });

    private void LeaveDeleteMode() => SetDeleteMode(false);

    private void SetDeleteMode(bool isOn)
    {
        isDeleteMode = isOn;
        deleteModeButtonSwitch.Select(isOn ? deleteCancelButton : deleteModeButton);
        deleteModeObject.Active = isOn;
        // ShowCheck also takes the mark off, on entering as on leaving, so the refresh below
        // always finds none and disables the delete button.
        foreach (var cell in CurrentList.Values) cell.ShowCheck(isOn);
        RefreshDeleteOk();
    }

    private void RefreshDeleteOk() => deleteOkButton.Interactable = CurrentList.Values.Any(cell => cell.CheckButton.IsSelected);

    private void OnDeleteOkButton() => WhenSelect(() => TextModal.ShowMessageTwoButton(
        ModalSize.Middle,
        Localize.Text("FRIEND_HISTORY_DELETE_MODAL_TITLE_01"),
        Localize.Text("FRIEND_HISTORY_DELETE_MODAL_MESSAGE_01"),
        Localize.Text("YES"),
        Localize.Text("NO"),
        () => StartTask(DeleteSelected()),
        isFit: true));

    /// <summary>A message that is gone already counts as deleted.</summary>
    private IEnumerator DeleteSelected()
    {
        using var hold = this.HoldInput("deleting messages");
        // Copied to a list before the request: with 5 messages on the tab and 2 marked, it holds
        // those 2 ids.
        var ids = CurrentList.Where(pair => pair.Value.CheckButton.IsSelected).Select(pair => pair.Key).ToList();
        var request = new FriendMessageDeleteRequest();
        // The empty handler marks no error of its own; the next line then lets a recoverable
        // refusal go on to the same notice as a success.
        yield return request.Request(ids).OnRecoverable(_ => { });
        if (!request.IsSucceeded && !request.IsRecoverable) yield break;

        // The lists are fetched again only once this notice is closed, so the deleted rows stay
        // behind it until then.
        TextModal.ShowMessage(
            ModalSize.Small,
            Localize.Text("FRIEND_HISTORY_DELETE_MODAL_TITLE_02"),
            Localize.Text("FRIEND_HISTORY_DELETE_MODAL_MESSAGE_02"),
            () => StartTask(Reload()),
            isFit: true);
    }

    private IEnumerator Reload()
    {
        using var hold = this.HoldInput("loading the messages again");
        yield return ReloadLists();
    }
}
