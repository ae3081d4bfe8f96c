namespace App.Social;

/// <summary>
/// Follows, unfollows and removes followers for every screen that offers it. Input is locked from the press until the change is shown,
/// or the notice of a refused follow has opened; a plain failure covers the screen under the common notice, after <c>onError</c>.
/// </summary>
public static class FriendFollowing
{
    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>On success the player's follow flag is set before <paramref name="onSucceeded"/> runs.</summary>
    public static IEnumerator Follow(BaseUserStatus player, TextModalController textModal, Action onSucceeded, Action onError) => Change(
        new FriendFollowRequest(), player, () => player.SetFollowFlg(true), onSucceeded, onError,
        error => FriendConst.ShowFollowErrorModal(textModal, error, null));

    public static IEnumerator Unfollow(BaseUserStatus player, Action onSucceeded, Action onError) =>
        Change(new FriendCancelRequest(), player, () => player.SetFollowFlg(false), onSucceeded, onError, _ => { });

    public static IEnumerator RemoveFollower(BaseUserStatus player, Action onSucceeded, Action onError) =>
        Change(new FriendDeleteRequest(), player, () => player.SetFollowerFlg(false), onSucceeded, onError, _ => { });

    private static IEnumerator Change(
        FollowingRequest request,
        BaseUserStatus player,
        Action apply,
        Action onSucceeded,
        Action onError,
        Action<WWWRecoverableError> onRefused)
    {
        using var hold = CommonUI.Lock("changing a follow");
        var task = request.Request(player.FriendSearchCode).OnRecoverable(onRefused);
        yield return task;
        if (request.IsSucceeded)
        {
            apply();
            onSucceeded();
        }
        else if (!request.IsRecoverable)
        {
            onError();
            CommonUI.FadeOut();
        }
    }
}
