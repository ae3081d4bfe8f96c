namespace App.Api;

/// <summary>The ad unit of each place that shows rewarded ads.</summary>
public sealed class AdNetworkAppLovinMst
{
    [JsonKey("adnetwork_applovin_mst_list")] public List<AdNetwork> AdNetworkList { get; init; } = [];

    /// <summary>The places that show rewarded ads.</summary>
    public static class Type
    {
        public const string Story = "story";
        public const string Minigame = "minigame";
        public const string PanelChallenge = "panelmission";
        public const string PartyMinigame = "party_minigame";
        public const string GemRoulette = "gem_roulette";
    }

    /// <summary>The ad units of one place.</summary>
    public sealed class AdNetwork
    {
        public string Type { get; init; } = "";
        public string DebugAdunitId { get; init; } = "";
        public string ReleaseAdunitId { get; init; } = "";

        public string GetAdUnitId() => ReleaseAdunitId;
    }
}
