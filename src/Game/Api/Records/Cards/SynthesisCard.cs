namespace App.Api;

/// <summary>A duplicate card that was merged into the owned one.</summary>
public sealed class SynthesisCard
{
    public string CardCd { get; init; } = "";
    public int BeforeCount { get; init; }
    public int AfterCount { get; init; }
    public int BeforeParameter { get; init; }
    public int AfterParameter { get; init; }
}
