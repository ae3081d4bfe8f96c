namespace Velora.Engine;

/// <summary>What the program that runs a game decides about its surroundings.</summary>
/// <param name="DataFolder">Where the game keeps its files.</param>
/// <param name="BuiltInFolder">The read-only resources shipped with the game.</param>
public sealed record HostOptions(string DataFolder, string BuiltInFolder)
{
    /// <summary>When set, the calendar starts here and moves only with the frames; otherwise it is the system's.</summary>
    public DateTimeOffset? StartTime { get; init; }

    /// <summary>When set, <see cref="GameHost.Random"/> repeats from run to run.</summary>
    public int? Seed { get; init; }
}
