namespace Velora.LocalServer;

/// <summary>
/// A player's four party decks, which the party's mini game plays with: four main positions, of which as many are open as in the
/// everyday decks, and four support positions, opened one by one with the key item from the first on.
/// </summary>
public sealed class PartyDeckState
{
    public const int MainPositions = DeckState.Positions;
    public const int SupportPositions = 4;
    public const int Positions = MainPositions + SupportPositions;

    /// <summary>The item that opens one support position, and the set on sale that sells it.</summary>
    public const string KeyItemCd = "pevt_key_01_001";
    public const string KeyCategoryCd = "pevt_key_01";
    public const string KeySaleCd = "party_keys";

    public List<DeckState.Deck> Decks { get; init; } =
        [.. Enumerable.Range(1, DeckState.DeckCount).Select(deckNo => new DeckState.Deck { DeckNo = deckNo, Size = Positions })];

    public int MainDeckNo { get; set; } = 1;

    /// <summary>How many support positions are open, counted from the first.</summary>
    public int SupportOpenCount { get; set; }

    public DeckState.Deck Main => Find(MainDeckNo);

    public DeckState.Deck Find(int deckNo) =>
        Decks.Find(deck => deck.DeckNo == deckNo) ?? throw Refusal.BadParameter("There is no such party deck.");

    /// <summary>The positions, from 1, that may hold a card: the open main ones, then the open support ones.</summary>
    public IEnumerable<int> OpenPositions(ActionContext context) =>
        Enumerable.Range(1, Positions).Where(position => IsOpen(context, position));

    public bool IsOpen(ActionContext context, int position) => position <= MainPositions
        ? position <= DeckState.CardMax(context)
        : position - MainPositions <= SupportOpenCount;

    /// <summary>Opens as many support positions as keys were used; a key beyond the last locked one is refused.</summary>
    public int OpenSupport(long keys)
    {
        if (keys > SupportPositions - SupportOpenCount)
        {
            throw new Refusal("1204", "NotUseItemtError", "There are not that many support positions left to open.");
        }

        return SupportOpenCount += (int)keys;
    }
}
