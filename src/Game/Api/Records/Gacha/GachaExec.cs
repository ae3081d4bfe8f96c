namespace App.Api;

/// <summary>The outcome of a draw.</summary>
public sealed class GachaExec
{
    public long Gold { get; init; }
    public long Point { get; init; }
    public long Medal { get; init; }
    public List<PresentInfo> PresentList { get; init; } = [];
    [JsonKey("limited_medal")] public List<LimitedMedalInfo> MedalList { get; init; } = [];
    public List<ConvertGoldCard> ConvertGoldCardList { get; init; } = [];
    public List<UnlockVoiceInfo> UnlockVoiceList { get; init; } = [];
    public List<SynthesisCard> SynthesisCardList { get; init; } = [];
    public int ContinueFlg { get; init; }

    /// <summary>One thing drawn.</summary>
    public sealed class PresentInfo
    {
        public int Rarity { get; init; }
        [JsonKey("hit_present_cd")] public string HitPresentCode { get; init; } = "";
        [JsonKey("give_present_cd")] public string GivePresentCode { get; init; } = "";
        public bool NewFlg { get; init; }
    }

    /// <summary>Medals bound to one gacha, whose code the server sends as a number here.</summary>
    public sealed class LimitedMedalInfo
    {
        public int GachaCd { get; init; }
        public int Medal { get; init; }
    }

    /// <summary>A card whose voice the draw unlocked.</summary>
    public sealed class UnlockVoiceInfo
    {
        public string CardCd { get; init; } = "";
    }
}
