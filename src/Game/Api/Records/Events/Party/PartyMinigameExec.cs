namespace App.Api;

/// <summary>The result of a run in a party event.</summary>
public sealed class PartyMinigameExec : MinigameExec
{
    public long AddPartyPoint { get; init; }
    public long AfterPartyPoint { get; init; }
    public long AfterPartyStaminaPoint { get; init; }
    public Fever FeverInfo { get; init; } = new();
    public long AddFeverPartyPoint { get; init; }

    /// <summary>The fever during the run; its coefficient is negative when there was none.</summary>
    public sealed class Fever
    {
        public int IsActiveFeverFlg { get; init; }
        public int CoefficientPartyPoint { get; init; }

        public bool IsActiveFever => IsActiveFeverFlg > 0;

        public bool IsActiveFeverAnimation => CoefficientPartyPoint >= 0;
    }
}
