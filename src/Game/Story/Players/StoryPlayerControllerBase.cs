using Velora.StoryDriver;

namespace App.Story;

/// <summary>
/// Plays one ticket, once: fetches it, loads what it needs behind the cover, and runs the driver. A subclass says which ticket, and
/// what follows when it is read, left or cannot be played.
/// </summary>
public abstract class StoryPlayerControllerBase : Node
{
    private readonly CharacterImageLoaderFactory characterImages = new();
    private readonly RawImageLoaderFactory rawImages = new();
    private readonly KinetAnimationLoaderFactory animations = new();
    private readonly LoadResources resources = new();
    private BackKeyHandler? backKey;
    private InputLock? hold;
    private StoryTicket? ticket;
    private bool hasEnded;

    protected StoryPlayerControllerBase()
    {
        Answers = new AnswerSender(this);
        Add(characterImages, rawImages, animations);
    }

    /// <summary>To be set in the frame in which the player is made, like <see cref="UIMode"/>.</summary>
    public SkipButtonType SkipButtonType { get; set; }

    public UIMode UIMode { get; set; }

    /// <summary>Packages that stay loaded after the play, because the screen under it uses them too.</summary>
    public IReadOnlyList<Package> KeptPackages { get; init; } = [];

    public IStoryTicketRequest MasterApi { get; init; } = new StoryTicketRequest();

    /// <summary>Whether the reader skipped to the end, so that what follows shows its outcome without counting it out.</summary>
    public bool IsSkipped { get; private set; }

    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected StoryDriver Driver => field ??= new StoryDriver();

    protected AnswerSender Answers { get; }

    /// <summary>The player comes in as every screen does: it loads under the cover and a lock of its own, then it is revealed.</summary>
    private ScreenEntry Entry => field ??= new ScreenEntry(this);

    protected abstract string TicketCode { get; }

    protected override void OnStart()
    {
        LoadDriver();
        Entry.Begin(Prepare, () => Reveal(ticket!));
    }

    protected override void OnDestroy()
    {
        if (!Host.IsQuitting)
        {
            resources.Release(KeptPackages);
            GiveBackKeyBack();
        }
    }

    /// <summary>What the driver plays: the ticket, or a resume context around it.</summary>
    protected abstract ICommandProvider GetCommandProviderFromTicket(StoryTicket ticket);

    /// <summary>The reader wants to leave.</summary>
    protected abstract void ReturnToTop();

    /// <summary>The ticket has been read to its end, or the reader has skipped the rest. Runs once at most.</summary>
    protected abstract void GoToFinishReadingScene();

    /// <summary>Runs behind the cover, just before the first page.</summary>
    protected virtual IEnumerator OnPrepare(StoryTicket ticket)
    {
        yield break;
    }

    /// <summary>The ticket cannot be played.</summary>
    protected virtual void AbortByError() => AbortToTitle("Abort StoryPlayer.");

    protected static void AbortToTitle(string reason)
    {
        Log.Error(reason);
        AppSceneManager.Instance.AdditiveScene(SceneConst.Name.TitleScene, isAddScene: false);
    }

    protected static void StopMusicAtOnce() => CriWareManager.Instance.Sound.Stop(SoundChannelKind.Bgm, stopImmediately: true);

    /// <summary>Stores the resume point now, and again as each scene starts.</summary>
    protected static void KeepResumePoint(StoryTicket ticket, StoryKind kind, string chapterCode, string sceneCode, int ticketNo)
    {
        var point = new TicketProgression(kind, chapterCode, ticket.Code, sceneCode == "" ? ticket.FirstSceneCode : sceneCode, ticketNo);
        point.Save();
        ticket.OnSceneStart += scene =>
        {
            point.Progress(scene.Code);
            point.Save();
        };
    }

    /// <summary>
    /// A refusal is the server's word on where the reader stands, not a failure: it is told why, and led back to where the ticket
    /// can be taken up again. The resume point stays, since the server has not counted the ticket as read.
    /// </summary>
    /// <param name="wayBack">Runs once the notice is closed, with input locked and the screen covered.</param>
    protected RequestTask CompleteTicket(bool isTutorial, Action wayBack) => new StoryCompleteTicketRequest()
        .Request(TicketCode, isTutorial)
        .OnRecoverable(refusal =>
        {
            var (title, message) = TicketRefusal.TextsFor(refusal);
            CommonUI.TextModal.ShowNotice(title, message, wayBack);
        });

    /// <summary>Waits for an answer that is still on its way, and goes on only when the server has all that it needs.</summary>
    protected IEnumerator OnceAnswered(IEnumerator next)
    {
        yield return Wait.While(() => Answers.IsBusy);
        if (Answers.IsUnconfirmed)
        {
            AbortToTitle("Story Scene Abort");
            yield break;
        }

        yield return next;
    }

    /// <summary>
    /// Locks input and holds the story where it is, so that it cannot end a second time behind the cover. The held story takes the
    /// back key no more: its settings would open in a story that no longer moves, and never finish opening. The lock goes with the
    /// player: whoever uncovers the screen after it holds input for itself.
    /// </summary>
    protected void EndPlay()
    {
        hasEnded = true;
        Driver.Context.IsPaused = true;
        Driver.Context.CloseSystemDialog();
        GiveBackKeyBack();
        HoldPlayback("ending");
    }

    /// <summary>Keeps input from the screen until the first page is uncovered, or the player goes.</summary>
    protected void HoldPlayback(string why)
    {
        hold?.Dispose();
        hold = Host.Input.Locks.Take($"{GetType().Name} {why}", this);
    }

    /// <summary>The key goes back to whatever had it before the story; it does so anyway when the player goes.</summary>
    protected void GiveBackKeyBack() => backKey?.Dispose();

    private void LoadDriver()
    {
        var context = Driver.Context;
        context.AnimationLoaderFactory = animations;
        context.CharacterImageLoader = characterImages;
        context.RawImageLoaderFactory = rawImages;
        (context.SkipButtonType, context.UIMode) = (SkipButtonType, UIMode);
        context.SetTextSpeed(UserConfig.GetStoryTextSpeed());
        // The story's text reads mark-up; the reader's name in it never does.
        context.BlackBoard.Set(BlackBoard.NameKey, Text.Plain(UserConfig.GetPlayerName()));
        Driver.SetReturnAction(ReturnToTop);
        Driver.SetImmediateReturnAction(() =>
        {
            IsSkipped = true;
            Finish();
        });
        Add(Driver);
        backKey?.Dispose();
        backKey = Host.Input.BackKeys.Add(this, Driver.OnBackKey);
    }

    private IEnumerator Prepare()
    {
        CommonUI.FadeOut();
        CommonUI.HideHeaderFooter();
        yield return MasterApi.Request(TicketCode);
        if (MasterApi.Ticket is not { Scenes.Count: > 0 } ticket)
        {
            Log.Error(MasterApi.Ticket is null ? "The ticket's master row is missing" : "The ticket's master row has no scenes");

            // After a failed exchange, the notice that leads to the title has the screen: nothing may go on beneath it.
            if (CommonUI.IsNoticeOpen) EndPlay();
            else AbortByError();
            Entry.Abandon();
            yield break;
        }

        this.ticket = ticket;

        yield return resources.Download(ticket, rawImages);
        HandPackagesOver();
        ticket.OnFinished += Finish;
        ticket.OnAborted += ReturnToTop;
        Driver.SetCommandProvider(GetCommandProviderFromTicket(ticket));
        CriWareManager.Instance.Sound.Stop(SoundChannelKind.Bgm);
        yield return OnPrepare(ticket);
    }

    private void HandPackagesOver()
    {
        characterImages.SetPackageDataRequest(resources.Find(Package.TextureStoryChara));
        Driver.Context.MovieLoader = resources.Find(Package.CommonData);
        if (resources.Find(Package.PrefabStoryEffect) is { } effects)
        {
            animations.SetEffectMaster(
                MasterApi.Effects.Select(row => new KinetAnimationInfo(row.AnimationCd, row.PrefabName, row.LoopCount)));
            animations.SetPackageDataRequest(effects);
        }
    }

    /// <summary>The driver waits at the first scene until the cover has gone. A ticket that ends before any scene stays covered.</summary>
    private IEnumerator Reveal(StoryTicket ticket)
    {
        yield return Wait.Until(() => Driver.Context.IsPaused);
        if (hasEnded)
        {
            yield break;
        }

        yield return CommonUI.FadeInAndWait();
        hold?.Dispose();
        Entry.Arrive();
        ticket.ForceToPause = false;
        Driver.Context.IsPaused = false;
    }

    private void Finish()
    {
        if (!hasEnded)
        {
            IsSkipped |= Driver.Context.IsSkipping;
            EndPlay();
            GoToFinishReadingScene();
        }
    }
}
