namespace Velora.Engine;

/// <summary>
/// Plays one of its clips at a time while it is active. Add it anywhere under the view that it animates: it takes no room.
/// A clip is seen playing for at least one frame, and a task can yield the animator to wait for its end.
/// </summary>
public sealed class Animator : Node, IWaitable
{
    private readonly Dictionary<string, Clip> clips = [];
    private Clip? clip;
    private float time;
    private float eventsRaisedUntil;
    private long startFrame;
    private int playCount;

    public Animator(params IEnumerable<Clip> clips)
    {
        IgnoreLayout = true;
        AddClips(clips);
    }

    /// <summary>A clip that does not loop reached its end.</summary>
    public event Action<string>? Finished;

    /// <summary>The name of the clip played last; empty before the first.</summary>
    public string State => clip?.Name ?? "";

    public bool IsPlaying { get; private set; }

    /// <summary>0 at the clip's start and 1 at its end; a looping clip counts on.</summary>
    public float NormalizedTime => clip is null ? 0 : clip.Seconds > 0 ? time / clip.Seconds : IsPlaying ? 0 : 1;

    public float Speed { get; set; } = 1;

    /// <summary>
    /// Shows its clip only in frames whose count is a multiple of this, for a small movement that looks the same at a fraction of the
    /// frames; a loop that sleeps in between wakes only for those. Its end and its events wait for the next such frame.
    /// </summary>
    public int StepFrames { get; set => field = Math.Max(1, value); } = 1;

    bool IWaitable.IsDone => !IsPlaying || IsDestroyed;

    /// <summary>Only its own update ends a clip, and the loop wakes for that, so a task that waits for it sleeps until then.</summary>
    double IWaitable.DueAt => double.PositiveInfinity;

    public void AddClips(params IEnumerable<Clip> added)
    {
        foreach (var entry in added)
        {
            clips[entry.Name] = entry;
        }
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    /// <summary>Plays the clip of the trigger's name.</summary>
    public void SetTrigger(string trigger) => Play(trigger);

    /// <summary>Starts the clip and shows its first picture at once.</summary>
    public Animator Play(string name, float normalizedTime = 0)
    {
        if (!clips.TryGetValue(name, out var found))
        {
            Log.Missing($"clip \"{name}\" of {this}");
            return this;
        }

        (clip, IsPlaying, startFrame) = (found, true, Time.FrameCount);
        Seek(normalizedTime);
        return this;
    }

    /// <summary>Plays the clip played last, or else the first one, from its start.</summary>
    public Animator Restart() => clips.Count == 0 ? this : Play(clip?.Name ?? clips.Keys.First());

    public void Seek(float normalizedTime)
    {
        playCount++;
        time = normalizedTime * clip?.Seconds ?? 0;
        eventsRaisedUntil = MathF.BitDecrement(time);
        clip?.Show(time);
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Where its clip rests between moves, as a pulse does between beats, the first frame of the next move.</summary>
    protected internal override double NextUpdateDue => (IsPlaying, clip) switch
    {
        (false, _) or (_, null) => double.PositiveInfinity,
        (_, { } playing) when startFrame != Time.FrameCount && Speed > 0 => Math.Max(
            Time.Seconds + playing.SecondsUntilChange(playing.Loops && playing.Seconds > 0 ? time % playing.Seconds : time) / Speed,
            StepFrames > 1 ? Time.Seconds + (StepFrames - Time.FrameCount % StepFrames) * (double)Clock.FrameSeconds : 0),
        _ => 0,
    };

    protected override void OnUpdate()
    {
        if (!IsPlaying || clip is not { } playing || startFrame == Time.FrameCount)
        {
            return;
        }

        var loops = playing.Loops && playing.Seconds > 0;
        time = loops ? time + Time.DeltaTime * Speed : Math.Min(time + Time.DeltaTime * Speed, playing.Seconds);
        if (Time.FrameCount % StepFrames != 0)
        {
            return;
        }

        var moment = loops ? time % playing.Seconds : time;
        playing.Show(moment);
        if (RaiseEvents(playing, moment) && !loops && time >= playing.Seconds)
        {
            Finish(playing);
        }
    }

    /// <summary>False when an event started or sought a clip, which then holds.</summary>
    private bool RaiseEvents(Clip playing, float moment)
    {
        var isWrapped = moment < eventsRaisedUntil;
        if (isWrapped ? !playing.HasEventsBetween(eventsRaisedUntil, playing.Seconds) && !playing.HasEventsBetween(-1, moment)
            : !playing.HasEventsBetween(eventsRaisedUntil, moment))
        {
            eventsRaisedUntil = moment;
            return true;
        }

        var due = !isWrapped
            ? playing.EventsBetween(eventsRaisedUntil, moment)
            : playing.EventsBetween(eventsRaisedUntil, playing.Seconds).Concat(playing.EventsBetween(-1, moment));
        var before = playCount;
        eventsRaisedUntil = moment;
        due.ToList().ForEach(Log.Guard);
        return playCount == before;
    }

    private void Finish(Clip ended)
    {
        IsPlaying = false;
        if (ended.Next is { } next)
        {
            Play(next);
        }

        Finished?.Invoke(ended.Name);
    }
}
