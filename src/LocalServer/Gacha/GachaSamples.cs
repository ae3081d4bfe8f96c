namespace Velora.LocalServer;

/// <summary>Veterans with the purses, tickets and scripted draws that the gacha's screens are tried with.</summary>
internal static class GachaSamples
{
    private const string StarlightGacha = "101";

    [Sample("gacha-rich")]
    public static void Rich(ActionContext context) => Purse(context, freeGems: 6_000, purchasedGems: 6_000, gold: 120_000);

    [Sample("gacha-mixed")]
    public static void Mixed(ActionContext context) => Purse(context, freeGems: 3, purchasedGems: 500, gold: 48_000);

    [Sample("gacha-poor")]
    public static void Poor(ActionContext context) => Purse(context, freeGems: 0, purchasedGems: 20, gold: 400);

    [Sample("gacha-tickets-9")]
    public static void NineTickets(ActionContext context) => Tickets(context, (GachaTickets.Plain, 9));

    [Sample("gacha-tickets-10")]
    public static void TenTickets(ActionContext context) => Tickets(context, (GachaTickets.Plain, 10));

    [Sample("gacha-limited")]
    public static void Limited(ActionContext context) => Tickets(context, (GachaTickets.Plain, 5), ("gacha_limited_01_101", 3));

    [Sample("gacha-limited-empty")]
    public static void LimitedEmpty(ActionContext context)
    {
        Purse(context, freeGems: 200, purchasedGems: 0, gold: 48_000);
        context.State<GachaState>().KnownLimitedTickets.Add("gacha_limited_01_101");
    }

    [Sample("gacha-over")]
    public static void OverTickets(ActionContext context) =>
        Tickets(context, (GachaTickets.Plain, 1), (GachaTickets.Over4, 2), (GachaTickets.Over5, 1));

    /// <summary>The next draw of the starlight gacha is its guaranteed one.</summary>
    [Sample("gacha-guarantee")]
    public static void OneDrawShort(ActionContext context)
    {
        OverTickets(context);
        context.State<GachaState>().Of(StarlightGacha).ExecCount = 9;
    }

    /// <summary>
    /// Ten prizes with five marks at the fourth and ninth, new, repeated, synthesised, voice-unlocking and converted cards among
    /// them; then ten without four or five marks; and a lone five-mark card, new, then one the player has.
    /// </summary>
    [Sample("gacha-scripted")]
    public static void Scripted(ActionContext context)
    {
        Rich(context);
        context.State<CardAlbum>().Owned("card0603").SynthesisCount = CardRow.All(context.Content).First(row => row.CardCd == "card0603")
            .SynthesisCountMax;
        context.State<GachaState>().ScriptedDraws.AddRange(
        [
            Cards("0202", "0203", "0302", "0205", "0202", "0103", "0403", "0702", "0105", "0603"),
            Cards("0102", "0202", "0302", "0402", "0502", "0602", "0702", "0802", "0103", "0203"),
            Cards("0305"),
            Cards("0105"),
        ]);
    }

    /// <summary>A ten-draw that brings one held card four times over, its charm not raised yet, and another six times.</summary>
    [Sample("gacha-repeats")]
    public static void Repeats(ActionContext context)
    {
        Rich(context);
        context.State<CardAlbum>().Owned("card0203").SynthesisCount = 0;
        context.State<GachaState>().ScriptedDraws.Add(Cards("0203", "0102", "0203", "0102", "0203", "0102", "0203", "0102", "0102", "0102"));
    }

    private static List<string> Cards(params string[] codes) => [.. codes.Select(code => $"gacha_card{code}")];

    private static void Purse(ActionContext context, long freeGems, long purchasedGems, long gold)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var wallet = context.State<Wallet>();
        (wallet.FreeGems, wallet.PurchasedGems, wallet.Gold) = (freeGems, purchasedGems, gold);
    }

    private static void Tickets(ActionContext context, params (string ItemCd, int Count)[] tickets)
    {
        Purse(context, freeGems: 1_250, purchasedGems: 600, gold: 48_000);
        foreach (var (itemCd, count) in tickets) context.State<Inventory>().Add(itemCd, count);
    }
}
