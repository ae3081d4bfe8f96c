namespace App.Social;

/// <summary>Asks before a player is taken off the blacklist, takes them off, and says so.</summary>
public sealed class FriendBlacklistDeleteModalController : Node
{
    private readonly TextModalController textModal = [];
    private Status currentStatus;
    private string searchCd = "";
    private Action? onSuccessed;

    public FriendBlacklistDeleteModalController() => Add(textModal);

    /// <summary>Where the removal stands.</summary>
    public enum Status
    {
        None,
        Conf,
        Wait,
        End,
        Error,
    }

    public Status CurrentStatus => currentStatus;

    /// <summary><paramref name="onSuccessed"/> runs once the player is off the list and the notice has closed.</summary>
    public void ConfShow(string searchCd, Action? onSuccessed)
    {
        (this.searchCd, this.onSuccessed) = (searchCd, onSuccessed);
        textModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("BLACKLIST_DELETE_CONF_MODAL_TITLE"));
        textModal.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        textModal.SetupPositiveButton(ButtonPos.Right, Localize.Text("BLACKLIST_DELETE_CONF_MODAL_DELETE_BUTTON"), OnBlacklistDeleteButton);
        textModal.SetupViewContent(ModalSize.Large, Localize.Text("BLACKLIST_DELETE_CONF_MODAL_MESSAGE"), Anchor.Left,
        isFit: true);
        textModal.Show();
        currentStatus = Status.Conf;
    }

    private void OnBlacklistDeleteButton()
    {
        if (currentStatus != Status.Conf) return;

        currentStatus = Status.Wait;
        StartTask(Delete(this.HoldInput("taking a player off the blacklist")));
    }

    /// <summary>
    /// A player who was not on the list, or is gone, is as good as taken off it. The lock holds until the notice that follows opens; a
    /// plain failure leaves the screen to the common notice, locked.
    /// </summary>
    private IEnumerator Delete(InputLock deleting)
    {
        var request = new BlacklistDeleteRequest();
        yield return request.Request(searchCd).OnRecoverable(_ => { });
        if (request.IsSucceeded || request.IsRecoverable)
        {
            textModal.Close(() =>
            {
                deleting.Dispose();
                ShowEndModal();
            });
            yield break;
        }

        currentStatus = Status.Error;
        CommonUIManager.Instance.FadeOut();
    }

    private void ShowEndModal()
    {
        currentStatus = Status.End;
        textModal.ShowMessage(
            ModalSize.Small, Localize.Text("BLACKLIST_DELETE_END_MODAL_TITLE"), Localize.Text("BLACKLIST_DELETE_END_MODAL_MESSAGE"),
            onSuccessed,
            isFit: true);
    }
}
