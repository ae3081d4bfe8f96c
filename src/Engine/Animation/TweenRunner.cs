namespace Velora.Engine;

/// <summary>Advances a host's tweens.</summary>
internal sealed class TweenRunner(GameHost host)
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween) => tweens.Remove(tween);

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

    public void Step(float seconds)
    {
        foreach (var tween in tweens.ToArray())
        {
            // A tween's end runs the code that waited for it, such as what a tap began.
            var mark = host.Input.Locks.Mark;
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                host.ReportHandlerFailure(exception, mark);
                tween.Kill();
            }
        }

        tweens.RemoveAll(tween => tween.IsDone);
    }
}
