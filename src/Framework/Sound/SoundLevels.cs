namespace Velora.Sound;

/// <summary>The three volumes, from 0 to 1, and the mute switch.</summary>
public readonly record struct SoundLevels(float Bgm, float Se, float Voice, bool IsMute);
