using System.Globalization;
using App.Cards;
using App.Events;
using App.StoryResults;

namespace App.Minigame;

/// <summary>
/// Where every kind of mini game is entered: the decks to play with and the rented card, the stamina, the notices, and the ways on to
/// a game, the card rental, the history and the deck editor. An everyday game becomes the collect kind while the player is in one.
/// </summary>
[Scene(SceneConst.Name.MinigameTopScene)]
public sealed partial class MinigameTopSceneController : FeatureScene
{
    public const string TutorialInfoModalCharaCd = "4";
    public const string TutorialInfoModalVoiceCd = "4_tutorial_1";
    public const string ButtonImagePartyOneButton = "people";
    public const string ButtonImageTenPlay = "skip";
    public const string ButtonImageRefill = "plus";
    private const float NoticeTurnSeconds = 4;

    /// <summary>The most walks that one tap makes.</summary>
    private const int MaxWalksAtOnce = 10;
    private const string ChangeUpCountTrigger = "ChangeUpCountTrigger";

    private readonly List<DeckView> decks = [];
    private readonly List<string> eventNotificationTexts = [];
    private readonly List<Package> kindPackages = [];
    private MinigameType minigameType;
    private IMinigameEvent? session;

    /// <summary>A partner event's rate for the partners cleared; 0 for the kinds without one.</summary>
    private float partnerRate;
    private int displayEventNotificationIndex;
    private int heldStamina;
    private int walkCost;
    private bool isSetupEnd;
    private PromotionModalController? promotionModal;

    /// <summary>What every kind of walk needs, which the screen before it may load while it rests.</summary>
    public static IReadOnlyList<Package> Packages => MinigameTypeExtension.TopPackages;

    /// <summary>The kind's own packages join once the kind is settled, so that they are released with the rest.</summary>
    protected override IReadOnlyList<Package> UsePackageList => [.. Packages, .. kindPackages];

    protected override bool RegistersVoices => true;

    protected override string Music => BgmSoundCd.MinigameTop;

    protected override SceneBars Bars
    {
        get
        {
            var isTutorial = Communicator.UserStatus?.TutorialId is Const.TutorialDeckEditEndId or Const.TutorialMinigameEndId;
            return new SceneBars(MinigameTypeExtension.Of(minigameType).TopTitleKey)
            {
                HasBack = !isTutorial,
                HasMenu = !isTutorial,
                OnHelp = isTutorial ? null : OnHelpButton,
                Footer = isTutorial ? null : FooterController.SelectType.None,
            };
        }
    }

    public MinigameTopCommunicator Communicator { get; } = new();

    public static void ChangeScene(MinigameType minigameType = MinigameType.Normal) =>
        SceneChange.To(SceneConst.Name.MinigameTopScene, new SceneParam { MinigameType = minigameType });

    /// <summary>The walks of an event, of its kind's mini game.</summary>
    public static void ChangeScene(EventRef target) =>
        SceneChange.To(SceneConst.Name.MinigameTopScene, new SceneParam { MinigameType = target.Row.Minigame, Event = target });

    /// <summary>The walks of an event with one of its decks chosen, as its top page opens them with the deck that was played last.</summary>
    public static void ChangeScene(EventRef target, int deckNo) => SceneChange.To(
        SceneConst.Name.MinigameTopScene, new SceneParam { MinigameType = target.Row.Minigame, Event = target, InitialDeckNo = deckNo });

    public static void ChangeScene(int deckNo, MinigameType minigameType) =>
        SceneChange.To(SceneConst.Name.MinigameTopScene, new SceneParam { MinigameType = minigameType, InitialDeckNo = deckNo });

    /// <summary>Copies only the kind, the deck and the rented player of what the screens hand back.</summary>
    public static void ChangeScene(MinigameSceneParameter param, bool isAddScene) => SceneChange.To(
        SceneConst.Name.MinigameTopScene,
        new SceneParam
        {
            MinigameType = param.MinigameType,
            Event = param.Event,
            InitialDeckNo = param.InitialDeckNo,
            FriendSearchCode = param.FriendSearchCode,
        },
        isAddScene);

    /// <summary>The deck asked for when it is one of 1 to 4, else the main deck, else the first, else deck 1.</summary>
    public static int GetDeckNo(SceneParam param, MinigameTop top) => param.IsValidDeckNo
        ? param.InitialDeckNo
        : (top.DeckList.Find(deck => deck.IsMain) ?? top.DeckList.FirstOrDefault())?.DeckNo ?? 1;

    /// <summary>The next notice, in turn.</summary>
    public void ChangeEventNotificationView()
    {
        if (eventNotificationTexts.Count == 0) return;

        displayEventNotificationIndex = (displayEventNotificationIndex + 1) % eventNotificationTexts.Count;
        eventNotificationText.Value = eventNotificationTexts[displayEventNotificationIndex];
    }

    /// <summary>An unfinished set-up stays covered: the failure's own notice leads on.</summary>
    protected override IEnumerator Load()
    {
        var param = Argument<SceneParam>() ?? new SceneParam();
        minigameType = param.MinigameType;
        yield return SettleKind(param.Event);
        if (isSetupEnd)
        {
            AbandonEntry();
            yield break;
        }

        var top = new MinigameTopRequest();
        var asked = top.Request(minigameType, param.FriendSearchCode, EventCd, IsPartner());
        yield return Require(asked);
        Communicator.Initialize(minigameType, asked);
        if (!top.IsSucceeded || Communicator.MinigameTop is not { } data || Communicator.UserStatus is not { } status)
        {
            AbandonEntry();
            yield break;
        }

        kindPackages.AddRange(KindPackages(minigameType));
        if (kindPackages.Count > 0) yield return PackageDataManager.Instance.LoadPackageCoroutine(kindPackages, RegistersVoices);

        goldThumbnail = null;
        var items = (PackageTextureItem?)PackageDataManager.Instance.FindPackage(Package.TextureItem);
        if (items is not null) yield return items.LoadThumbnail(texture => goldThumbnail = texture, Const.GetThumbnailName("coin_01"), this);

        var deckNo = GetDeckNo(param, data);
        Communicator.SelectedDeckNo = deckNo;
        yield return SetupDecks(data, status, deckNo);
        SetupStamina(data, status);
        thumbnail.Load(status.FriendSearchCode);
        cardStoryButton.Active = UserConfig.GetMinigameReleaseCardStory();
        if (status.TutorialId == Const.TutorialEndId) EventNotificationViewDisplay(data.AppealMessageList);
        ApplyTutorialStep(status.TutorialId);
    }

    protected override IEnumerator Reveal()
    {
        // The tutorial's walk has no way back: the key says so, rather than offering to close the game.
        if (Communicator.UserStatus?.TutorialId is Const.TutorialDeckEditEndId or Const.TutorialMinigameEndId)
        {
            VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowNotBackKey);
        }

        yield return base.Reveal();
        // The notice tells of gold sent: without the gold that it names, it would promise what never came.
        if (Communicator.MinigameTop?.RentaledBonus is { RentaledCount: >= 1, GetGold: >= 1 } bonus)
        {
            CommonModelessController.Instance.Launch(bonus.Title, bonus.Message, goldThumbnail);
        }

        switch (Communicator.UserStatus?.TutorialId)
        {
            case Const.TutorialDeckEditEndId:
                ShowTutorialInfoModal();
                break;
            case Const.TutorialEndId when IsNormalOrCollect() && Events.IsAnyCollectRunning():
                yield return Events.AnnounceCollectItems(CollectItemInfoRequest.Type.Minigame, this);
                break;
            case Const.TutorialEndId when GuideOf(minigameType) is { } guide:
                yield return TutorialFirstInfoManager.Instance.Check(guide);
                if (TutorialFirstInfoManager.Instance.IsWillShow && session is not null) yield return session.ShowGuide(guide, this);
                break;
        }

        if (Communicator.UserStatus?.TutorialId == Const.TutorialEndId) yield return PromoteFever();
    }

    /// <summary>
    /// A fever is told of before the walks that it raises: the sheet of the event's fever that runs now, unless it was shown lately
    /// (here or at home); the top waits for it to close.
    /// </summary>
    private IEnumerator PromoteFever()
    {
        var closed = false;
        if (session?.PromoteFever(ServerClock.Now, onStay: () => closed = true) is not { } fever) yield break;

        promotionModal ??= new PromotionModalController().With(Add);
        yield return promotionModal.Show(fever, () => closed = true);
        yield return Wait.UntilAnswered(() => closed);
    }

    private bool IsNormalOrCollect() => minigameType is MinigameType.Normal or MinigameType.CollectEvent;

    /// <summary>The name of a partner event's partner points, which its walks count beside its event points.</summary>
    public const string PartnerPointsKey = "MINIGAME_POINT_SCENARIO_PARTNER";

    private bool IsPartner() => minigameType == MinigameType.ScenarioEvent && IsPartnerEvent();

    private bool IsPartnerEvent() => session?.Scenario is { EventTypeCd: EventMst.ScenarioEvent.EventType.Partner };

    private string EventCd => session?.EventCd ?? "";

    /// <summary>What the mini game asks of the events that its walks are for.</summary>
    private static IMinigameEvents Events => MinigameEvents.Of;

    private static Package[] KindPackages(MinigameType kind) => Events.KindOf(kind) is { } row ? [row.Pictures] : [];

    private static FirstTutorialType? GuideOf(MinigameType kind) => Events.KindOf(kind)?.Guide;

    /// <summary>The kind of walks and their event, as the events settle them; an event that is over, or a failed load, ends the set-up.</summary>
    private IEnumerator SettleKind(EventRef? target)
    {
        SettledWalks? settled = null;
        yield return Events.Settle(minigameType, target, found => settled = found);
        if (settled is null) yield break;

        (minigameType, session, isSetupEnd) = (settled.Kind, settled.Event, settled.IsSetupEnd);
    }

    private void SetupStamina(MinigameTop data, UserStatus status)
    {
        if (minigameType == MinigameType.PartyEvent)
        {
            var partyStamina = session?.PartyStanding?.PartyStaminaPoint ?? 0;
            staminaView.SetPartyStaminaPoint(partyStamina, data.RequirePartyStaminaP);
            NameTenPlay(partyStamina, data.RequirePartyStaminaP);
            partyStaminaRecover.Initialize(OnPartyStaminaChanged, null, enableGotoShop: true, EventCd);
            staminaView.RecoverButton.OnClick = () => partyStaminaRecover.OpenStaminaRecover(isPlayMinigame: false);
            oneButton.Icon.SpriteName = ButtonImagePartyOneButton;
            return;
        }

        staminaView.SetStaminaPoint(status, data.RequireStaminaP);
        NameTenPlay(status.StaminaPoint, data.RequireStaminaP);
        staminaRecover.Initialize(_ => OnStaminaChanged(Api.GetUserClassData<UserStatus>()), null, enableGotoShop: true);
        staminaView.RecoverButton.OnClick = () => staminaRecover.OpenStaminaRecover(isPlayMinigame: false);
    }

    private IEnumerator SetupDecks(MinigameTop data, UserStatus status, int deckNo)
    {
        var cards = Api.GetUserClassData<CardList>();
        var setups = new List<IEnumerator>();
        foreach (var deck in data.DeckList.OrderBy(deck => deck.DeckNo))
        {
            var view = new DeckView { LockedPlaceTapped = ExplainLockedPlace };
            decks.Add(view);
            var setup = view.Setup(
                data, Communicator.Cards!, cards, deck, minigameType, status.DeckCardMax, OpenSupportCount(), OnListCellLongPress, OnClickDeckButton,
                () => OpenPartyDecks(onSupport: true));
            setups.Add(setup);
            view.GuestCard.OnClick = OnClickGuestCardButton;
        }

        yield return Wait.Together(setups);
        var isParty = minigameType == MinigameType.PartyEvent;
        pager.Height = CardRectangleView.CardHeight + 40 + (isParty ? DeckView.SupportRowHeight : 0);
        (totalAvatarCharmView.Active, totalCardCharmView.Active) = (!isParty, !isParty);
        (totalCardMainCharmView.Active, totalCardSupportCharmView.Active) = (isParty, isParty);

        pager.Init(decks, Math.Max(0, decks.FindIndex(view => view.DeckNo == deckNo)));
        dots.Init(decks.Count, pager.PageIndex);
        // A partner event's walks count the partner's points, and name them so.
        totalMinigameTitle.Key = IsPartner() ? PartnerPointsKey : MinigameTypeExtension.Of(minigameType).PointNameKey;
        getMinigameTitle.Format("MINIGAME_TOP_GET_EXPECT_GET_POINT", Localize.Text(MinigameTypeExtension.Of(minigameType).PointNameKey));
        totalMinigameParameter.Format("NUM_COMMA", TotalPoints(data));
        totalAvatarParameter.Format("NUM_COMMA", data.AvatarPoint);
        partnerRate = Rate(minigameType, session?.Scenario, Communicator.EventStories);
        getMinigameRateText.Active = partnerRate > 0;
        SetInformation(deckNo);
    }

    /// <summary>
    /// What the rate counts, the partners cleared, and that the points a walk brings hold it; in a fever, that they hold the fever's
    /// too, so that a rate of one is not read as a walk without the fever.
    /// </summary>
    private string RateLine(int expected)
    {
        var cleared = Communicator.EventStories?.ClearCharaList.Count ?? 0;
        var (rate, points) = (partnerRate.ToString(CultureInfo.InvariantCulture), Localize.Format("NUM_COMMA", expected));
        var fever = session?.WalkPointsFever(ServerClock.Now) ?? 1;
        return fever > 1
            ? Localize.Format("MINIGAME_TOP_GET_RATE_FEVER", rate, cleared, points, Events.Times(fever))
            : Localize.Format("MINIGAME_TOP_GET_RATE", rate, cleared, points);
    }

    /// <summary>
    /// A partner event's walks earn more the more of its characters the player has cleared; other kinds have no rate to show.
    /// </summary>
    public static float Rate(MinigameType kind, EventMst.ScenarioEvent? scenarioEvent, EventStoryList? stories) =>
        kind == MinigameType.ScenarioEvent && scenarioEvent is { EventTypeCd: EventMst.ScenarioEvent.EventType.Partner }
            ? scenarioEvent.GetRate(stories?.ClearCharaList.Count ?? 0)
            : 0;

    /// <summary>Only a party deck has support places.</summary>
    private int OpenSupportCount() =>
        minigameType == MinigameType.PartyEvent ? Api.FindUserClassData<PartyDeckGet>()?.SupportDeckOpenCount ?? 0 : 0;

    private static PartyDeckGet.Deck? PartyDeck(int deckNo) =>
        Api.FindUserClassData<PartyDeckGet>()?.DeckList.Find(deck => deck.DeckNo == deckNo);

    /// <summary>The points of the kind: an event's own, a partner event's partner points, the party's.</summary>
    private int TotalPoints(MinigameTop data) => minigameType switch
    {
        MinigameType.ScenarioEvent or MinigameType.RookieEvent => IsPartnerEvent() ? data.PartnerMinigamePoint : data.EventMinigamePoint,
        MinigameType.PartyEvent => data.TotalPartyPoint,
        _ => data.MinigamePoint,
    };

    private int ExpectedPoints(MinigameTop.Deck deck) => minigameType switch
    {
        MinigameType.ScenarioEvent or MinigameType.RookieEvent => deck.ExpectGetEventMinigamePoint,
        MinigameType.PartyEvent => deck.ExpectGetPartyPoint,
        _ => deck.ExpectGetMinigamePoint,
    };

    /// <summary>A page is known by its own deck number, since the pager may hold a deck twice.</summary>
    private void OnDeckChanged(int pageIndex)
    {
        if (pager.ScrollPanels.ElementAtOrDefault(pageIndex) is DeckView view)
        {
            Communicator.SelectedDeckNo = view.DeckNo;
            SetInformation(view.DeckNo);
        }
    }

    /// <summary>A deck number that no page holds changes nothing.</summary>
    private void SetInformation(int deckNo)
    {
        if (decks.Find(view => view.DeckNo == deckNo) is not { } page) return;

        deckName.Value = page.DeckName;
        var expected = Communicator.MinigameTop?.GetDeckByDeckNo(deckNo) is { } deck ? ExpectedPoints(deck) : 0;
        getMinigameParameter.Value = Localize.Text("PLUS_STRING") + Localize.Format("NUM_COMMA", expected);
        if (partnerRate > 0) getMinigameRateText.Value = RateLine(expected);
        totalCardParameter.Format("NUM_COMMA", page.Parameter);
        if (minigameType == MinigameType.PartyEvent && PartyDeck(deckNo) is { } party)
        {
            totalCardMainParameter.Format("NUM_COMMA", party.DeckPMain);
            totalCardSupportParameter.Format("NUM_COMMA", party.DeckPSupport);
        }

        dots.Index = decks.IndexOf(page);
        VisibleUpAnimation();
    }

    /// <summary>The expected gain nudges up once as another deck comes into view.</summary>
    private void VisibleUpAnimation()
    {
        upArrow.Active = true;
        upDownAnimator.SetTrigger(ChangeUpCountTrigger);
    }

    private void OnStaminaChanged(UserStatus status)
    {
        Communicator.UpdateUserStatus(status);
        staminaView.SetStaminaPoint(status, Communicator.MinigameTop?.RequireStaminaP ?? 0);
        NameTenPlay(status.StaminaPoint, Communicator.MinigameTop?.RequireStaminaP ?? 0);
    }

    private void OnPartyStaminaChanged(int partyStamina)
    {
        staminaView.SetPartyStaminaPoint(partyStamina, Communicator.MinigameTop?.RequirePartyStaminaP ?? 0);
        NameTenPlay(partyStamina, Communicator.MinigameTop?.RequirePartyStaminaP ?? 0);
    }

    /// <summary>
    /// The walks that the ten-walk button makes with the stamina held: as many as it pays for, up to ten. With too little for one it
    /// opens the recovery, after which it walks ten times again, so it goes by its full name then.
    /// </summary>
    public static int WalksAtOnce(int stamina, int cost) =>
        cost <= 0 || stamina < cost ? MaxWalksAtOnce : Math.Min(stamina / cost, MaxWalksAtOnce);

    /// <summary>How many walks the batch button makes as it is named now; its result says how many were walked.</summary>
    private int batchWalks = MaxWalksAtOnce;

    /// <summary>
    /// The ten-walk button says how many walks it makes, so that four walks are not made under the name of ten; with too little for
    /// one it says that it refills the stamina, which is what it opens.
    /// </summary>
    private void NameTenPlay(int stamina, int cost)
    {
        batchWalks = MaxWalksAtOnce;
        // The tutorial's walks are the game's gift, ten whatever is held.
        var isTutorial = Communicator.UserStatus?.TutorialId == Const.TutorialDeckEditEndId;
        var isShort = !isTutorial && cost > 0 && stamina < cost;
        DimOnePlay(isShort, cost, stamina);
        tenButton.Interactable = true;
        tenButton.ButtonText2.Active = false;
        // A refill wears the stamina's own plus, not the ten walks' fast-forward.
        tenButton.Icon.SpriteName = isShort ? ButtonImageRefill : ButtonImageTenPlay;
        if (isShort)
        {
            tenButton.ButtonText.Key = "MINIGAME_TOP_RECOVER_PLAY";
            return;
        }

        var walks = isTutorial ? MaxWalksAtOnce : WalksAtOnce(stamina, cost);
        batchWalks = walks;
        switch (walks)
        {
            case MaxWalksAtOnce:
                tenButton.ButtonText.Key = "MINIGAME_TOP_TEN_PLAY";
                break;
            case 1:
                // The walk button beside it plays the one walk held, so this one does not walk it again under a name of its own: it
                // asks for the fewest walks that it makes, dimmed, with what they take.
                tenButton.ButtonText.Format("MINIGAME_TOP_SOME_PLAY", 2);
                tenButton.Interactable = false;
                tenButton.ButtonText2.Active = true;
                tenButton.ButtonText2.Format("MINIGAME_TOP_ONE_PLAY_NEEDS", 2 * cost);
                break;
            default:
                tenButton.ButtonText.Format("MINIGAME_TOP_SOME_PLAY", walks);
                break;
        }
    }

    /// <summary>
    /// Short of one walk, the one-walk button is dimmed with what a walk needs under its name, and a tap on it says how much is held:
    /// the refill is the button beside it, so this one never looks as if it would walk.
    /// </summary>
    private void DimOnePlay(bool isShort, int cost, int stamina)
    {
        (heldStamina, walkCost) = (stamina, cost);
        oneButton.Interactable = !isShort;
        oneButton.ButtonText2.Active = isShort;
        if (isShort) oneButton.ButtonText2.Format("MINIGAME_TOP_ONE_PLAY_NEEDS", cost);
    }

    /// <summary>
    /// What opens a locked place, in the deck editor's words: a support place a support key, a main place the cards held that the
    /// server names for it.
    /// </summary>
    private void ExplainLockedPlace(int position)
    {
        var isParty = minigameType == MinigameType.PartyEvent;
        var limits = isParty ? Api.FindUserClassData<PartyDeckGet>()?.DeckNumOpenLimitList : Api.FindUserClassData<DeckGet>()?.DeckNumOpenLimitList;
        var cards = limits?.ElementAtOrDefault(position - 1) ?? 0;
        if (isParty && position >= PartyDeckGet.Deck.Support1)
        {
            // The keys are used in the party decks, on their support places: the way there stands beside the words.
            TextModal.ShowMessageTwoButton(
                ModalSize.Small, Localize.Text("MINIGAME_TOP_LOCKED_TITLE"), Localize.Text("MINIGAME_TOP_LOCKED_SUPPORT_MESSAGE"),
                Localize.Text("MINIGAME_TOP_TO_PARTY_DECKS"), Localize.Text("CLOSE"), () => OpenPartyDecks(onSupport: true), isFit: true);
            return;
        }

        var message = cards > 0 ? Localize.Format("DECK_EDIT_LOCK_CELL_MESSAGE", cards) : Localize.Text("MINIGAME_TOP_LOCKED_MESSAGE");
        TextModal.ShowMessage(ModalSize.Small, Localize.Text("MINIGAME_TOP_LOCKED_TITLE"), message, null, isFit: true);
    }

    /// <summary>Why the recovery's plus is dimmed at full stamina; in the tutorial's step, which dims it too, nothing is said.</summary>
    private void ExplainFullStamina()
    {
        if (Communicator.UserStatus?.TutorialId == Const.TutorialDeckEditEndId) return;

        var prefix = minigameType == MinigameType.PartyEvent ? "PARTY_" : "";
        TextModal.ShowMessage(
            ModalSize.Small, Localize.Text($"{prefix}MINIGAME_TOP_FULL_TITLE"), Localize.Text($"{prefix}MINIGAME_TOP_FULL_MESSAGE"), null, isFit: true);
    }

    /// <summary>What two walks take and what is held, for a tap on the walks' button dimmed while one walk is held.</summary>
    private void ExplainShortOfTwoWalks() => ExplainShort("MINIGAME_TOP_SHORT_OF_TWO_MESSAGE", 2 * walkCost);

    /// <summary>What a walk takes and what is held, for a tap on the dimmed one-walk button.</summary>
    private void ExplainShortOfWalk() => ExplainShort("MINIGAME_TOP_SHORT_MESSAGE", walkCost);

    /// <summary>The words ask for a refill, so the refill stands beside them, opening the stamina's own recovery as its plus does.</summary>
    private void ExplainShort(string messageKey, int needed)
    {
        var isParty = minigameType == MinigameType.PartyEvent;
        var prefix = isParty ? "PARTY_" : "";
        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Text($"{prefix}MINIGAME_TOP_SHORT_TITLE"), Localize.Format($"{prefix}{messageKey}", needed, heldStamina),
            Localize.Text("MINIGAME_TOP_RECOVER_PLAY"), Localize.Text("CLOSE"),
            () => (isParty ? partyStaminaRecover : staminaRecover).OpenStaminaRecover(isPlayMinigame: false), isFit: true);
    }

    /// <summary>Notices of kinds that the game does not know add no text; with none, the notice stays hidden.</summary>
    private void EventNotificationViewDisplay(List<MinigameTop.AppealMessageInfo> appeals)
    {
        eventNotificationTexts.Clear();
        eventNotificationTexts.AddRange(appeals.Select(AppealText).OfType<string>());
        eventNotification.Active = eventNotificationTexts.Count > 0;
        if (eventNotificationTexts.Count > 0) eventNotificationText.Value = eventNotificationTexts[displayEventNotificationIndex = 0];
        noticeTurn.Active = eventNotificationTexts.Count > 1;
        if (eventNotificationTexts.Count > 1) this.After(NoticeTurnSeconds, TurnNotice);
    }

    /// <summary>Several notices take turns for as long as the screen is there; a single one stays still.</summary>
    private void TurnNotice()
    {
        ChangeEventNotificationView();
        this.After(NoticeTurnSeconds, TurnNotice);
    }

    /// <summary>The notices are about the missions and what the walks bring, so a tap on them leads to the missions.</summary>
    private void OnParameterMissionButton() => MissionSceneController.ChangeScene();

    private string CollectItemName => Events.CollectItemName(session);

    private string? AppealText(MinigameTop.AppealMessageInfo appeal) =>
        Enum.TryParse<MinigameTop.AppealMessageInfo.AppealMessageType>(appeal.Type, ignoreCase: true, out var type) ? type switch
        {
            MinigameTop.AppealMessageInfo.AppealMessageType.parameter_mission => PointsText("NORMAL", appeal.BindParameter),
            MinigameTop.AppealMessageInfo.AppealMessageType.scenario_parameter_mission => PointsText("SCENARIO", appeal.BindParameter),
            MinigameTop.AppealMessageInfo.AppealMessageType.rookie_parameter_mission => PointsText("ROOKIE", appeal.BindParameter),
            MinigameTop.AppealMessageInfo.AppealMessageType.collect =>
                Localize.Format("MINIGAME_TOP_COLLECT_EVENT_MESSAGE", CollectItemName),
            MinigameTop.AppealMessageInfo.AppealMessageType.fever =>
                Localize.Format("MINIGAME_TOP_FEVER_TIME_MESSAGE", UnixTime.ToDateTimeWeekString(UnixTime.FromUnixTime(appeal.BindParameter))),
            _ => null,
        } : null;

    private static string PointsText(string kind, int needed) => needed < 1
        ? Localize.Text($"MINIGAME_TOP_{kind}_EVENT_CLEAR_MESSAGE")
        : Localize.Format($"MINIGAME_TOP_{kind}_EVENT_MESSAGE", needed);

    /// <summary>The tutorial's step leaves only the ten-game button.</summary>
    private void ApplyTutorialStep(int tutorialId)
    {
        if (tutorialId != Const.TutorialDeckEditEndId) return;

        foreach (var control in new Node[] { historyButton, deckButton, oneButton, staminaView.RecoverButton })
        {
            control.Interactable = false;
        }

        decks.ForEach(view => view.GuestCard.Interactable = false);
        pager.IsScrollEnable = false;
    }

    private void ShowTutorialInfoModal() => tutorialInfo.SetUpToShow(
        Localize.Text("MINIGAME_TUTORIAL_INFO_MODAL_TITLE"), Localize.Text("MINIGAME_TUTORIAL_INFO_MODAL_MESSAGE"), TutorialInfoModalCharaCd,
        TutorialInfoModalVoiceCd, () => tutorialInfo.Close(ShowTutorialStartModal));

    private void ShowTutorialStartModal() => TextModal.ShowMessageOneButton(
        ModalSize.Middle, Localize.Text("MINIGAME_TUTORIAL_START_MODAL_TITLE"), Localize.Text("MINIGAME_TUTORIAL_START_MODAL_MESSAGE"),
        Localize.Text("MINIGAME_TUTORIAL_START_MODAL_POSITIVE_BUTTON"), () => tutorialArrow.Active = true, isFit: true);

    private void OnHelpButton()
    {
        var kind = MinigameTypeExtension.Of(minigameType);
        var urlKey = IsPartner() ? UrlConst.Name.TutorialPartnerEventMinigameUrl : kind.HelpUrlKey;
        helpModal.Initialize(
            Localize.Format(urlKey, WWWClientConf.Instance.WebviewSiteUrl),
            Localize.Format("MINIGAME_HELP_MODAL_TITLE", Localize.Text(kind.NameKey)));
        helpModal.Show();
    }

    private void OnListCellLongPress(string cardCd)
    {
        cardDetail.SetupToShow(cardCd);
    }

    /// <summary>Opening it stores that the shortcut was seen, so that it shows no more.</summary>
    private void OnClickCardStoryButton()
    {
        UserConfig.SetMinigameReleaseCardStory(0);
        cardStoryButton.Active = false;
        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Text("MINIGAME_CARD_STORY_MODAL_TITLE"), Localize.Text("MINIGAME_CARD_STORY_MODAL_MESSAGE"),
            Localize.Text("MINIGAME_CARD_STORY_MODAL_YES_BUTTON"), Localize.Text("NO"), CardListSceneController.ChangeScene);
    }

    private MinigameSceneParameter Outgoing(int deckNo) => new()
    {
        MinigameType = minigameType,
        Event = session?.Ref,
        InitialDeckNo = deckNo,
        FriendSearchCode = Communicator.MinigameTop?.RentalFriend.FriendSearchCode ?? "",
        DefaultTopRentalUser = Communicator.MinigameTop?.RentalFriend,
    };

    /// <summary>The editor takes the deck's page index; the party's decks have an editor of their own.</summary>
    private void OnClickDeckButton()
    {
        if (minigameType == MinigameType.PartyEvent) OpenPartyDecks(onSupport: false);
        else DeckOrganizeEditSceneController.ChangeScene(true, Outgoing(Communicator.SelectedDeckNo - 1));
    }

    /// <summary>The party decks, on their support places for a support place of the walk's top.</summary>
    private void OpenPartyDecks(bool onSupport)
    {
        var outgoing = Outgoing(Communicator.SelectedDeckNo - 1);
        outgoing.KeepPartyDeckSupportTab = onSupport;
        PartyDeckOrganizeEditSceneController.ChangeScene(true, outgoing);
    }

    private void OnClickHistoryButton() => MinigameHistorySceneController.ChangeScene(Outgoing(Communicator.SelectedDeckNo), EventCd);

    private void OnClickGuestCardButton() => MinigameCardRentalController.ChangeScene(Outgoing(Communicator.SelectedDeckNo), isAddScene: true);

    /// <summary>The top's own argument: a deck number is valid from 1 to 4.</summary>
    public sealed class SceneParam : MinigameSceneParameter
    {
        public bool IsValidDeckNo => InitialDeckNo is >= 1 and <= 4;
    }
}
