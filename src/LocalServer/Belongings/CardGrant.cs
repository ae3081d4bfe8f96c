namespace Velora.LocalServer;

/// <summary>What became of a card as it was given: the synthesis count and charm before and after, and the gold of a spare.</summary>
public sealed record CardGrant(
    string CardCd,
    CardGrant.Kind Outcome,
    int BeforeCount,
    int AfterCount,
    long BeforeParameter,
    long AfterParameter,
    bool UnlocksVoice,
    int Gold)
{
    public enum Kind
    {
        New,
        Synthesised,
        Converted,
    }
}
