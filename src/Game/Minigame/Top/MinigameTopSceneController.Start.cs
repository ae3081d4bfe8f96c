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

    /// <summary>Without a chosen deck that has a leader, nothing happens; a party deck without the event's characters asks first.</summary>
    private void StartMinigame(bool summaryFlg)
    {
        if (Communicator.FindUserDeck(Communicator.SelectedDeckNo) is not { LeaderCard: not null } deck) return;

        if (Communicator.MinigameType == MinigameType.PartyEvent && !IsPartyCharaDeckIn(deck))
        {
            OpenNotPartyCharaDeckInTextModal(() => Start(summaryFlg));
            return;
        }

        Start(summaryFlg);
    }

    private void Start(bool summaryFlg)
    {
        tutorialArrow.Active = false;
        StartTask(StartMinigameRequest(summaryFlg, Communicator.MinigameType));
    }

    /// <summary>The characters that the event lists count when it lists two or more, else its own; unknown cards are passed over.</summary>
    public static bool IsPartyCharaDeckIn(MinigameTop.Deck deck, PartyMst.PartyEvent? party, CardMst cards)
    {
        if (party is null) return false;

        var charas = party.MypageCharaList.Count >= 2 ? party.MypageCharaList.Select(entry => entry.CharaCd).ToHashSet() : [party.CharaCd];
        return deck.CardList.Any(card => cards.GetByCardCd(card.CardCd) is { } row && charas.Contains(row.CharaCd));
    }

    private bool IsPartyCharaDeckIn(MinigameTop.Deck deck) =>
        Communicator.Cards is { } cards && IsPartyCharaDeckIn(deck, session?.Party, cards);

    private void OpenNotPartyCharaDeckInTextModal(Action positiveAction) => TextModal.ShowMessageTwoButton(
        ModalSize.Middle, Localize.Text("MINIGAME_TOP_PARTY_EVENT_NOT_DECK_IN_TITLE"),
        Localize.Text("MINIGAME_TOP_PARTY_EVENT_NOT_DECK_IN_MESSAGE"), Localize.Text("YES"), Localize.Text("CANCEL"), positiveAction,
        isFit: true);

    /// <summary>Too little stamina opens the recovery and sends nothing; exactly the cost is enough.</summary>
    private IEnumerator StartMinigameRequest(bool summaryFlg, MinigameType kind)
    {
        using var hold = this.HoldInput("starting a walk");
        if (kind is MinigameType.ScenarioEvent or MinigameType.RookieEvent or MinigameType.PartyEvent && session is { } running)
        {
            IMinigameEvent? reloaded = null;
            yield return Events.Load(running.Ref, loaded => reloaded = loaded);
            if (reloaded is null || reloaded.EndsOver()) yield break;

            session = reloaded;
        }

        if (IsShortOfStamina(kind))
        {
            yield return (kind == MinigameType.PartyEvent ? partyStaminaRecover : staminaRecover).Open(isPlayMinigame: false);
            yield break;
        }

        var partyCharaCd = "";
        if (kind == MinigameType.PartyEvent)
        {
            partyCharaCd = session?.Party?.CharaCd ?? "";
            UserConfig.SetPartyEventDeckNo(Communicator.SelectedDeckNo);
        }

        var request = Prepare(kind, summaryFlg ? 1 : 0);
        var played = request.Request().OnRecoverable(RecoverableErrorEvent);
        yield return played;
        if (!request.IsSucceeded) yield break;

        var exec = ExecOf(played, kind);
        if (exec.BonusPresentList.Count > 0) Api.RemoveCache(UserApi.PresentList);

        MinigameAnimationSceneController.ChangeScene(new MinigameAnimationSceneController.SceneParam(
            exec, Communicator.FindUserDeck(Communicator.SelectedDeckNo)!, Api.GetMasterClassData<ItemMst>(), Communicator.Cards!,
            Api.GetMasterClassData<AvatarMst>(), Api.GetMasterClassData<PresentMst>(), kind, partyCharaCd, Communicator.UserCards!, session?.Ref,
            summaryFlg ? batchWalks : 1));
    }

    /// <summary>
    /// Exactly the cost is enough. The party kind pays from the party's own pool; the tutorial's walks are the game's gift and cost
    /// nothing, whatever stamina is left.
    /// </summary>
    private bool IsShortOfStamina(MinigameType kind) => kind == MinigameType.PartyEvent
        ? (session?.PartyStanding?.PartyStaminaPoint ?? 0) < (Communicator.MinigameTop?.RequirePartyStaminaP ?? 0)
        : Communicator.UserStatus?.TutorialId != Const.TutorialDeckEditEndId
            && Api.GetUserClassData<UserStatus>().StaminaPoint < (Communicator.MinigameTop?.RequireStaminaP ?? 0);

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
            forEvent.CreateRequestData(EventCd, deckNo, friend, summaryFlg);
            return forEvent;
        }

        var everyday = new MinigameExecRequest();
        everyday.CreateRequestData(deckNo, friend, summaryFlg);
        return everyday;
    }

    /// <summary>The walk's answer as its kind gives it: the events' walks tell their fevers as well.</summary>
    private static MinigameExec ExecOf(RequestTask played, MinigameType kind) => kind switch
    {
        MinigameType.ScenarioEvent or MinigameType.RookieEvent => played.Result<EventMinigameExec>(ExecAction(kind)),
        MinigameType.PartyEvent => played.Result<PartyMinigameExec>(ExecAction(kind)),
        _ => played.Result<MinigameExec>(ExecAction(kind)),
    };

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
                // An event's walks open again on their event, which the kind alone does not name.
                TextModal.ShowNotice(Localize.Text("MINIGAME_TIMEZONE_ERROR_TITLE"), Localize.Text("MINIGAME_TIMEZONE_ERROR_MESSAGE"), Reopen);
                break;
            case WWWRecoverableError.Statuses.NotEnoughStaminaToMinigame:
                StartTask(staminaRecover.Open(isPlayMinigame: false));
                break;
            case WWWRecoverableError.Statuses.NotPeriodCollectEventError:
                Events.RefuseOutOfPeriod(session);
                break;
            case WWWRecoverableError.Statuses.PartyEventNotEnoughStaminaToMinigame:
                StartTask(partyStaminaRecover.Open(isPlayMinigame: false));
                break;
            case WWWRecoverableError.Statuses.ScenarioEventFeverError:
                // The fever that the top counted on has ended: the top is shown again with what a walk earns now.
                ShowRefusal(error, Reopen);
                break;
            default:
                ShowRefusal(error);
                break;
        }
    }

    /// <summary>The top again, of the same event and on the same deck.</summary>
    private void Reopen() => ChangeScene(Outgoing(Communicator.SelectedDeckNo), isAddScene: false);
}
