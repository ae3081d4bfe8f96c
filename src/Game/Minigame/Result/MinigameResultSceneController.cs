using App.Cards;
using App.Home;

namespace App.Minigame;

/// <summary>
/// What a run earned: the present won and the event's bonuses as the result comes up, then points, gold and stamina counting up, the
/// commu gains of the deck's characters with their level-ups, the panel challenge's news and the mission check; then a tap leads back
/// to the top with the same deck, or, in the tutorial, home.
/// </summary>
[Scene(SceneConst.Name.MinigameResultScene)]
public sealed partial class MinigameResultSceneController : FeatureScene
{
    public const string ResultHighJingleSoundCd = "BUILDIN_SE/2008";
    public const string ResultJingleSoundCd = "BUILDIN_SE/2009";
    private const float CommuRowsSeconds = 3;

    private readonly List<string> eventBonusCodes = [];
    private readonly List<Package> kindPackages = [];
    private Reward? foundPresent;
    private Texture? foundPicture;
    private SceneParam? param;
    private UserStatus? userStatus;
    private EventStoryNextTicket? nextTicket;
    private bool isSetupEnd;

    // The event of the run, and the collect event whose items and notices the result shows, each as this result loaded it.
    private IMinigameEvent? session;
    private IMinigameEvent? collectSession;

    /// <summary>The collect kind's package joins once it is known, so that it is released with the rest.</summary>
    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TextureCard, Package.TextureItem, Package.TextureAvatar, Package.TextureChara, Package.TextureStill, Package.VoiceMinigame,
        .. kindPackages,
    ];

    protected override bool RegistersVoices => true;

    protected override string Music => BgmSoundCd.MinigameResult;

    public static void ChangeScene(SceneParam param) => SceneChange.To(SceneConst.Name.MinigameResultScene, param, isAddScene: false);

    /// <summary>The deck's characters in deck order, then the rented card's; the gains follow that order, the rest last.</summary>
    public static List<CommuAddPoint> SortCommuGains(IEnumerable<CommuAddPoint> gains, MinigameTop.Deck deck, string rentedCardCd, CardMst cards)
    {
        var order = deck.CardList.Select(card => cards.GetByCardCd(card.CardCd)?.CharaCd).OfType<string>()
            .Append(cards.GetByCardCd(rentedCardCd)?.CharaCd).OfType<string>().Distinct().ToList();
        return [.. gains.OrderBy(gain => order.IndexOf(gain.CharaCd) is >= 0 and var index ? index : int.MaxValue)];
    }

    /// <summary>Without its argument the scene cannot show anything, and returns to the title. An event that is over leads away.</summary>
    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>() is not { } given)
        {
            Log.Error("The mini game's result was opened without a run.");
            AbandonEntry();
            CommonUI.GotoTitleScene();
            yield break;
        }

        param = given;
        yield return FetchOfKind(given);
        if (isSetupEnd)
        {
            AbandonEntry();
            yield break;
        }

        userStatus = Api.GetUserClassData<UserStatus>();
        eventBonusCodes.Clear();
        eventBonusCodes.AddRange(BonusCodesOf(given.MinigameType));
        if (given.MinigameType == MinigameType.Normal && userStatus.TutorialId == Const.TutorialEndId) yield return LoadOpenCollectEvent();

        var cards = Api.GetMasterClassData<CardMst>();
        var leaderChara = cards.GetByCardCd(given.Deck.LeaderCard?.CardCd ?? "")?.CharaCd ?? userStatus.CharaCd;
        var speaker = given.MinigameType == MinigameType.PartyEvent ? PartyChara() ?? leaderChara : leaderChara;
        characterView.Show(speaker, Velora.StoryDriver.EyeBlinkState.AlwaysOpened);
        yield return Wait.Until(() => characterView.IsReady);
        if (given.MinigameType == MinigameType.CollectEvent)
        {
            kindPackages.Add(Package.TextureEventCollectEvent);
            yield return PackageDataManager.Instance.LoadPackageCoroutine(kindPackages, RegistersVoices);
        }

        FillStatus(given);
        if (given.MinigameType == MinigameType.CollectEvent) yield return FillEventItems(given.MinigameExec.CollectItemInfo);
        var exec = given.MinigameExec;
        yield return PrepareSplashes(given);
        Sound.PlaySe(exec.IsResultHigh ? ResultHighJingleSoundCd : ResultJingleSoundCd);
        HardCodeVoice.PlayVoice(exec.IsResultHigh ? HardCodeVoiceKind.Minigame_Result_High : HardCodeVoiceKind.Minigame_Result, speaker);
        touchArea.Active = false;
    }

    /// <summary>
    /// The splashes of what the run found and earned come up with the result as it is uncovered, not seconds after it under a finger
    /// that meant to tap the result; the result plays on once the last has closed.
    /// </summary>
    protected override IEnumerator Reveal()
    {
        VeloraAppManager.Instance.SetBackKeyEvent(GoToNextScene);
        var splashesClosed = false;
        ShowSplashes(() => splashesClosed = true);

        // A splash stands over the figures: they stand at their totals under it, not still counting when it closes.
        if (!splashesClosed) StatusRows.ForEach(row => row.Finish());
        yield return base.Reveal();
        yield return Wait.UntilAnswered(() => splashesClosed);
        StartTask(StartAnimation());
    }

    /// <summary>
    /// Each step waits for the one before. Input is locked while the title, the commu gains and the party level play, until every
    /// figure stands at its end: only then come the steps that wait on dialogs that the player closes, which keep presses from the
    /// screen themselves, and the screen's own tap and back key wait for the last step.
    /// </summary>
    private IEnumerator StartAnimation()
    {
        if (param is not { } given || userStatus is not { } status) yield break;

        var kind = given.MinigameType;
        using (this.HoldInput("showing the run's result"))
        {
            titleAnimation.Active = true;
            yield return titleAnimation.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
            if (given.MinigameExec.CommuAddPointList.Count > 0) yield return ShowCommuGains(given);
            if (kind == MinigameType.PartyEvent) yield return CountPartyLevel(given);
            yield return Wait.All(StatusRows.Select(row => row.Counted));
        }

        if (kind == MinigameType.CollectEvent || Events.IsAnyCollectRunning())
        {
            yield return Events.AnnounceCollectItems(CollectItemInfoRequest.Type.Get, this);
        }

        if (status.TutorialId == Const.TutorialEndId)
        {
            yield return AnnouncePanels(given);
            if (IsEntryReminderDue(kind)) yield return ShowNotEntryCollectEventModal(given);
        }

        CheckMission(status, kind);
        touchArea.Active = true;
    }

    /// <summary>A follow made in the offer announces the panels itself.</summary>
    private IEnumerator AnnouncePanels(SceneParam given)
    {
        var hasFollowed = false;
        if (given.MinigameExec.RentaledFriend.IsGuest)
        {
            yield return followConfirmModal.Offer(given.MinigameExec.RentaledFriend.FriendSearchCode, () => hasFollowed = true);
        }

        if (!hasFollowed) yield return PanelChallengeModelessController.Instance.Launch();
    }

    private IEnumerator ShowCommuGains(SceneParam given)
    {
        var (cards, commu) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<CommuMst>());
        var gains = SortCommuGains(given.MinigameExec.CommuAddPointList, given.Deck, given.MinigameExec.RentaledFriend.LeaderCardInfo.CardCd, cards);
        var charas = (PackageTextureChara?)PackageDataManager.Instance.FindPackage(Package.TextureChara);
        var leaderChara = cards.GetByCardCd(given.Deck.LeaderCard?.CardCd ?? "")?.CharaCd;
        var rows = gains.Count > RoomyCommuRows ? manyCommuRows : commuRows;
        (commuScroll.Active, commuRows.Active) = (rows == manyCommuRows, rows == commuRows);
        noteBand.GrowWeight = rows == commuRows ? 1 : 0;
        var counts = new List<IWaitable>();
        foreach (var gain in gains)
        {
            var (thumbnail, name) = (new Picture(PictureFit.Cover), new Picture());
            if (charas is not null)
            {
                yield return charas.LoadCommonThumbnail(texture => thumbnail.Texture = texture, gain.CharaCd, this);
                yield return charas.LoadCommuLevelGaugeName(texture => name.Texture = texture, gain.CharaCd, this);
            }

            var gauge = new CommuLevelGauge(commu, gain.CharaCd, name);
            rows.Add(CommuRow(thumbnail, gauge, gain.CharaCd == leaderChara, gains.Count > RoomyCommuRows));
            counts.Add(Wait.For(counted =>
                gauge.SetCommuLevelGaugeAnimation(gain.TotalCommuP, gain.AddCommuP, gain.CommuCharaLimitBreakCd, ServerClock.Now, counted)));
        }

        // A row loaded late starts its count late, and a slow frame holds a count back: the level-ups wait for every count's end.
        yield return Wait.All([Wait.Seconds(CommuRowsSeconds), .. counts]);
        QueueLevelUps(gains, commu);
    }

    /// <summary>A banner for each character whose level rose, in deck order, queued without waiting.</summary>
    private static void QueueLevelUps(IEnumerable<CommuAddPoint> gains, CommuMst commu)
    {
        var charas = Api.GetMasterClassData<CharaMst>();
        foreach (var gain in gains)
        {
            var pattern = commu.GetCharaByCharaCd(gain.CharaCd)?.LevelPatternCd ?? "";
            var (before, after) = (commu.GetLevelByCommuPoint(pattern, gain.TotalCommuP - gain.AddCommuP), commu.GetLevelByCommuPoint(pattern, gain.TotalCommuP));
            if (before >= after) continue;

            var name = charas.GetByCharaCd(gain.CharaCd)?.CharaName ?? "";
            CommonModelessController.Instance.CommuLaunch(
                Localize.Format("COMMU_LEVEL_UP_MODELESS_TITLE", name, after), Localize.Text("COMMU_LEVEL_UP_MODELESS_MESSAGE"));
        }
    }

    /// <summary>
    /// The present that the run found, named with its count, and the pages of the event's bonuses that it earned, each with its
    /// picture, made under the cover.
    /// </summary>
    private IEnumerator PrepareSplashes(SceneParam given)
    {
        (foundPresent, foundPicture) = (null, null);
        if (given.MinigameExec.BonusPresentList.Find(box => box.IsHit) is { } hit)
        {
            var present = Api.GetMasterClassData<PresentMst>().GetByPresentItemCd(hit.PresentItemCd);
            var description = PresentDescription.Of(present);
            var count = present?.ItemCount ?? 0;
            var name = count >= 1 ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", description.Name, count) : description.Name;
            var found = new Reward(description with { Name = name }, 0, Localize.Text("MINIGAME_RESULT_BONUS_POPUP_TITLE"),
                Localize.Text("MINIGAME_RESULT_BONUS_POPUP_DESCRIPTION"));
            if (found.Present.Package != Package.None)
            {
                foundPresent = found;
                yield return found.Present.LoadThumbnail(texture => foundPicture = texture, this);
            }
        }

        var earnsBonuses = given.MinigameType is MinigameType.ScenarioEvent or MinigameType.RookieEvent or MinigameType.PartyEvent;
        if (earnsBonuses && eventBonusCodes.Count > 0 && session is { } played) yield return played.PrepareBonuses(eventBonusCodes, this);
    }

    /// <summary>The found present first, then the event's bonuses in their order; the popups' tap and the back key close each.</summary>
    private void ShowSplashes(Action closed)
    {
        if (foundPresent is { } found) bonusPopup.Show(found, foundPicture, () => ShowEventBonuses(closed));
        else ShowEventBonuses(closed);
    }

    private void ShowEventBonuses(Action closed)
    {
        if (session is { } played) played.ShowBonuses(closed);
        else closed();
    }

    /// <summary>Back to the top with the deck just played; in the tutorial, to its end and home; from a closed event, home.</summary>
    public void GoToNextScene()
    {
        if (!touchArea.Active || param is not { } given) return;

        if (userStatus?.TutorialId == Const.TutorialMinigameEndId)
        {
            ShowTutorialEndModal();
            return;
        }

        if (!IsTopStillOpen(given.MinigameType))
        {
            MyPageSceneController.ChangeScene();
            return;
        }

        MinigameTopSceneController.ChangeScene(
            new MinigameSceneParameter { MinigameType = given.MinigameType, Event = given.Event, InitialDeckNo = given.Deck.DeckNo },
            isAddScene: true);
    }

    private bool IsTopStillOpen(MinigameType kind) =>
        kind is not (MinigameType.ScenarioEvent or MinigameType.RookieEvent) || session is null || session.KeepsTopOpen();

    public void ShowTutorialEndModal() => TextModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("MINIGAME_TUTORIAL_END_MODAL_TITLE"), Localize.Text("MINIGAME_TUTORIAL_END_MODAL_MESSAGE"),
        Localize.Text("MINIGAME_TUTORIAL_END_MODAL_BUTTON"), () => MyPageSceneController.ChangeScene(), isFit: true);

    /// <summary>What the animation hands on.</summary>
    /// <param name="Event">The event that the walk was for; null for an everyday walk.</param>
    /// <param name="Walks">How many walks the run made: a batch is lucky, or not, as a whole.</param>
    public sealed record SceneParam(MinigameExec MinigameExec, MinigameTop.Deck Deck, MinigameType MinigameType, EventRef? Event = null, int Walks = 1);
}
