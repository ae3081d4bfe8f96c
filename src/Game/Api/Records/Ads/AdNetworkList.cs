namespace App.Api;

/// <summary>The rewarded-ad offers.</summary>
public sealed class AdNetworkList
{
    [JsonKey("adnetwork_list")] public List<AdNetwork> AdNetworks { get; init; } = [];

    public bool IsSavableFlg() => AdNetworks.Exists(offer => offer.SavableFlg && offer.SavableCount > 0);

    public AdNetwork? GetAdNetworkByType(string type) => AdNetworks.Find(network => network.Type == type);

    /// <summary>An offer, with how many more of its ads can be watched.</summary>
    public sealed class AdNetwork : AdNetworkGet
    {
        public string Type { get; init; } = "";
        public int SavableCount { get; init; }
        public bool SavableFlg { get; init; }
    }
}
