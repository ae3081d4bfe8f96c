namespace App.Api;

/// <summary>What every ranking shows of a player; each ranking adds its own score.</summary>
public abstract class RankedPlayer
{
    public int Rank { get; init; }
    public string Nickname { get; init; } = "";
    public string FriendSearchCode { get; init; } = "";
    public int ClearCharaCount { get; init; }
    public CardInfo LeaderCardInfo { get; init; } = new();
    [JsonKey("set_title_info")] public List<ProfileTitle> TitleList { get; init; } = [];

    /// <summary>The player's leader card.</summary>
    public sealed class CardInfo
    {
        [JsonKey("card_cd")] public string CardCode { get; init; } = "";
        public int SynthesisCount { get; init; }
        public int Parameter { get; init; }
    }
}
