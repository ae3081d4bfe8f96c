/*
 * Drives a MovieScreen, which fills the node, from a movie name. A name set before the node starts
 * is only stored; OnStart loads it, and later changes load at once. While the name is empty, the
 * playback calls do nothing and IsReady is false.
 */
namespace Velora.Sound;

/// <summary>Plays a shipped movie by name. Without a name it does nothing.</summary>
public sealed class MovieControl : Node
{
    private readonly MovieScreen screen = new();
    private bool hasStarted;

    public MovieControl() => Add(screen.Fill());

    public bool IsPlayOnStart { get; set; }

    public string MovieName
    {
        get;
        set
        {
            // Setting the same name again neither reloads nor restarts the movie.
            if (field == value) return;

            field = value;
            if (hasStarted) SetFileName();
        }
    } = "";

    private MovieScreen? NamedScreen => MovieName.Length > 0 ? screen : null;

    public void PlayMovie() => NamedScreen?.Start();

    public void StopMovie() => NamedScreen?.Stop();

    public void PauseMovie() => NamedScreen?.Paused = true;

    public void ResumeMovei() => NamedScreen?.Paused = false;

    public bool IsReady() => NamedScreen?.Status == MovieStatus.Ready;

    protected override void OnStart()
    {
        hasStarted = true;
        SetFileName();
    }

    private void SetFileName()
    {
        NamedScreen?.SetShippedFile(MovieName);
        if (IsPlayOnStart)
        {
            PlayMovie();
        }
        else
        {
            NamedScreen?.Prepare();
        }
    }
}
