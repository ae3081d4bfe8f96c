namespace Velora.StoryDriver;

/// <summary>A page that has been read, with its mark-up as it was written. The index counts from 1.</summary>
public sealed record TextLogRow(int Index, string Text, string SpeakerName, string VoiceName);
