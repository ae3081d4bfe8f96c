using Velora.StoryDriver;

namespace App.Story;

/// <summary>Where the partner's story is chosen and read. It fetches the story masters and shows one screen at a time.</summary>
[Scene(SceneConst.Name.StoryScene)]
public sealed partial class StorySceneController : FeatureScene
{
    private readonly Node screenHolder = [];
    private Node? screen;

    public static void ChangeScene(CollectionSceneParam? sceneParam = null) => SceneChange.To(SceneConst.Name.StoryScene, sceneParam);

    /// <param name="isSkipped">The ticket was skipped to its end: the result shows what it brought without counting it up.</param>
    public static void ChangeToTicketCompleteScene(string charaCode, string ticketCode, string route, StoryCompleteTicket result, bool isSkipped) =>
        SceneChange.To(
            SceneConst.Name.StoryScene,
            new TicketCompleteSceneParam(StoryKind.Normal, charaCode, ticketCode, route, result, false, false, isSkipped));

    public static void ChangeToPlayScene(MainSceneData data) => SceneChange.To(SceneConst.Name.StoryScene, data);

    /// <summary>Whether the partner's story has nothing left to read, so that the way to it leads to the partner choice.</summary>
    public static bool IsStoryOver(UserStatus status) =>
        status.InitStoryFlg && !status.IsEpilogUnreadFlg && !TicketProgression.IsEpilogueSuspended();

    /// <summary>Covers the screen and replaces the current screen.</summary>
    public void ChangeMode(StorySceneId sceneId, object? parameter) => StartTask(SwitchTo(sceneId, parameter));

    public void ShowChapterList() => ChangeMode(StorySceneId.ChapterSelect, new StoryListSceneParam());

    /// <summary>The chapter list that the player went back to, where a choice that is due waits for them to open it.</summary>
    public void ReturnToChapterList() => ChangeMode(StorySceneId.ChapterSelect, new StoryListSceneParam(OffersChoice: false));

    /// <summary>Plays an ending movie before the next screen; the first time it cannot be hurried.</summary>
    public void ChangeModeInterruptStory(string ticketCd, bool isFirstPlay, StorySceneId sceneId, object? parameter)
    {
        DropScreen();
        var uiMode = isFirstPlay ? UIMode.FullAuto : UIMode.Movie;
        var player = new CommonStoryPlayerController { SkipButtonType = SkipButtonType.Skip, UIMode = uiMode };
        player.Play(ticketCd, this, () => ChangeMode(sceneId, parameter));
    }

    /// <summary>The sources of the chapter states, from the story masters and the cached answers.</summary>
    public ChapterSources CollectChapterSources(UserStoryList storyList) => new(Api.GetMasterClassData<StoryListMst>().Chapters, storyList)
    {
        Letters = Letter.CreateList(
            Api.FindUserClassData<LetterList>(), Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<CharaMst>()),
        CardList = Api.FindUserClassData<CardList>(),
        MissionInfoList = Api.GetMasterClassData<MissionMst>().All,
    };

    protected override IEnumerator Load()
    {
        yield return Require(new UserStatusRequest().Request());
        var charaCd = Argument<CollectionSceneParam>()?.CharaCode ?? Api.GetUserClassData<UserStatus>().CharaCd;
        yield return Require(new StoryRequest().Request(charaCd));
    }

    protected override IEnumerator Reveal() => Argument<object>() switch
    {
        TicketCompleteSceneParam result => EnterOnce(StorySceneId.CompleteTicket, result),
        MainSceneData ticket => EnterOnce(StorySceneId.PlayStory, ticket),
        CollectionSceneParam collection => SwitchTo(StorySceneId.ChapterSelect, new StoryListSceneParam(false, collection.CharaCode, true)),
        _ => SwitchTo(StorySceneId.ChapterSelect, new StoryListSceneParam()),
    };

    /// <summary>Coming back through the history opens the chapter list, not this screen again.</summary>
    private IEnumerator EnterOnce(StorySceneId sceneId, object parameter)
    {
        AppSceneManager.Instance.ReplaceLastScene(SceneConst.Name.StoryScene, null);
        VeloraAppManager.Instance.SetBackKeyEvent(HeaderController.Instance.DefaultBack);
        return SwitchTo(sceneId, parameter);
    }

    private IEnumerator SwitchTo(StorySceneId sceneId, object? parameter)
    {
        using var hold = this.HoldInput("switching the story's screen");
        if (!CommonUI.IsFullyCovered) yield return CommonUI.FadeOutAndWait();

        DropScreen();
        var next = CreateScreen(sceneId);
        next.SetController(this);
        next.SetSceneParameter(parameter);

        // The screen enters as a scene does: it locks input for itself as it starts, in this frame, until it has been revealed.
        screenHolder.Add(screen = (Node)next);
    }

    private void DropScreen()
    {
        Sound.StopVoice();
        screen?.Destroy();
        screen = null;
    }

    /// <summary>Opens a character's chapters for looking through.</summary>
    public sealed record CollectionSceneParam(string CharaCode);
}
