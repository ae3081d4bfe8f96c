namespace App.Social;

/// <summary>The hub of the social screens: search, the follow and follower lists, the messages and the blacklist.</summary>
[Scene(SceneConst.Name.FriendTopScene)]
public sealed partial class FriendTopSceneController : FeatureScene
{
    private const string ButtonAnimationFade = "Fade";

    private Status currentStatus;

    /// <summary>What the screen is doing; its buttons act only in <see cref="Status.Select"/>.</summary>
    public enum Status
    {
        None,
        Initalize,
        Select,
        End,
    }

    protected override SceneBars Bars => new("FRIEND_TOP_TITLE") { OnHelp = () => WhenSelect(ShowHelp) };

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendTopScene);

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initalize;
        yield return UserBadgeManager.Instance.RefreshRequestCoroutine(CommonUI);
        messageHistoryButton.Badge.SetText(UserBadgeManager.Instance.NotReadMessageCount.CurrentValue);
        buttonAnimator.Play(ButtonAnimationFade).Stop();
    }

    /// <summary>The buttons come in as the screen is uncovered; the guide comes once, the first time.</summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        buttonAnimator.Play(ButtonAnimationFade);
        guide.ShowIfUnseen(FirstTutorialType.Friend, () => currentStatus = Status.Select);
    }

    private void WhenSelect(Action act)
    {
        if (currentStatus == Status.Select) act();
    }

    private void ShowHelp() => guide.ShowPage(FirstTutorialType.Friend);

    private void LeaveFor(Action changeScene) => WhenSelect(() =>
    {
        currentStatus = Status.End;
        changeScene();
    });
}
