namespace App.Api;

/// <summary>The outcome of receiving presents.</summary>
public sealed class PresentReceive
{
    public ReceiveStatus Status { get; init; }
    public List<string> ErrorCds { get; init; } = [];
    public PresentReceiveCount ReceiveCount { get; init; } = new();
    public List<SynthesisCard> SynthesisCardList { get; init; } = [];
    public List<ConvertGoldCard> ConvertGoldCardList { get; init; } = [];
    public List<string> SpecialStoryCds { get; init; } = [];

    /// <summary>Whether none, all or only some of the presents were received.</summary>
    public enum ReceiveStatus
    {
        DidNot,
        Did,
        Remain,
    }

    /// <summary>How many of each kind were received.</summary>
    public sealed class PresentReceiveCount
    {
        public int Item { get; init; }
        public int Point { get; init; }
        public int Gold { get; init; }
        public int Card { get; init; }
        public int Rav { get; init; }
        public int Mav { get; init; }
        public int Pav { get; init; }
        public int Closet { get; init; }
    }
}
