namespace Velora.Engine;

/// <summary>Where a <see cref="Playback"/> stands. Pausing does not change it.</summary>
public enum PlaybackStatus
{
    Playing,
    FadingOut,
    Stopped,
    Ended,
}
