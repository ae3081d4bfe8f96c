using App.Home;
using App.Story;

namespace App.Events;

/// <summary>
/// The frame of every event's top page. It loads the event of the <see cref="EventRef"/> that the page was opened with, sends the
/// player on when the event is over or wants a partner first, sets up the bars and the back key, and holds the parts that every top
/// page has: the period line, the voiced lines, the button that hides the page, the banner row, the next-bonus slot, the bonus popups,
/// the guide, the fever schedule and the help page. A kind fills in what it shows in <see cref="Fill"/> and lays out its page.
/// </summary>
/// <typeparam name="TSession">The session of the kind's events.</typeparam>
public abstract class EventTopScene<TSession> : FeatureScene
    where TSession : EventSession
{
    /// <summary>What every top page loads besides its kind's pictures.</summary>
    public static readonly IReadOnlyList<Package> CommonPackages =
    [
        Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory, Package.TextureStoryBg, Package.TextureItem, Package.TextureAvatar,
        Package.TextureCard, Package.TextureStill, Package.TextureBanner, Package.TextureChara, Package.TextureEventCollectEvent,
    ];

    private EventRef? target;

    /// <param name="bannerWidth">The width of the page's banner row, whose height follows.</param>
    protected EventTopScene(float bannerWidth = 440)
    {
        Banners = new BannerListController(bannerWidth);
        Voices = new EventTopVoices(() => VoiceQuiet.IsDrownedOut || IsVoiceHeld);
        UiToggle.Hidden += Voices.Next;
    }

    /// <summary>The event that the page shows, as it was opened with.</summary>
    public EventRef Target => target ??= Argument<EventRef>() ?? TargetOfArgument()
        ?? throw new InvalidOperationException("An event top page needs its event.");

    /// <summary>The event as last loaded; set before <see cref="Fill"/> runs.</summary>
    public TSession Session { get; private set; } = null!;

    /// <summary>Whether the event could be played when the page was set up.</summary>
    public bool IsEventActive { get; protected set; }

    public EventPeriodLine PeriodLine { get; } = new();

    public EventTopVoices Voices { get; }

    public UiHideToggle UiToggle { get; } = new();

    public BannerListController Banners { get; }

    public NextBonusSlot NextBonus { get; } = new();

    public ScenarioEventBonusPopupController BonusPopup { get; } = new();

    public EventGuideModalController Guide { get; } = new();

    public EventFeverScheduleModalController FeverSchedule { get; } = new();

    protected BasicWebViewModalController HelpModal { get; } = new();

    protected IEventManager Manager => Target.Row.Manager;

    protected override IReadOnlyList<Package> UsePackageList => [.. CommonPackages, Target.Row.Pictures, .. KindPackages];

    /// <summary>Further packages of the kind, loaded with the rest.</summary>
    protected virtual IReadOnlyList<Package> KindPackages => [];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars => new() { HasBack = false, OnHelp = OnHelp };

    /// <summary>The item box's "Go there" and the events listed over the story screen open the page, which goes back to them.</summary>
    protected override IReadOnlyCollection<string> ReturnsTo => [SceneConst.Name.ItemBoxScene, SceneConst.Name.StoryScene];

    /// <summary>The localisation key of the help page's address, formatted with the site's address.</summary>
    protected abstract string HelpUrlKey { get; }

    protected abstract string HelpTitleKey { get; }

    /// <summary>Whether a dialog of the page speaks for itself, so that the page's lines go by without their voice.</summary>
    protected virtual bool IsVoiceHeld => false;

    /// <summary>The dialogs and parts of the frame, which a kind's layout adds to its page.</summary>
    protected IEnumerable<Node> FrameParts => [BonusPopup, Guide, FeverSchedule, HelpModal];

    /// <summary>
    /// Whether the player has entered and must choose a partner before the page can show; the page then opens
    /// <see cref="OpenPartnerChoice"/> instead.
    /// </summary>
    protected virtual bool MustChoosePartnerFirst(TSession session) => false;

    protected virtual void OpenPartnerChoice()
    {
    }

    /// <summary>The event of an argument that says more than which event it is, for a kind whose page is opened with more.</summary>
    protected virtual EventRef? TargetOfArgument() => null;

    /// <summary>Fills the page from <see cref="Session"/>, under the cover.</summary>
    protected abstract IEnumerator Fill();

    /// <summary>Runs once the page is uncovered, before the player may touch it: the bonus popups and the first voice.</summary>
    protected virtual IEnumerator OnArrived()
    {
        yield break;
    }

    /// <summary>
    /// The popups of the bonuses that the visit brought, made under the cover: they come up with the page as it is uncovered, so that
    /// no tap on the page as it shows is lost under a popup that comes after. <see cref="OnArrived"/> runs once the last has closed.
    /// </summary>
    protected virtual IReadOnlyList<ScenarioEventBonusPopupData> ArrivalPopups => [];

    /// <summary>Loads the pictures of the page that <see cref="Fill"/> has set up, under the cover, together with the next-bonus slot.</summary>
    protected virtual IEnumerator ShowPictures()
    {
        yield break;
    }

    /// <summary>Fills the next-bonus slot; run at set-up and after every reload.</summary>
    protected virtual IEnumerator ShowNextBonus()
    {
        yield break;
    }

    /// <summary>The way back from the page: to the item box or the story screen that sent the player here, else home.</summary>
    protected virtual void OnBack()
    {
        if (!GoBackToOpener()) MyPageSceneController.ChangeScene();
    }

    protected void OnHelp() => HelpModal.ShowHelp(HelpUrlKey, HelpTitleKey);

    /// <summary>
    /// Loads the page's own event again, after something changed the player's standing in it; false when the load failed or the
    /// event has gone, in which case the request layer or the ended notice has told the player.
    /// </summary>
    protected IEnumerator Reload(Action<bool> done)
    {
        var load = LoadEvent();
        yield return load;
        if (load.Loaded is TSession session)
        {
            Session = session;
            yield return ShowNextBonus();
            done(true);
            yield break;
        }

        if (load.RecoverableError is { } error) Manager.OnLoadRefused(Target, error);
        done(false);
    }

    /// <summary>
    /// Plays a story over the page, such as the event's prologue, and uncovers the page with its bars when it ends or the reader
    /// leaves it.
    /// </summary>
    public void PlayEpilogue(string ticketCd, Action endAction)
    {
        Voices.Stop();
        var opening = this.HoldInput("opening a story over the event's top page");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => StartTask(AfterStory(endAction)), keptPackages: UsePackageList);
        });
    }

    /// <summary>Shows the page's banner row of its kind's place, from the banners that the page's request answered.</summary>
    protected void SetupBanners(BannerListController.FilteringType place, BannerList banners) =>
        Banners.Initialize(place, banners, ServerClock.Now, Target.EventCd);

    /// <summary>The load of the page's event, first and on every reload; a kind may ask its page's own answers in the same exchange.</summary>
    protected virtual EventLoad LoadEvent() => Manager.Load(Target.EventCd);

    protected sealed override IEnumerator Load()
    {
        var load = LoadEvent();
        yield return load;
        if (!load.IsSucceeded)
        {
            if (load.RecoverableError is { } error) Manager.OnLoadRefused(Target, error);
            AbandonEntry();
            yield break;
        }

        if (load.Loaded is not TSession session || !Manager.IsEventMstActive(session))
        {
            Manager.ShowEndedNotice(load.Loaded);
            AbandonEntry();
            yield break;
        }

        Session = session;
        IsEventActive = session.IsOpen;
        if (MustChoosePartnerFirst(session))
        {
            OpenPartnerChoice();
            AbandonEntry();
            yield break;
        }

        VeloraAppManager.Instance.SetBackKeyEvent(OnBack);
        yield return Fill();

        // Each picture loaded in a frame of its own would keep the cover up a frame longer.
        yield return Wait.Together([ShowPictures(), ShowNextBonus()]);
    }

    /// <summary>The bars come without their backgrounds, over the page's own picture.</summary>
    protected sealed override IEnumerator Reveal()
    {
        ShowBars();
        CommonUI.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: false);
        var popupsClosed = false;
        BonusPopup.Show(ArrivalPopups, () => popupsClosed = true);
        yield return CommonUI.FadeInAndWait();
        if (Music is { } music) Sound.PlayBgm(music);
        yield return Wait.UntilAnswered(() => popupsClosed);
        yield return OnArrived();
        Arrive();
    }

    private IEnumerator AfterStory(Action endAction)
    {
        using (this.HoldInput("uncovering the event's top page after a story"))
        {
            ShowBars();
            CommonUI.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: false);
            yield return CommonUI.FadeInAndWait();
        }

        endAction();
    }

    protected override void OnDestroy()
    {
        Voices.Stop();
        base.OnDestroy();
    }
}
