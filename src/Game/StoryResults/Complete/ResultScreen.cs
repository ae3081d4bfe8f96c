using App.Story;
using Velora.StoryDriver;

namespace App.StoryResults;

/// <summary>A screen of the story scene that follows a story: the partner under a title, a sheet, and the way on.</summary>
public abstract partial class ResultScreen : Node, IStorySceneController
{
    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    protected StorySceneController Scene { get; private set; } = null!;

    protected TicketCompleteSceneParam Param { get; private set; } = null!;

    /// <summary>There from <see cref="SetUp"/> on.</summary>
    protected TicketCompleteSceneContext Context { get; private set; } = null!;

    private ScreenEntry Entry => field ??= new ScreenEntry(this);

    public void SetController(StorySceneController controller) => Scene = controller;

    public void SetSceneParameter(object? parameter) =>
        Param = parameter as TicketCompleteSceneParam
            ?? throw new ArgumentException("A result screen needs to be told its story.", nameof(parameter));

    public abstract void OnClickNext();

    protected override void OnStart() => Entry.Begin(Load, Reveal);

    /// <summary>Fetches the masters that the context takes, and whatever else the screen shows.</summary>
    protected abstract RequestTask Request();

    /// <summary>Fills the screen, under the cover.</summary>
    protected abstract IEnumerator SetUp();

    /// <summary>The cover has lifted; input is still locked, until this returns.</summary>
    protected virtual void OnRevealed()
    {
    }

    private IEnumerator Load()
    {
        var load = Request().OnRecoverable(error =>
            CommonUI.TextModal.ShowNotice(Localize.Text("REFUSED_TITLE"), error.Message, Scene.ShowChapterList));
        yield return load;
        if (!load.Request.IsSucceeded)
        {
            Entry.Abandon();
            yield break;
        }

        Add(Context = new TicketCompleteSceneContext(Scene, Param));
        yield return Context.RunInitialize();
        partnerView.Show(Context.CharaCode, EyeBlinkState.AlwaysOpened);
        CommonUI.HideHeader();
        CommonUI.Footer.SetUp(FooterController.SelectType.None);
        CommonUI.ShowFooter(callback: null, isBgShow: false);

        yield return SetUp();
        yield return Wait.Until(() => partnerView.IsReady);
    }

    private IEnumerator Reveal()
    {
        yield return CommonUI.FadeInAndWait();
        OnRevealed();
    }
}
