/*
 * Reaches the panel challenge from home's trophy button and stops at its boards, a panel's
 * condition, the presents and the help, mostly by plain taps from the scene's opening state.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The panel challenge: its tabs and boards, a panel's condition, a cleared panel's present and a board's own.</summary>
internal sealed class PanelChallengeItinerary : Itinerary
{
    public override IEnumerable<Road> Roads => [HomeItinerary.Leaving(PanelChallengeScene, "trophy")];

    /// <summary>
    /// In "complete" one tap clears a panel and finishes its board, so "Panel cleared!" must be
    /// closed before "Board complete!" is awaited.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(PanelChallengeScene, "condition", "Play the mini game three times"),
        TourStop.At(PanelChallengeScene, "received", game => game.Tap("Read an episode").WaitForText("Panel cleared!")),
        TourStop.At(PanelChallengeScene, "everyday", "Everyday"),
        TourStop.At(PanelChallengeScene, "board-prize", "Everyday", "Board prize"),
        TourStop.At(PanelChallengeScene, "complete", game => game.TapThrough("Everyday", "Look in on the ball")
            .WaitForText("Panel cleared!").Tap("close").WaitForText("Board complete!")),
        TourStop.At(PanelChallengeScene, "event", "Event"),
        TourStop.At(PanelChallengeScene, "help", "help"),
    ];
}
