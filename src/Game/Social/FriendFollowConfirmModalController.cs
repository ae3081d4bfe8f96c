namespace App.Social;

/// <summary>
/// Offers to follow one player, shown in their row with follow and unfollow. Closing tells the opener whether a follow succeeded
/// while it was open, even if it was undone again.
/// </summary>
public sealed class FriendFollowConfirmModalController : Node
{
    private readonly CommonModalController commonModal = [];
    private readonly TextModalController textModal = [];
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly PackageLoadImageCacheManager imageCache = new();
    private Shown shown = new(new FriendStatus(), null, null, null, null);
    private bool isFollow;

    public FriendFollowConfirmModalController() => Add(commonModal, textModal, thumbnailLoader, imageCache);

    /// <summary>Whether the modal takes a press.</summary>
    public enum Status
    {
        None,
        Select,
        Error,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>
    /// Shows the player with the pictures that the caller holds. <paramref name="onFollowed"/> runs after closing when a follow
    /// succeeded in this showing, <paramref name="onClosed"/> otherwise.
    /// </summary>
    public void SetupToShow(FriendStatus friendStatus, Texture? avatarTexture, Texture? partnerTexture, Action? onFollowed, Action? onClosed)
    {
        isFollow = false;
        shown = new Shown(friendStatus, avatarTexture, partnerTexture, onFollowed, onClosed);
        commonModal.SetupBegin(ButtonLayout.OneP1, Localize.Text("FRIEND_FOLLOW_REQUEST_MODAL_TITLE"));
        commonModal.SetupPositiveButton(ButtonPos.Center, Localize.Text("MENU_CLOSE"), () => Close(null));
        var row = new FriendListCellItem(FriendListCellItem.Type.List, thumbnailLoader, imageCache);
        row.Setup(friendStatus, avatarTexture, partnerTexture);
        row.ShowWholeIntroduction(friendStatus.Introduction);
        row.RequestButton.OnClick = () => OnClickRequestButton(row);
        row.CancelButton.OnClick = () => OnClickCancelButton(row);
        commonModal.SetupViewContent(ModalSize.Middle, row);
        commonModal.Show(isFit: true);
        CurrentStatus = Status.Select;
    }

    /// <summary>
    /// Offers to follow a player whose card was rented, with their pictures, unless they cannot be asked for, have as many followers
    /// as they can, or the player already follows as many as they may. <paramref name="requestCallback"/> runs only when a follow
    /// was made.
    /// </summary>
    public IEnumerator Offer(string friendSearchCode, Action requestCallback)
    {
        // A player who follows as many as they may has no follow to offer.
        if (ApiRequestManager.Instance.GetUserClassData<UserStatus>() is { MaxFollowCount: > 0 } own && own.FollowCount >= own.MaxFollowCount)
        {
            yield break;
        }

        var request = new FriendStatusRequest();
        var asked = request.Request(friendSearchCode, FriendStatusRequest.StatusType.None).OnRecoverable(_ => { });
        yield return asked;
        if (!request.IsSucceeded) yield break;

        var friend = asked.Result<FriendStatus>();
        Texture? avatar = null;
        yield return thumbnailLoader.LoadTexture2D(Const.ThumbnailSmallUrlPath, friend.FriendSearchCode, texture => avatar = texture);
        Texture? partner = null;
        if (friend.GetLeaderCardInfo() is { CardCd: not "" } leader)
        {
            yield return imageCache.LoadTextureCoroutine<PackageTextureCard>(
                texture => partner = texture, PackageTextureCard.GetThumbnailPath(leader.CardCd, leader.ChangeIllustFlg));
        }

        if (friend.FollowerCount >= friend.MaxFollowerCount) yield break;

        bool? followed = null;
        SetupToShow(friend, avatar, partner, () => followed = true, () => followed = false);
        yield return Wait.UntilAnswered(() => followed is not null);
        if (followed == true) requestCallback();
    }

    public void Close(Action? action) => commonModal.Close(() =>
    {
        (isFollow ? shown.OnFollowed : shown.OnClosed)?.Invoke();
        action?.Invoke();
    });

    /// <summary>A refused follow closes the modal, says why, and opens it again on the same player.</summary>
    private void OnClickRequestButton(FriendListCellItem row)
    {
        if (CurrentStatus != Status.Select) return;

        StartTask(Change(new FriendFollowRequest(), row, follows: true));
    }

    private void OnClickCancelButton(FriendListCellItem row)
    {
        if (CurrentStatus != Status.Select) return;

        StartTask(Change(new FriendCancelRequest(), row, follows: false));
    }

    private IEnumerator Change(FollowingRequest request, FriendListCellItem row, bool follows)
    {
        using var hold = this.HoldInput("changing a follow");
        yield return request.Request(shown.Player.FriendSearchCode).OnRecoverable(error => commonModal.Close(() =>
            FriendConst.ShowFollowErrorModal(textModal, follows ? error : null, Reopen)));
        if (request.IsSucceeded)
        {
            shown.Player.SetFollowFlg(follows);
            row.RefreshFollow();
            commonModal.Retitle(Localize.Text(follows ? "FRIEND_FOLLOW_DONE_MODAL_TITLE" : "FRIEND_FOLLOW_REQUEST_MODAL_TITLE"));
            if (follows)
            {
                isFollow = true;
                CommonUIManager.Instance.StartTask(PanelChallengeModelessController.Instance.Launch());
            }
        }
        else if (!request.IsRecoverable)
        {
            CurrentStatus = Status.Error;
            CommonUIManager.Instance.FadeOut();
        }
    }

    private void Reopen() => SetupToShow(shown.Player, shown.Avatar, shown.Partner, shown.OnFollowed, shown.OnClosed);

    /// <summary>What the last showing was given.</summary>
    private sealed record Shown(FriendStatus Player, Texture? Avatar, Texture? Partner, Action? OnFollowed, Action? OnClosed);
}
