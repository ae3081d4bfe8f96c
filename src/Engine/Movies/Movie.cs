/*
 * Opens a movie from bytes held in memory. The constructor reads the header, the sound and the
 * first frame, so damage there shows at once; other frames are decoded on request.
 */
namespace Velora.Engine;

/// <summary>A zip file of "movie.json", numbered JPEG frames and "sound.wav". Damage throws <see cref="InvalidDataException"/>.</summary>
internal sealed class Movie
{
    private readonly MediaArchive archive;
    private readonly Header header;

    public Movie(byte[] bytes)
    {
        archive = new MediaArchive(bytes);
        header = archive.ReadJson<Header>("movie.json");
        // The pattern also rejects a null header.
        if (header is not { FramesPerSecond: > 0, FrameCount: > 0 }) throw new InvalidDataException("The movie has no frames.");

        Sound = AudioClip.Decode(archive.Read("sound.wav"));
        FirstFrame = DecodeFrame(0);
    }

    public AudioClip Sound { get; }

    public Texture FirstFrame { get; }

    /// <summary>
    /// Rounds down and stays on the last frame: at 25 frames a second with 100 frames, 1.5 seconds
    /// gives 37 and 10 seconds gives 99.
    /// </summary>
    public int FrameAt(double seconds) => Math.Min((int)(seconds * header.FramesPerSecond), header.FrameCount - 1);

    public Texture DecodeFrame(int index) =>
        Texture.Decode(archive.Read($"{index}.jpg")) ?? throw new InvalidDataException($"Frame {index} is not a picture.");

    private sealed record Header(int FramesPerSecond, int FrameCount);
}
