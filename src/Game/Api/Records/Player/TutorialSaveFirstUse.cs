namespace App.Api;

/// <summary>What seeing a first-use guide granted.</summary>
public sealed class TutorialSaveFirstUse
{
    [JsonKey("present_list")] public List<PresentInfo> PresentInfoList { get; init; } = [];

    /// <summary>An item with its count before and after.</summary>
    public sealed class PresentInfo
    {
        public string Key { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public long Before { get; init; }
        public long After { get; init; }
    }
}
