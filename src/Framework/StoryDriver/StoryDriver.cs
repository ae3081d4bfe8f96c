namespace Velora.StoryDriver;

/// <summary>Plays a provider's commands on a stage under the reading interface, and opens the dialogs around a story.</summary>
public sealed class StoryDriver : Node
{
    /// <summary>In front of all that the stage draws, and behind the bars, the cover and the dialogs.</summary>
    private const int InterfaceOrder = 50;

    /// <summary>Every kind of tag, so that reading it compiles the code that all pages' texts share.</summary>
    private const string EveryTag = "<b><i><size=30><color=#FFFFFFFF><ruby=a>b</ruby></color></size></i></b>\\nc";

    private readonly CommonModalController commonModal = new();
    private readonly CommonPopupController commonPopup = new();
    private readonly TextModalController textModal = new();
    private readonly CommandExecution commandExecution;
    private Action? returnCallback;
    private Action? immediateReturnCallback;

    public StoryDriver()
    {
        var window = new NovelWindow();
        var ui = new NovelUiController(this, window);
        Context = new NovelContext(ui, new StoryStage(window));
        commandExecution = new CommandExecution(Context);
        Add(Context.Stage, ui.Ordered(InterfaceOrder), commonModal, commonPopup, textModal);
        ReadTextAhead();
        CompiledAhead.Drawing();
    }

    public NovelContext Context { get; }

    /// <summary>A command holds the story or runs beside it.</summary>
    public bool IsBusy => commandExecution.IsBusy;

    internal bool IsShowingDialog => commonModal.IsShowing() || commonPopup.IsShowing() || textModal.IsShowing();

    public void SetCommandProvider(ICommandProvider provider) => Context.SetCommandProvider(provider);

    /// <summary>What leaves the story from the reading settings.</summary>
    public void SetReturnAction(Action callback) => returnCallback = callback;

    /// <summary>What ends the reading when the reader skips the whole story.</summary>
    public void SetImmediateReturnAction(Action callback) => immediateReturnCallback = callback;

    public void OnPointerClick() => commandExecution.Flush();

    public void OpenSettingModal()
    {
        if (IsDestroyed || IsShowingDialog)
        {
            return;
        }

        var settings = new StorySettingModalController(
            Context, commonModal.CloseThen(OnClickReturnButton), commonModal.CloseThen(OpenTextLog), commonModal.Close);
        commonModal.SetupBegin(ButtonLayout.None, Localize.Text("STORY_SETTING_TITLE"));
        commonModal.SetupViewContent(ModalSize.Middle, settings);
        commonModal.Show();
    }

    /// <summary>The back key brings a page hidden by its eye back, as a tap does; on a page in sight it opens the reading settings.</summary>
    public void OnBackKey()
    {
        var ui = Context.UiController;
        if (ui.AreUserInterfacesHidden && !ui.IsModal)
        {
            ui.ShowUserInterfaces();
            return;
        }

        OpenSettingModal();
    }

    /// <summary>An open choice stays, since the callback may only ask whether to leave.</summary>
    public void OnClickReturnButton() => returnCallback?.Invoke();

    public void OnClickImmediateReturnButton() => immediateReturnCallback?.Invoke();

    public void OnClickMovieSkipButton() => textModal.ShowMessageTwoButton(
        ModalSize.Small, title: null, Localize.Text("STORY_SKIP_MODAL_MESSAGE"), Localize.Text("YES"), Localize.Text("NO"),
        positiveCallback: OnClickImmediateReturnButton, isFit: true);

    protected override double NextUpdateDue => Context.IsPaused || commandExecution.IsIdle ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        if (!Context.IsPaused)
        {
            commandExecution.Exec();
        }
    }

    /// <summary>
    /// The driver is made while the story loads under the cover. Reading a text here keeps the compiling of its code out of the frame
    /// that shows the first page.
    /// </summary>
    private static void ReadTextAhead()
    {
        var text = NovelString.Create(EveryTag, new BlackBoard());
        _ = text.ToString(text.Length - 1);
    }

    private void OpenTextLog()
    {
        // The back key goes where the backlog's own "Back" goes: to the settings it was opened from.
        void BackToSettings() => commonPopup.Close(OpenSettingModal);
        commonPopup.SetupBegin(BackToSettings);
        var log = new StoryTextLogModalController(Context, BackToSettings, commonPopup.Close);
        commonPopup.SetupViewContent(log);
        commonPopup.Show();
    }
}
