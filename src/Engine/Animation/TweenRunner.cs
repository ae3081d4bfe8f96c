namespace Velora.Engine;

/// <summary>Advances a host's tweens.</summary>
internal sealed class TweenRunner(GameHost host)
{
    private readonly List<Tween> tweens = [];

    // Those made in this step, after the frames that it stands for had passed.
    private readonly HashSet<Tween> fresh = [];

    public void Add(Tween tween)
    {
        tweens.Add(tween);
        fresh.Add(tween);
    }

    public void Remove(Tween tween)
    {
        tweens.Remove(tween);
        fresh.Remove(tween);
    }

    /// <summary>Frames from this one until a tween next moves; <see cref="int.MaxValue"/> while none runs.</summary>
    public int FramesUntilDue(long frame, Action<string>? why)
    {
        var due = int.MaxValue;
        foreach (var tween in tweens)
        {
            if (tween.IsDone) continue;

            due = Math.Min(due, tween.FramesUntilStep(frame));
            why?.Invoke($"a tween of {tween.Owner.Name}");
        }

        return due;
    }

    public List<Tween> Of(Node node) => tweens.FindAll(tween => tween.Owner == node && !tween.IsDone);

    /// <summary>
    /// Advances every tween by the step's time, but those made in this step by one frame's: a step that follows frames in which nothing
    /// was due stands for all of them, and a tween that a task began in it begins in its last frame.
    /// </summary>
    public void Step(float seconds)
    {
        foreach (var tween in tweens.ToArray())
        {
            // A tween's end runs the code that waited for it, such as what a tap began.
            try
            {
                tween.Advance(fresh.Contains(tween) ? Math.Min(seconds, Clock.FrameSeconds) : seconds);
            }
            catch (Exception exception)
            {
                host.ReportHandlerFailure(exception, host.ScreenOf(tween.Owner));
                tween.Kill();
            }
        }

        tweens.RemoveAll(tween => tween.IsDone);
        fresh.Clear();
    }
}
