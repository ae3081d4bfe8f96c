using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>A deck as every answer that lists decks gives it, whatever the decks are for.</summary>
public interface IAnsweredDeck
{
    int DeckNo { get; }

    string NameOf();

    /// <summary>The card's code for each position, empty for an empty one.</summary>
    IReadOnlyList<string> CardsOf(ActionContext context);

    long Charm(ActionContext context);
}

/// <summary>
/// The one shape of a deck answer: its number, name, whether it is the main one, its charm and its cards by position from 1. An answer
/// that says more of each deck (the points a walk with it is expected to bring, the charm of a part of it) adds keys through
/// <c>more</c>, and a key it names replaces the shared one.
/// </summary>
internal static class DeckAnswers
{
    public static List<JsonObject> Of<TDeck>(
        ActionContext context, IEnumerable<TDeck> decks, int mainDeckNo, Func<TDeck, object>? more = null) where TDeck : IAnsweredDeck =>
    [
        .. decks.OrderBy(deck => deck.DeckNo).Select(deck =>
        {
            var answer = JsonSerializer.SerializeToNode(Shared(context, deck, mainDeckNo), ServerJson.Options)!.AsObject();
            if (more?.Invoke(deck) is { } extra)
            {
                foreach (var (key, value) in JsonSerializer.SerializeToNode(extra, ServerJson.Options)!.AsObject())
                {
                    answer[key] = value?.DeepClone();
                }
            }

            return answer;
        }),
    ];

    private static object Shared(ActionContext context, IAnsweredDeck deck, int mainDeckNo) => new
    {
        deck.DeckNo,
        DeckName = deck.NameOf(),
        MainDeckFlg = deck.DeckNo == mainDeckNo,
        DeckP = deck.Charm(context),
        CardList = deck.CardsOf(context).Select((cardCd, index) => new { Position = index + 1, CardCd = cardCd }),
    };
}
