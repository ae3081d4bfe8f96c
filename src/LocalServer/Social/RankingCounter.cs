namespace Velora.LocalServer;

/// <summary>Where a player's charm and mini-game points stood when the server week began; the weekly rankings count from there.</summary>
public sealed class RankingCounter
{
    private const int DaysFromMondayToThursday = 3;

    /// <summary>The Monday midnight on which the week of these counts began.</summary>
    public long WeekStart { get; set; }

    public int CharmAtStart { get; set; }

    public int MinigameAtStart { get; set; }

    /// <summary>The week runs from Monday midnight on the server's clock; 1 January 1970 was a Thursday.</summary>
    public static long WeekOf(ServerTime time)
    {
        var days = (time.Today + time.UtcOffset) / ServerTime.Day;
        return time.Today - (days + DaysFromMondayToThursday) % 7 * ServerTime.Day;
    }

    /// <summary>A week that has ended starts the counts again from what the player has now.</summary>
    public void Roll(ServerTime time, int charm, int minigame)
    {
        var week = WeekOf(time);
        if (WeekStart == week) return;

        (WeekStart, CharmAtStart, MinigameAtStart) = (week, charm, minigame);
    }
}
