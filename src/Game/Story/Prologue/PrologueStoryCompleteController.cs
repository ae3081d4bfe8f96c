/*
 * Fetches the user's status on entry and decides by it what to show: at once the offer to resume,
 * or the menu with its picture and part number. Only then is the screen uncovered. The buttons
 * hand control back to the prologue scene, which plays the tickets, or go on to the download once
 * none is left. The picture, the count and the next play all read userStatus, so Enter must have
 * filled it first.
 */
namespace App.Story;

/// <summary>The screen between the prologue's tickets. It is also where a player who left the prologue comes back to.</summary>
public sealed partial class PrologueStoryCompleteController : Node
{
    private const int PrologueTutorialIdAdjust = 999;
    private const int PrologueTutorialEndCount = 9;
    private const int PrologueTutorialEndImageCount = 1008;

    private readonly PrologueStorySceneController scene;
    private readonly string nextTicketCode;
    private readonly int currentTutorialId;
    private UserStatus userStatus = new();

    /// <param name="nextTicketCode">Empty after the last ticket.</param>
    /// <param name="currentTutorialId">The step at which a ticket was last being read.</param>
    public PrologueStoryCompleteController(PrologueStorySceneController scene, string nextTicketCode, int currentTutorialId)
    {
        (this.scene, this.nextTicketCode, this.currentTutorialId) = (scene, nextTicketCode, currentTutorialId);
        // Comes after the assignment, since the layout reads nextTicketCode.
        Add(Layout());
    }

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>
    /// For the prologue, the resume point's ticket number is compared with a tutorial step. Without
    /// a resume point the comparison is false.
    /// </summary>
    private bool WasLeftInTheMiddle => PrologueStorySceneController.ResumePoint?.TicketNoInChapter == currentTutorialId;

    private bool IsPrologueOver => userStatus.TutorialId == Const.TutorialStoryEndId;

    protected override void OnStart() => StartTask(Enter());

    protected override void OnDestroy()
    {
        if (!Host.IsQuitting)
        {
            Packages.UnloadPackage([Package.TextureChara]);
        }
    }

    private IEnumerator Enter()
    {
        // Held until the coroutine ends, by whichever way, so the menu cannot be pressed before
        // the screen is fully uncovered.
        using var hold = this.HoldInput("bringing on the prologue's end");
        var request = new UserStatusRequest();
        yield return request.Request();
        if (!request.IsSucceeded)
        {
            AppSceneManager.Instance.AdditiveScene(SceneConst.Name.TitleScene, isAddScene: false);
            yield break;
        }

        userStatus = ApiRequestManager.Instance.GetUserClassData<UserStatus>();
        // Only a player who stopped in the very first ticket is asked at once. At later steps the
        // menu comes first, and the offer follows when the forward button is pressed.
        if (currentTutorialId == Const.TutorialStartId && WasLeftInTheMiddle)
        {
            SystemSoundManager.Instance.StopBgm(stopImmediately: true);
            OfferToResume();
        }
        else
        {
            yield return LoadPicture();
            ShowMenu();
        }

        yield return CommonUI.FadeInAndWait();
    }

    private IEnumerator LoadPicture()
    {
        var number = IsPrologueOver ? PrologueTutorialEndImageCount : userStatus.TutorialId;
        yield return Packages.LoadPackageCoroutine([Package.TextureChara]);
        var path = $"/{userStatus.CharaCd}/complete_ticket/{number}.png";
        // If the package is not found, nothing is loaded and the menu still follows, without its
        // picture.
        yield return Packages.FindPackage(Package.TextureChara)?.LoadTexture(completeImage, path, this);
    }

    private void ShowMenu()
    {
        // A tutorial step of 1001 gives part 2; steps of 1000 and below all give part 1. Once the
        // prologue is over the step no longer follows this numbering, so a fixed count is used.
        var count = IsPrologueOver ? PrologueTutorialEndCount : Math.Max(1, userStatus.TutorialId - PrologueTutorialIdAdjust);
        storyCompleteHeader.Setup(StoryCompleteType.NormalCommon, Localize.Text("PROLOGUE_END_TITLE"), "");
        prologueCountText.Format("PROLOGUE_PART_NO", count);
        prologueCountText.Active = !IsPrologueOver;
        readEndText.Format("PROLOGUE_COMPLETE_CHAPTER", count);
        completeMenu.Active = true;
        VeloraAppManager.Instance.SetBackKeyEvent(scene.ShowGoTitle);
        SystemSoundManager.Instance.PlayBgm(BgmSoundCd.CompleteTicket);
    }

    private void OnClickGotoNextSceneButton()
    {
        // Tested first, so that an unfinished ticket is offered again before anything new begins.
        if (WasLeftInTheMiddle)
        {
            OfferToResume();
        }
        else if (nextTicketCode == "")
        {
            DownloadingSceneController.ChangeScene();
        }
        else
        {
            scene.PlayTicket(nextTicketCode, userStatus.TutorialId);
        }
    }

    private void OfferToResume() => scene.OfferResume(OnClickResumeButton, OnClickFromTopButton);

    /// <summary>
    /// Goes back to the step at which reading stopped, whereas a new ticket is played at the step
    /// that the server reports.
    /// </summary>
    private void OnClickResumeButton() => scene.PlayTicket(nextTicketCode, currentTutorialId);

    private void OnClickFromTopButton()
    {
        // Both choices make the same call; only the resume point tells them apart, so it has to go
        // before the play starts.
        TicketProgression.Remove();
        OnClickResumeButton();
    }
}
