using System.Globalization;
using App.Home;
using App.Story;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// The poster page of a vote: the event's logo, a top picture that changes once the interim and the final results are published, the
/// end of its period, the way to its bonuses and its three reports, and the button into the event. A player who has not entered an open
/// event enters here, after the event's prologue on the first visit.
/// </summary>
[Scene(SceneConst.Name.CollectEventVoteLpScene)]
public sealed partial class CollectEventVoteLpSceneController : EventSubScene<CollectSession>
{
    public const string InterimKey = "VoteInterimKey";
    public const string LastKey = "VoteLastKey";
    public const string TopFirstImageCd = "top_first";
    public const string TopInterimImageCd = "top_interim";
    public const string TopLastImageCd = "top_last";

    private InputLock? hold;
    private CollectSession? session;
    private Action? entryAction;
    private bool isFromTopPage;
    private long timeStamp;

    /// <summary>Which of the top pictures shows.</summary>
    public enum TopImageType
    {
        First = 0,
        Interim = 1,
        Last = 2,
    }

    public TopImageType ShownTopImage { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureEventCollectEvent];

    protected override SceneBars Bars => new() { HasBack = false, OnHelp = OnHelpButton };

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.CollectEventVoteLpScene, new SceneParam(target));

    /// <summary>Whether the top page would send the player on to this page rather than show itself.</summary>
    public static bool IsTopPageRedirected(CollectSession shown) =>
        shown.Event.EventType == PlayEventType.Vote && (!shown.Status.IsEntry || shown.Status.MypageSelectCharaCd == "");

    /// <summary>The picture that the publication times call for at that moment; the final report wins over the interim one.</summary>
    public static TopImageType TopImageAt(CollectMst.CollectEvent row, long now) =>
        now >= row.VoteLpFinalReportAt ? TopImageType.Last : now >= row.VoteLpMidtermReportAt ? TopImageType.Interim : TopImageType.First;

    protected override EventRef Target => (Argument<SceneParam>() ?? new(CollectEventManager.Instance.Row.Of(""))).Event;

    protected override IEnumerator Fill(CollectSession loaded)
    {
        // The header without a back button empties the history, so the way back is taken before the bars show.
        isFromTopPage = AppSceneManager.Instance.GetLastSceneHistory()?.SceneName == SceneConst.Name.CollectEventMyPageScene;
        var manager = CollectEventManager.Instance;
        timeStamp = ServerClock.Now;
        if (!manager.IsEventActive(loaded) && !manager.IsEventRankingActive(loaded))
        {
            manager.OnEventEndedError(loaded);
            AbandonEntry();
            yield break;
        }

        session = loaded;
        var row = loaded.Event;
        periodText.Value = manager.IsEventActive(loaded)
            ? UnixTime.DateTimeToFormat(row.EndedAt, Localize.Text("COLLECT_EVENT_MYPAGE_PERIOD_UNTIL_AT"))
            : Localize.Text("COLLECT_EVENT_MYPAGE_PERIOD_END_AT");
        entryAction = EntryActionOf(loaded, manager.IsEventActive(loaded));
        yield return LoadPictures(loaded);
    }

    protected override IEnumerator Reveal()
    {
        VeloraAppManager.Instance.SetBackKeyEvent(BackKeyAction);
        if (session is { } shown) CollectEventManager.PlaySceneBgm(shown, "Mypage", "1002");
        if (session is { } played && IsPrologueDue(played))
        {
            UserConfig.SetCollectEventReadPrologueEventCd(played.EventCd);
            yield return CommonUI.FadeOutAndWait();
            CommonStoryPlayerController.PlayInPlace(played.Event.CollectPrologueTicketCd, this, () =>
            {
                ShowBars();
                CommonUI.FadeIn();
            }, keptPackages: UsePackageList);
        }

        yield return base.Reveal();
    }

    private bool IsPrologueDue(CollectSession shown) =>
        CollectEventManager.Instance.IsEventActive(shown) && !shown.Status.IsEntry && shown.Event.CollectPrologueTicketCd != ""
        && UserConfig.GetCollectEventReadPrologueEventCd() != shown.EventCd;

    private Action EntryActionOf(CollectSession shown, bool isOpen) => (shown.Status.IsEntry, shown.Status.MypageSelectCharaCd, isOpen) switch
    {
        (true, "", _) => OnClickEventChangePartnerSceneButton,
        (true, _, _) => OnClickEventMypageSceneButton,
        (false, _, true) => () => StartTask(OnClickEntryButton()),
        _ => OnClickEventMypageSceneButton,
    };

    /// <summary>The report buttons, the top picture and the first sight of each report follow the server's time at set-up.</summary>
    private IEnumerator LoadPictures(CollectSession shown)
    {
        if (PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) is not PackageTextureCollectevent pictures) yield break;

        var (row, code) = (shown.Event, shown.EventCd);
        var isInterim = timeStamp >= row.VoteLpMidtermReportAt;
        var isLast = timeStamp >= row.VoteLpFinalReportAt;
        yield return pictures.LoadCommitmentButtonImage(texture => commitmentImage.Texture = texture, code, this);
        yield return pictures.LoadInterimAnnouncetButtonImage(texture => interimImage.Texture = texture, code, isInterim, this);
        yield return pictures.LoadLastAnnouncetButtonImage(texture => lastImage.Texture = texture, code, isLast, this);
        (interimButton.Interactable, lastButton.Interactable) = (isInterim, isLast);
        NoteReportsSeen(row, timeStamp);

        ShownTopImage = TopImageAt(row, timeStamp);
        var topCd = ShownTopImage switch
        {
            TopImageType.Last => TopLastImageCd,
            TopImageType.Interim => TopInterimImageCd,
            _ => TopFirstImageCd,
        };
        yield return pictures.LoadLpTopImage(texture => topImage.Texture = texture, code, topCd, this);
    }

    /// <summary>
    /// Keeps, for each report out at <paramref name="now"/>, when the player first saw the page after it came out; a later visit
    /// leaves what was kept.
    /// </summary>
    public static void NoteReportsSeen(CollectMst.CollectEvent row, long now)
    {
        if (now >= row.VoteLpMidtermReportAt) NoteFirstSight(InterimKey + row.EventCd, now);
        if (now >= row.VoteLpFinalReportAt) NoteFirstSight(LastKey + row.EventCd, now);
    }

    private static void NoteFirstSight(string key, long now)
    {
        var seen = new TextPreference(key);
        if (seen.Get() == "") seen.Set(now.ToString(CultureInfo.InvariantCulture));
    }

    private void OnEntryButton() => entryAction?.Invoke();

    private void OnBonusListButton()
    {
        if (session is { } shown) CollectEventScreens.OpenBonusList(shown.Ref);
    }

    private void OnClickEventMypageSceneButton()
    {
        if (session is { } shown) CollectEventScreens.OpenTop(shown.Ref);
    }

    private void OnClickEventChangePartnerSceneButton()
    {
        if (session is { } shown) CollectEventScreens.OpenPartnerChange(shown.Ref);
    }

    private void OpenReport(CollectEventVoteLpTotalSceneController.SceneType type)
    {
        if (session is { } shown) CollectEventVoteLpTotalSceneController.ChangeScene(shown.Ref, type);
    }

    /// <summary>
    /// Enters the event, then the choice of a candidate. A refusal shows the ended notice or the server's message; either way nothing
    /// stays locked.
    /// </summary>
    private IEnumerator OnClickEntryButton()
    {
        if (session is not { } shown) yield break;

        hold = this.HoldInput("entering the vote");
        var request = new CollectUserEntryRequest();
        WWWRecoverableError? refused = null;
        var entry = request.Request(shown.EventCd);
        yield return entry.OnRecoverable(error => refused = error);
        hold.Dispose();
        if (!request.IsSucceeded)
        {
            if (refused is not null) CollectEventManager.Instance.OnRecoverableError(shown, refused);
            yield break;
        }

        Api.GetUserClassData<AnalyticsLog>().AnalyticsLogList.ForEach(AdUtility.SetAnalytics);
        CollectEventMypageController.NoteEntered(shown.Ref, entry);
        CollectEventScreens.OpenPartnerChange(shown.Ref);
    }

    private void OnHelpButton()
    {
        helpModal.Initialize(
            Localize.Format(UrlConst.Name.TutorialVoteCollectEventUrl, WWWClientConf.Instance.WebviewSiteUrl),
            Localize.Text("COLLECT_EVENT_MYPAGE_VOTE_HELP_MODAL_TITLE"));
        helpModal.Show();
    }

    /// <summary>
    /// Back to the top page when the page was opened from it and the top page would show itself; home otherwise, since a top page that
    /// sends the player here again would make the key go nowhere.
    /// </summary>
    private void BackKeyAction()
    {
        if (isFromTopPage && session is { } shown && !IsTopPageRedirected(shown)) CollectEventScreens.OpenTop(shown.Ref);
        else MyPageSceneController.ChangeScene();
    }

    public sealed record SceneParam(EventRef Event);
}
