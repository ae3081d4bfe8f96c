using App.Shop;
using App.Story;
using AttentionType = App.Shop.ItemBoxConfig.AttentionType;
using Cd = App.Api.ItemMst.CategoryCd;
using ItemEffectType = App.Shop.ItemBoxConfig.ItemEffectType;
using SkillEventType = App.Api.CardMst.Card.SkillListInfo.SkillEventType;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Events;

/// <summary>
/// What an event kind names, one row per kind: its top page, the action of its banners, its answers, its items, its pictures and its
/// rankings. A screen that does something per kind reads the row; a new kind is a new row.
/// </summary>
/// <param name="Name">The kind in a line of the log or of a notice.</param>
/// <param name="Manager">Loads the kind's events and answers for them.</param>
/// <param name="TextPrefix">How the kind's localisation keys begin; the rookie event speaks as the scenario event.</param>
/// <param name="OutOfPeriodStatus">The status with which the server refuses an event of the kind that is not running.</param>
/// <param name="Master">The master that lists the kind's events.</param>
/// <param name="Status">The player's status in one event of the kind.</param>
/// <param name="TopScene">The event's top page.</param>
/// <param name="OpenTop">Opens the top page of an event of the kind; the action, if any, runs when a stand-in's notice closes.</param>
/// <param name="BannerAction">The action with which a banner opens the top page, the event code as its code.</param>
/// <param name="ResultScene">What follows one of the event's stories; null for a kind without stories of its own.</param>
/// <param name="PointItemCategory">The category of the items that raise the kind's points; null where each event names its
/// own item.</param>
/// <param name="FeverItemCategory">The category of the items that start the kind's fever; null for a kind without.</param>
/// <param name="BonusReceived">The answer that lists the bonuses just received; null where the kind's bonuses come otherwise.</param>
/// <param name="EarlyBonuses">The answer that lists the early bonuses with their time left; null for a kind without.</param>
/// <param name="Rankings">The kind's rankings, each an answer of its own.</param>
/// <param name="MinigameGuide">The guide that its mini game shows the first time; null for none.</param>
/// <param name="CardSkills">The card skills that work in the kind's events; <see cref="SkillEventType.Undefined"/> for none.</param>
/// <param name="Stories">The endpoints of the screens of a kind that tells stories of its own; null for a kind without.</param>
/// <param name="StoryScreens">What the shared story screens send and read for the kind; null for a kind without stories of its own.</param>
/// <param name="EpilogueAction">The action with which a page opens the epilogue shop of one of the kind's events, the event code as
/// its code; null for a kind without epilogues.</param>
/// <param name="FirstPresent">The words of the modal that greets a player who has just entered with a present; null for a kind that
/// greets none.</param>
/// <param name="MinigameFirstEvent">The code of the event that the kind's mini game plays when entered without one, once the master
/// is answered; null, or null returned, for none.</param>
/// <param name="MinigameStopsAtEnd">Whether the kind's mini game stops with the ended notice once the event is no longer open; the
/// collect event's plays on while it ranks.</param>
/// <param name="ItemsJudgedByEntry">Whether the item box judges the items that raise the kind's points by the player's record in the
/// event they raise: whether entered, whether a partner is chosen.</param>
/// <param name="ItemValues">The player's values in the kind's event that its items raise, each as the use-item modal shows it before
/// a use, from the player's records and the event that the opener names (empty for none); null hides the line.</param>
/// <param name="ItemJudges">By category of the kind's items, why the item box cannot use one now, from the player's situation and
/// standing in the kind; null where it can.</param>
/// <param name="IsEntered">Whether the player's records hold an entry in an event of the kind, as the kind's items are judged.</param>
/// <param name="HasRecord">Whether the player's records hold an event of the kind at all, as they do while one is open.</param>
/// <param name="Fever">Whether a loaded event of the kind runs a fever now, which the kind's fever item waits out; null for a kind
/// without.</param>
/// <param name="ItemBounds">The most that items may raise a value of the kind's event to, by the value; a value not named has no
/// bound.</param>
/// <param name="PartnerItemValues">What a use of the kind's point item raises besides its own values where the event counts points
/// per partner.</param>
/// <param name="OwnItemCategory">The category of the items that each of the kind's events names as its own, spent on the event's
/// top page; null for a kind without.</param>
/// <param name="OwnItemEvent">The event shown now whose own item this is; null for none.</param>
/// <param name="PointItemPoints">The points of a loaded event of the kind, which a use of its point item raises besides the values
/// that the item's category names; null for a kind whose point item names all that it raises.</param>
/// <param name="PointItemUse">What a use of the kind's point item asks of its event: which event it raises and the bonuses that the
/// use reached there; null for a kind whose point items earn no bonuses on use.</param>
public sealed record EventKindRow(
    EventKind Kind,
    string Name,
    IEventManager Manager,
    string TextPrefix,
    string OutOfPeriodStatus,
    MasterApi Master,
    UserApi Status,
    MinigameType Minigame,
    Package Pictures,
    string TopScene,
    Action<EventRef, Action?> OpenTop,
    string BannerAction,
    string? ResultScene,
    string? PointItemCategory,
    string? FeverItemCategory,
    UserApi? BonusReceived,
    UserApi? EarlyBonuses,
    IReadOnlyList<UserApi> Rankings,
    FirstTutorialType? MinigameGuide,
    SkillEventType CardSkills,
    StoryEventApi? Stories = null,
    ScenarioStoryKind? StoryScreens = null,
    string? EpilogueAction = null,
    FirstPresentTexts? FirstPresent = null,
    Func<string?>? MinigameFirstEvent = null,
    bool MinigameStopsAtEnd = true,
    bool ItemsJudgedByEntry = false,
    PointItemUse? PointItemUse = null,
    IReadOnlyDictionary<ItemEffectType, Func<UserEventStatus, string, long?>>? ItemValues = null,
    IReadOnlyDictionary<string, Func<ItemStanding, AttentionType?>>? ItemJudges = null,
    Func<UserEventStatus, bool>? IsEntered = null,
    Func<UserEventStatus, bool>? HasRecord = null,
    Func<EventSession, bool>? Fever = null,
    IReadOnlyDictionary<ItemEffectType, long>? ItemBounds = null,
    IReadOnlyList<ItemEffectType>? PartnerItemValues = null,
    Func<EventSession, int?>? PointItemPoints = null,
    string? OwnItemCategory = null,
    Func<string, string?>? OwnItemEvent = null)
{
    /// <summary>The endpoints of the kind's story screens, which only the kinds that tell stories of their own have.</summary>
    public StoryEventApi StoryApi => Stories ?? throw new InvalidOperationException($"The {Name} event tells no stories of its own.");

    /// <summary>The reference to one event of the kind.</summary>
    public EventRef Of(string eventCd) => new(Kind, eventCd);

    /// <summary>The player's standing in the kind that its items' rules are judged on.</summary>
    /// <param name="isHidden">The row is not listed, which some rules leave unexplained.</param>
    public ItemStanding StandingOf(ItemBoxUserData user, bool isHidden) => new(
        user, isHidden,
        IsEntered: user.UserEventStatus is { } entered && IsEntered?.Invoke(entered) == true,
        HasRecord: user.UserEventStatus is { } held && HasRecord?.Invoke(held) == true,
        InFever: user.Fevers.Contains(Kind));
}

/// <summary>The one table of the event kinds.</summary>
public static class EventKinds
{
    private static readonly StoryEventApi ScenarioStories = new(
        Name: "scenario",
        Master: MasterApi.Event,
        Status: UserApi.EventUserStatus,
        PlayerStatus: UserApi.UserStatus,
        StoryList: UserApi.EventStoryList,
        StoryNextTicket: UserApi.EventStoryNextTicket,
        StoryValid: UserApi.EventStoryValid,
        StoryCompleteTicket: UserApi.EventStoryCompleteTicket,
        StoryCompleteMission: UserApi.EventStoryCompleteMission,
        CharaChange: UserApi.EventCharaChange,
        EpilogueGet: UserApi.EventEpilogueGet,
        BonusReceive: UserApi.EventBonusReceive,
        BonusSpecialitem: UserApi.EventBonusSpecialitem,
        RankingPartnerStatus: UserApi.EventRankingPartnerStatus,
        StoryResultMasters:
        [
            MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still,
            MasterApi.Present, MasterApi.Voice, MasterApi.Commu, MasterApi.Title,
        ],
        OutOfPeriodCodes: [Statuses.NotPeriodScenarioEventError],
        CharaChangeCodes:
            [Statuses.NotPeriodScenarioEventError, Statuses.ScenarioEventUserDataError, Statuses.ScenarioEventCharaMstDataError]);

    private static readonly StoryEventApi RookieStories = new(
        Name: "rookie",
        Master: MasterApi.Rookie,
        Status: UserApi.RookieUserStatus,
        PlayerStatus: UserApi.UserStatus.Cached(),
        StoryList: UserApi.RookieStoryList,
        StoryNextTicket: UserApi.RookieStoryNextTicket,
        StoryValid: UserApi.RookieStoryValid,
        StoryCompleteTicket: UserApi.RookieStoryCompleteTicket,
        StoryCompleteMission: UserApi.RookieStoryCompleteMission,
        CharaChange: UserApi.RookieCharaChange,
        EpilogueGet: UserApi.RookieEpilogueGet,
        BonusReceive: UserApi.RookieBonusReceive,
        BonusSpecialitem: UserApi.RookieBonusSpecialitem,
        RankingPartnerStatus: null,
        StoryResultMasters: [.. ScenarioStories.StoryResultMasters.Where(master => master.Action != MasterApi.Commu)],
        OutOfPeriodCodes: [Statuses.NotPeriodScenarioEventError, Statuses.NotPeriodRookieScenarioEventError],
        CharaChangeCodes:
        [
            Statuses.NotPeriodRookieScenarioEventError, Statuses.RookieScenarioEventUserDataError,
            Statuses.RookieScenarioEventCharaMstDataError,
        ]);

    public static IReadOnlyList<EventKindRow> All { get; } =
    [
        new(
            EventKind.ScenarioEvent,
            Name: "scenario",
            Manager: ScenarioEventManager.Instance,
            TextPrefix: "SCENARIO_EVENT",
            OutOfPeriodStatus: Statuses.NotPeriodScenarioEventError,
            Master: ScenarioStories.Master,
            Status: ScenarioStories.Status,
            Minigame: MinigameType.ScenarioEvent,
            Pictures: Package.TextureScenarioEvent,
            TopScene: SceneConst.Name.ScenarioEventMyPageScene,
            OpenTop: EventScreens.OpenScenario,
            BannerAction: "scenarioevent_mypage",
            ResultScene: SceneConst.Name.ScenarioEventStoryCompleteScene,
            PointItemCategory: Cd.NmlEventMinigameP001,
            FeverItemCategory: Cd.NmlFever001,
            BonusReceived: ScenarioStories.BonusReceive,
            EarlyBonuses: null,
            Rankings: [UserApi.EventRankingList, UserApi.EventRankingPartnerList],
            MinigameGuide: FirstTutorialType.ScenarioEventMinigame,
            CardSkills: SkillEventType.ScenarioEvent,
            Stories: ScenarioStories,
            StoryScreens: new(
                EventKind.ScenarioEvent,
                ReadStoryList: task => task.Result<EventStoryList>(),
                ReadNextTicket: task => task.Result<EventStoryNextTicket>(),
                ReadEpilogue: task => task.FindResult<EventEpilogueGet>(),
                ReadCharaChange: task => task.Result<EventCharaChange>(),
                LoveMissionGroup: MissionGroupCd.ParameterInScenarioEvent,
                LoveItemType: MissionConst.ItemType.ScenarioEventParam,
                RouteChoiceLoveItem: "scenario_event_loveItem",
                IsRookie: false),
            EpilogueAction: "scenarioevent_epilogue",
            ItemsJudgedByEntry: true,
            PointItemUse: new(
                (events, named) => PointItemUse.NamedOrEntered(events.Scenario, named),
                eventCd => new EventBonusReceiveRequest().Request(eventCd),
                task => task.Result<EventBonusReceive>().BonusList),
            ItemValues: new Dictionary<ItemEffectType, Func<UserEventStatus, string, long?>>
            {
                [ItemEffectType.ScenarioEventParameter] = (events, named) =>
                    PointItemUse.NonNegative(PointItemUse.Named(events.Scenario, named)?.ScenarioEventParameter),
                [ItemEffectType.ScenarioEventPartnerParameter] = (events, named) =>
                    PointItemUse.NonNegative(PointItemUse.Named(events.Scenario, named)?.ScenarioEventPartnerParameter),
            },
            ItemJudges: new Dictionary<string, Func<ItemStanding, AttentionType?>>
            {
                // A hidden row of an event not entered, or without a partner, says nothing; a shown one says why.
                [Cd.NmlEventMinigameP001] = standing =>
                    ItemJudge.IsEnteredInItemEvent(standing) && ItemJudge.HasItemEventPartner(standing) || standing.IsHidden ? null
                    : !standing.HasRecord ? AttentionType.EventClosed
                    : !ItemJudge.IsEnteredInItemEvent(standing) ? AttentionType.EventNotEntry
                    : AttentionType.EventNotSelectChara,
                [Cd.NmlFever001] = standing => ItemJudge.First(
                    (!ItemJudge.IsEnteredInItemEvent(standing), AttentionType.EventNotEntry), (standing.InFever, AttentionType.EventFever)),
            },
            IsEntered: events => events.Scenario.Any(row => row.EntryAt != -1),
            HasRecord: events => events.Scenario.Count > 0,
            Fever: session => session is ScenarioSession { Status: var status } && status.IsFeverActive(),
            PartnerItemValues: [ItemEffectType.ScenarioEventPartnerParameter],
            PointItemPoints: session => session is ScenarioSession { Status: var status } ? Math.Max(0, status.TotalEventP) : null),
        new(
            EventKind.RookieEvent,
            Name: "rookie",
            Manager: RookieEventManager.Instance,
            TextPrefix: "SCENARIO_EVENT",
            OutOfPeriodStatus: Statuses.NotPeriodRookieScenarioEventError,
            Master: RookieStories.Master,
            Status: RookieStories.Status,
            Minigame: MinigameType.RookieEvent,
            Pictures: Package.TextureRookieEvent,
            TopScene: SceneConst.Name.ScenarioEventMyPageScene,
            OpenTop: EventScreens.OpenScenario,
            BannerAction: "rookieevent_mypage",
            ResultScene: SceneConst.Name.ScenarioEventStoryCompleteScene,
            PointItemCategory: Cd.NmlEventMinigameP002,
            FeverItemCategory: null,
            BonusReceived: RookieStories.BonusReceive,
            EarlyBonuses: null,
            Rankings: [],
            MinigameGuide: FirstTutorialType.RookieEventMinigame,
            CardSkills: SkillEventType.Undefined,
            Stories: RookieStories,
            StoryScreens: new(
                EventKind.RookieEvent,
                ReadStoryList: task => task.Result<RookieStoryList>(),
                ReadNextTicket: task => task.Result<RookieStoryNextTicket>(),
                ReadEpilogue: task => task.FindResult<RookieEpilogueGet>(),
                ReadCharaChange: task => task.Result<RookieCharaChange>(),
                LoveMissionGroup: MissionGroupCd.ParameterInRookieEvent,
                LoveItemType: MissionConst.ItemType.RookieEventParam,
                RouteChoiceLoveItem: "rookie_event_loveItem",
                IsRookie: true),
            EpilogueAction: "rookieevent_epilogue",
            PointItemUse: new(
                (events, named) => PointItemUse.NamedOrEntered(events.Rookie, named),
                eventCd => new RookieBonusReceiveRequest().Request(eventCd),
                task => task.Result<RookieBonusReceive>().BonusList),
            ItemValues: new Dictionary<ItemEffectType, Func<UserEventStatus, string, long?>>
            {
                [ItemEffectType.RookieEventMinigameP] = (events, named) =>
                    PointItemUse.NonNegative(PointItemUse.Named(events.Rookie, named)?.ScenarioEventParameter),
            },
            ItemJudges: new Dictionary<string, Func<ItemStanding, AttentionType?>>
            {
                [Cd.NmlEventMinigameP002] = standing => ItemJudge.First((!standing.IsEntered, AttentionType.RookieEventClosed)),
            },
            IsEntered: events => events.Rookie.Any(row => row.EntryAt != -1),
            HasRecord: events => events.Rookie.Count > 0),
        new(
            EventKind.CollectEvent,
            Name: "collect",
            Manager: CollectEventManager.Instance,
            TextPrefix: "COLLECT_EVENT",
            OutOfPeriodStatus: Statuses.NotPeriodCollectEventError,
            Master: MasterApi.Collect,
            Status: UserApi.CollectUserStatus,
            Minigame: MinigameType.CollectEvent,
            Pictures: Package.TextureEventCollectEvent,
            TopScene: SceneConst.Name.CollectEventMyPageScene,
            OpenTop: EventScreens.OpenCollect,
            BannerAction: "collectevent_mypage",
            ResultScene: null,
            PointItemCategory: null,
            FeverItemCategory: Cd.NmlFever002,
            BonusReceived: null,
            EarlyBonuses: UserApi.CollectBonusEarlylist,
            Rankings: [UserApi.CollectRankingList, UserApi.CollectRankingVoteList],
            MinigameGuide: null,
            CardSkills: SkillEventType.CollectEvent,
            FirstPresent: new(
                "COLLECT_EVENT_FIRST_PRESENT_TITLE", "COLLECT_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT", "COLLECT_EVENT_FIRST_PRESENT_MODAL_BUTTON_TEXT"),
            MinigameFirstEvent: () => CollectEventManager.Instance.ActiveEventList() is [var first, ..] ? first.EventCd : null,
            MinigameStopsAtEnd: false,
            ItemJudges: new Dictionary<string, Func<ItemStanding, AttentionType?>>
            {
                [Cd.NmlFever002] = standing => ItemJudge.First(
                    (!standing.IsEntered, AttentionType.CollectEventNotEntry),
                    (standing.InFever, AttentionType.EventFever),
                    (!standing.User.IsStoryInProgress, AttentionType.CollectEventNotInProgress)),
            },

            // A collect event counts its entry from a time above zero, the others from any time but -1.
            IsEntered: events => events.Collect.Any(row => row.EntryAt > 0),
            HasRecord: events => events.Collect.Count > 0,
            Fever: session => session is CollectSession { Status: var status } && status.IsFeverActive(),
            OwnItemCategory: Cd.CevtItem001,
            OwnItemEvent: itemCd => CollectEventManager.Instance.ActiveEventList().Find(row => row.ItemCd == itemCd)?.EventCd),
        new(
            EventKind.PartyEvent,
            Name: "party",
            Manager: PartyEventManager.Instance,
            TextPrefix: "PARTY_EVENT",
            OutOfPeriodStatus: Statuses.NotPeriodPartyEventError,
            Master: MasterApi.Party,
            Status: UserApi.PartyUserStatus,
            Minigame: MinigameType.PartyEvent,
            Pictures: Package.TexturePartyEvent,
            TopScene: SceneConst.Name.PartyEventMypageScene,
            OpenTop: EventScreens.OpenParty,
            BannerAction: "partyevent_mypage",
            ResultScene: null,
            PointItemCategory: Cd.NmlPartyPoint001,
            FeverItemCategory: Cd.NmlFever003,
            BonusReceived: UserApi.PartyBonusReceive,
            EarlyBonuses: UserApi.PartyBonusEarlylist,
            Rankings: [UserApi.PartyRankingList],
            MinigameGuide: FirstTutorialType.PartyEventMinigame,
            CardSkills: SkillEventType.Undefined,
            FirstPresent: new(
                "PARTY_EVENT_FIRST_PRESENT_TITLE", "PARTY_EVENT_FIRST_PRESENT_MODAL_TOP_TEXT", "PARTY_EVENT_FIRST_PRESENT_MODAL_BUTTON_TEXT"),
            PointItemUse: new(
                (events, _) => events.Party.FirstOrDefault()?.EventCd,
                eventCd => new PartyEventBonusReceiveRequest().Request(eventCd, PartyBonusReceive.ItemUse),
                task => task.Result<PartyBonusReceive>().BonusList),
            ItemValues: new Dictionary<ItemEffectType, Func<UserEventStatus, string, long?>>
            {
                [ItemEffectType.PartyStaminaPoint] = (events, _) => PointItemUse.NonNegative(events.Party.FirstOrDefault()?.PartyStaminaPoint),
                [ItemEffectType.PartyEventParameter] = (events, _) => PointItemUse.NonNegative(events.Party.FirstOrDefault()?.PartyPoint),
            },
            ItemJudges: new Dictionary<string, Func<ItemStanding, AttentionType?>>
            {
                [Cd.NmlFever003] = standing => ItemJudge.First(
                    (!standing.IsEntered, AttentionType.PartyEventNotEntry), (standing.InFever, AttentionType.EventFever)),
                [Cd.NmlPartyStaminaP001] = standing => ItemJudge.First(
                    (!standing.HasRecord, AttentionType.PartyEventClosed),
                    (!standing.IsEntered, AttentionType.PartyEventNotEntry),
                    ((standing.User.UserEventStatus?.Party.FirstOrDefault()?.PartyStaminaPoint ?? 0) >= ItemBoxConfig.MAX_STAMINA_POINT,
                        AttentionType.PartyStaminaMax)),
                [Cd.NmlPartyPoint001] = standing => standing.IsEntered ? null
                    : standing.HasRecord ? AttentionType.PartyEventNotEntry
                    : AttentionType.PartyEventClosed,
            },
            IsEntered: events => events.Party.Any(row => row.JoinedAt != -1),
            HasRecord: events => events.Party.Count > 0,
            Fever: session => session is PartySession { Status: var status } && status.IsInFever(),
            ItemBounds: new Dictionary<ItemEffectType, long> { [ItemEffectType.PartyStaminaPoint] = UseItemModalController.MaxStaminaByItem }),
    ];

    /// <summary>The kind whose top page the banner action opens; null for an action of no event.</summary>
    public static EventKindRow? OfBannerAction(string action) => All.FirstOrDefault(row => row.BannerAction == action);

    /// <summary>The kind whose epilogue shop the action opens; null for an action of no event.</summary>
    public static EventKindRow? OfEpilogueAction(string action) => All.FirstOrDefault(row => row.EpilogueAction == action);

    public static EventKindRow Of(EventKind kind) => All.First(row => row.Kind == kind);

    /// <summary>The kind whose story screens open when one is opened without naming its event.</summary>
    public static EventKindRow StoryDefault => Of(EventKind.ScenarioEvent);

    /// <summary>The kind whose top page the scene is, the first of the kinds that share a page; null for a page of no event.</summary>
    public static EventKindRow? OfTopScene(string scene) => All.FirstOrDefault(row => row.TopScene == scene);

    /// <summary>The kind whose mini game this is; null for the everyday one.</summary>
    public static EventKindRow? OfMinigame(MinigameType minigame) => All.FirstOrDefault(row => row.Minigame == minigame);

    /// <summary>The kind whose points an item of the category raises; null for an item of no event.</summary>
    public static EventKindRow? OfPointItem(string categoryCd) => All.FirstOrDefault(row => row.PointItemCategory == categoryCd);
}
