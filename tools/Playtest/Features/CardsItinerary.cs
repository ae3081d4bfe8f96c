/*
 * Maps the card screens for a scripted player: Roads leads from home through the card top to the
 * card list and the deck editor, and Stops names the states to show in each. The deck editor has a
 * second way in, from the download scene, which belongs to the tutorial player alone.
 */
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The card tab: its top, the list of cards with the home slots, and the deck editor with the tutorial's deck step.</summary>
public sealed class CardsItinerary : Itinerary
{
    /// <summary>
    /// Shared by the road out of the download scene, as its Player, and by the five tutorial stops
    /// of the deck editor, as their Options.
    /// </summary>
    public const string TutorialDeck = "tutorial-deck";

    /// <summary>A veteran who has not yet been through the guides of the card list and the commu list.</summary>
    public const string Unguided = "unguided";

    /// <summary>
    /// The last road hands its steps to DownloadItinerary, so a change to passing the download
    /// screen is made there.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(CardTopScene, "Cards"),
        Road.ByTaps(CardTopScene, CardListScene, "All cards"),
        Road.ByTaps(CardTopScene, DeckOrganizeEditScene, "Decks"),
        new(DownloadingScene, DeckOrganizeEditScene, DownloadItinerary.PassThrough) { Player = TutorialDeck },
    ];

    /// <summary>
    /// The tutorial stops grow by one tap each, from none up to "Next", "Let’s go", "marked card",
    /// "marked position". Rewording one step of the guide therefore breaks its own stop and those
    /// after it. The refusals come from tapping the same slot or position twice.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CardTopScene),
        TourStop.At(CardListScene),
        TourStop.At(CardListScene, "guide", game => game.WaitForText("Your cards")) with { Options = Unguided },
        TourStop.At(CardListScene, "slot-selected", "slot 2"),
        TourStop.At(CardListScene, "refused", "slot 1", "slot 1"),
        TourStop.At(CardListScene, "sort", "sort"),
        TourStop.At(CardListScene, "filter", "filter"),
        TourStop.At(CardListScene, "detail", game => game.LongPress("slot 1").WaitForText("Zoom")),
        TourStop.At(DeckOrganizeEditScene),
        TourStop.At(DeckOrganizeEditScene, "position-selected", "position 2"),
        TourStop.At(DeckOrganizeEditScene, "leader-refused", "position 1", "position 1"),
        TourStop.At(DeckOrganizeEditScene, "second-deck", game => game.Tap("deck tab 2").Wait(1.5)),
        TourStop.At(DeckOrganizeEditScene, "recommend", "Suggest"),
        TourStop.At(DeckOrganizeEditScene, "recommend-finish", game => game.TapThrough("Suggest", "Soren", "OK").WaitForText("Deck suggested")),
        TourStop.At(DeckOrganizeEditScene, "rename", "rename"),
        TourStop.At(DeckOrganizeEditScene, "tutorial", game => game.WaitForText("Decks")) with { Options = TutorialDeck },
        TourStop.At(DeckOrganizeEditScene, "tutorial-start", "Next") with { Options = TutorialDeck },
        TourStop.At(DeckOrganizeEditScene, "tutorial-card", "Next", "Let’s go") with { Options = TutorialDeck },
        TourStop.At(DeckOrganizeEditScene, "tutorial-position", "Next", "Let’s go", "marked card")
            with { Options = TutorialDeck, Tolerates = ["marked position"] },
        TourStop.At(DeckOrganizeEditScene, "tutorial-end", "Next", "Let’s go", "marked card", "marked position")
            with { Options = TutorialDeck },
    ];
}
