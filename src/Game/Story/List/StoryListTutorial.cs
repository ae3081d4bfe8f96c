/*
 * Leads a player through the guide to the story list and saves that it is done. Prepare must have
 * finished before Run, which chains the info dialog, a question with two buttons and the optional
 * help page. Both answers end in TutorialEnd, which calls onEnd only after saving has succeeded.
 * The help page can also be opened on its own, and then ends nothing.
 */
namespace App.Story;

/// <summary>The last step of the tutorial, which introduces the story list, and the help page that it offers.</summary>
internal sealed class StoryListTutorial : Node
{
    public const int Step = 1104;
    public const int EndStep = 9999;

    private const string GuideCharaCd = "5";
    private const string GuideVoiceCd = "5_tutorial_1";

    private readonly TutorialInfoModalController infoModal = [];
    private readonly TextModalController textModal = [];
    private readonly BasicWebViewModalController webViewModal = [];

    public StoryListTutorial() => Add(infoModal, textModal, webViewModal);

    /// <summary>A player in the tutorial has not been told of events yet.</summary>
    public IEnumerator Prepare()
    {
        yield return CollectItemsFound.Hub.Prepare();
        yield return infoModal.Init();
    }

    public void Run(Action onEnd)
    {
        // The negative button comes here directly, the positive one when the help page closes, so
        // the step is saved either way.
        void End() => StartTask(TutorialEnd(onEnd));

        infoModal.SetUpToShow(
            Localize.Text("STORY_LIST_TUTORIAL_INFO_MODAL_TITLE"),
            Localize.Text("STORY_LIST_TUTORIAL_INFO_MODAL_MESSAGE"),
            GuideCharaCd,
            GuideVoiceCd,
            () => textModal.ShowMessageTwoButton(
                ModalSize.Middle,
                Localize.Text("STORY_LIST_TUTORIAL_MODAL_TITLE"),
                Localize.Text("STORY_LIST_TUTORIAL_MODAL_MESSAGE"),
                Localize.Text("STORY_LIST_TUTORIAL_MODAL_POSITIVE_BUTTON"),
                Localize.Text("STORY_LIST_TUTORIAL_MODAL_NEGATIVE_BUTTON"),
                () => ShowHelp(End),
                End,
                isFit: true));
    }

    public void ShowHelp() => ShowHelp(null);

    private IEnumerator TutorialEnd(Action onEnd)
    {
        // The hold covers only the saving and is released before onEnd runs, and also when the
        // failure branch leaves.
        using (this.HoldInput("saving the end of the guide"))
        {
            var request = new TutorialSaveRequest();
            yield return request.Request(EndStep);
            if (!request.IsSucceeded)
            {
                // A failed save goes to the title with the history cleared, so there is no way
                // back into a guide that was not saved. onEnd is not called.
                AppSceneManager.Instance.ClearSceneHistory();
                SceneChange.To(SceneConst.Name.TitleScene, isAddScene: false);
                yield break;
            }
        }

        // Reached only after a successful save, so a failed attempt is not tracked as an end of
        // the tutorial.
        LocalNotificationManager.Instance.SetTutorialEnd();
        AdUtility.TrackEndTutorial();
        // Runs on the manager instead of this node and is not waited for, so onEnd follows at
        // once.
        CommonUIManager.Instance.StartTask(PanelChallengeModelessController.Instance.Launch());
        onEnd();
    }

    private void ShowHelp(Action? onCloseEnd) =>
        webViewModal.ShowHelp("TUTORIAL_STORY_LIST_URL", "STORY_LIST_HELP_MODAL_TITLE", onCloseEnd);
}
