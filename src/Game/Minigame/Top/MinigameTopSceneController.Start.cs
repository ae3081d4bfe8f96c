using App.Events;

namespace App.Minigame;

public sealed partial class MinigameTopSceneController
{
    /// <summary>A tap while the decks are still moving between pages does nothing.</summary>
    private void OnClickOnePlayButton()
    {
        if (!pager.IsPagingScroll) StartMinigame(summaryFlg: false);
    }

    private void OnClickTenPlayButton()
    {
        if (!pager.IsPagingScroll) StartMinigame(summaryFlg: true);
    }

    /// <summary>Without a chosen deck that has a leader, nothing happens.</summary>
    private void StartMinigame(bool summaryFlg)
    {
        if (Communicator.FindUserDeck(Communicator.SelectedDeckNo) is not { LeaderCard: not null }) return;

        tutorialArrow.Active = false;
        CommonUI.InputNG();
        StartTask(StartMinigameRequest(summaryFlg, Communicator.MinigameType));
    }

    /// <summary>Too little stamina opens the recovery and sends nothing; exactly the cost is enough.</summary>
    private IEnumerator StartMinigameRequest(bool summaryFlg, MinigameType kind)
    {
        if (kind is MinigameType.ScenarioEvent or MinigameType.RookieEvent)
        {
            var events = CommonEventManager.Instance;
            yield return events.Request(events.EventCd, events.EventKind);
            if (!events.IsSucceeded) yield break;
            if (!events.IsEventActive())
            {
                events.OnEventEndedError();
                yield break;
            }
        }

        var have = Api.GetUserClassData<UserStatus>().StaminaPoint;
        if (have < (Communicator.MinigameTop?.RequireStaminaP ?? 0))
        {
            yield return staminaRecover.Open(isPlayMinigame: false);
            yield break;
        }

        var request = Prepare(kind, summaryFlg ? 1 : 0);
        yield return request.Request().OnRecoverable(RecoverableErrorEvent);
        if (!request.IsSucceeded) yield break;

        var exec = Api.GetClassData<MinigameExec>(ExecAction(kind));
        if (exec.BonusPresentList.Count > 0) Api.RemoveCache(UserApi.PresentList);

        MinigameAnimationSceneController.ChangeScene(new MinigameAnimationSceneController.SceneParam(
            exec, Communicator.FindUserDeck(Communicator.SelectedDeckNo)!, Api.GetMasterClassData<ItemMst>(), Communicator.Cards!,
            Api.GetMasterClassData<AvatarMst>(), Api.GetMasterClassData<PresentMst>(), kind, "", Communicator.UserCards!));
    }

    private IMinigameExecRequest Prepare(MinigameType kind, int summaryFlg)
    {
        var (deckNo, friend) = (Communicator.SelectedDeckNo, Communicator.MinigameTop?.RentalFriend.FriendSearchCode ?? "");
        EventExecRequestBase? forEvent = kind switch
        {
            MinigameType.ScenarioEvent => new EventMinigameExecRequest(),
            MinigameType.RookieEvent => new RookieMinigameExecRequest(),
            MinigameType.PartyEvent => new PartyMinigameExecRequest(),
            _ => null,
        };
        if (forEvent is not null)
        {
            forEvent.CreateRequestData(eventCd, deckNo, friend, summaryFlg);
            return forEvent;
        }

        var everyday = new MinigameExecRequest();
        everyday.CreateRequestData(deckNo, friend, summaryFlg);
        return everyday;
    }

    private static UserApi ExecAction(MinigameType kind) => kind switch
    {
        MinigameType.ScenarioEvent => UserApi.EventMinigameExec,
        MinigameType.RookieEvent => UserApi.RookieMinigameExec,
        MinigameType.PartyEvent => UserApi.PartyMinigameExec,
        _ => UserApi.MinigameExec,
    };

    /// <summary>A status that no reaction names shows the server's words and gives input back.</summary>
    private void RecoverableErrorEvent(WWWRecoverableError error)
    {
        switch (error.Status)
        {
            case WWWRecoverableError.Statuses.TimezoneError:
                TextModal.ShowNotice(Localize.Text("MINIGAME_TIMEZONE_ERROR_TITLE"), Localize.Text("MINIGAME_TIMEZONE_ERROR_MESSAGE"),
                    () => ChangeScene(Communicator.MinigameType));
                break;
            case WWWRecoverableError.Statuses.NotEnoughStaminaToMinigame:
                StartTask(staminaRecover.Open(isPlayMinigame: false));
                break;
            case WWWRecoverableError.Statuses.NotPeriodCollectEventError:
                TextModal.ShowNotice(
                    Localize.Text("COLLECT_EVENT_NOT_PERIOD_EVENT_ERROR_MINIGAME_TITLE"),
                    Localize.Text("COLLECT_EVENT_NOT_PERIOD_EVENT_ERROR_MINIGAME_MESSAGE"),
                    () => MyPageSceneController.ChangeScene());
                break;
            default:
                ShowRefusal(error);
                break;
        }
    }
}
