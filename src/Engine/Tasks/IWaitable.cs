namespace Velora.Engine;

/// <summary>
/// Something a task can yield to sleep until it is done. It is asked once a frame, from the next frame on; only a task, or a group of
/// tasks, that is over when yielded lets the task go straight on.
/// </summary>
public interface IWaitable
{
    bool IsDone { get; }
}
