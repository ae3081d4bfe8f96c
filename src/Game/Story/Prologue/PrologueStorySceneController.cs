namespace App.Story;

/// <summary>A new player's first reading: one ticket for each tutorial step, with a completion screen after each.</summary>
[Scene(SceneConst.Name.PrologueStoryScene)]
public sealed class PrologueStorySceneController : FeatureScene
{
    private Node? screen;

    /// <summary>Null unless the stored resume point lies in the prologue.</summary>
    public static TicketProgression? ResumePoint => TicketProgression.Load() is { Kind: StoryKind.Prologue } point ? point : null;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.PrologueStoryScene);

    public void PlayTicket(string ticketCode, int tutorialId) => ShowScreen(new PrologueStoryPlayController(this, ticketCode, tutorialId));

    public void ShowCompleteTicket(string nextTicketCode, int tutorialId) =>
        ShowScreen(new PrologueStoryCompleteController(this, nextTicketCode, tutorialId));

    public void ConfirmSkip(Action? onCancel = null) =>
        Ask("PROLOGUE_SKIP_TITLE", "PROLOGUE_SKIP_MESSAGE", ("CANCEL", onCancel), ("YES", () => StartTask(Skip())));

    /// <summary>The left answer is also the back key's.</summary>
    public void Ask(string titleKey, string messageKey, (string Key, Action? Action) left, (string Key, Action? Action) right) =>
        TextModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text(titleKey),
            Localize.Text(messageKey),
            Localize.Text(right.Key),
            Localize.Text(left.Key),
            right.Action,
            left.Action,
            isFit: true);

    public void ShowGoTitle() => TextModal.ShowGoTitle();

    /// <summary>Over a screen that may show nothing else, so the dialog cannot be left without an answer.</summary>
    public void OfferResume(Action resume, Action fromTop) => ResumeQuestion.Show(
        TextModal, ModalSize.Small, Label.Body("RESUME_STORY_MESSAGE").Centered(), resume, fromTop, canLeave: false);

    protected override Node Layout() => new BuiltInPicture("title/background.jpg", PictureFit.Cover);

    protected override IEnumerator Reveal()
    {
        ShowBars();
        var start = Api.GetUserClassData<UserGameStart>();
        if (start.TutorialId == Const.TutorialStartId && TicketProgression.Load() is null)
        {
            yield return CommonUI.FadeInAndWait();
            ShowUsageGuide(start);
        }
        else
        {
            NextStep(start);
        }
    }

    private void ShowUsageGuide(UserGameStart start) => Ask(
        "PROLOGUE_USAGE_GUIDE_TITLE",
        "PROLOGUE_USAGE_GUIDE_MESSAGE",
        ("PROLOGUE_SKIP_BUTTON", () => ConfirmSkip(onCancel: () => ShowUsageGuide(start))),
        ("PROLOGUE_READ_BUTTON", () => NextStep(start)));

    private void NextStep(UserGameStart start)
    {
        if (start.TutorialId == Const.TutorialStartId && ResumePoint is null)
        {
            PlayTicket(start.NextTicketCd, start.TutorialId);
        }
        else
        {
            ShowCompleteTicket(start.NextTicketCd, start.TutorialId);
        }
    }

    /// <summary>The screen before may be the one that asks: the switch runs on the scene, and locks input until the next one locks it.</summary>
    private void ShowScreen(Node next) => StartTask(Switch(next));

    private IEnumerator Switch(Node next)
    {
        using var hold = this.HoldInput("switching the prologue's screen");
        yield return CommonUI.FadeOutAndWait();
        screen?.Destroy();
        screen = next.With(Add);
    }

    private IEnumerator Skip()
    {
        using var hold = this.HoldInput("skipping the prologue");
        yield return CommonUI.FadeOutAndWait();

        // A story that went on behind the cover would store its resume point again.
        screen?.Destroy();
        var request = new TutorialSaveRequest();
        yield return request.Request(Const.TutorialSkipId);
        if (request.IsSucceeded)
        {
            TicketProgression.Remove();
            DownloadingSceneController.ChangeScene();
        }
    }
}
