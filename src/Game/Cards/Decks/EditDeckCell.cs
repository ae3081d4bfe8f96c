namespace App.Cards;

/// <summary>One deck's page: its four positions, and room for what the editor shows about it.</summary>
public sealed class EditDeckCell : Column
{
    public EditDeckCell(int deckNo)
        : base(Space.S)
    {
        Name = $"deck {deckNo}";
        CardCellList = [.. Enumerable.Range(0, DeckGet.Deck.CardNum).Select(_ => new EditDeckCardCell())];
        SupportCardCellList = [.. Enumerable.Range(0, DeckGet.Deck.CardNum).Select(_ => new EditDeckCardCell())];
        SupportInfoContainer.Holding(new Row(Space.XS, Align.Stretch).Holding(SupportCardCellList.Select(cell => cell.Grow()))).Hidden();
        Add(InfoContainer, new Row(Space.S, Align.Stretch).Holding(CardCellList.Select(cell => cell.Grow())).Grow(), SupportInfoContainer);
    }

    /// <summary>The cells of positions 1 to 4, in order.</summary>
    public IReadOnlyList<EditDeckCardCell> CardCellList { get; }

    /// <summary>A second row, which only the party deck editor shows.</summary>
    public IReadOnlyList<EditDeckCardCell> SupportCardCellList { get; }

    public Node InfoContainer { get; } = new Node().Tall(0);

    public Node SupportInfoContainer { get; } = new Node().Tall(180);
}
