namespace Velora.Engine;

/// <summary>
/// Named sounds in a zip file. "cues.json" lists for each cue the WAV files that it plays in a row, so cues can share them.
/// </summary>
/// <remarks>
/// The zip stays open, its directory read once, and only the list of cues is kept in memory: the shipped sheets alone hold some 15 MB
/// of sound, of which a screen plays one piece of music and a few effects. Cues can be loaded on several threads at once.
/// </remarks>
public sealed class CueSheet : IDisposable
{
    private readonly Lock gate = new();
    private readonly MediaArchive archive;
    private readonly Dictionary<string, string[]?> cues;

    // The owner's hold, and one for each load under way, so that a sheet released while a cue decodes stays open until it is read.
    private int holds = 1;
    private bool isReleased;

    /// <exception cref="InvalidDataException">The bytes are not a cue sheet.</exception>
    public CueSheet(byte[] bytes)
        : this(new MemoryStream(bytes, writable: false))
    {
    }

    /// <summary>Reads the list of cues from a stream that it then owns, and keeps it open to read their sounds from.</summary>
    /// <exception cref="InvalidDataException">The stream holds no cue sheet.</exception>
    /// <exception cref="IOException">The stream cannot be read.</exception>
    public CueSheet(Stream stream)
    {
        archive = new MediaArchive(stream);
        try
        {
            cues = archive.ReadJson<Dictionary<string, string[]?>>("cues.json");
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    public bool Contains(string cue) => cues.GetValueOrDefault(cue) is { Length: > 0 };

    /// <summary>Reads and decodes a cue on the calling thread.</summary>
    /// <exception cref="InvalidDataException">The cue is missing, or its sound is damaged or cannot be read.</exception>
    /// <exception cref="ObjectDisposedException">The sheet has been released.</exception>
    public AudioClip Load(string cue)
    {
        Hold();
        try
        {
            return Read(cue);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>
    /// Reads and decodes a cue on another thread. The job fails as <see cref="Load"/> throws, except that a sheet released after this
    /// call still gives the sound.
    /// </summary>
    /// <remarks>
    /// The clip's samples are taken on that thread. They are the collector's memory, which all threads share; only native memory, such
    /// as that of pictures, stays with the thread that takes it, and so is taken on the game's thread.
    /// </remarks>
    /// <exception cref="ObjectDisposedException">The sheet has been released.</exception>
    public Job<AudioClip> LoadInBackground(string cue, GameHost host)
    {
        Hold();
        return host.RunInBackground(() =>
        {
            try
            {
                return Read(cue);
            }
            finally
            {
                Release();
            }
        });
    }

    /// <summary>Closes the zip, at once or when the last load under way has read its sound.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (isReleased)
            {
                return;
            }

            isReleased = true;
        }

        Release();
    }

    private AudioClip Read(string cue)
    {
        var waves = cues.GetValueOrDefault(cue) ?? throw new InvalidDataException($"There is no cue '{cue}'.");
        try
        {
            return AudioClip.Join([.. waves.Select(wave => AudioClip.Decode(archive.Read($"{wave}.wav")))]);
        }
        catch (IOException error)
        {
            throw new InvalidDataException($"The sheet of '{cue}' cannot be read: {error.Message}", error);
        }
    }

    private void Hold()
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isReleased, this);
            holds++;
        }
    }

    private void Release()
    {
        lock (gate)
        {
            if (--holds > 0)
            {
                return;
            }
        }

        archive.Dispose();
    }
}
