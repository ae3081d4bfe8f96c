namespace Velora.LocalServer;

/// <summary>The decks: reading, saving all of them at once, the main one, their names, and a proposal.</summary>
internal static class DeckEndpoints
{
    public const int DeckStep = 1102;
    public const int MinigameStep = 1103;

    private const int MaxNameLength = 10;

    private static readonly string[] EventFilters = ["scenario", "collect", "commu"];

    [UserAction("deck/get")]
    public static object Get(ActionContext context)
    {
        var decks = context.State<DeckState>();
        return new
        {
            DeckList = DeckAnswers.Of(context, decks.Decks, decks.MainDeckNo),
            CardNumOpenLimitList = DeckState.OpenLimits,
        };
    }

    [AddsTo("user/status")]
    public static object CardMax(ActionContext context) => new { DeckCardMax = DeckState.CardMax(context) };

    /// <summary>Every deck is checked before any is stored. Saving ends the tutorial's deck step.</summary>
    [UserAction("deck/fullsave")]
    public static void FullSave(ActionContext context)
    {
        var decks = context.State<DeckState>();
        var proposed = context.Params.Objects("deck_list")
            .Select(deck => (Deck: decks.Find(deck.Int("deck_no")), Cards: Checked(context, deck.Objects("card_list"))))
            .ToList();
        if (proposed.DistinctBy(deck => deck.Deck.DeckNo).Count() != proposed.Count) throw Refusal.BadParameter("A deck is sent twice.");

        foreach (var (deck, cards) in proposed) deck.Cards = cards;

        var profile = context.State<Profile>();
        if (profile.TutorialId == DeckStep) profile.TutorialId = MinigameStep;
    }

    [UserAction("deck/setmain")]
    public static void SetMain(ActionContext context)
    {
        var decks = context.State<DeckState>();
        decks.MainDeckNo = decks.Find(context.Params.Int("deck_no")).DeckNo;
    }

    /// <summary>A deck's name follows the rules of a player's name, but an address in it is refused as any unfit word is.</summary>
    [UserAction("deck/savename")]
    public static void SaveName(ActionContext context)
    {
        var deck = context.State<DeckState>().Find(context.Params.Int("deck_no"));
        try
        {
            deck.Name = PlayerText.Check(context.Params.Text("name"), "deck's name", MaxNameLength);
        }
        catch (Refusal refusal) when (refusal.Status == "0205")
        {
            throw new Refusal("0204", "TextContainsNgWord", refusal.Message);
        }
    }

    /// <summary>
    /// The strongest cards of the characters asked for (of all, when none is named), for as many positions as are open. Nothing is stored.
    /// The words for the events are accepted and narrow nothing.
    /// </summary>
    [UserAction("deck/auto")]
    public static object Auto(ActionContext context)
    {
        var filters = context.Params.Get<List<string>>("sort_filters");
        var charaCds = filters.Except(EventFilters).ToHashSet();
        var rows = CardRow.All(context.Content).ToDictionary(row => row.CardCd);
        var cards = context.State<CardAlbum>().Cards
            .Where(card => card.Count > 0 && (charaCds.Count == 0 || charaCds.Contains(rows[card.CardCd].CharaCd)))
            .OrderByDescending(card => card.Parameter)
            .Take(DeckState.CardMax(context));
        return new { CardList = cards.Select((card, index) => new { Position = index + 1, card.CardCd }) };
    }

    /// <summary>The codes of one deck's positions, checked: held, each once, a leader, and nothing in a position not yet open.</summary>
    private static List<string> Checked(ActionContext context, IReadOnlyList<Parameters> positions)
    {
        if (positions.Count > DeckState.Positions) throw Refusal.BadParameter("A deck has four positions.");

        var cards = positions.Select(position => position.Get("card_cd", "")).Concat(Enumerable.Repeat("", DeckState.Positions))
            .Take(DeckState.Positions).ToList();
        if (cards[0] == "") throw Refusal.BadParameter("A deck needs a leader.");
        if (cards.Skip(DeckState.CardMax(context)).Any(code => code != "")) throw Refusal.BadParameter("That position is not open yet.");

        var placed = cards.Where(code => code != "").ToList();
        if (placed.Distinct().Count() != placed.Count) throw Refusal.BadParameter("A card can be in a deck only once.");

        foreach (var code in placed) context.State<CardAlbum>().Held(code);

        return cards;
    }
}
