namespace Velora.Engine;

/// <summary>
/// Something a task can yield to sleep until it is done. It is asked once a frame, from the next frame on; only a task, or a group of
/// tasks, that is over when yielded lets the task go straight on.
/// </summary>
public interface IWaitable
{
    bool IsDone { get; }

    /// <summary>
    /// The run time, in seconds, before which <see cref="IsDone"/> cannot turn true by the passing of time alone, so that a loop with
    /// nothing else to do may sleep until then: 0 asks again in the next frame, infinity waits for another step to end it.
    /// </summary>
    double DueAt => 0;
}
