namespace App.Api;

/// <summary>What a watched ad granted, and the totals afterwards.</summary>
public sealed class AdNetworkSave
{
    public int AddTickets { get; init; }
    public int RemainTickets { get; init; }
    public int AddStaminaP { get; init; }
    public int StaminaP { get; init; }
    public int AddPartyStaminaP { get; init; }
    public int PartyStaminaP { get; init; }
    public string PresentItemCd { get; init; } = "";
}
