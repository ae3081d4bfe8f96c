namespace App.Api;

/// <summary>The result of a run in a scenario event.</summary>
public class EventMinigameExec : MinigameExec
{
    public FeverInfoData FeverInfo { get; set; } = new();

    /// <summary>What a fever added; an amount is negative when it added none.</summary>
    public sealed class FeverInfoData
    {
        public int IsActiveFeverFlg { get; set; }
        public int FeverGrantGold { get; set; }
        public int FeverGrantParameter { get; set; }

        public bool IsActiveFever => IsActiveFeverFlg > 0;

        public bool IsActiveFeverAnimation => FeverGrantGold >= 0 || FeverGrantParameter >= 0;
    }
}
