/*
 * Gives the story's commands the stage's managers, which are passed through from Stage, and the
 * loaders and movie controller, which are held here and set from outside.
 */
namespace Velora.StoryDriver;

public sealed partial class NovelContext
{
    public ILayerManager LayerManager => Stage.LayerManager;

    public IParticleManager ParticleManager => Stage.ParticleManager;

    public IPostEffectManager PostEffectManager => Stage.PostEffectManager;

    public IViewModeEffectManager ViewModeEffectManager => Stage.ViewModeEffectManager;

    public ICharacterImageLoaderFactory? CharacterImageLoader { get; set; }

    public AbstractImageLoaderFactory? RawImageLoaderFactory { get; set; }

    /// <summary>To be set before the first animation command.</summary>
    public AbstractAnimationLoaderFactory? AnimationLoaderFactory { get; set; }

    /// <summary>
    /// Made on first use with the factory set at that time; a factory set later does not reach it.
    /// </summary>
    public AnimationManager AnimationManager => field ??= new AnimationManager(AnimationLoaderFactory);

    /// <summary>The package that holds the story's movies.</summary>
    public PackageDataRequest? MovieLoader { get; set; }

    public CriMovieController? MovieController { get; private set; }

    public void SetMovieController(CriMovieController controller) => MovieController = controller;

    /// <summary>
    /// Without a controller this does nothing, so it can be called twice.
    /// </summary>
    public void RemoveMovieController()
    {
        MovieController?.Destroy();
        MovieController = null;
    }
}
