/*
 * Holds the steps that greet the player on the home screen: subscription terms, a held gacha draw,
 * tutorial pointers, an entry story, transfer advice, news, notices, badges and speech. A step
 * passes control on through Next, often from a modal's or a request's callback, so a branch that
 * forgets it stalls the queue. The entry story takes the longest path: fade out, mark as read,
 * play, run the story's action, then reveal the home screen again. Steps that wait for a server or
 * a save hold the input until their coroutine ends.
 */
using App.Story;
using Velora.StoryDriver;

namespace App.Home;

// The steps of the start-up queue. Each calls Next when it is done, unless it leaves the screen or waits for the tutorial's tap.
public sealed partial class MyPageSceneController
{
    /// <summary>
    /// Each voice code begins with its guide's character code, so a pair has to be changed
    /// together.
    /// </summary>
    private const string TutorialGuideCharaCd = "1";
    private const string TutorialGuideVoiceCd = "1_common_1";
    private const string TakeOverGuideCharaCd = "8";
    private const string TakeOverGuideVoiceCd = "8_tutorial_1";

    private void AskSubscriptionTerms()
    {
        // Agreeing and having nothing to agree to both go on; only a refusal leads away from the
        // queue.
        TermsOfServiceManager.Instance.CheckService(TermsOfServiceType.Subscription, ok: Next, skip: Next, ng: RefuseSubscriptionTerms);
    }

    /// <summary>
    /// Next is not called here: the button leads to the title scene, so the later steps do not run
    /// after a refusal.
    /// </summary>
    private void RefuseSubscriptionTerms()
    {
        TextModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("TERMS_OF_SERVICE_DISAGREE_TITLE"),
            Localize.Text("TERMS_OF_SERVICE_DISAGREE_CONTENT"),
            Localize.Text("TERMS_OF_SERVICE_DISAGREE_POSITIVE"),
            () => SceneChange.To(SceneConst.Name.TitleScene, isAddScene: false));
    }

    /// <summary>
    /// A draw with PeriodFlg set goes to the gacha result scene, which ends the queue here. Without
    /// it the player is only told, and the draw is settled on the server once the message closes.
    /// </summary>
    private void TellOfHeldDraw(HoldGachaResultInfo draw)
    {
        if (draw.PeriodFlg)
        {
            TextModal.ShowMessageOneButton(
                ModalSize.Small,
                Localize.Text("GACHA_TRANSITION_REDRAW_MODAL_TITLE"),
                Localize.Text("GACHA_TRANSITION_REDRAW_MODAL_TEXT"),
                Localize.Text("YES"),
                () => App.Gacha.GachaResultController.ChangeScene(App.Gacha.Gacha.FromHeld(draw)));
            return;
        }

        var (title, message) = (Localize.Text("GACHA_OUTOFTERM_REDRAW_MODAL_TITLE"), Localize.Text("GACHA_OUTOFTERM_REDRAW_MODAL_TEXT"));
        TextModal.ShowMessage(ModalSize.Small, title, message, () => StartTask(Settle()));

        IEnumerator Settle()
        {
            using var hold = this.HoldInput("settling the held draw");
            // A recoverable error is shown and then also leads to Next, so a refused settlement
            // does not stop the start-up.
            yield return new GachaDecideRequest().Request(draw.GachaCd).OnSucceeded(Next).OnRecoverable(error => ShowRefusal(error, Next));
        }
    }

    /// <summary>
    /// Init has to finish before the modal is set up. The footer arrow appears through the modal's
    /// callback, and the queue then rests, as Next is not called.
    /// </summary>
    private IEnumerator PointAtGacha()
    {
        yield return guideModal.Init();
        guideModal.SetUpToShow(
            Localize.Text("MYPAGE_TUTORIAL_GACHA_MODAL_TITLE"),
            Localize.Text("MYPAGE_TUTORIAL_GACHA_MODAL_TEXT"),
            TutorialGuideCharaCd,
            TutorialGuideVoiceCd,
            () => CommonUI.Footer.FooterGachaTutorialArrow.Active = true);
    }

    private void PointAtStory() => TextModal.ShowMessage(
        ModalSize.Small,
        Localize.Text("MYPAGE_TUTORIAL_STORY_LIST_MODAL_TITLE"),
        Localize.Text("MYPAGE_TUTORIAL_STORY_LIST_MODAL_TEXT"),
        () => storyTutorialArrow.Active = true,
        isFit: true);

    private void PlayEntryFlash(EntryflashGet.Entryflash flash)
    {
        // The order matters: the story starts only after the screen has faded out and the server
        // has accepted the flash as read. OnEndOfPlayStory then takes over, so Next is not called
        // here.
        CommonUI.FadeOut(() => StartTask(new EntryflashReadRequest().Request(flash.EntryflashCd).OnSucceeded(() =>
            CommonStoryPlayerController.PlayInPlace(
                flash.StoryTicketCd,
                this,
                () => OnEndOfPlayStory(flash.Scene),
                flash.MovieFlg ? UIMode.Movie : UIMode.Collection,
                UsePackageList))));
    }

    /// <summary>Unless the story's action leads to another scene, the home screen comes back and the queue goes on.</summary>
    private void OnEndOfPlayStory(ActionRunnerInfo action)
    {
        // An empty name and the default action both mean there is nowhere to go, so the home
        // screen returns without running anything.
        if (action.Name is "" or ActionRunner.DefaultActionName)
        {
            Return();
        }
        else
        {
            RunActionThen(action, Return);
        }

        void Return()
        {
            // The home music is started afresh before the reveal.
            Sound.PlayBgm(BgmSoundCd.MyPage, restart: true);
            StartTask(ComeBack());
        }

        IEnumerator ComeBack()
        {
            using var hold = this.HoldInput("coming back from the entry story");
            // Next is not called here; what follows the return is left to Reveal.
            yield return Reveal();
        }
    }

    /// <summary>The step lets go of the screen first, because some actions are dropped while input is locked.</summary>
    private void RunActionThen(ActionRunnerInfo action, Action stay)
    {
        EndStep();
        RunAction(action);
        AfterAction(stay);
    }

    /// <summary>
    /// Both buttons record that the advice was given before they act, so declining counts as
    /// advised too. They differ only in what follows: the transfer settings or the next step.
    /// </summary>
    private IEnumerator AdviseTransfer()
    {
        yield return guideModal.Init();
        guideModal.SetUpToShowTwoButton(
            Localize.Text("MYPAGE_TUTORIAL_TAKEOVER_MODAL_TITLE"),
            Localize.Format("MYPAGE_TUTORIAL_TAKEOVER_MODAL_TEXT", Text.Plain(visit.Status.Nickname)),
            TakeOverGuideCharaCd,
            TakeOverGuideVoiceCd,
            () => StartTask(SaveThen(TakeOverSettingSceneController.ChangeScene)),
            Localize.Text("MYPAGE_TUTORIAL_TAKEOVER_MODAL_POSITIVE_TEXT"),
            () => StartTask(SaveThen(Next)),
            Localize.Text("NO"));

        IEnumerator SaveThen(Action next)
        {
            using var hold = this.HoldInput("saving that the transfer was advised");
            // Waits until Save calls back, so the scene is not left with the save still under way.
            yield return Wait.For(saved => TutorialFirstInfoManager.Instance.Save(FirstTutorialType.MyPageTakeover, saved));
            next();
        }
    }

    /// <summary>
    /// The badge is updated before onClosed runs. Nothing here calls Next, so a step that must go
    /// on passes it as onClosed; null suits a caller with nothing to continue.
    /// </summary>
    private void ShowNews(Action? onClosed = null) => NewsPopupController.Instance.Show((_, unreadNum) =>
    {
        noticeButton.Badge.Visibility = unreadNum > 0;
        onClosed?.Invoke();
    });

    /// <summary>The notices slide in by themselves; only their requests are waited for.</summary>
    private IEnumerator AnnounceModelessNotices()
    {
        // The two launches run one after the other, so the second does not begin until the first
        // has returned.
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this);
        Next();
    }

    /// <summary>
    /// The badge is filled in the end callback because the count is current only after the refresh.
    /// </summary>
    private void RefreshPresentBadge() => UserBadgeManager.Instance.RefreshRequest(onEndCallback: () =>
    {
        presentButton.Badge.SetText(UserBadgeManager.Instance.Present.CurrentValue);
        Next();
    });

    private void BeginSpeech()
    {
        // Next follows at once, so the queue does not wait for the speech to end.
        speech.Begin();
        Next();
    }
}
