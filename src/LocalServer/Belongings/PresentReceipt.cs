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

    public sealed record Synthesis(string CardCd, int BeforeCount, int AfterCount, long BeforeParameter, long AfterParameter)
    {
        public static Synthesis Of(CardGrant grant) =>
            new(grant.CardCd, grant.BeforeCount, grant.AfterCount, grant.BeforeParameter, grant.AfterParameter);
    }

    public sealed record Conversion(string CardCd, int Gold);
}
