namespace App.Api;

/// <summary>A duplicate card that was turned into gold.</summary>
public sealed class ConvertGoldCard
{
    public string CardCd { get; init; } = "";
    public int Gold { get; init; }
}
