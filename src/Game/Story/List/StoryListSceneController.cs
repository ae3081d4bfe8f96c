/*
 * Runs the story list screen from loading to removal. OnStart hands Load and Reveal to the
 * ScreenEntry: Load requests the user's status and the story list, gives up the entry or leaves
 * for the partner choice where no list can be shown, and otherwise builds the chapters and fills
 * the widgets. Reveal uncovers the screen and starts the tutorial, or the voice and the dialogs
 * that are due. SetController must come before loading. The story list is held by the Launcher, so
 * a replacement there reaches each later read of StoryList.
 */
using App.Cards;
using Velora.StoryDriver;

namespace App.Story;

/// <summary>The chapters of the partner's story, from which every way of reading starts. The collection shows it without play.</summary>
public sealed partial class StoryListSceneController : Node, IStorySceneController, IChapterActions
{
    private const float DelaySecondsToPlayVoiceOnStart = 0.3f;

    /// <summary>
    /// The same set is loaded on arrival, handed to the player as KeptPackages during a reread, and
    /// unloaded in OnDestroy.
    /// </summary>
    private static readonly Package[] LoadPackageList = [Package.TextureChara, Package.VoiceStory, Package.VoiceCommon];
    private static readonly string[] CueSheetList = ["VOICE_COMMON", "VOICE_STORY"];

    private StoryListSceneParam param = new();
    private ChapterSources sources = new([], new UserStoryList());
    private List<UserChapterStatus> chapters = [];
    private int tutorialId;

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static SystemSoundManager Sound => SystemSoundManager.Instance;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>
    /// Reading it before SetController throws here, where the cause is plain, instead of passing a
    /// null on.
    /// </summary>
    private StorySceneController Scene { get => field ?? throw new InvalidOperationException("The list has no story scene."); set; }

    /// <summary>
    /// Made on first use, because a field initializer cannot refer to this.
    /// </summary>
    private ScreenEntry Entry => field ??= new ScreenEntry(this);

    private StoryLauncher Launcher => Scene.Launcher;

    private UserStoryList StoryList => Launcher.StoryList;

    public void SetController(StorySceneController controller) => Scene = controller;

    /// <summary>
    /// Null or a parameter of another type leaves the present one in place, which starts as the
    /// partner's list with play enabled.
    /// </summary>
    public void SetSceneParameter(object? parameter) => param = parameter as StoryListSceneParam ?? param;

    /// <summary>
    /// The lambda reads tutorialId when Reveal is called, after Load has stored it; the value at
    /// this point would still be 0.
    /// </summary>
    protected override void OnStart() => Entry.Begin(Load, () => Reveal(tutorialId));

    protected override void OnDestroy()
    {
        if (Host.IsQuitting) return;

        Packages.UnloadPackage(LoadPackageList);
        Sound.RemoveAllCueSheet();
    }

    private static void LeaveForPartnerChoice()
    {
        // The last scene is dropped from the history before the change, so that going back does
        // not land on it.
        AppSceneManager.Instance.DeleteLastSceneHistory();
        ChangePartnerController.ChangeScene(specialBackFlg: true);
    }

    private static IEnumerator LoadPackages()
    {
        // The cue sheets are added only once the packages have arrived. A reread runs this again
        // on its way back.
        yield return Packages.LoadPackageCoroutine(LoadPackageList);
        Array.ForEach(CueSheetList, StoryVoices.AddCueSheet);
    }

    /// <summary>A failed request leaves the error notice the screen, which leads to the title: home must not load beneath it.</summary>
    private IEnumerator Load()
    {
        var statusRequest = new UserStatusRequest();
        yield return statusRequest.Request();
        if (!statusRequest.IsSucceeded)
        {
            Entry.Abandon();
            yield break;
        }

        var status = Api.GetUserClassData<UserStatus>();
        tutorialId = status.TutorialId;
        // Once the story is over there is nothing left to read with this partner, but the
        // collection can still show it.
        if (!param.IsCollection && StorySceneController.IsStoryOver(status))
        {
            Leave();
            yield break;
        }

        var listRequest = new StoryListRequest();
        // Without a CharaCd in the parameter the list is that of the current partner.
        var list = listRequest.Request(param.CharaCd ?? status.CharaCd, param.IsCollection);
        yield return list;
        if (!listRequest.IsSucceeded)
        {
            Entry.Abandon();
            yield break;
        }

        SetupApiResponse(status, list);
        if (!param.IsCollection && TicketProgression.IsEpilogueSuspended() && StoryList.TicketCd == "")
        {
            // The stored progress goes before leaving, or the same suspended epilogue would be met
            // again on the next arrival.
            TicketProgression.Remove();
            Leave();
            yield break;
        }

        ForgetOutdatedResult();
        yield return Fill();
    }

    private void Leave()
    {
        // Load ends without an error after this, so Abandon is what keeps the entry from going on
        // to Reveal.
        Entry.Abandon();
        LeaveForPartnerChoice();
    }

    private void SetupApiResponse(UserStatus status, RequestTask list)
    {
        var storyList = list.Result<UserStoryList>();
        (Launcher.StoryList, Launcher.IsCollectionMode) = (storyList, param.IsCollection);
        // Chapters are derived from sources, so the additions must be complete before CreateList
        // runs below.
        sources = Scene.CollectChapterSources(storyList) with
        {
            NotReceivedCommuStoryTicketCds = [.. FindNotReceivedCommuStories(storyList.CharaCd, list.Result<CommuCharaStatus>())],
            IsCollectionMode = param.IsCollection,
            CharaInfo = list.Result<StoryStatus>().GetByCharaCd(storyList.CharaCd),
            UserStatus = status,
        };
        chapters = CreateUserChapterStatusListService.CreateList(sources);
    }

    /// <summary>A result kept for a mission that is no longer open would stand in for its ticket's next completion, for ever.</summary>
    private void ForgetOutdatedResult()
    {
        if (!param.IsCollection && !StoryList.ExistsMission) SaveCompleteTicketResult.Remove(StoryList.ChapterCd, StoryList.TicketNo);
    }

    /// <summary>
    /// Goes from the character's bonuses to their special stories and on to the tickets. A bonus
    /// with no record in the room counts as not received, because null differs from true; only
    /// ReceiveFlg true drops it. OfType removes bonuses that lead to no ticket, and an unknown
    /// character gives an empty sequence.
    /// </summary>
    private static IEnumerable<string> FindNotReceivedCommuStories(string charaCd, CommuCharaStatus room)
    {
        return Api.GetMasterClassData<CommuMst>().GetCharaByCharaCd(charaCd)?.BonusList
            .Where(bonus => room.GetBonusByBonusCd(bonus.BonusItemCd)?.ReceiveFlg != true)
            .Select(bonus => Api.GetMasterClassData<StorySpecialMst>().GetBySpecialStoryCd(bonus.SpecialStoryCd)?.TicketCd)
            .OfType<string>() ?? [];
    }

    private IEnumerator Fill()
    {
        yield return LoadPackages();
        // The choice must be known before the cells are built below, because IsSelectingRoute is
        // read from it and handed to each cell.
        ChooseMission();
        if (choiceMission is not null) yield return choiceMission.Prepare();

        lovePointGauge.ShowLovePoint(StoryList.LoveP1, StoryList.LoveP2);
        nameText.Value = Api.GetMasterClassData<CharaMst>().GetByCharaCd(StoryList.CharaCd)?.CharaFullName ?? "";
        nameCaption.Key = param.IsCollection ? "STORY_LIST_NAME_COLLECTION" : "STORY_LIST_NAME_PARTNER";
        chapterList.Build(chapters.Select(chapter => new ChapterCellItem(chapter, IsSelectingRoute)), this);
        // Without a current chapter the first one is shown; an empty list selects nothing.
        if ((chapters.Find(chapter => chapter.IsCurrent) ?? chapters.FirstOrDefault()) is { } current)
        {
            SetChapterNoAndPreviewText(current);
            // Started without waiting, so it runs beside the loading of the figure.
            StartTask(chapterList.Opening(current));
        }

        characterView.Show(StoryList.CharaCd, EyeBlinkState.AlwaysOpened);
        // Waiting here keeps the screen covered until the figure can be seen.
        yield return Wait.Until(() => characterView.IsReady);
    }

    private IEnumerator Reveal(int tutorialId)
    {
        // The guide is prepared while the screen is still covered.
        if (tutorialId == StoryListTutorial.Step) yield return tutorial.Prepare();
        if (!param.IsCollection) yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Story, this);

        ShowBars();
        Sound.PlayBgm(BgmSoundCd.StoryList);
        yield return CommonUI.FadeInAndWait();
        Entry.Arrive();
        // In the guide's step the voice waits for its end, and neither a suspended ticket nor a
        // choice is offered.
        if (tutorialId == StoryListTutorial.Step)
        {
            tutorial.Run(onEnd: PlayVoiceOnStart);
            yield break;
        }

        if (tutorialId == StoryListTutorial.EndStep) PlayVoiceOnStart();
        // The choice opens only if no resume dialog does, so the two never compete for the screen
        // on arrival.
        if (!DisplaySuspenedStoryDialog() && param.OffersChoice) choiceMission?.ShowChoice();
    }

    private void ShowBars()
    {
        var bars = param.IsCollection ? new SceneBars("COLLECTION_STRATEGY_TITLE") : new("STORY_LIST_TITLE") { OnHelp = tutorial.ShowHelp };
        bars.Show(this);
        FooterController.Instance.SetInteractable(true);
    }

    private void SetChapterNoAndPreviewText(UserChapterStatus chapter)
    {
        chapterList.Select(chapter);
        chapterToggle.Show(chapter);
        prologueText.Value = chapter.PreviewText;
    }

    /// <summary>
    /// The check is made after the delay of 0.3 seconds, not before it, so a voice started by a tap
    /// in the meantime is not cut off.
    /// </summary>
    private void PlayVoiceOnStart() => After(DelaySecondsToPlayVoiceOnStart, () =>
    {
        if (!Sound.IsPlaying(SoundChannelKind.Voice)) OnPlayVoiceButton();
    });

    private void OnPlayVoiceButton()
    {
        // Stays silent when no chapter is selected, when its voice code is null or empty, or when
        // the code has no master data.
        if (chapterList.Selected?.Master.VoiceData.VoiceCd is { Length: > 0 } voiceCd
            && Api.GetMasterClassData<VoiceMst>().GetByVoiceCd(voiceCd) is { } voice)
        {
            Sound.PlayVoice(voice);
        }
    }
}
