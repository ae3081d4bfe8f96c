namespace App.Api;

/// <summary>What a character says on being picked for the top page.</summary>
public sealed class CollectMypageSelect
{
    public string CollectVoteCharaCd { get; init; } = "";
    public string VoiceCd { get; init; } = "";
    [JsonKey("sheet")] public string VoiceSheet { get; init; } = "";
    public string MessageText { get; init; } = "";
}
