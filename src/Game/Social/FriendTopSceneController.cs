namespace App.Social;

/// <summary>The hub of the social screens: search, the follow and follower lists, the messages and the blacklist.</summary>
[Scene(SceneConst.Name.FriendTopScene)]
public sealed partial class FriendTopSceneController : SocialScene
{
    private const string ButtonAnimationFade = "Fade";

    protected override SceneBars Bars => new("FRIEND_TOP_TITLE") { OnHelp = () => WhenSelect(ShowHelp) };

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.FriendTopScene);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return UserBadgeManager.Instance.RefreshRequestCoroutine(CommonUI);
        messageHistoryButton.Badge.SetText(UserBadgeManager.Instance.NotReadMessageCount.CurrentValue);
        buttonAnimator.Play(ButtonAnimationFade).Stop();
    }

    /// <summary>The buttons come in as the screen is uncovered; the guide comes once, the first time.</summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        buttonAnimator.Play(ButtonAnimationFade);
        guide.ShowIfUnseen(FirstTutorialType.Friend, () => CurrentStatus = Status.Select);
    }

    private void ShowHelp() => guide.ShowPage(FirstTutorialType.Friend);

    private void LeaveFor(Action changeScene) => WhenSelect(() =>
    {
        CurrentStatus = Status.End;
        changeScene();
    });
}
