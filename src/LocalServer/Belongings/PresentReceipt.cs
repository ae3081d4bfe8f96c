namespace Velora.LocalServer;

/// <summary>What one receipt of presents did, shaped as "present/receive" answers it.</summary>
public sealed class PresentReceipt
{
    public const int DidNot = 0;
    public const int Did = 1;
    public const int Remain = 2;

    public int Status { get; set; }

    public List<string> ErrorCds { get; init; } = [];

    public Counts ReceiveCount { get; init; } = new();

    public List<Synthesis> SynthesisCardList { get; init; } = [];

    public List<Conversion> ConvertGoldCardList { get; init; } = [];

    public List<string> SpecialStoryCds { get; init; } = [];

    /// <summary>How many of each kind came.</summary>
    public sealed class Counts
    {
        public int Item { get; set; }
        public int Point { get; set; }
        public int Gold { get; set; }
        public int Card { get; set; }
        public int Rav { get; set; }
        public int Mav { get; set; }
        public int Pav { get; set; }
        public int Closet { get; set; }
    }

    /// <summary>What the copies of one card that joined it did, from before the first to after the last.</summary>
    public sealed record Synthesis(string CardCd, int BeforeCount, int AfterCount, long BeforeParameter, long AfterParameter)
    {
        /// <summary>Adds a copy to the card's entry, or begins one: a card has one entry however many copies came.</summary>
        public static void Merge(List<Synthesis> entries, CardGrant grant)
        {
            var at = entries.FindIndex(entry => entry.CardCd == grant.CardCd);
            if (at < 0) entries.Add(new(grant.CardCd, grant.BeforeCount, grant.AfterCount, grant.BeforeParameter, grant.AfterParameter));
            else entries[at] = entries[at] with { AfterCount = grant.AfterCount, AfterParameter = grant.AfterParameter };
        }
    }

    /// <summary>The gold that the spare copies of one card became.</summary>
    public sealed record Conversion(string CardCd, int Gold)
    {
        /// <summary>Adds a spare copy's gold to the card's entry, or begins one.</summary>
        public static void Merge(List<Conversion> entries, string cardCd, int gold)
        {
            var at = entries.FindIndex(entry => entry.CardCd == cardCd);
            if (at < 0) entries.Add(new(cardCd, gold));
            else entries[at] = entries[at] with { Gold = entries[at].Gold + gold };
        }
    }
}
