namespace Velora.LocalServer;

/// <summary>
/// The sample players' party decks. Each party player holds four decks with the leader's and two more main positions filled, the
/// fourth main position locked, and some support positions locked; the veteran's album gives them cards of several characters and
/// none of some others.
/// </summary>
internal static class PartyDeckSamples
{
    public const string WithKeys = "party-keys";
    public const string WithoutKeys = "party-nokeys";

    /// <summary>A deck name that the server refuses, for trying the refusal.</summary>
    public const string RefusedName = "Official";

    private const int Keys = 5;

    [Sample(SampleAttribute.Veteran, Order = 2)]
    [Sample(HoarderSample.Name, Order = 2)]
    public static void Veteran(ActionContext context) => Lay(context, supportOpen: 1);

    [Sample("party-new", Order = 5)]
    [Sample("party-joined", Order = 5)]
    [Sample("party-fever", Order = 5)]
    [Sample("party-max", Order = 5)]
    [Sample("party-ended", Order = 5)]
    [Sample("party-ended-unjoined", Order = 5)]
    [Sample("party-closed", Order = 5)]
    public static void PartyPlayer(ActionContext context) => Lay(StartedAsVeteran(context), supportOpen: 2);

    /// <summary>One support position open and five keys: using three opens them all.</summary>
    [Sample(WithKeys, Order = 5)]
    public static void WithKeysPlayer(ActionContext context)
    {
        Lay(StartedAsVeteran(context), supportOpen: 1);
        var inventory = context.State<Inventory>();
        inventory.Add(PartyDeckState.KeyItemCd, Keys - inventory.Count(PartyDeckState.KeyItemCd));
    }

    /// <summary>Three keys for the errands, which open the three locked support positions.</summary>
    [Sample("errands", Order = 5)]
    public static void Errands(ActionContext context) => context.State<Inventory>().Add(PartyDeckState.KeyItemCd, 3);

    /// <summary>Every support position locked and no key, so that a locked position leads to the shop.</summary>
    [Sample(WithoutKeys, Order = 5)]
    public static void WithoutKeysPlayer(ActionContext context)
    {
        Lay(StartedAsVeteran(context), supportOpen: 0);
        context.State<Inventory>().Counts.Remove(PartyDeckState.KeyItemCd);
    }

    /// <summary>A party player that no other sample has laid down yet begins as the veteran, whose album the decks are made of.</summary>
    private static ActionContext StartedAsVeteran(ActionContext context)
    {
        if (context.State<CardAlbum>().Cards.Count == 0) context.ApplySample(SampleAttribute.Veteran);
        return context;
    }

    /// <summary>
    /// The first deck, the main one, holds the best three cards and a support card in each open support position; the second holds the
    /// next cards under a name of its own; the last two hold only the leader that the server gives an empty deck.
    /// </summary>
    private static void Lay(ActionContext context, int supportOpen)
    {
        var decks = context.State<PartyDeckState>();
        decks.SupportOpenCount = supportOpen;
        var best = context.State<CardAlbum>().Cards.Where(card => card.Count > 0).OrderByDescending(card => card.Parameter)
            .Select(card => card.CardCd).ToList();
        var main = Enumerable.Range(1, DeckState.CardMax(context)).Select(position => best.ElementAtOrDefault(position - 1) ?? "");
        var support = best.Skip(PartyDeckState.MainPositions).Take(supportOpen);
        decks.Find(1).Cards = Padded(main, support);
        decks.Find(2).Cards = Padded(best.Skip(3).Take(2).Reverse(), []);
        decks.Find(2).Name = "Garden party";
        decks.MainDeckNo = 1;
    }

    private static List<string> Padded(IEnumerable<string> main, IEnumerable<string> support) =>
    [
        .. main.Concat(Enumerable.Repeat("", PartyDeckState.MainPositions)).Take(PartyDeckState.MainPositions),
        .. support.Concat(Enumerable.Repeat("", PartyDeckState.SupportPositions)).Take(PartyDeckState.SupportPositions),
    ];
}
