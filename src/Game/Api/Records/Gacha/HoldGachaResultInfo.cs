namespace App.Api;

/// <summary>A draw that the player has neither accepted nor redrawn yet.</summary>
public sealed class HoldGachaResultInfo
{
    public string GachaCd { get; init; } = "";
    public List<GachaExec.PresentInfo> PresentList { get; init; } = [];
    public int DrawRemainingCount { get; init; }
    public bool PeriodFlg { get; init; }
    public List<SynthesisCard> SynthesisCardList { get; init; } = [];
    public List<ConvertGoldCard> ConvertGoldCardList { get; init; } = [];
}
