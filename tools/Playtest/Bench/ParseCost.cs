using Velora.Core;

namespace Velora.Playtest;

/// <summary>What the game has spent on parsing JSON, as <see cref="JsonParseMeter"/> counts it, or the part spent since a reading.</summary>
internal readonly record struct ParseCost(long Parses, TimeSpan Elapsed, long AllocatedBytes)
{
    private const double BytesPerMb = 1024 * 1024;

    public static ParseCost Now => new(JsonParseMeter.Parses, JsonParseMeter.Elapsed, JsonParseMeter.AllocatedBytes);

    public ParseCost Since(ParseCost earlier) =>
        new(Parses - earlier.Parses, Elapsed - earlier.Elapsed, AllocatedBytes - earlier.AllocatedBytes);

    public override string ToString() =>
        $"{Parses} parses, {Elapsed.TotalMilliseconds:F1} ms, {AllocatedBytes / BytesPerMb:F1} MB allocated";
}
