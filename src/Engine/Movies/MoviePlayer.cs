namespace Velora.Engine;

/// <summary>Shows a movie. Its frames follow the sound: they are decoded in the background, and skipped when late.</summary>
public class MoviePlayer() : Picture(PictureFit.Cover)
{
    private Movie? movie;
    private Playback? sound;
    private Job<Movie>? preparation;
    private Job<Texture>? decoding;
    private string fileName = "";
    private Func<byte[]?> readFile = () => null;
    private int latestFrame;
    private bool startsWhenReady;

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
        decoding = Host.RunInBackground(() => playing.DecodeFrame(due));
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
}
