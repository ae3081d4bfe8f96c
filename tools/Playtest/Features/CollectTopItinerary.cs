/*
 * Maps the collect event's top page for a scripted player: the ways in from home for each kind of
 * player, and the states to show there once notes and guides have been dealt with. Stops that need
 * a clear page start with DismissNotes, which taps away one note at most. Some stops also carry
 * quantities from CollectQuantities, to go with the figures on the screen. Two stops alter the
 * local server first: "short" sets the items held, and "ended-notice" plants a failing answer.
 */
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The collect events' top page: the way in, each play type once entered, the use of items and the first visit's present.</summary>
public sealed class CollectTopItinerary : Itinerary
{
    /// <summary>
    /// CollectItinerary writes the same name out for its road to the bonus list, so a change of
    /// this value has to be made there too.
    /// </summary>
    public const string Normal = "collect-normal";
    /// <summary>
    /// Left out of Players below because CollectItinerary already gives this player a road from
    /// home to the top page.
    /// </summary>
    public const string Touch = "collect-touch";
    /// <summary>
    /// This player still reaches the top page by the "Collect" button, through a road written apart
    /// from those of Players.
    /// </summary>
    public const string Ended = "collect-ended";
    /// <summary>
    /// Serves the stops for an event without fevers and for a player whose held items are "none
    /// usable".
    /// </summary>
    public const string Market = "collect-market";
    /// <summary>
    /// Its stop waits on the page controller's own state, top look with the use button disabled,
    /// rather than on a text.
    /// </summary>
    public const string Missed = "collect-missed";
    /// <summary>
    /// The event code by which the quantities find the event. SpendAllButAFew spells the same code
    /// out, so the two must stay alike.
    /// </summary>
    private const string Stardust = "stardust";
    /// <summary>
    /// Used for the figures of the "vote" stop, whose player stands in this event.
    /// </summary>
    private const string NightBallot = "night_ballot";

    /// <summary>The players in a collect event, each of whom reaches its top page from home.</summary>
    private static readonly string[] Players = [Normal, "collect-unentered", "collect-single", "collect-contribute", Market, Missed];

    /// <summary>The players who stand in every collect event, whose home button opens the first of them.</summary>
    private static readonly string[] Everywhere = [SamplePlayer.Veteran, SamplePlayer.Hoarder];

    /// <summary>The players of the vote, whose home button is the vote's.</summary>
    private static readonly string[] Voters = ["collect-voter"];

    // Its arrival is pictured by the stops below, once the notes of the items found at home have gone.
    public override IEnumerable<string> UnseenScenes => [CollectEventMyPageScene];

    /// <summary>
    /// Each player needs the button that the home screen shows them, so voters have a list of their
    /// own with the vote's icon. The road to the item history takes two taps, as its button appears
    /// only after "get items".
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        .. Players.Select(player => Road.ByTaps(MyPageScene, CollectEventMyPageScene, "Collect") with { Player = player }),
        .. Voters.Select(player => Road.ByTaps(MyPageScene, CollectEventMyPageScene, "mypage_icon_vote") with { Player = player }),
        Road.ByTaps(MyPageScene, CollectEventMyPageScene, "Collect") with { Player = Ended },

        // Open to all, as a road of their own would take every other road from home away from the veteran and the hoarder.
        HomeItinerary.Leaving(CollectEventMyPageScene, "Collect"),
        new(CollectEventMyPageScene, CollectEventCollectItemHistoryScene, game => game.Tap("get items").Tap("item history")) { Player = Normal },
    ];

    /// <summary>
    /// Stops marked IsBeforeArrival deal with a guide that opens ahead of the page, so they wait
    /// for its text and do not call DismissNotes first. In "use-again" the dialog is cancelled and
    /// reopened, and one "more uses" must then read 20 shards, which is two uses at 10 each. The
    /// "why" stops tap the centre of a button instead of its name, to bring up the message that
    /// tells why it cannot be used.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CollectEventMyPageScene, "top", game => DismissNotes(game)) with { Options = Normal, Quantities = CollectQuantities.Top(Stardust) },
        TourStop.At(CollectEventMyPageScene, "next-bonus", game => DismissNotes(game).Tap(BonusSlot(game, next: true)).WaitForText("Earned by"))
            with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "early-bonus", game => DismissNotes(game).Tap(BonusSlot(game, next: false)).WaitForText("Earned by"))
            with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "hidden", game => DismissNotes(game).Tap("hide the page")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "use", game => DismissNotes(game).Tap("use items"))
            with { Options = Normal, Quantities = [CollectQuantities.Held(Stardust)] },
        TourStop.At(CollectEventMyPageScene, "use-most", game => DismissNotes(game).Tap("use items").Tap("more uses").Tap("more uses"))
            with { Options = Normal, Quantities = [CollectQuantities.Held(Stardust)] },
        TourStop.At(CollectEventMyPageScene, "use-again", game => DismissNotes(game).Tap("use items").Tap("Cancel").WaitUntil(() => game.CanTap("use items"))
            .Tap("use items").Tap("more uses").WaitForText("Takes 20 stardust shards"))
            with { Options = Normal, Quantities = [CollectQuantities.Held(Stardust)] },
        TourStop.At(CollectEventMyPageScene, "used", game => DismissNotes(game).Tap("use items").Tap("Use").WaitForText("Spent")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "short", SpendAllButAFew) with { Options = Normal, Quantities = CollectQuantities.Top(Stardust) },
        TourStop.At(CollectEventMyPageScene, "fevers", game => DismissNotes(game).Tap("fever schedule")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "no-fevers", game => DismissNotes(game).Tap("fever schedule").WaitForText("This event has no fevers."))
            with { Options = Market },
        TourStop.At(CollectEventMyPageScene, "fever-items", game => DismissNotes(game).Tap("item box").WaitForText("Use fever items")) with { Options = Touch },
        TourStop.At(CollectEventMyPageScene, "fever-item-confirm", game => DismissNotes(game).TapThrough("item box", "use Keepsake Bell").WaitForText("Use 1"))
            with { Options = Touch },
        TourStop.At(CollectEventMyPageScene, "fever-item-used", game => DismissNotes(game).TapThrough("item box", "use Keepsake Bell", "Use").WaitForText("Fever item used"))
            with { Options = Touch },
        TourStop.At(CollectEventMyPageScene, "fever-mark", game => DismissNotes(game).TapThrough("item box", "use Keepsake Bell", "Use").WaitForText("Fever item used")
            .Tap("OK").WaitUntil(() => game.CanTap("use items"))) with { Options = Touch, Quantities = [CollectQuantities.Place(CollectItinerary.SignalBox)] },
        TourStop.At(CollectEventMyPageScene, "get-items", game => DismissNotes(game).Tap("get items").WaitForText("Where to find")) with { Options = Normal },
        TourStop.At(CollectEventCollectItemHistoryScene, "gathered", _ => { }) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "vote", game => DismissNotes(game)) with { Options = "collect-voter", Quantities = CollectQuantities.Top(NightBallot) },
        TourStop.At(CollectEventMyPageScene, "candidates", "use items") with { Options = "collect-voter" },
        TourStop.At(CollectEventMyPageScene, "candidate-picked", game => game.TapThrough("use items", "candidate Idris").Settle()
            .Tap("more uses").Settle()) with { Options = "collect-voter" },
        TourStop.At(CollectEventMyPageScene, "candidate-confirm", game => game.TapThrough("use items", "candidate Soren", "Yes").WaitForText("Is this right?"))
            with { Options = "collect-voter" },
        TourStop.At(CollectEventMyPageScene, "candidate-spent", game => game.TapThrough("use items", "candidate Soren", "Yes").WaitForText("Is this right?")
            .Tap("Yes").WaitForText("Spent")) with { Options = "collect-voter" },
        TourStop.At(CollectEventMyPageScene, "contribute-guide", game => game.WaitForText("How the fund chooses"))
            with { Options = "collect-contribute", IsBeforeArrival = true },
        TourStop.At(CollectEventMyPageScene, "contribute", game => game.WaitForText("How the fund chooses").TapThrough("Next", "Close").WaitForText("Let's begin"))
            with { Options = "collect-contribute", IsBeforeArrival = true },
        TourStop.At(CollectEventMyPageScene, "contribute-candidates", game => game.WaitForText("How the fund chooses").TapThrough("Next", "Close")
            .WaitForText("Welcome to the event").Tap("Let's begin").WaitUntil(() => game.CanTap("use items"), what: "the page").Tap("use items")
            .WaitForText("Whom will you give your winter coins to?").WaitForText("Your gifts"))
            with { Options = "collect-contribute", IsBeforeArrival = true },
        TourStop.At(CollectEventMyPageScene, "prologue-notice", game => game.WaitForText("The story begins")) with { Options = "collect-unentered" },
        TourStop.At(CollectEventMyPageScene, "entry", game => game.Tap("OK").Tap("Skip").WaitForText("Take part")) with { Options = "collect-unentered" },
        .. Everywhere.Select(player => TourStop.At(CollectEventMyPageScene, player, game => DismissNotes(game))
            with { Options = player, Quantities = CollectQuantities.Top(Stardust) }),
        TourStop.At(CollectEventMyPageScene, "hoarder-use", game => DismissNotes(game).Tap("use items"))
            with { Options = SamplePlayer.Hoarder, Quantities = [CollectQuantities.Held(Stardust)] },
        TourStop.At(CollectEventMyPageScene, "ended", game => DismissNotes(game)) with { Options = Ended, Quantities = [CollectQuantities.Place(Stardust)] },
        TourStop.At(CollectEventMyPageScene, "missed", game => game.WaitUntil(
            () => game.Find<App.Events.CollectEventMypageController>() is { IsTopLook: true, UseLook: App.Events.CollectEventMypageController.UseButtonLook.Disabled },
            what: "the results page with the use button shut")) with { Options = Missed },
        TourStop.At(CollectEventMyPageScene, "no-uses-at-once", game => DismissNotes(game).WaitForText("none usable"))
            with { Options = Market },
        TourStop.At(CollectEventMyPageScene, "no-uses-why", game => DismissNotes(game).WaitForText("none usable")
            .Tap(game.Find<Velora.UI.CommonButton>("use items").ScreenRect.Center).WaitForText("they stay held")) with { Options = Market },
        TourStop.At(CollectEventMyPageScene, "ended-gather-why", game => DismissNotes(game)
            .Tap(game.Find<Velora.UI.CommonButton>("get items").ScreenRect.Center).WaitForText("no more stardust shards can be gathered"))
            with { Options = Ended },
        TourStop.At(CollectEventMyPageScene, "ended-notice", game =>
        {
            // Has to be planted before "Use" is tapped. It answers one use request with the error,
            // and requests after that are no longer affected.
            game.Server.Faults.Add("collect/item/use", LocalServer.Fault.Status("3101", "This event is not running."), times: 1);
            // The text awaited differs from the message planted above, so this shows the game's
            // own wording for the error and not the server's text passed through.
            DismissNotes(game).TapThrough("use items", "Use").WaitForText("This event is over.");
        }) with { Options = Ended },
        TourStop.At(CollectEventMyPageScene, "guide", game => game.WaitForText("Next")) with { Options = "collect-single", IsBeforeArrival = true },
        TourStop.At(CollectEventMyPageScene, "first-present", game => game.WaitForText("Next").TapThrough("Next", "Close").WaitForText("Let's begin"))
            with { Options = "collect-single", IsBeforeArrival = true },
    ];

    /// <summary>Spends the most at once from 205 items held, so that the page shows the button short of a use.</summary>
    private static void SpendAllButAFew(Playthrough game)
    {
        // The amount is set on the server before the use dialog is opened, so that the dialog has
        // 205 items to offer from.
        game.Server.WithPlayer(context =>
        {
            var held = context.State<EventCalendar>().Events["stardust"];
            // Points counts what was gathered in all, including what is spent, and the items held
            // are the difference. Adding to PointsSpent gives exactly 205 held whatever was used
            // before: with 300 spent, Points becomes 505.
            held.Points = held.PointsSpent + 205;
        });
        // A note left over the page could block the use button, so it goes first.
        DismissNotes(game).Tap("use items");
        // The wait in the loop's first part runs once and makes sure the dialog is open. Without
        // it "more uses" might not be there yet, and the loop would end at once with a single use
        // chosen. After that it taps until the button refuses, which is the most the dialog
        // allows.
        for (game.WaitUntil(() => game.CanTap("Use"), what: "the use"); game.CanTap("more uses");) game.Tap("more uses");
        // At 10 shards a use, 205 shards give 20 uses and leave 5. The text checks that the loop
        // above really reached the most before the result is closed.
        game.Tap("Use").WaitForText("Uses this time: 20.").Tap("close");
        // The page counts the use behind the popups already: it is at rest once a second passes with no popup come.
        game.WaitUntil(() =>
        {
            // The condition does work of its own: each time it is asked, it clears one reward
            // popup if there is one, so any number of them can come in turn.
            if (game.CanTap("reward"))
            {
                game.Tap("reward");
                // A popup just tapped proves nothing about the next one, so the check starts over
                // instead of going on to the quiet second.
                return false;
            }

            // Gives a following popup time to appear. Without the pause, the gap between two
            // popups would pass for the end of them.
            game.Wait(1);
            // Both halves are needed. "5 held" (205 less 200) can already be read behind a popup,
            // and a second without popups does not show that the use has been counted.
            return !game.CanTap("reward") && game.Shows("5 held");
        }, what: "the page after the bonus popups");
    }

    /// <summary>The picture of the next bonus, or of the early or ranking bonus beside it, that opens its detail.</summary>
    private static Velora.UI.CommonButton BonusSlot(Playthrough game, bool next)
    {
        // Only the page's controller knows which part of the page holds the next bonus, and the
        // search below needs that part to tell the buttons apart.
        var top = game.Find<App.Events.CollectEventMypageController>();
        // More than one button bears the name "next bonus", so the place decides: with next true
        // the button must lie inside the controller's NextBonus, with next false outside it.
        // Hidden buttons are passed over. First throws when no button fits, so call this only once
        // the page is showing its bonuses.
        return game.FindAll<Velora.UI.CommonButton>().First(button => button.Name == "next bonus" && button.IsActiveInHierarchy && button.IsWithin(top.NextBonus) == next);
    }

    /// <summary>The notes of the items found at home may still stand over the page's top.</summary>
    private static Playthrough DismissNotes(Playthrough game) => game.CanTap("Dismiss") ? game.Tap("Dismiss") : game;
}
