namespace Velora.LocalServer;

/// <summary>How a player stands with the gachas: the draws counted, and the day's discount and free draws.</summary>
public sealed class GachaState
{
    public Dictionary<string, DrawCount> Draws { get; init; } = [];

    /// <summary>Limited tickets that the player has held, and whose gacha lists them even when none is left.</summary>
    public HashSet<string> KnownLimitedTickets { get; init; } = [];

    /// <summary>Prizes that the next draws give in place of chance, each list as long as its draw: for trying the screens.</summary>
    public List<List<string>> ScriptedDraws { get; init; } = [];

    public DrawCount Of(string gachaCd) => Draws.TryGetValue(gachaCd, out var count) ? count : Draws[gachaCd] = new DrawCount();

    /// <summary>One gacha's draws. The discount and free draws count for the day they were made on.</summary>
    public sealed class DrawCount
    {
        public int ExecCount { get; set; }

        public long DiscountDay { get; set; }

        public int DiscountDrawsUsed { get; set; }

        public long FreeDrawDay { get; set; } = -1;

        internal int DiscountDrawsLeft(GachaRow gacha, long today) => gacha.DiscountDraws - (DiscountDay == today ? DiscountDrawsUsed : 0);

        internal bool HasFreeDraw(GachaRow gacha, long today) => gacha.FreeDaily && FreeDrawDay != today;
    }
}
