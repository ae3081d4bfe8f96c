namespace App.Api;

/// <summary>The deck that the server recommends.</summary>
public class DeckAuto
{
    public List<DeckGet.Deck.Card> CardList { get; init; } = [];
}
