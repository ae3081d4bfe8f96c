namespace Velora.StoryDriver;

/// <summary>Keeps one story animation running on each numbered channel.</summary>
public sealed class AnimationManager(IAnimationLoaderFactory? factory)
{
    private readonly Dictionary<int, AnimationEntityInfo> runningAnimations = [];

    private enum AnimationManagerState
    {
        Idle,
        Loading,
        Playing,
    }

    public void Start(int id, string animationId, Vector3 position)
    {
        if (factory?.Create(animationId) is not { } loader)
        {
            return;
        }

        Stop(id);
        runningAnimations[id] = new AnimationEntityInfo(AnimationManagerState.Loading);
        loader.SetLoadSuccessCallback(entity =>
        {
            Finish(new AnimationEntityInfo(AnimationManagerState.Playing, entity));
            entity.Play();
            entity.SetPosition(position);
        });
        loader.SetLoadFailedCallback(() => Finish(new AnimationEntityInfo(AnimationManagerState.Idle)));
        loader.Load();

        void Finish(AnimationEntityInfo outcome)
        {
            // Of two loads that overlap on a channel, the one that ended first must not be left playing out of reach.
            Stop(id);
            runningAnimations[id] = outcome;
            loader.Dispose();
        }
    }

    /// <summary>An animation that is still loading is not stopped.</summary>
    public void Stop(int id)
    {
        if (Running(id)?.Entity is { } entity)
        {
            entity.Destroy();
            runningAnimations.Remove(id);
        }
    }

    public bool IsLoading(int id) => Running(id)?.State == AnimationManagerState.Loading;

    public bool IsPlaying(int id) => IsLoading(id) || Running(id)?.Entity?.IsPlaying == true;

    // Looked up on the dictionary itself: ahead-of-time code holds the extension for no dictionary keyed by numbers.
    private AnimationEntityInfo? Running(int id) => runningAnimations.TryGetValue(id, out var info) ? info : null;

    private sealed record AnimationEntityInfo(AnimationManagerState State, IAnimationEntity? Entity = null);
}
