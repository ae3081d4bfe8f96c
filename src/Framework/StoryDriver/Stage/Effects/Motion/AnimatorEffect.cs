namespace Velora.StoryDriver;

/// <summary>Plays a named clip of a layer's animator a number of times.</summary>
/// <param name="type">The name of the clip, and of the trigger when <paramref name="trigger"/> is set.</param>
/// <param name="waitBusy">Stays busy until the plays are over, and then puts the layer back.</param>
public sealed class AnimatorEffect(string layerName, string type, int count, bool trigger, bool waitBusy)
    : LayerEffectBase<IAnimatorLayer>(layerName)
{
    public const int CountOnce = 1;

    private int restPlayCount = count;
    private Animator? animator;
    private Vector3 origin;
    private Status status;

    private enum Status
    {
        Initialize,
        WaitStateChange,
        Animating,
    }

    protected override bool StartInner(NovelContext context, IAnimatorLayer layer)
    {
        animator = layer.GetAnimator();
        origin = layer.GetPosition();
        return animator is { IsActiveInHierarchy: true } && animator.HasClip(type);
    }

    protected override bool UpdateInner(NovelContext context, IAnimatorLayer layer)
    {
        if (animator is null)
        {
            return false;
        }

        if (status == Status.Animating)
        {
            return waitBusy && KeepPlaying(context, layer, animator);
        }

        if (status == Status.Initialize)
        {
            PlayOnce(animator);
        }

        status = animator.State == type ? Status.Animating : Status.WaitStateChange;
        return true;
    }

    protected override void FlushInner(NovelContext context, IAnimatorLayer layer)
    {
        // Stopping alone would leave the layer in the middle of its movement.
        if (animator is { IsPlaying: true })
        {
            animator.Seek(1);
            animator.Stop();
        }

        layer.SetPosition(origin);
    }

    private bool KeepPlaying(NovelContext context, IAnimatorLayer layer, Animator playing)
    {
        var isRunning = playing.State == type && (trigger ? playing.IsPlaying : playing.NormalizedTime < 1);
        if (isRunning || PlayOnce(playing))
        {
            return true;
        }

        FlushInner(context, layer);
        return false;
    }

    private bool PlayOnce(Animator player)
    {
        if (restPlayCount == 0)
        {
            return false;
        }

        restPlayCount--;
        if (trigger)
        {
            player.SetTrigger(type);
        }
        else
        {
            player.Play(type);
        }

        return true;
    }
}
