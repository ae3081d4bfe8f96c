namespace App.Social;

/// <summary>
/// Follows, unfollows and removes followers for every screen that offers it. Input is locked from the press until the change is shown,
/// or the notice of a refused follow has opened; a plain failure covers the screen under the common notice, after <c>onError</c>.
/// </summary>
public static class FriendFollowing
{
    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    /// <summary>On success the player's follow flag is set before <paramref name="onSucceeded"/> runs.</summary>
    /// <param name="screen">The screen that offers it, which holds input meanwhile.</param>
    public static IEnumerator Follow(
        Node screen, BaseUserStatus player, TextModalController textModal, Action onSucceeded, Action onError) => Change(
        screen, new FriendFollowRequest(), player, () => player.SetFollowFlg(true), onSucceeded, onError,
        error => FriendConst.ShowFollowErrorModal(textModal, error, null));

    /// <inheritdoc cref="Follow"/>
    public static IEnumerator Unfollow(Node screen, BaseUserStatus player, Action onSucceeded, Action onError) =>
        Change(screen, new FriendCancelRequest(), player, () => player.SetFollowFlg(false), onSucceeded, onError, _ => { });

    /// <inheritdoc cref="Follow"/>
    public static IEnumerator RemoveFollower(Node screen, BaseUserStatus player, Action onSucceeded, Action onError) =>
        Change(screen, new FriendDeleteRequest(), player, () => player.SetFollowerFlg(false), onSucceeded, onError, _ => { });

    private static IEnumerator Change(
        Node screen,
        FollowingRequest request,
        BaseUserStatus player,
        Action apply,
        Action onSucceeded,
        Action onError,
        Action<WWWRecoverableError> onRefused)
    {
        using var hold = screen.HoldInput("changing a follow");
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
