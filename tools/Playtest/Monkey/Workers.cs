namespace Velora.Playtest;

/// <summary>Plays the jobs of a campaign on a few workers at once.</summary>
public static class Workers
{
    /// <summary>
    /// Plays jobs 0 to <paramref name="count"/> - 1, each worker taking the next one as soon as it is free, so that a job that lasts
    /// holds back none of those after it. A partition of the jobs into runs for each worker left the last of a long campaign's runs to
    /// one or two workers while the others stood idle.
    /// </summary>
    public static void TakeInTurn(int count, int parallel, Action<int> job)
    {
        var next = -1;
        var workers = Enumerable.Range(0, Math.Clamp(parallel, 1, Math.Max(1, count)))
            .Select(_ => Task.Factory.StartNew(
                () =>
                {
                    for (int index; (index = Interlocked.Increment(ref next)) < count;) job(index);
                },
                TaskCreationOptions.LongRunning))
            .ToArray();
        Task.WaitAll(workers);
    }
}
