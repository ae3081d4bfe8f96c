namespace App.Api;

/// <summary>Another player in a list.</summary>
public class OtherUserStatus : BaseUserStatus
{
    public CardInfo LeaderCardInfo { get; init; } = new();

    /// <summary>A card of another player.</summary>
    public class CardInfo
    {
        public string CardCd { get; init; } = "";
        public int SynthesisCount { get; init; }
        [JsonKey("parameter")] public long CharmParameter { get; init; }
        [JsonKey("changed_flg")] public bool ChangeIllustFlg { get; init; }
    }
}
