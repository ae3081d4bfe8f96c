namespace Velora.ContentBuilder;

/// <summary>A line that a character speaks, and the cue under which it is heard.</summary>
public sealed record VoiceLine(string Sheet, string Code, string Character, string Text);
