/*
 * Start shows the layer and begins playback, Update polls the controller, and Flush hides the
 * layer and removes the controller once playback is over. IsBusy is set only in Update, so it is
 * still false right after Start.
 */
namespace Velora.StoryDriver;

/// <summary>Plays a movie and holds the story until it has ended or failed. Without a file it only hides the movie layer.</summary>
public sealed class MovieCommand(string layer, string? file = null) : INovelCommand
{
    private IMovieLayer? movieLayer;

    public bool IsAsync => false;

    public bool IsBusy { get; private set; }

    public bool IsFlushable => false;

    public void Start(NovelContext context)
    {
        movieLayer = context.LayerManager.GetLayer<IMovieLayer>(layer);
        if (movieLayer is null || string.IsNullOrEmpty(file))
        {
            movieLayer?.Hide();
            return;
        }

        movieLayer.Show();
        // A controller already in the context is reused; a new one is added under the movie
        // layer's node.
        var controller = context.MovieController ?? new CriMovieController().With(movieLayer.GetTransform().Add);
        context.SetMovieController(controller);
        controller.Play(context.MovieLoader?.Binder as CriBinder, PackageCommonData.GetMoviePath(file));
        context.IsInterruptAutoPagingMode = true;
    }

    public void Update(NovelContext context)
    {
        // A missing controller counts as finished, so Flush must cope with a layer that was not
        // found.
        IsBusy = context.MovieController?.IsPlaying() == true;
        if (!IsBusy)
        {
            Flush(context);
        }
    }

    public void Flush(NovelContext context)
    {
        movieLayer?.Hide();
        context.RemoveMovieController();
    }
}
