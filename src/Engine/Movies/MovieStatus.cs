namespace Velora.Engine;

/// <summary>Where a <see cref="MoviePlayer"/> stands. Pausing does not change it.</summary>
public enum MovieStatus
{
    Stop,
    Preparing,
    Ready,
    Playing,
    PlayEnd,
    Error,
}
