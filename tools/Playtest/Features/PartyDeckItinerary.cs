/*
 * Brings the playtest to the party deck editor from the card tab or from a Support Key in the item
 * box, and stops at its dialogs, suggestions and support positions. The states of the key's offer
 * depend on the player: WithKeys holds five keys, WithoutKeys none, and KeysBought starts from
 * WithoutKeys and puts a bought set in the present box before play. The "keys" stop also checks
 * the offer's count against the SupportKeys quantity.
 */
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The party decks: their editor from the card tab and from the item box, its support tab and the support key's offer.</summary>
public sealed class PartyDeckItinerary : Itinerary
{
    /// <summary>One support position open and five keys.</summary>
    public const string WithKeys = "party-keys";

    /// <summary>Every support position locked, and no key.</summary>
    public const string WithoutKeys = "party-nokeys";

    /// <summary>
    /// The item box road names WithKeys because it scrolls to a Support Key, which a player without
    /// one could not tap there.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        Road.ByTaps(CardTopScene, PartyDeckOrganizeEditScene, "Party decks"),
        new(ItemBoxScene, PartyDeckOrganizeEditScene, game => game.ScrollTo("Support Key").TapThrough("Support Key", "Go there"))
        {
            Player = WithKeys,
        },
    ];

    /// <summary>
    /// The support stops tap a position that is locked for their player: position 6 with five keys,
    /// position 5 with none. "leader-refused" taps position 1 twice, where a single tap only
    /// selects. "recommend-unchanged" takes the suggestion twice: the first moves cards, and once
    /// "Suggest" can be tapped again the second finds nothing to change. The two stops that catch a
    /// passing note are marked fleeting and tolerate the banner that carries it.
    /// </summary>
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
        TourStop.At(PartyDeckOrganizeEditScene, "recommend-note", game => game.TapThrough("Suggest", "OK").WaitForText("Places changed").Wait(0.5))
            with { IsFleeting = true, Tolerates = ["ModelessBanner"] },
        TourStop.At(PartyDeckOrganizeEditScene, "recommend-unchanged", game => game.TapThrough("Suggest", "OK").WaitForText("Places changed")
            .WaitUntil(() => game.CanTap("Suggest")).TapThrough("Suggest", "OK").WaitForText("nothing changed").Wait(0.5))
            with { IsFleeting = true, Tolerates = ["ModelessBanner"] },
        TourStop.At(PartyDeckOrganizeEditScene, "rename", "rename"),
        TourStop.At(PartyDeckOrganizeEditScene, "keys", game => game.TapThrough("support positions", "position 6").WaitForText("Open support positions")
            .WaitForText("5 held")) with { Options = WithKeys, Quantities = [SupportKeys] },
        TourStop.At(PartyDeckOrganizeEditScene, "keys-used", game => game.TapThrough("support positions", "position 6", "Use 3")
            .WaitForText("Positions opened")) with { Options = WithKeys },
        TourStop.At(PartyDeckOrganizeEditScene, "keys-reopened", game => game.TapThrough("support positions", "position 6", "Use 3")
            .WaitForText("Positions opened").Tap("OK").WaitForScene(PartyDeckOrganizeEditScene).Settle()) with { Options = WithKeys },
        TourStop.At(PartyDeckOrganizeEditScene, "no-keys", game => game.TapThrough("support positions", "position 5")
            .WaitForText("You hold no Support Key")) with { Options = WithoutKeys },
        TourStop.At(PartyDeckOrganizeEditScene, "keys-waiting", game => game.TapThrough("support positions", "position 5")
            .WaitForText("Waiting in your present box: 3")) with { Options = KeysBought },
    ];

    /// <summary>The support keys held, which the key's offer counts.</summary>
    private static Quantity SupportKeys { get; } = Quantity.ItemsHeld("pevt_key_01_001", "Support Key");

    /// <summary>No key held, and a set of three bought that still waits in the present box.</summary>
    private static PlaythroughOptions KeysBought => new(WithoutKeys)
    {
        Arrange = context => context.State<PresentBox>().Add("shop_set_support_key_3", context.Now),
    };
}
