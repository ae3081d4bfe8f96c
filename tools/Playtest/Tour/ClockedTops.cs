using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Each kind's event top with its event moved to every moment of its life, for each of the everyday players: what a banner opens
/// before the event, while it runs, on its last day, while its ranking is counted, with its results and after it.
/// </summary>
internal static class ClockedTops
{
    /// <summary>The players whom the stops are played as.</summary>
    public static readonly string[] Players = [SamplePlayer.New, SamplePlayer.Veteran, SamplePlayer.Hoarder];

    /// <summary>
    /// One event of each kind, and the night market, which lets nothing be spent at once; how its top page is left at rest once its
    /// arrival's popups have been tapped away; and the players, beside the everyday ones, who stand in it.
    /// </summary>
    private static readonly (EventKind Kind, string EventCd, string[] Popups, string[] Also)[] Events =
    [
        (EventKind.ScenarioEvent, "moonlit_express", ["reward"], []),
        (EventKind.RookieEvent, "first_journey", ["reward"], []),
        (EventKind.CollectEvent, "stardust", ["Dismiss"], []),
        (EventKind.CollectEvent, "night_market", ["Dismiss"], ["collect-market"]),
        (EventKind.PartyEvent, "midnight_ball", ["Join the dance", "Tap to continue"], []),
    ];

    /// <summary>Whether the top page of an event at this moment turns the player away, with a dialog or a notice of the period.</summary>
    public static bool TurnsAway(EventClock clock) => clock is EventClock.Before or EventClock.Closed;

    /// <summary>An event without a ranking ends at once: nothing is counted and no results wait.</summary>
    private static bool Has(EventKindRow row, EventClock clock) => row.Rankings.Count > 0 || clock is not (EventClock.Counting or EventClock.Result);

    public static IEnumerable<TourStop> Stops =>
        from top in Events
        from clock in Enum.GetValues<EventClock>()
        from player in Players.Concat(top.Also)
        let row = EventKinds.All.Single(row => row.Kind == top.Kind)
        where Has(row, clock)
        select new TourStop($"{row.TopScene}.{row.Name}-{top.EventCd}-{clock.ToString().ToLowerInvariant()}-{player}", game =>
        {
            HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
            _ = game.Host;
            row.OpenTop(row.Of(top.EventCd), null);
            var isOpen = () => game.Scene == row.TopScene && game.IsReady;

            // A rookie event that has not begun for the player shows its page as it stands.
            if (TurnsAway(clock))
            {
                game.WaitUntil(
                    () => game.IsNoticeOpen || game.FindAll<DialogFrame>().Any(dialog => dialog.IsShowing()) || isOpen(),
                    what: "the refusal or the page");
                if (isOpen()) AfterNotes(game);
                return;
            }

            string? Popup() => top.Popups.FirstOrDefault(game.CanTap);
            game.WaitUntil(() => isOpen() || game.Scene == row.TopScene && Popup() is not null, what: $"the top page of {top.EventCd}");
            for (game.Settle(); Popup() is { } popup; game.Settle()) game.Tap(popup);

            AfterNotes(game.WaitForReady());
        })
        {
            // The prologue that a first visit plays is pictured by the stops of its own.
            Options = new(player)
            {
                Arrange = context => EventCalendar.SetClock(context, top.EventCd, clock),
                Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(top.EventCd),
            },
            ShowsNotice = TurnsAway(clock),
            IsBeforeArrival = TurnsAway(clock),
            Quantities = [.. Standing(top.Kind, top.EventCd).Select(quantity => quantity.WhereShown())],
        };

    /// <summary>What an event's top page shows of the player's standing, at the moments at which it shows it.</summary>
    private static IEnumerable<Quantity> Standing(EventKind kind, string eventCd) => kind switch
    {
        EventKind.ScenarioEvent => [Quantity.EventPoints(eventCd), Quantity.Place(eventCd)],
        EventKind.RookieEvent => [Quantity.EventPoints(eventCd)],
        EventKind.CollectEvent => CollectQuantities.Top(eventCd),
        EventKind.PartyEvent => [PartyItinerary.PartyPointsOf(eventCd), PartyItinerary.PlaceOf(eventCd)],
        _ => [],
    };

    /// <summary>The notes that slide in over the top of the screen go by themselves.</summary>
    private static void AfterNotes(Playthrough game) => game.WaitUntil(() => !App.UI.CommonModelessController.Instance.IsUnderWay).Settle();
}
