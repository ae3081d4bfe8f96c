using App.Cards;
using App.Story;

namespace App.StoryResults;

/// <summary>The result of a ticket of the main story. Its button walks through what the ticket brought, and then leads on.</summary>
public sealed class StoryCompleteController : ResultScreen
{
    private readonly FirstUseGuide guide = [];
    private readonly StoreReviewModalController storeReviewModal = [];
    private readonly TextModalController textModal = [];
    private StoryCompleteViewController viewController = null!;
    private FirstTutorialType? dueGuide;

    public StoryCompleteController() => Add(guide, storeReviewModal, textModal);

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private StoryCompleteTicket Result => Context.Result;

    private StoryLauncher Launcher => Scene.Launcher;

    public override void OnClickNext()
    {
        var isShowing = viewController.Next();
        SetupButtons();
        if (isShowing) return;

        if (Context.IsEpilogue) ChangePartnerController.ChangeScene();
        else if (FindNextChapter() is { } chapter) Launcher.ConfirmTicket(chapter);
        else Scene.ShowChapterList();
    }

    /// <summary>Offers the point-of-view story that the ticket brought into reach. It is bought here, and read from the list.</summary>
    public void OnPov()
    {
        if (FindChapter(chapter => chapter.SubData.TicketCd == Result.PovStoryTicketCd) is { } chapter)
        {
            Launcher.OfferPov(chapter, TellOfUnlockedPov);
        }
    }

    protected override RequestTask Request() => new StoryProgressRequest().Request(Param.CharaCode);

    protected override IEnumerator SetUp()
    {
        (Launcher.StoryList, Launcher.IsCollectionMode) = (Api.GetUserClassData<UserStoryList>(), false);
        if (Context.IsEpilogue) UserConfig.SpecialCombinedSaleModalLastShowTimestamp.Set(0);
        if (Context.IsSelectingRoute)
        {
            // Gifts may have raised the points since the ticket was completed.
            var status = Api.GetUserClassData<UserStatus>();
            (Result.LovePointData.B, Result.LovePointData.A) = (status.LovePA, status.LovePB);
        }

        Sheet.Add(viewController = new StoryCompleteViewController(Context, Header, new InformationQueue(Context, OnPov).Build()));
        yield return CheckGuides();
        yield return viewController.Begin();
        SetupButtons();

        SystemSoundManager.Instance.PlayBgm(BgmSoundCd.CompleteTicket, restart: true);
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Story, this);
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this);
    }

    protected override void OnRevealed()
    {
        // The back key leads where the story was chosen, the chapter list, as the way on does once the ticket's news is told; a choice
        // of route or epilogue that is due there waits for the player to open it.
        this.BackKey(() =>
        {
            Scene.ReturnToChapterList();
            return true;
        });

        if (dueGuide is { } type)
        {
            guide.Show(type, type == FirstTutorialType.CompleteTicketChapter ? viewController.ReleaseLovePointVoice : null);
            return;
        }

        viewController.ReleaseLovePointVoice();
        if (Context.IsEpilogue) StartTask(storeReviewModal.Ask());
    }

    /// <summary>One guide at most: that for a chapter's end goes before that for love points.</summary>
    private IEnumerator CheckGuides()
    {
        var manager = TutorialFirstInfoManager.Instance;
        (FirstTutorialType Type, bool Applies)[] guides =
        [
            (FirstTutorialType.CompleteTicketParameter, Result.IsChapterEnd),
            (FirstTutorialType.CompleteTicketChapter, Result.LovePointData is { GainA: > 0 } or { GainB: > 0 }),
        ];
        foreach (var (type, _) in guides.Where(entry => entry.Applies))
        {
            yield return manager.Check(type);
            if (!manager.IsWillShow) continue;

            dueGuide = type;
            yield break;
        }
    }

    private void SetupButtons()
    {
        NextButton.ButtonText.Key =
            viewController.HasFurtherPages ? "STORY_GO_TO_NEXT"
            : Context.IsEpilogue ? "STORY_GO_TO_CHANGE_PARTNER"
            : Result.IsChapterEnd || Result.IsStoryEnded ? "STORY_GO_TO_SCENE_LIST"
            : "STORY_GO_TO_NEXT_SCENE";

        var offer = viewController.Current?.Offer;
        (OtherButton.Active, OtherButton.OnClick) = (offer is not null, offer?.Action);
        if (offer is not null) OtherButton.ButtonText.Key = offer.LabelKey;
    }

    /// <summary>None when the chapter or the route is over.</summary>
    private UserChapterStatus? FindNextChapter() =>
        Result.IsChapterEnd || Result.IsStoryEnded ? null : FindChapter(chapter => chapter.MainChapterCd == Launcher.StoryList.ChapterCd);

    private UserChapterStatus? FindChapter(Func<StoryListMst.Chapter, bool> isWanted) =>
        CreateUserChapterStatusListService.CreateList(Scene.CollectChapterSources(Launcher.StoryList))
            .Find(status => isWanted(status.Master));

    private void TellOfUnlockedPov()
    {
        var title = Api.GetMasterClassData<StorySpecialMst>().GetByTicketCd(Result.PovStoryTicketCd)?.Title;
        textModal.SetupBegin(ButtonLayout.OneP1, Localize.Text("UNLOCK_POV_RESULT_MODAL_TITLE"), closeEndAction: OnClickNext);
        textModal.SetupViewContent(ModalSize.Middle, Localize.Format("UNLOCK_POV_RESULT_MODAL_MESSAGE", title), Anchor.Center, isFit: true);
        textModal.SetupPositiveButton(ButtonPos.Center, Localize.Text("STORY_GO_TO_NEXT"));
        textModal.Show();
    }
}
