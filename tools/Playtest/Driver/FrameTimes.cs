namespace Velora.Playtest;

/// <summary>What one frame cost in real time.</summary>
/// <param name="Io">Spent before it, waiting for files, decoding and requests.</param>
/// <param name="Work">Its update and, with a display, its drawing.</param>
/// <param name="Drawing">The part of <paramref name="Work"/> that drew.</param>
/// <param name="HasChanged">Whether it needed drawing.</param>
/// <param name="WorkProcessor">
/// The processor time that the game's thread spent on <paramref name="Work"/>, where the system tells it.
/// </param>
public readonly record struct FrameTimes(TimeSpan Io, TimeSpan Work, TimeSpan Drawing, bool HasChanged, TimeSpan WorkProcessor);
