namespace Velora.LocalServer;

/// <summary>The party decks: reading, saving all four at once, the main one, their names, and a proposal for the open positions.</summary>
internal static class PartyDeckEndpoints
{
    [UserAction("party/deck/get")]
    public static object Get(ActionContext context)
    {
        var decks = context.State<PartyDeckState>();
        return new
        {
            DeckList = Decks(context),
            CardNumOpenLimitList = DeckState.OpenLimits,
            SupportDeckOpenCount = decks.SupportOpenCount,
            DeckAddItemCombinedsaleCd = PartyDeckState.KeySaleCd,
        };
    }

    /// <summary>The four decks in the one deck shape, with the charm of the main and of the support positions apart.</summary>
    public static List<System.Text.Json.Nodes.JsonObject> Decks(ActionContext context, Func<DeckState.Deck, object>? more = null)
    {
        var decks = context.State<PartyDeckState>();
        return DeckAnswers.Of(context, decks.Decks, decks.MainDeckNo, deck =>
        {
            var cards = deck.CardsOf(context);
            long CharmOf(IEnumerable<string> codes) => codes.Sum(code => context.State<CardAlbum>().Find(code)?.Parameter ?? 0);
            var charm = new
            {
                DeckPMain = CharmOf(cards.Take(PartyDeckState.MainPositions)),
                DeckPSupport = CharmOf(cards.Skip(PartyDeckState.MainPositions)),
            };
            return more is null ? charm : Merged(charm, more(deck));
        });
    }

    /// <summary>Every deck is checked before any is stored: held cards, each once, a leader, and nothing in a locked position.</summary>
    [UserAction("party/deck/fullsave")]
    public static void FullSave(ActionContext context)
    {
        var decks = context.State<PartyDeckState>();
        var proposed = context.Params.Objects("deck_list")
            .Select(deck => (Deck: decks.Find(deck.Int("deck_no")), Cards: DeckEndpoints.Checked(
                context, deck.Objects("card_list"), PartyDeckState.Positions, position => decks.IsOpen(context, position))))
            .ToList();
        if (proposed.DistinctBy(deck => deck.Deck.DeckNo).Count() != proposed.Count) throw Refusal.BadParameter("A deck is sent twice.");

        foreach (var (deck, cards) in proposed) deck.Cards = cards;
    }

    [UserAction("party/deck/setmain")]
    public static void SetMain(ActionContext context)
    {
        var decks = context.State<PartyDeckState>();
        decks.MainDeckNo = decks.Find(context.Params.Int("deck_no")).DeckNo;
    }

    /// <summary>Follows the rules of an everyday deck's name, and is stored at once.</summary>
    [UserAction("party/deck/savename")]
    public static void SaveName(ActionContext context) =>
        DeckEndpoints.Rename(context, context.State<PartyDeckState>().Find(context.Params.Int("deck_no")));

    /// <summary>
    /// A deck for the open positions, stored nowhere: the strongest cards of the characters named, or of all when they hold none, so
    /// that the leader's place is filled whenever the player holds a card.
    /// </summary>
    [UserAction("party/deck/auto")]
    public static object Auto(ActionContext context) =>
        DeckEndpoints.Proposal(context, context.State<PartyDeckState>().OpenPositions(context), orAll: true);

    private static Dictionary<string, object?> Merged(object first, object second)
    {
        var merged = new Dictionary<string, object?>();
        foreach (var part in new[] { first, second })
        {
            foreach (var (key, value) in JsonSerializer.SerializeToNode(part, ServerJson.Options)!.AsObject()) merged[key] = value?.DeepClone();
        }

        return merged;
    }
}
