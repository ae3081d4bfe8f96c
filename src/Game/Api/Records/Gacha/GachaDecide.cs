namespace App.Api;

/// <summary>What the player received on accepting a held draw.</summary>
public sealed class GachaDecide
{
    public List<GachaExec.PresentInfo> PresentList { get; init; } = [];
}
