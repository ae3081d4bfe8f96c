namespace App.Cards;

/// <summary>
/// The rules of the deck editors: what a tap on a position or on a card of the list does, given the selection. Position 1 is
/// never emptied, a card is in a deck at most once (placing one that is there already swaps), and a locked position never changes.
/// Positions 1 to 4 are the main ones, open up to the player's card maximum; a party deck adds support positions 5 to 8, open
/// from the first as far as the opened count.
/// </summary>
public sealed class DeckEditor
{
    private readonly Func<string, long> charmOf;

    private const int MainPositions = 4;

    /// <param name="charmOf">An owned card's charm by its code.</param>
    /// <param name="supportOpenCount">How many support positions are open, from position 5 on.</param>
    public DeckEditor(IEnumerable<DeckInfo> decks, int deckCardMax, Func<string, long> charmOf, int pageIndex = 0, int supportOpenCount = 0)
    {
        (this.charmOf, DeckCardMax, SupportOpenCount, Decks) = (charmOf, deckCardMax, supportOpenCount, [.. decks]);
        PageIndex = Math.Clamp(pageIndex, 0, Math.Max(0, Decks.Count - 1));
        foreach (var deck in Decks) Recount(deck);
    }

    public List<DeckInfo> Decks { get; }

    public int DeckCardMax { get; }

    public int SupportOpenCount { get; }

    public int PageIndex { get; private set; }

    public DeckInfo Deck => Decks[PageIndex];

    public SelectCard Selection { get; } = new();

    /// <summary>Clears the selection.</summary>
    public void TurnTo(int pageIndex)
    {
        PageIndex = Math.Clamp(pageIndex, 0, Decks.Count - 1);
        Selection.Clear();
    }

    /// <summary>A main position beyond the card maximum, or a support position beyond those opened.</summary>
    public bool IsLocked(int position) => position <= MainPositions
        ? position < 1 || position > DeckCardMax
        : position - MainPositions > SupportOpenCount;

    /// <summary>The position that holds a card in the deck on screen, 0 for none.</summary>
    public int PositionOf(string? cardCd) =>
        string.IsNullOrEmpty(cardCd) ? 0 : Deck.CardList.Find(card => card.CardCd == cardCd)?.Position ?? 0;

    public string? CardAt(int position) => CardAtOf(Deck, position);

    /// <summary>Null for an empty position.</summary>
    public string? CardAtOf(DeckInfo deck, int position) =>
        deck.CardList.Find(card => card.Position == position)?.CardCd is { Length: > 0 } code ? code : null;

    /// <summary>The card of the list that an empty or leading position being selected keeps from the player's reach.</summary>
    public string? GrayedOutBySelection() => Selection switch
    {
        { Type: SelectCard.SelectType.Deck, CardCd: null } => CardAt(DeckGet.Deck.Leader),
        { Type: SelectCard.SelectType.Deck, DeckPotision: DeckGet.Deck.Leader } => Selection.CardCd,
        _ => null,
    };

    /// <summary>A locked main position ignores the tap; a locked support position is for the screen to offer opening.</summary>
    public EditOutcome TapSlot(int position)
    {
        if (IsLocked(position)) return position > MainPositions ? EditOutcome.Locked : EditOutcome.Ignored;

        var card = CardAt(position);
        var (selected, selectedPosition) = (Selection.CardCd, Selection.DeckPotision);
        switch (Selection.Type)
        {
            case SelectCard.SelectType.None:
                return Select(SelectCard.SelectType.Deck, card, position);
            case SelectCard.SelectType.Deck when selected is null && card is null && position != selectedPosition:
                return EditOutcome.Ignored;
            case SelectCard.SelectType.Deck when position == selectedPosition:
                if (card is not null && position != DeckGet.Deck.Leader) return Change(() => SetDeck(position, null));
                Selection.Clear();
                return card is null ? EditOutcome.Deselected : EditOutcome.Refused;
            case SelectCard.SelectType.Deck:
                return IsLeaderAndEmpty(position, selectedPosition, card, selected)
                    ? EditOutcome.Refused
                    : Edit(() => Swap(position, selectedPosition));
        }

        var held = PositionOf(selected);
        if (card == selected) return position == DeckGet.Deck.Leader ? EditOutcome.Refused : Change(() => SetDeck(position, null));
        if (held == DeckGet.Deck.Leader && card is null) return EditOutcome.Refused;

        return Edit(() =>
        {
            SetDeck(position, selected);
            if (held > 0) SetDeck(held, card);
        });
    }

    public EditOutcome TapCard(string cardCd, bool isGrayedOut)
    {
        var (selected, selectedPosition) = (Selection.CardCd, Selection.DeckPotision);
        switch (Selection.Type)
        {
            case SelectCard.SelectType.None:
                return Select(SelectCard.SelectType.List, cardCd, PositionOf(cardCd));
            case SelectCard.SelectType.List when cardCd == selected:
                Selection.Clear();
                return EditOutcome.Deselected;
            case SelectCard.SelectType.List:
                return Select(SelectCard.SelectType.List, cardCd, PositionOf(cardCd));
        }

        if (cardCd == selected)
        {
            return selectedPosition == DeckGet.Deck.Leader ? EditOutcome.Refused : Change(() => SetDeck(selectedPosition, null));
        }

        if (isGrayedOut) return EditOutcome.Refused;

        var held = PositionOf(cardCd);
        return Edit(() =>
        {
            if (held > 0) SetDeck(held, selected);
            SetDeck(selectedPosition, cardCd);
        });
    }

    /// <summary>The guide's one move: the card goes to a position, whatever is selected.</summary>
    public void Place(int position, string cardCd)
    {
        SetDeck(position, cardCd);
        Selection.Clear();
    }

    /// <summary>
    /// Takes the server's proposal in place of the deck on screen. One without a leader, which the server gives when the player has no
    /// card of the characters asked for, leaves the deck as it was: a deck without a leader cannot be saved.
    /// </summary>
    /// <returns>Whether the proposal was taken: one without a leader is not.</returns>
    public bool Propose(IReadOnlyCollection<DeckGet.Deck.Card> cards)
    {
        Selection.Clear();
        if (!cards.Any(card => card.Position == DeckGet.Deck.Leader && !string.IsNullOrEmpty(card.CardCd))) return false;

        foreach (var slot in Deck.CardList) SetDeck(slot.Position, null);
        foreach (var card in cards) SetDeck(card.Position, card.CardCd);
        return true;
    }

    /// <summary>Whether any position differs from the decks as loaded: null and an empty code differ too.</summary>
    public bool DiffersFrom(IEnumerable<DeckGet.Deck> loaded) => loaded.Any(deck =>
        Decks.Find(edited => edited.No == deck.DeckNo) is not { } edited
        || deck.CardList.Any(row => edited.CardList.Find(card => card.Position == row.Position)?.CardCd != row.CardCd));

    private static bool IsLeaderAndEmpty(int position, int selectedPosition, string? card, string? selected) =>
        (position == DeckGet.Deck.Leader || selectedPosition == DeckGet.Deck.Leader) && (card is null || selected is null);

    private EditOutcome Select(SelectCard.SelectType type, string? cardCd, int position)
    {
        (Selection.Type, Selection.CardCd, Selection.DeckPotision) = (type, cardCd, position);
        return EditOutcome.Selected;
    }

    /// <summary>An edit that would leave the leader's place empty is refused on the deck itself, whatever the list shows.</summary>
    private EditOutcome Edit(Action edit)
    {
        var before = Deck.CardList.Select(card => card.CardCd).ToList();
        edit();
        if (CardAt(DeckGet.Deck.Leader) is not null) return Change(() => { });

        foreach (var (card, code) in Deck.CardList.Zip(before)) card.CardCd = code;
        Recount(Deck);
        return EditOutcome.Refused;
    }

    private EditOutcome Change(Action edit)
    {
        edit();
        Selection.Clear();
        return EditOutcome.Changed;
    }

    private void Swap(int first, int second)
    {
        var (firstCard, secondCard) = (CardAt(first), CardAt(second));
        SetDeck(first, secondCard);
        SetDeck(second, firstCard);
    }

    private void SetDeck(int position, string? cardCd)
    {
        if (IsLocked(position)) return;

        if (Deck.CardList.Find(card => card.Position == position) is { } slot)
        {
            slot.CardCd = string.IsNullOrEmpty(cardCd) ? null : cardCd;
        }
        else
        {
            Deck.CardList.Add(new DeckCard { Position = position, CardCd = string.IsNullOrEmpty(cardCd) ? null : cardCd });
        }

        Recount(Deck);
    }

    private void Recount(DeckInfo deck) =>
        deck.TotalParameter = deck.CardList.Where(card => !string.IsNullOrEmpty(card.CardCd)).Sum(card => charmOf(card.CardCd!));

    /// <summary>One deck as it is being edited.</summary>
    public sealed class DeckInfo
    {
        public List<DeckCard> CardList { get; init; } = [];

        public string Name { get; set; } = "";

        public long TotalParameter { get; set; }

        public int No { get; init; }
    }

    /// <summary>One position of a deck; an empty one holds null or an empty code.</summary>
    public sealed class DeckCard
    {
        public int Position { get; init; }

        public string? CardCd { get; set; }
    }

    /// <summary>What is selected: a position, with its card, or a card of the list with the position it holds (0 for none).</summary>
    public sealed class SelectCard
    {
        public enum SelectType
        {
            None,
            Deck,
            List,
        }

        public SelectType Type { get; set; }

        public string? CardCd { get; set; }

        public int DeckPotision { get; set; }

        public void Clear() => (Type, CardCd, DeckPotision) = (SelectType.None, null, 0);
    }
}
