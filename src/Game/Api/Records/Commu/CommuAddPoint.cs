namespace App.Api;

/// <summary>The affinity points that a story or a mini game earned with one character.</summary>
public sealed class CommuAddPoint
{
    public string CharaCd { get; init; } = "";
    public int AddCommuP { get; init; }
    public int TotalCommuP { get; init; }
    public string CommuCharaLimitBreakCd { get; init; } = "";
}
