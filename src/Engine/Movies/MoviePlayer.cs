using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Shows a movie. Its frames follow the sound: they are decoded in the background, and skipped when late. They are decoded at the size
/// in which they were last shown, so that the game's thread only copies them: smoothing every frame up to a whole screen took it half
/// of a frame's time, in each frame for as long as the movie played.
/// </summary>
public class MoviePlayer() : Picture(PictureFit.Cover)
{
    // A place a hundredth of a pixel over a whole one is taken for it: such a size only comes of rounding.
    private const float Slack = 0.01f;

    private Movie? movie;
    private Playback? sound;
    private Job<Movie>? preparation;
    private Job<Texture>? decoding;
    private string fileName = "";
    private Func<byte[]?> readFile = () => null;
    private int latestFrame;
    private bool startsWhenReady;

    /// <summary>The size on the screen, in pixels, of the rectangle in which the last frame was drawn, and how it fits there.</summary>
    private Place shownIn;

    public MovieStatus Status { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            sound?.Volume = value;
        }
    } = 1;

    public bool Paused
    {
        get;
        set
        {
            field = value;
            sound?.Paused = value;
        }
    }

    /// <param name="read">Gives the file's bytes, or null when there is none; it runs off the game's thread.</param>
    public void SetFile(string name, Func<byte[]?> read)
    {
        Stop();
        (fileName, readFile) = (name, read);
    }

    public void Prepare()
    {
        if (Status is MovieStatus.Preparing or MovieStatus.Ready or MovieStatus.Playing) return;

        var read = readFile;
        Status = MovieStatus.Preparing;
        preparation = Host.RunInBackground(() => new Movie(read() ?? throw new InvalidDataException("There is no such file.")));
    }

    /// <summary>Plays from the beginning as soon as the movie is prepared.</summary>
    public void Start()
    {
        startsWhenReady = Status != MovieStatus.Playing;
        Prepare();
    }

    public void Stop()
    {
        End(MovieStatus.Stop);
        Texture = null;
    }

    protected override void OnUpdate()
    {
        if (preparation is { IsDone: true }) FinishPreparing(preparation);
        if (decoding is { IsDone: true }) ShowFrame(decoding);
        if (movie is null) return;

        if (sound is not null)
        {
            Follow(movie, sound);
        }
        else if (startsWhenReady)
        {
            sound = AudioMixer.Of(Host).Play(movie.Sound, Volume);
            sound.Paused = Paused;
            Status = MovieStatus.Playing;
        }
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var matrix = canvas.TotalMatrix;
        var isPlain = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && (Border, Source, UvOffset) == (default, null, default);
        shownIn = isPlain ? new Place(matrix.MapRect(bounds).Size, Fit) : default;
        base.OnDraw(canvas, bounds, shade);
    }

    /// <summary>
    /// The frame at the size of its place: drawn there, it covers as many whole pixels, and the picture copies it unscaled. A frame
    /// that its place reduces by more than half is smoothed as a picture would be.
    /// </summary>
    private static Texture Sized(Texture frame, Place place)
    {
        var scale = ScaleToFit(place.Size, new SKSize(frame.Width, frame.Height), place.Fit);
        var size = place.Fit == PictureFit.Stretch ? place.Size : new SKSize(frame.Width * scale, frame.Height * scale);
        var (width, height) = ((int)MathF.Ceiling(size.Width - Slack), (int)MathF.Ceiling(size.Height - Slack));
        if (width <= 0 || height <= 0 || (width, height) == (frame.Width, frame.Height))
        {
            return frame;
        }

        var sampling = new SKSamplingOptions(SKFilterMode.Linear, width < frame.Width / 2 ? SKMipmapMode.Nearest : SKMipmapMode.None);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, frame.Image.AlphaType));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(frame.Image, SKRect.Create(width, height), sampling);
        }

        bitmap.SetImmutable();
        return new Texture(SKImage.FromBitmap(bitmap));
    }

    private void FinishPreparing(Job<Movie> job)
    {
        preparation = null;
        if (HasFailed(job)) return;

        (movie, Texture, latestFrame) = (job.Result, job.Result?.FirstFrame, 0);
        Status = MovieStatus.Ready;
    }

    private void ShowFrame(Job<Texture> job)
    {
        decoding = null;
        if (!HasFailed(job)) Texture = job.Result;
    }

    private void Follow(Movie playing, Playback playback)
    {
        if (playback.Status == PlaybackStatus.Ended)
        {
            End(MovieStatus.PlayEnd);
            return;
        }

        var due = playing.FrameAt(playback.Elapsed);
        if (decoding is not null || due == latestFrame) return;

        latestFrame = due;
        var place = shownIn;
        decoding = Host.RunInBackground(() => Sized(playing.DecodeFrame(due), place));
    }

    private bool HasFailed<T>(Job<T> job)
    {
        if (job.Error is null) return false;

        Log.Error($"The movie {fileName} cannot be played: {job.Error.Message}");
        End(MovieStatus.Error);
        return true;
    }

    private void End(MovieStatus status)
    {
        sound?.Stop();
        (movie, sound, preparation, decoding) = (null, null, null, null);
        startsWhenReady = false;
        Status = status;
    }

    /// <summary>Where a frame is shown. A type of its own: ahead-of-time code holds no tuple of these, and the first movie would compile
    /// one.</summary>
    private readonly record struct Place(SKSize Size, PictureFit Fit);
}
