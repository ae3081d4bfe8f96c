namespace Velora.Sound;

/// <summary>Plays a movie out of a bound package. It is hidden until the first one starts.</summary>
public sealed class CriMovieController : Node
{
    private readonly MovieScreen screen = new();

    public CriMovieController()
    {
        (Active, Alpha) = (false, 0);
        Add(screen.Fill());
    }

    /// <summary>A missing or damaged movie is logged and counts as played to its end.</summary>
    public void Play(CriBinder? binder, string filePath, Action? playEndCallback = null)
    {
        (Active, Alpha) = (true, 1);
        screen.SetFile(filePath, () => binder?.Archives.Read(filePath));
        screen.Play(playEndCallback);
    }

    public bool IsPlaying() => screen.Status is MovieStatus.Preparing or MovieStatus.Ready or MovieStatus.Playing;
}
