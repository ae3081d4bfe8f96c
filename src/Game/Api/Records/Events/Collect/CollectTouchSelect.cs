namespace App.Api;

/// <summary>What a character says when their touch-game route is picked.</summary>
public sealed class CollectTouchSelect
{
    public string RouteCd { get; init; } = "";
    public string VoiceCd { get; init; } = "";
    public string Sheet { get; init; } = "";
    public string MessageText { get; init; } = "";
}
