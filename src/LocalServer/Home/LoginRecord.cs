namespace Velora.LocalServer;

/// <summary>The days on which a player has come home, and what they were given for it.</summary>
public sealed class LoginRecord
{
    public DayCount Total { get; init; } = new();

    /// <summary>By the stamp card's code.</summary>
    public Dictionary<string, DayCount> Stamps { get; init; } = [];

    public int LastBirthdayYear { get; set; }

    /// <summary>A count that goes up at most once a day.</summary>
    public sealed class DayCount
    {
        public int Count { get; set; }

        /// <summary>The midnight that began the day counted last.</summary>
        public long LastDay { get; set; }

        public bool TryCount(long today)
        {
            if (LastDay >= today) return false;
            (Count, LastDay) = (Count + 1, today);
            return true;
        }
    }
}
