/*
 * Covers the commu list and the rooms entered from it, with Anselm's room as the usual starting
 * point. Roads and the stops that visit another character share Enter, which copes with the news
 * that may cover the list. Two kinds of refusal are staged by changing the server's Bonds state
 * while the room is already open, so that the screen still offers what the server will turn down.
 */
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The commu list and the characters' rooms: lines, level bonuses and the limit break.</summary>
public sealed class CommuItinerary : Itinerary
{
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(CommuListScene, "Commu"),
        new(CommuListScene, CommuRoomScene, game => Enter(game, "Anselm")),
    ];

    /// <summary>
    /// Stops for Tobiah or Odile go back to the list first, because the road leads to Anselm.
    /// Entering Tobiah's room starts something to read, so "how-to-get" reads it to the end and
    /// waits for the room before tapping on. In "letter" the first tap receives the reward and the
    /// second, once that is closed, opens the note.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CommuListScene, "limit-break-news", game => game.WaitForText("New levels to reach")),
        TourStop.At(CommuListScene, "at-rest", game => game.Tap("close").Wait(1)),
        TourStop.At(CommuListScene, "guide", game => game.WaitForText("Commu")) with { Options = CardsItinerary.Unguided },
        TourStop.At(CommuRoomScene),
        TourStop.At(CommuRoomScene, "level-up", game => Enter(game.Back().WaitForScene(CommuListScene), "Tobiah").ReadToEnd()),
        TourStop.At(CommuRoomScene, "receive", game => game.Tap("A picture to keep").WaitForText("Tap to continue")),
        TourStop.At(CommuRoomScene, "receive-refused", game =>
        {
            // Must come before the tap: the bonus is marked as collected on the server only, and
            // the open room does not know.
            game.Server.WithPlayer(context => context.State<Bonds>().CollectedBonuses.Add("commu_1_card"));
            game.Tap("A picture to keep").WaitForText("That bonus has been received already.");
        }),
        TourStop.At(CommuRoomScene, "cannot", game => game.Tap("For the long way round").WaitForText("Not yet")),
        TourStop.At(CommuRoomScene, "limit-break", "Break the limit"),
        TourStop.At(CommuRoomScene, "limit-break-short", "Break the limit") with { Options = "no-lantern" },
        TourStop.At(CommuRoomScene, "limit-break-done", game =>
            game.TapThrough("Break the limit", "OK").ReadToEnd().WaitForText("Commu levels now go up to 12.")),
        TourStop.At(CommuRoomScene, "limit-break-list", game =>
            game.TapThrough("Break the limit", "OK").ReadToEnd().WaitForText("Commu levels now go up to 12.").Tap("reward")
                .WaitForTextToGo("Commu levels now go up to 12.").Settle()),
        TourStop.At(CommuRoomScene, "limit-break-applied", game => ApplyElsewhere(game).TapThrough("Break the limit", "OK")
            .WaitForText("That limit break has been applied already.")),
        TourStop.At(CommuRoomScene, "limit-break-applied-list", game => ApplyElsewhere(game).TapThrough("Break the limit", "OK")
            .WaitForText("That limit break has been applied already.").Tap("OK")
            .WaitForTextToGo("That limit break has been applied already.").Settle()),
        TourStop.At(CommuRoomScene, "letter", game =>
            game.Tap("A note in the margin").WaitForText("Tap to continue").Tap("reward").Wait(1.5).Tap("A note in the margin")),
        TourStop.At(CommuRoomScene, "how-to-get", game =>
            Enter(game.Back().WaitForScene(CommuListScene), "Tobiah").ReadToEnd().WaitForScene(CommuRoomScene).Settle()
                .Tap("Between two stations").WaitForText("Reach commu level 9 with Tobiah.")),
        TourStop.At(CommuRoomScene, "odile", game =>
            Enter(game.Back().WaitForScene(CommuListScene), "Odile").Tap("Sleight of hand").WaitForText("Tap to continue")),
    ];

    /// <summary>
    /// Records character 1's limit break on the server behind the open room's back, so call it
    /// before tapping "Break the limit". It returns the game to keep the chain going.
    /// </summary>
    private static Playthrough ApplyElsewhere(Playthrough game)
    {
        game.Server.WithPlayer(context => context.State<Bonds>().LimitBreaks["1"] = "first");
        return game;
    }

    /// <summary>Closes the news of limit breaks when it shows, then enters the character's room.</summary>
    private static Playthrough Enter(Playthrough game, string name)
    {
        // Waits for either control, since the news does not always show and waiting for one alone
        // could stall.
        game.WaitUntil(() => game.CanTap(name) || game.CanTap("close"));
        // The second wait is needed because the name may not be tappable until the news has
        // closed.
        if (game.CanTap("close")) game.Tap("close").WaitUntil(() => game.CanTap(name));
        return game.Tap(name);
    }
}
