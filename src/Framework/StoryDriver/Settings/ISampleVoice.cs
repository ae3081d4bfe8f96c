namespace Velora.StoryDriver;

/// <summary>Supplies the line by which the reader judges the volume of voices.</summary>
public interface ISampleVoice
{
    /// <summary>"sheet/cue", or null when there is none.</summary>
    string? FindSoundName();
}
