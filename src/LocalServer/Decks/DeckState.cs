namespace Velora.LocalServer;

/// <summary>A player's four decks, which the mini game plays with, and which of them is the main one.</summary>
public sealed class DeckState
{
    public const int DeckCount = 4;
    public const int Positions = 4;

    /// <summary>For each position from the leader's on, how many cards a player must own for it to open.</summary>
    public static IReadOnlyList<int> OpenLimits { get; } = [0, 0, 10, 20];

    public List<Deck> Decks { get; init; } = [.. Enumerable.Range(1, DeckCount).Select(deckNo => new Deck { DeckNo = deckNo })];

    public int MainDeckNo { get; set; } = 1;

    public Deck Main => Find(MainDeckNo);

    /// <summary>How many positions are open to the player: those whose limit the player's cards reach.</summary>
    public static int CardMax(ActionContext context)
    {
        var held = context.State<CardAlbum>().Cards.Count(card => card.Count > 0);
        return OpenLimits.Count(limit => limit <= held);
    }

    public Deck Find(int deckNo) => Decks.Find(deck => deck.DeckNo == deckNo) ?? throw Refusal.BadParameter("There is no such deck.");

    /// <summary>One deck: a card's code for each position in order, empty for an empty one.</summary>
    public sealed class Deck : IAnsweredDeck
    {
        public int DeckNo { get; init; }

        /// <summary>How many positions the deck has: four, or eight for a party deck with its support positions.</summary>
        public int Size { get; init; } = Positions;

        public string Name { get; set; } = "";

        public List<string> Cards { get; set; } = [.. Enumerable.Repeat("", Positions)];

        /// <summary>
        /// The cards as a player sees them: a card of which none is left shows as an empty position. A deck must have a leader, so
        /// while none was chosen the player's first card that is not in the deck already leads it.
        /// </summary>
        public IReadOnlyList<string> CardsOf(ActionContext context)
        {
            var album = context.State<CardAlbum>();
            var cards = Cards.Concat(Enumerable.Repeat("", Size)).Take(Size)
                .Select(code => album.Find(code) is { Count: > 0 } ? code : "").ToList();
            if (cards[0] == "")
            {
                cards[0] = album.Cards
                    .Where(card => card.Count > 0).Select(card => card.CardCd).FirstOrDefault(code => !cards.Contains(code)) ?? "";
            }

            return cards;
        }

        /// <summary>The sum of the charm of the deck's cards.</summary>
        public long Charm(ActionContext context) =>
            CardsOf(context).Sum(code => context.State<CardAlbum>().Find(code)?.Parameter ?? 0);

        public string NameOf() => Name == "" ? $"Deck {DeckNo}" : Name;
    }
}
