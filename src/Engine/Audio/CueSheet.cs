namespace Velora.Engine;

/// <summary>
/// Named sounds in a zip file. "cues.json" lists for each cue the WAV files that it plays in a row, so cues can share them.
/// </summary>
public sealed class CueSheet
{
    private readonly MediaArchive archive;
    private readonly Dictionary<string, string[]?> cues;

    /// <exception cref="InvalidDataException">The bytes are not a cue sheet.</exception>
    public CueSheet(byte[] bytes)
    {
        archive = new MediaArchive(bytes);
        cues = archive.ReadJson<Dictionary<string, string[]?>>("cues.json");
    }

    public bool Contains(string cue) => cues.GetValueOrDefault(cue) is { Length: > 0 };

    /// <exception cref="InvalidDataException">The cue is missing or its sound is damaged.</exception>
    public AudioClip Load(string cue)
    {
        var waves = cues.GetValueOrDefault(cue) ?? throw new InvalidDataException($"There is no cue '{cue}'.");
        return AudioClip.Join([.. waves.Select(wave => AudioClip.Decode(archive.Read($"{wave}.wav")))]);
    }
}
