namespace Velora.Engine;

/// <summary>
/// A change over time. It runs from its creation, also while its node is inactive, and dies with the node. A task can yield it.
/// </summary>
public class Tween : IWaitable
{
    public const int Forever = -1;

    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? onComplete;
    private Easing easing = Ease.OutQuad;
    private float delay;
    private float elapsed;
    private int loops = 1;
    private bool yoyo;
    private int stepFrames = 1;

    /// <param name="owner">The node whose destruction ends the tween.</param>
    /// <param name="seconds">The length of one run.</param>
    /// <param name="begin">Called when the delay is over, so that it can read the starting value; gives what applies the progress.</param>
    public Tween(Node owner, float seconds, Func<Action<float>> begin)
    {
        Owner = owner;
        Seconds = seconds;
        this.begin = begin;
        owner.Host.Tweens.Add(this);
    }

    public bool IsDone { get => field || Owner.IsDestroyed; private set; }

    /// <summary>
    /// Only a step ends a tween, its own or its node's end, and the loop wakes for its steps: a task that waits for a tween that moves
    /// in every few frames sleeps through those between.
    /// </summary>
    double IWaitable.DueAt => double.PositiveInfinity;

    internal Node Owner { get; }

    internal float TotalSeconds => loops == Forever ? float.PositiveInfinity : delay + Seconds * loops;

    protected float Seconds { get; set; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Easing value)
    {
        easing = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>With <paramref name="yoyo"/> every second run goes backwards.</summary>
    public Tween SetLoops(int count, bool yoyo = false)
    {
        (loops, this.yoyo) = (count, yoyo);
        return this;
    }

    /// <summary>
    /// Shows the tween only in frames whose count is a multiple of <paramref name="frames"/>, for slow movement that looks the same at
    /// a fraction of the frames; a loop that sleeps in between wakes only for those.
    /// </summary>
    public Tween SetStepFrames(int frames)
    {
        stepFrames = Math.Max(1, frames);
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is or, with <paramref name="complete"/>, jumps to the end and runs the callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops != Forever)
        {
            Advance(TotalSeconds);
        }

        IsDone = true;
    }

    /// <summary>Frames from this one until the tween next shows itself: 1 but for one that steps at a lower rate.</summary>
    internal int FramesUntilStep(long frame) => stepFrames - (int)(frame % stepFrames);

    internal void Advance(float seconds)
    {
        if (IsDone)
        {
            return;
        }

        elapsed += seconds;
        if (Owner.Host.Clock.FrameCount % stepFrames != 0 && elapsed < TotalSeconds)
        {
            return;
        }

        if (Show(elapsed))
        {
            IsDone = true;
            onComplete?.Invoke();
        }
    }

    /// <summary>Plays the tween as a part of a sequence, which may pass over it many times.</summary>
    internal void ShowWithin(float previous, float time)
    {
        if (time >= 0 && previous < TotalSeconds && Show(time))
        {
            onComplete?.Invoke();
        }
    }

    /// <summary>Applies the state at a moment; true at the end.</summary>
    private bool Show(float time)
    {
        if (time < delay)
        {
            return false;
        }

        var isOver = time >= TotalSeconds || Seconds <= 0;
        var runs = (time - delay) / Seconds;
        var (run, progress) = isOver ? (loops - 1, 1f) : ((int)runs, runs % 1);
        apply ??= begin();
        apply(easing(yoyo && run % 2 == 1 ? 1 - progress : progress));
        return isOver;
    }
}
