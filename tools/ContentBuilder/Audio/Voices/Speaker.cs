namespace Velora.ContentBuilder;

/// <summary>How a character sounds.</summary>
/// <param name="Pitch">In hertz.</param>
/// <param name="Pace">Syllables a second.</param>
/// <param name="Lilt">How many semitones the voice wanders up and down.</param>
public sealed record Speaker(int Pitch, float Pace, float Lilt);
