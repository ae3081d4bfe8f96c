namespace Velora.Engine;

/// <summary>Something a task can yield to sleep until it is done. It is asked once a frame, from the next frame on.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
