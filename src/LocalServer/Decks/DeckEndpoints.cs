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

    [UserAction("deck/savename")]
    public static void SaveName(ActionContext context) => Rename(context, context.State<DeckState>().Find(context.Params.Int("deck_no")));

    /// <summary>A deck's name follows the rules of a player's name, but an address in it is refused as any unfit word is.</summary>
    public static void Rename(ActionContext context, DeckState.Deck deck)
    {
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
    public static object Auto(ActionContext context) =>
        Proposal(context, Enumerable.Range(1, DeckState.CardMax(context)), orAll: false);

    /// <summary>
    /// The held cards of the characters named in "sort_filters", best charm first, one to each of the open positions in order; with
    /// <paramref name="orAll"/> the cards of every character when those characters have none.
    /// </summary>
    public static object Proposal(ActionContext context, IEnumerable<int> openPositions, bool orAll)
    {
        var filters = context.Params.Get<List<string>>("sort_filters");
        var charaCds = filters.Except(EventFilters).ToHashSet();
        var rows = CardRow.All(context.Content).ToDictionary(row => row.CardCd);
        var held = context.State<CardAlbum>().Cards.Where(card => card.Count > 0).OrderByDescending(card => card.Parameter).ToList();
        var chosen = held.Where(card => charaCds.Count == 0 || charaCds.Contains(rows[card.CardCd].CharaCd)).ToList();
        var cards = chosen.Count == 0 && orAll ? held : chosen;
        return new { CardList = openPositions.Zip(cards, (position, card) => new { Position = position, card.CardCd }) };
    }

    /// <summary>The codes of one deck's positions, checked: held, each once, a leader, and nothing in a position not yet open.</summary>
    private static List<string> Checked(ActionContext context, IReadOnlyList<Parameters> positions)
    {
        var cardMax = DeckState.CardMax(context);
        return Checked(context, positions, DeckState.Positions, position => position <= cardMax);
    }

    /// <param name="positions">The positions in order; one that names its "position" is stored there, never elsewhere.</param>
    /// <param name="size">How many positions a deck has.</param>
    /// <param name="isOpen">Whether a position, from 1, may hold a card.</param>
    public static List<string> Checked(ActionContext context, IReadOnlyList<Parameters> positions, int size, Func<int, bool> isOpen)
    {
        if (positions.Count > size) throw Refusal.BadParameter($"A deck has {size} positions.");

        var cards = Enumerable.Repeat("", size).ToList();
        var named = new HashSet<int>();
        foreach (var (index, entry) in positions.Index())
        {
            var position = entry.Get("position", index + 1);
            if (position < 1 || position > size) throw Refusal.BadParameter($"A deck has positions 1 to {size}.");
            if (!named.Add(position)) throw Refusal.BadParameter("A position is sent twice.");

            cards[position - 1] = entry.Get("card_cd", "");
        }

        if (cards[0] == "") throw Refusal.BadParameter("A deck needs a leader.");
        if (cards.Where((code, index) => code != "" && !isOpen(index + 1)).Any()) throw Refusal.BadParameter("That position is not open yet.");

        var placed = cards.Where(code => code != "").ToList();
        if (placed.Distinct().Count() != placed.Count) throw Refusal.BadParameter("A card can be in a deck only once.");

        foreach (var code in placed) context.State<CardAlbum>().Held(code);

        return cards;
    }
}
