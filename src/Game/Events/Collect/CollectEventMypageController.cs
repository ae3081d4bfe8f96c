using App.Packages;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>
/// The top page of a collect event. Before the player has entered, the event's picture and the way in; once entered, and also while
/// only its ranking still runs, the chosen route's or candidate's character with their lines, the uses spent, the next bonus, the
/// next early bonus, the rank and the ways on. A first visit is sent where its play type wants a choice made first; a page opened
/// just after entering or choosing greets the player with the first present, once.
/// </summary>
[Scene(SceneConst.Name.CollectEventMyPageScene)]
public sealed partial class CollectEventMypageController : EventTopScene<CollectSession>
{
    public const string RandomCollectVoteCharaCd = "999";
    private const string DefaultMusic = "1002";

    private CollectSelection selection = new();
    private CollectBonusEarlyList earlyList = new();
    private CollectRankingVoteStatus voteStatus = new();
    private BannerList? bannerList;
    private string viewCharaCd = "";

    /// <summary>The items held as the page last showed them, which the use modals offer.</summary>
    private int heldItems;

    /// <summary>What this visit of the page has come to.</summary>
    private readonly CollectTopVisit visit = new();

    /// <summary>The page's answers asked together with the status on its last load; null once read, or when asked apart.</summary>
    private RequestTask? pageAnswers;

    /// <summary>Whether the page shows the event as entered (or over), rather than the way in.</summary>
    public bool IsTopLook { get; private set; }

    /// <summary>How the use button stands: ready, short of one use, or shut to the player.</summary>
    public enum UseButtonLook
    {
        On,
        Off,
        Disabled,
    }

    /// <summary>The use button's look as the page last showed it.</summary>
    public UseButtonLook UseLook { get; private set; }

    /// <summary>The character whom the page shows: the route's, the candidate's, or none before the player has entered.</summary>
    public string ShownCharaCd => viewCharaCd;

    public CollectEventUseItemModalController UseItemModal { get; } = new();

    public CollectEventSelectCharaUseItemModalController CandidateModal { get; } = new();

    public EventFirstPresentModalController FirstPresentModal { get; } = new();

    protected override string HelpUrlKey => Session.Event.EventType switch
    {
        PlayEventType.Touch => "TUTORIAL_TOUCH_COLLECT_EVENT_URL",
        PlayEventType.Vote => "TUTORIAL_VOTE_COLLECT_EVENT_URL",
        PlayEventType.Contribute => "TUTORIAL_COLLECT_EVENT_CONTRIBUTE_URL",
        _ => "TUTORIAL_COLLECT_EVENT_URL",
    };

    protected override string HelpTitleKey =>
        Session.Event.EventType == PlayEventType.Vote ? "COLLECT_EVENT_MYPAGE_VOTE_HELP_MODAL_TITLE" : "COLLECT_EVENT_MYPAGE_HELP_MODAL_TITLE";

    /// <summary>Whether the page's lines go by without their voice while the candidates are open.</summary>
    public bool IsCandidateUseOpen => visit.IsCandidateUseOpen;

    protected override bool IsVoiceHeld => visit.IsCandidateUseOpen;

    private static CollectEventManager Events => CollectEventManager.Instance;

    private PackageTextureCollectevent? Pictures => PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) as PackageTextureCollectevent;

    /// <summary>Opens the top page of a collect event.</summary>
    /// <param name="isFirstTransition">The page opens just after the player entered or chose, and greets them with the first present.</param>
    public static void ChangeScene(EventRef target, bool isFirstTransition = false)
    {
        if (isFirstTransition) Singleton.Of<FirstTransitions>().Pending.Add(target);
        SceneChange.To(SceneConst.Name.CollectEventMyPageScene, target);
    }

    /// <summary>
    /// Once the master tells the event's play type, the page's own answers come in the same exchange as the status, at set-up and on
    /// every refresh; before that (the first visit of a run) the set-up asks them apart once it knows the type.
    /// </summary>
    protected override EventLoad LoadEvent()
    {
        pageAnswers = Events.CollectMst?.EventList.Find(row => row.EventCd == Target.EventCd) is { } known
            ? new CollectEventMypageRequest().RequestWithStatus(Target.EventCd, known.EventType)
            : null;
        return pageAnswers is null ? base.LoadEvent() : Events.Load(Target.EventCd, pageAnswers);
    }

    protected override IEnumerator Fill()
    {
        if (Singleton.Of<FirstTransitions>().Pending.Remove(Target)) visit.Greet();
        yield return ChooseForThePlayer();
        if (visit.HasLeft) yield break;

        var status = Session.Status;
        IsTopLook = !IsEventActive || status.IsEntry;
        look.EntryLook.Active = !IsTopLook;
        look.TopLook.Active = IsTopLook;
        PeriodLine.Show(Session.Event.EndedAt, "COLLECT_EVENT_MYPAGE_PERIOD_UNTIL_AT", "COLLECT_EVENT_MYPAGE_PERIOD_END_AT");
        // The logo and the page's own answers and pictures wait on none of each other, so they load together: one after another, each
        // costs the cover a frame or a request of its own.
        List<IEnumerator> loads = [IsTopLook ? FillTopLook() : FillEntryLook()];
        if (Pictures is { } pictures) loads.Add(pictures.LoadLogoImage(texture => look.Logo.Texture = texture, Target.EventCd, this));
        yield return Wait.Together(loads);
    }

    /// <summary>
    /// The count of presents waiting and the notices of panels cleared and titles won, which the page shows once it stands: the cover
    /// waits for none of their requests, and the notices slide in by themselves.
    /// </summary>
    private IEnumerator Announce() => Wait.Together(
    [
        look.ShowPresentsWaiting(),
        PanelChallengeModelessController.Instance.Launch(),
        TitleModelessController.Instance.Launch(this),
    ]);

    protected override IEnumerator OnArrived()
    {
        StartTask(Announce());
        if (!IsTopLook)
        {
            if (visit.Prologue is { } ticket)
            {
                EventPrologueNotice.Announce(Session.Event.Title, () => PlayEpilogue(ticket, () => CollectEventManager.PlaySceneBgm(Session, "Entry", DefaultMusic)));
            }
            else CollectEventManager.PlaySceneBgm(Session, "Entry", DefaultMusic);
            yield break;
        }

        CollectEventManager.PlaySceneBgm(Session, "Mypage", DefaultMusic);
        if (visit.GreetsNewcomer)
        {
            yield return GreetTheNewcomer();
            // The first present may have gone to the box while the badge was first counted.
            StartTask(look.ShowPresentsWaiting());
            yield return TellFever();
        }

        Voices.Next();
    }
}
