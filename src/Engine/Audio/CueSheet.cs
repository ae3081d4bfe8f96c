namespace Velora.Engine;

/// <summary>
/// Named sounds in a zip file. "cues.json" lists for each cue the WAV files that it plays in a row, so cues can share them.
/// </summary>
public sealed class CueSheet
{
    private readonly Func<Stream> open;
    private readonly Dictionary<string, string[]?> cues;

    /// <exception cref="InvalidDataException">The bytes are not a cue sheet.</exception>
    public CueSheet(byte[] bytes)
        : this(() => new MemoryStream(bytes, writable: false))
    {
    }

    /// <summary>
    /// A sheet that is opened again for each cue that is loaded. A sheet in a file so keeps only its list of cues in memory: the shipped
    /// sheets alone hold some 15 MB of sound, of which a screen plays one piece of music and a few effects.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a cue sheet.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public CueSheet(Func<Stream> open)
    {
        this.open = open;
        using var archive = new MediaArchive(open());
        cues = archive.ReadJson<Dictionary<string, string[]?>>("cues.json");
    }

    public bool Contains(string cue) => cues.GetValueOrDefault(cue) is { Length: > 0 };

    /// <exception cref="InvalidDataException">The cue is missing, or its sound is damaged or cannot be read.</exception>
    public AudioClip Load(string cue)
    {
        var waves = cues.GetValueOrDefault(cue) ?? throw new InvalidDataException($"There is no cue '{cue}'.");
        try
        {
            using var archive = new MediaArchive(open());
            return AudioClip.Join([.. waves.Select(wave => AudioClip.Decode(archive.Read($"{wave}.wav")))]);
        }
        catch (IOException error)
        {
            throw new InvalidDataException($"The sheet of '{cue}' cannot be read: {error.Message}", error);
        }
    }
}
