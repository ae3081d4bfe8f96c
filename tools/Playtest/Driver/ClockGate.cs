using System.Diagnostics;

namespace Velora.Playtest;

/// <summary>Holds a virtual clock while files, decoding and requests are under way, except for stalled requests.</summary>
/// <remarks>
/// A stall counts as over when the client gives the request up. The server hears of that only later, and until then the next request
/// would pass for the stalled one and time out at once.
/// </remarks>
public sealed class ClockGate(GameHost host, FaultPlan faults)
{
    private static readonly TimeSpan LongestWork = TimeSpan.FromMinutes(2);

    // For each stall, the requests that were open when it began; it is one of them.
    private readonly List<WebRequest[]> stalls = [];
    private int knownStalls = faults.StallCount;

    /// <summary>False when the work does not end.</summary>
    public bool WaitUntilOpen()
    {
        var started = Stopwatch.GetTimestamp();
        while (host.PendingWork > CountStalledRequests())
        {
            host.WaitForPendingWork(TimeSpan.FromMilliseconds(1));
            if (Stopwatch.GetElapsedTime(started) > LongestWork)
            {
                return false;
            }
        }

        return true;
    }

    private int CountStalledRequests()
    {
        for (; knownStalls < faults.StallCount; knownStalls++)
        {
            stalls.Add([.. host.Web.OpenRequests]);
        }

        stalls.RemoveAll(suspects => !suspects.Intersect(host.Web.OpenRequests).Any());
        return stalls.Count;
    }
}
