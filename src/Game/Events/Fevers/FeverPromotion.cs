using CollectFever = App.Api.CollectMst.CollectEvent.Fever;
using PartyFever = App.Api.PartyMst.PartyEvent.Fever;
using ScenarioFever = App.Api.EventMst.ScenarioEvent.Fever;

namespace App.Events;

/// <summary>A fever that the player is in, whatever the kind of event, with the log of when it was last advertised.</summary>
public sealed record FeverPromotion(FeverModalPreferences ShowLog, string FeverCd, long EndsAt, bool IsFromItem)
{
    private const int ReShowTime = 6 * 60 * 60;

    /// <summary>The event in its fever, which each kind's fever names.</summary>
    private EventRef Event { get; init; } = EventKinds.StoryDefault.Of("");

    /// <summary>The fever's own line, which names it; what it pays is the note's, in the coefficients' words.</summary>
    private string Text { get; init; } = "";

    /// <summary>The event's texts begin with this.</summary>
    private string KeyPrefix { get; init; } = "";

    private string TitleKey { get; init; } = "TITLE";

    /// <summary>What the fever pays, in the words of the coefficients that the server applies.</summary>
    private string Note { get; init; } = "";

    /// <summary>The fevers of the events that a screen loaded and the player takes part in.</summary>
    public static IEnumerable<FeverPromotion> Running(RunningEvents events, long now)
    {
        FeverPromotion?[] fevers =
        [
            OfCollect(events.Collect, now), OfSession(events.Scenario, now), OfSession(events.Rookie, now), OfParty(events.Party, now),
            .. events.OtherParties.Select(party => OfParty(party, now)),
        ];
        return fevers.OfType<FeverPromotion>();
    }

    /// <summary>The fever of the event that a mini game is played in; none for an event without one, or without an event.</summary>
    public static FeverPromotion? OfSession(EventSession? session, long now) => session switch
    {
        CollectSession collect => OfCollect(collect, now),
        ScenarioSession scenario => OfScenario(IsRookie(scenario) || scenario.Event.IsActive(now) ? [scenario.Event] : [], scenario),
        PartySession party => OfParty(party, now),
        _ => null,
    };

    /// <summary>
    /// Whether the walks' top tells the fever again after home has: a party's and a story event's fever, whose walks are the way to
    /// the points it raises. A collect event's fever, told on the collect top and home with the items it brings, is told once.
    /// </summary>
    private bool IsToldBeforeWalks { get; init; }

    /// <summary>
    /// The fever as the walks' top tells it. One told before walks is told there by a log of its own, so that home's sheet does not
    /// stand in for the one before the first walk that it raises; any other is told once, at home or there.
    /// </summary>
    public FeverPromotion ForTheWalks() => IsToldBeforeWalks ? this with { ShowLog = ShowLog.OnTheWalks } : this;

    /// <summary>The same fever is advertised again after six hours, or when an item has started it anew.</summary>
    public bool Check(long now) => FeverCd != ShowLog.LastShowFeverCode.Get()
        || now >= ShowLog.LastShowTimestamp.Get() + (long)ReShowTime
        || (IsFromItem && ShowLog.LastShowFeverEndTimestamp.Get() < now);

    public void SaveShowModalLog(long now)
    {
        ShowLog.LastShowTimestamp.Set((int)now);
        ShowLog.LastShowFeverCode.Set(FeverCd);
        ShowLog.LastShowFeverEndTimestamp.Set((int)EndsAt);
    }

    /// <summary><paramref name="onStay"/> runs when the banner's tap did not leave the screen.</summary>
    public Promotion Promote(Action onStay) => new(
        TextOf(TitleKey),
        UnixTime.DateTimeToFormat(EndsAt, TextOf("REMAINING_TIME_TEXT")),
        Event.Row.Pictures,
        (package, banner, host) =>
            ((PackageTextureEventBase)package).LoadFeverBannerImage(texture => banner.Texture = texture, Event.EventCd, host),
        () => EventScreens.Open(Event, onStay))
    {
        Text = Text,
        Note = Note,
        Name = $"fever {FeverCd}",
    };

    private static FeverPromotion? OfScenario(IEnumerable<EventMst.ScenarioEvent> events, ScenarioSession session)
    {
        var (status, isRookie) = (session.Status, IsRookie(session));
        if (status is not { IsEntry: true, FeverCd: not "" }
            || events.SelectMany(row => row.FeverList).FirstOrDefault(row => row.EventFeverCd == status.FeverCd) is not { } fever)
        {
            return null;
        }

        var promotion = new FeverPromotion(
            UserConfig.ScenarioEventFeverModal, status.FeverCd, status.FeverEndTime, fever.Type == ScenarioFever.FeverType.Item)
        {
            Event = new(session.Kind, fever.EventCd),
            Text = fever.FeverText,
            KeyPrefix = "SCENARIO",
            Note = FeverWords.WhileItLasts(FeverWords.Of(fever, isRookie, IsPartner(events, fever))),
            IsToldBeforeWalks = true,
        };
        return !isRookie ? promotion : promotion with
        {
            ShowLog = UserConfig.RookieEventFeverModal,
            TitleKey = "ROOKIE_TITLE",
        };
    }

    private static FeverPromotion? OfParty(PartySession? party, long now) =>
        party is { Status: { JoinedFlg: true, FeverCd: not "" } status } && party.Event.IsActive(now)
        && party.Event.FeverList.FirstOrDefault(row => row.FeverCd == status.FeverCd) is { } fever
            ? new(UserConfig.PartyEventFeverModalOf(party.Event.EventCd), fever.FeverCd, status.FeverEndTime, fever.Type == PartyFever.FeverType.Item)
            {
                Event = new(party.Kind, fever.EventCd),
                Text = fever.FeverText,
                KeyPrefix = "PARTY",
                IsToldBeforeWalks = true,
                Note = FeverWords.WhileItLasts(FeverWords.Of(fever)),
            }
            : null;

    private static FeverPromotion? OfCollect(CollectSession? collect, long now) =>
        collect is { Status.FeverInfo: { FeverCd: not "" } info } && collect.Event.IsRankingActive(now)
        && collect.Event.FeverList.FirstOrDefault(row => row.FeverCd == info.FeverCd) is { } fever
            ? new(UserConfig.CollectEventFeverModal, fever.FeverCd, info.FeverEndTime, fever.Fevertype == CollectFever.FevertypeKind.Item)
            {
                Event = new(collect.Kind, fever.EventCd),
                Text = fever.FeverText,
                KeyPrefix = "COLLECT",
                TitleKey = fever.Type switch
                {
                    CollectFever.FeverType.Story => "TITLE_STORY",
                    CollectFever.FeverType.Minigame => "TITLE_MINIGAME",
                    _ => "TITLE_STORY_AND_MINIGAME",
                },
                Note = FeverWords.WhileItLasts(FeverWords.Of(fever, collect.Event.CollectItemName)),
            }
            : null;

    /// <summary>The rookie event's fever runs while its event does and is told in the rookie's words.</summary>
    /// <summary>Whether the fever is a partner event's, whose points count for the partner as well.</summary>
    private static bool IsPartner(IEnumerable<EventMst.ScenarioEvent> events, ScenarioFever fever) =>
        events.Any(row => row.EventCd == fever.EventCd && row.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner);

    private static bool IsRookie(ScenarioSession session) => ScenarioStoryKinds.Of(session.Kind).IsRookie;

    private string TextOf(string key) => Localize.Text($"{KeyPrefix}_EVENT_PROMOTE_FEVER_MODAL_{key}");
}
