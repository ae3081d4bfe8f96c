namespace App.Cards;

/// <summary>One deck's page: its four main positions, and four support positions in the same place, which only a party deck shows.</summary>
public sealed class EditDeckCell : Column
{
    public EditDeckCell(int deckNo)
        : base(Space.S)
    {
        Name = $"deck {deckNo}";
        CardCellList = [.. Enumerable.Range(0, DeckGet.Deck.CardNum).Select(_ => new EditDeckCardCell())];
        SupportCardCellList = [.. Enumerable.Range(0, DeckGet.Deck.CardNum).Select(_ => new EditDeckCardCell())];
        InfoContainer = new Row(Space.S, Align.Stretch).Holding(CardCellList.Select(cell => cell.Grow())).Grow();
        SupportInfoContainer = new Row(Space.S, Align.Stretch).Holding(SupportCardCellList.Select(cell => cell.Grow())).Grow().Hidden();
        Add(InfoContainer, SupportInfoContainer);
    }

    /// <summary>The cells of positions 1 to 4, in order.</summary>
    public IReadOnlyList<EditDeckCardCell> CardCellList { get; }

    /// <summary>The cells of positions 5 to 8, in order.</summary>
    public IReadOnlyList<EditDeckCardCell> SupportCardCellList { get; }

    /// <summary>The main positions, which show while the main tab is chosen.</summary>
    public Node InfoContainer { get; }

    /// <summary>The support positions, which show while the support tab is chosen.</summary>
    public Node SupportInfoContainer { get; }
}
