namespace App.Api;

/// <summary>What watching an ad would grant.</summary>
public class AdNetworkGet
{
    /// <summary>
    /// The lower-case n matters: AdnetworkCd maps to adnetwork_cd, whereas AdNetworkCd would look
    /// for ad_network_cd.
    /// </summary>
    public string AdnetworkCd { get; init; } = "";
    public int AddTickets { get; init; }
    public int AddStaminaP { get; init; }
    public int AddPartyStaminaP { get; init; }
    public string PresentItemCd { get; init; } = "";
}
