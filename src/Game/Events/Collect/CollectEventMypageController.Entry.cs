using App.Home;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    /// <summary>
    /// An open vote that the player has not entered, or in which they have no candidate, starts at its landing page; an entered event
    /// of several routes with nothing chosen starts at the partner change.
    /// </summary>
    protected override bool MustChoosePartnerFirst(CollectSession session)
    {
        var (row, status) = (session.Event, session.Status);
        var isUnchosen = status.TouchSelectRouteCd == "" && status.MypageSelectCharaCd == "";
        return visit.SendTo(session.IsOpen switch
        {
            true when row.EventType == PlayEventType.Vote && (!status.IsEntry || status.MypageSelectCharaCd == "") =>
                CollectTopVisit.Detour.VoteLandingPage,
            true when status.IsEntry && isUnchosen && !row.IsSingleRoute() && row.EventType is PlayEventType.Normal or PlayEventType.Touch =>
                CollectTopVisit.Detour.PartnerChange,
            _ => CollectTopVisit.Detour.None,
        });
    }

    protected override void OpenPartnerChoice()
    {
        if (visit.SentTo == CollectTopVisit.Detour.VoteLandingPage) CollectEventScreens.OpenVoteLp(Target);
        else CollectEventScreens.OpenPartnerChange(Target);
    }

    /// <summary>The route of a one-route event chooses itself; a contribution lets the server choose its candidate.</summary>
    private IEnumerator ChooseForThePlayer()
    {
        var (row, status) = (Session.Event, Session.Status);
        if (!IsEventActive || !status.IsEntry || status.TouchSelectRouteCd != "" || status.MypageSelectCharaCd != "") yield break;

        RequestTask? choice = row switch
        {
            _ when row.IsSingleRoute() => new CollectTouchSelectRequest().Request(Target.EventCd, row.RouteDataList[0].RouteCd),
            { EventType: PlayEventType.Contribute } => new CollectMypageSelectRequest().Request(Target.EventCd, RandomCollectVoteCharaCd),
            _ => null,
        };
        if (choice is null) yield break;

        visit.Greet();
        WWWRecoverableError? refusal = null;
        yield return choice.OnRecoverable(error => refusal = error);
        if (refusal is { } refused)
        {
            OnChoiceRefused(refused);
            yield break;
        }

        var reloaded = false;
        if (choice.Request.IsSucceeded) yield return Reload(done => reloaded = done);
        if (!reloaded)
        {
            visit.Leave();
            AbandonEntry();
        }
    }

    /// <summary>An event that has closed shows its ended notice; any other refusal the server's words, and the way home.</summary>
    private void OnChoiceRefused(WWWRecoverableError refused)
    {
        visit.Leave();
        AbandonEntry();
        if (refused.Status == Target.Row.OutOfPeriodStatus)
        {
            Events.OnRecoverableError(Session, refused);
            return;
        }

        CommonUI.TextModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("COLLECT_EVENT_SELECT_REFUSED_TITLE"), refused.Message, Localize.Text("OK"), () => MyPageSceneController.ChangeScene());
    }

    private IEnumerator FillEntryLook()
    {
        if (Pictures is { } pictures) yield return pictures.LoadTopImage(texture => look.Background.Texture = texture, Target.EventCd, this);
        var prologue = Session.Event.CollectPrologueTicketCd;
        if (prologue != "" && UserConfig.GetCollectEventReadPrologueEventCd() != Target.EventCd)
        {
            UserConfig.SetCollectEventReadPrologueEventCd(Target.EventCd);
            visit.PlayPrologue(prologue);
        }
    }

    private void OnEntry() => StartTask(EntryRequest());

    /// <summary>
    /// Enters the event. A one-route event or a contribution opens its top page again as a first visit; the others lead to the
    /// choice of a route or candidate. An entry refused as out of its period hands the player to the ended notice.
    /// </summary>
    private IEnumerator EntryRequest()
    {
        using var hold = this.HoldInput("entering the event");
        WWWRecoverableError? refusal = null;
        var entry = new CollectUserEntryRequest().Request(Target.EventCd);
        yield return entry.OnRecoverable(error => refusal = error);
        if (refusal is { } refused)
        {
            Events.OnRecoverableError(Session, refused);
            yield break;
        }

        if (!entry.Request.IsSucceeded) yield break;

        entry.FindResult<AnalyticsLog>()?.AnalyticsLogList.ForEach(AdUtility.SetAnalytics);
        NoteEntered(Target, entry);
        var row = Session.Event;
        if (row.IsSingleRoute() || row.EventType == PlayEventType.Contribute) ChangeScene(Target, isFirstTransition: true);
        else if (row.EventType == PlayEventType.Vote) CollectEventScreens.OpenVoteLp(Target);
        else CollectEventScreens.OpenPartnerChange(Target);
    }
}
