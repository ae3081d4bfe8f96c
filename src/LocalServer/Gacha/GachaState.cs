namespace Velora.LocalServer;

/// <summary>How a player stands with the gachas: the draws counted, the day's discount and free draws, and the last answers.</summary>
internal sealed class GachaState
{
    public Dictionary<string, DrawCount> Draws { get; init; } = [];

    /// <summary>Limited tickets that the player has held, and whose gacha lists them even when none is left.</summary>
    public HashSet<string> KnownLimitedTickets { get; init; } = [];

    /// <summary>Prizes that the next draws give in place of chance, each list as long as its draw: for trying the screens.</summary>
    public List<List<string>> ScriptedDraws { get; init; } = [];

    /// <summary>
    /// The last draw or decision, answered again to a client that lost the answer and asks again before it lists the gachas: a
    /// client always lists them between two draws.
    /// </summary>
    public Repeatable? LastAnswer { get; set; }

    public DrawCount Of(string gachaCd) => Draws.TryGetValue(gachaCd, out var count) ? count : Draws[gachaCd] = new DrawCount();

    /// <summary>One gacha's draws. The discount and free draws count for the day they were made on.</summary>
    public sealed class DrawCount
    {
        public int ExecCount { get; set; }

        public long DiscountDay { get; set; }

        public int DiscountDrawsUsed { get; set; }

        public long FreeDrawDay { get; set; } = -1;

        public int DiscountDrawsLeft(GachaRow gacha, long today) => gacha.DiscountDraws - (DiscountDay == today ? DiscountDrawsUsed : 0);

        public bool HasFreeDraw(GachaRow gacha, long today) => gacha.FreeDaily && FreeDrawDay != today;
    }

    /// <summary>An answer and the request that it answered.</summary>
    public sealed record Repeatable(string Request, string Answer);
}
