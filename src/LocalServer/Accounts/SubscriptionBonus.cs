namespace Velora.LocalServer;

/// <summary>What a subscriber has been granted of the pass's daily and monthly bonuses, and whether the client has shown it.</summary>
public sealed class SubscriptionBonus
{
    public int BonusCount { get; set; }

    /// <summary>The midnight of the day whose bonus was granted last.</summary>
    public long LastDay { get; set; }

    /// <summary>How many months of the subscription have had their bonus.</summary>
    public int MonthsGranted { get; set; }

    public bool IsDailyUnseen { get; set; }

    public bool IsMonthlyUnseen { get; set; }

    public List<Grant> DailyHistory { get; init; } = [];

    public List<Grant> MonthlyHistory { get; init; } = [];

    /// <summary>A bonus as it went to the present box.</summary>
    public sealed record Grant(string PresentItemCd, int UserPresentId, long AddPresentTime, long AcceptLimit);
}
