namespace Velora.LocalServer;

/// <summary>When an event is held for a player, and how they stand in it. Times are Unix seconds.</summary>
public sealed class HeldEvent
{
    public long StartedAt { get; set; }

    public long EndedAt { get; set; }

    public long RankingEndedAt { get; set; }

    /// <summary>Null until the player enters.</summary>
    public long? EnteredAt { get; set; }

    public long FeverEndsAt { get; set; }

    /// <summary>Event points, or the items gathered in a collect event.</summary>
    public int Points { get; set; }

    /// <summary>The items of a collect event that have been used.</summary>
    public int PointsSpent { get; set; }
}
