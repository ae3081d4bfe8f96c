namespace App.Api;

/// <summary>The stills that the player owns.</summary>
public sealed class StillList
{
    [JsonKey("still_list")] public List<StillInfo> Stills { get; init; } = [];

    /// <summary>An owned still.</summary>
    public sealed class StillInfo
    {
        public string StillCd { get; init; } = "";
        public bool ReadFlg { get; init; }
    }
}
