using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The party decks: their editor from the card tab and from the item box, its support tab and the support key's offer.</summary>
public sealed class PartyDeckItinerary : Itinerary
{
    /// <summary>One support position open and five keys.</summary>
    public const string WithKeys = "party-keys";

    /// <summary>Every support position locked, and no key.</summary>
    public const string WithoutKeys = "party-nokeys";

    public override IEnumerable<Road> Roads =>
    [
        Road.ByTaps(CardTopScene, PartyDeckOrganizeEditScene, "Party decks"),
        new(ItemBoxScene, PartyDeckOrganizeEditScene, game => game.ScrollTo("Support Key").TapThrough("Support Key", "Go there"))
        {
            Player = WithKeys,
        },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(PartyDeckOrganizeEditScene),
        TourStop.At(PartyDeckOrganizeEditScene, "support", "support positions"),
        TourStop.At(PartyDeckOrganizeEditScene, "position-selected", "position 2"),
        TourStop.At(PartyDeckOrganizeEditScene, "leader-refused", "position 1", "position 1"),
        TourStop.At(PartyDeckOrganizeEditScene, "second-deck", game => game.Tap("deck tab 2").Wait(1.5)),
        TourStop.At(PartyDeckOrganizeEditScene, "sort", "sort"),
        TourStop.At(PartyDeckOrganizeEditScene, "filter", "filter"),
        TourStop.At(PartyDeckOrganizeEditScene, "detail", game => game.LongPress("position 1").WaitForText("Zoom")),
        TourStop.At(PartyDeckOrganizeEditScene, "recommend-finish", game => game.TapThrough("Suggest", "Soren", "OK").WaitForText("Deck suggested")),
        TourStop.At(PartyDeckOrganizeEditScene, "rename", "rename"),
        TourStop.At(PartyDeckOrganizeEditScene, "keys", game => game.TapThrough("support positions", "position 6").WaitForText("Open support positions"))
            with { Options = WithKeys },
        TourStop.At(PartyDeckOrganizeEditScene, "keys-used", game => game.TapThrough("support positions", "position 6", "Use 3")
            .WaitForText("Positions opened")) with { Options = WithKeys },
        TourStop.At(PartyDeckOrganizeEditScene, "no-keys", game => game.TapThrough("support positions", "position 5")
            .WaitForText("You hold no Support Key")) with { Options = WithoutKeys },
    ];
}
