namespace Velora.StoryDriver;

/// <summary>
/// Starts or stops the story animation of one channel. A start is busy until the animation has loaded, not until it has played.
/// </summary>
public sealed class AnimationCommand : NovelCommand
{
    private readonly int channelId;
    private readonly string? animationId;
    private readonly Vector3 position;

    /// <summary>Stops the channel.</summary>
    public AnimationCommand(int channelId)
    {
        this.channelId = channelId;
        IsAsync = true;
        IsBusy = true;
    }

    public AnimationCommand(int channelId, string animationId, Vector3 position)
    {
        (this.channelId, this.animationId, this.position) = (channelId, animationId, position);
        IsAsync = true;
        IsFlushable = false;
    }

    public override void Start(NovelContext context)
    {
        IsBusy = animationId is not null;
        if (animationId is null)
        {
            context.AnimationManager.Stop(channelId);
        }
        else
        {
            context.AnimationManager.Start(channelId, animationId, position);
        }
    }

    public override void Update(NovelContext context) => IsBusy &= context.AnimationManager.IsLoading(channelId);

    public override void Flush(NovelContext context)
    {
        if (IsBusy && animationId is null)
        {
            context.AnimationManager.Stop(channelId);
        }

        IsBusy = false;
    }
}
