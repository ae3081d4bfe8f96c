namespace Velora.Engine;

/// <summary>Things for a task to yield. Each takes at least one frame, but for a group of tasks that are all over already.</summary>
public static class Wait
{
    public static IWaitable Until(Func<bool> condition) => new Condition(condition);

    /// <summary>
    /// Until the condition holds, or until the run time reaches the moment. Only a step may change the condition, as input or a task does,
    /// so a loop with nothing else due may sleep until the moment.
    /// </summary>
    public static IWaitable Until(Func<bool> condition, double by) => new Condition(() => condition() || Time.Seconds >= by, by);

    public static IWaitable While(Func<bool> condition) => Until(() => !condition());

    /// <summary>
    /// Until the condition holds, which only the player's answer makes true, as a popup that is closed or a question that is answered:
    /// the answer comes in a step, from input or from the close's own fade, so a loop with nothing else due sleeps until then.
    /// </summary>
    public static IWaitable UntilAnswered(Func<bool> answered) => new Condition(answered, double.PositiveInfinity);

    public static IWaitable Seconds(double seconds) => new Deadline(Time.Seconds + seconds);

    public static IWaitable Frames(int count)
    {
        var end = Time.FrameCount + count;
        return Until(() => Time.FrameCount >= end);
    }

    /// <summary>
    /// Until the server's time (<see cref="ServerClock"/>) reaches the moment in Unix seconds: for a routine that acts when a period starts
    /// or ends. A loop with nothing else due sleeps until then, and an answer that moves the server's time moves the wake with it.
    /// </summary>
    public static IWaitable UntilServerTime(long unixSeconds) => new ServerMoment(ServerClock.Current, unixSeconds);

    public static IWaitable All(params IEnumerable<IWaitable> waits) => new Group([.. waits]);

    /// <summary>
    /// Runs the routines side by side, as tasks of the node whose task yields this, and ends when every one has: for loads that would
    /// each cost a frame or two when yielded one after another.
    /// </summary>
    public static IEnumerator Together(IEnumerable<IEnumerator> routines)
    {
        var owner = TaskHandle.Running?.Owner ?? throw new InvalidOperationException("Routines run together from within a task.");
        yield return All([.. routines.Select(owner.StartTask)]);
    }

    /// <summary>
    /// Starts an operation that reports its end through a callback, and waits for that call. The call comes in a step, from input, a task
    /// or a finished job, never from time alone, so a loop with nothing else due sleeps until then.
    /// </summary>
    public static IWaitable For(Action<Action> start)
    {
        var isDone = false;
        start(() => isDone = true);
        return new Condition(() => isDone, double.PositiveInfinity);
    }

    internal sealed record Group(IReadOnlyList<IWaitable> Members) : IWaitable
    {
        public bool IsDone => Members.All(member => member.IsDone);

        public double DueAt => Members.Where(member => !member.IsDone).Select(member => member.DueAt).DefaultIfEmpty(0).Min();
    }

    private sealed class ServerMoment(ServerClock clock, long moment) : IWaitable
    {
        public bool IsDone => clock.IsSynced && clock.ExactSeconds >= moment;

        public double DueAt => clock.RunTimeAt(moment);
    }

    private sealed class Deadline(double end) : IWaitable
    {
        public bool IsDone => Time.Seconds >= end;

        public double DueAt => end;
    }

    private sealed class Condition(Func<bool> isMet, double dueAt = 0) : IWaitable
    {
        public bool IsDone => isMet();

        public double DueAt => dueAt;
    }
}
