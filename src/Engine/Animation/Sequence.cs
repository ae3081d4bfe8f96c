/*
 * Plays tweens at chosen starts on one time line, while the runner sees a single tween. The
 * methods that add parts all end in Insert, which keeps Seconds equal to the latest end. On each
 * step the base class turns elapsed time into progress, Show turns that back into a time, and
 * PlayTo hands it to the parts.
 */
namespace Velora.Engine;

/// <summary>Tweens, pauses and callbacks on one time line, which is itself a tween.</summary>
public sealed class Sequence : Tween
{
    private readonly Timeline timeline;
    private float lastStart;

    public Sequence(Node owner)
        : this(owner, new Timeline())
    {
    }

    private Sequence(Node owner, Timeline timeline)
        : base(owner, 0, () => timeline.Show)
    {
        this.timeline = timeline;
        // Show gets the time as progress times Seconds, so a curve here would distort every part's
        // timing.
        SetEase(Ease.Linear);
    }

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(Seconds, tween);

    /// <summary>Plays the tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(new Tween(Owner, seconds, () => _ => { }));

    public Sequence AppendCallback(Action callback) => Append(new Tween(Owner, 0, () => _ => callback()));

    public Sequence Insert(float start, Tween tween)
    {
        // The runner must not advance the tween as well. Its length is read just below, so set its
        // delay and loops before adding it.
        Owner.Host.Tweens.Remove(tween);
        timeline.Parts.Add((start, tween));
        lastStart = start;
        timeline.Seconds = Seconds = Math.Max(Seconds, start + tween.TotalSeconds);
        return this;
    }

    private sealed class Timeline
    {
        private float previous = float.NegativeInfinity;

        public List<(float Start, Tween Tween)> Parts { get; } = [];

        public float Seconds { get; set; }

        public void Show(float progress)
        {
            // A time lower than the last one counts as a new run, so the old run is first played
            // out, with its remaining callbacks.
            if (progress * Seconds < previous)
            {
                PlayTo(float.PositiveInfinity);
                previous = float.NegativeInfinity;
            }

            PlayTo(progress >= 1 ? float.PositiveInfinity : progress * Seconds);
        }

        private void PlayTo(float time)
        {
            // A callback at 2 s, stepped from 1.9 to 2.1, sees -0.1 to 0.1 and fires; the next
            // window begins at 0.1, past its zero length.
            Parts.ForEach(part => part.Tween.ShowWithin(previous - part.Start, time - part.Start));
            previous = time;
        }
    }
}
