namespace App.Events;

/// <summary>
/// What the scenario and the rookie event's top page does differently, one row per kind, which its manager names: the texts, the
/// banners, the buttons that the kind has, and the requests and answers of the page.
/// </summary>
/// <param name="HelpTitleKey">The title of the help page.</param>
/// <param name="PointLabelKey">What the event's points are called.</param>
/// <param name="EndMessageKey">The text of the panel that shows once the event has ended.</param>
/// <param name="BeforeMessageKey">The text of the same panel before the event has opened for the player.</param>
/// <param name="AppealKey">How far the player is from the love-parameter mission, with the points still wanted.</param>
/// <param name="AppealClearKey">
/// That the player can clear the love-parameter mission now; the same key with "_AHEAD" says so while the reading has yet to reach it.
/// </param>
/// <param name="EntryUntilKey">The format of the entry deadline on the entry look; null shows the event's end.</param>
/// <param name="HasRanking">Whether the kind has a ranking to open.</param>
/// <param name="HasMypageBanner">Whether the page shows the banner button of the event's own top page.</param>
/// <param name="RequestEntry">Enters the event.</param>
/// <param name="StoryListOf">The story list of the top look's answer.</param>
/// <param name="BonusesOf">The bonuses received for the visit, of the top look's answer.</param>
/// <param name="SpecialsOf">Which of the event's bonuses can still be earned, of the top look's answer.</param>
/// <param name="NextBonusKinds">The kinds of bonus that the page offers as the next to earn, first to last.</param>
public sealed record ScenarioTopKind(
    string HelpTitleKey,
    string PointLabelKey,
    string EndMessageKey,
    string BeforeMessageKey,
    string AppealKey,
    string AppealClearKey,
    string? EntryUntilKey,
    BannerListController.FilteringType BannerPlace,
    bool HasRanking,
    bool HasMypageBanner,
    Func<string, RequestTask> RequestEntry,
    Func<RequestTask, EventStoryList> StoryListOf,
    Func<RequestTask, EventBonusReceive> BonusesOf,
    Func<RequestTask, EventBonusSpecialitem> SpecialsOf,
    IReadOnlyList<string> NextBonusKinds)
{
    public static ScenarioTopKind Scenario { get; } = new(
        HelpTitleKey: "SCENARIO_EVENT_MYPAGE_HELP_MODAL_TITLE",
        PointLabelKey: "MINIGAME_POINT_SCENARIO",
        EndMessageKey: "SCENARIO_EVENT_MYPAGE_PERIOD_END_AT_MESSAGE",
        BeforeMessageKey: "SCENARIO_EVENT_MYPAGE_PERIOD_BEFORE_MESSAGE",
        AppealKey: "SCENARIO_EVENT_MYPAGE_APPEAL_MESSAGE_MISSION",
        AppealClearKey: "SCENARIO_EVENT_MYPAGE_APPEAL_MESSAGE_MISSION_CLEAR",
        EntryUntilKey: null,
        BannerPlace: BannerListController.FilteringType.EventCarousel,
        HasRanking: true,
        HasMypageBanner: true,
        RequestEntry: eventCd => new EventUserEntryRequest().Request(eventCd),
        StoryListOf: task => task.Result<EventStoryList>(),
        BonusesOf: task => task.Result<EventBonusReceive>(),
        SpecialsOf: task => task.Result<EventBonusSpecialitem>(),
        NextBonusKinds: ScenarioNextBonus.ScenarioKinds);

    public static ScenarioTopKind Rookie { get; } = new(
        HelpTitleKey: "SCENARIO_EVENT_MYPAGE_ROOKIE_HELP_MODAL_TITLE",
        PointLabelKey: "MINIGAME_POINT_ROOKIE",
        EndMessageKey: "SCENARIO_EVENT_MYPAGE_PERIOD_END_AT_MESSAGE_ROOKIE",
        BeforeMessageKey: "SCENARIO_EVENT_MYPAGE_PERIOD_BEFORE_MESSAGE_ROOKIE",
        AppealKey: "SCENARIO_EVENT_MYPAGE_ROOKIE_APPEAL_MESSAGE_MISSION",
        AppealClearKey: "SCENARIO_EVENT_MYPAGE_ROOKIE_APPEAL_MESSAGE_MISSION_CLEAR",
        EntryUntilKey: "ROOKIE_EVENT_MYPAGE_PERIOD_UNTIL_AT",
        BannerPlace: BannerListController.FilteringType.RookieCarousel,
        HasRanking: false,
        HasMypageBanner: false,
        RequestEntry: eventCd => new RookieUserEntryRequest().Request(eventCd),
        StoryListOf: task => task.Result<RookieStoryList>(),
        BonusesOf: task => task.Result<RookieBonusReceive>(),
        SpecialsOf: task => task.Result<RookieBonusSpecialitem>(),
        NextBonusKinds: ScenarioNextBonus.RookieKinds);

    /// <summary>The top look's request: the masters, the story list, the bonuses for the visit and the banners.</summary>
    public static RequestTask RequestTopPage(ScenarioSession session, string routeCd) => new EventMypageRequest().Request(
        EventKinds.Of(session.Kind).StoryApi, session.EventCd, routeCd, session.Event.EventTypeCd);

    /// <summary>The name of a partner event's points with the partner, wherever they are shown.</summary>
    public const string PartnerPointsKey = "MINIGAME_POINT_SCENARIO_PARTNER";
}
