namespace Velora.Engine;

/// <summary>
/// A named animation: tracks that set properties from the time alone, so it can be replayed and sought, and timed events.
/// </summary>
public sealed class Clip(string name, float seconds, bool loops = false)
{
    private readonly List<(float Start, float Seconds, Easing Easing, Action<float> Apply, object? Property)> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];
    private readonly List<(int Track, bool IsUndone)> order = [];
    private int orderBegun = -1;
    private int orderTracks = -1;

    public string Name { get; } = name;

    public float Seconds { get; } = seconds;

    public bool Loops { get; } = loops;

    /// <summary>The clip that takes over when this one has ended.</summary>
    public string? Next { get; init; }

    /// <summary>
    /// Applies progress from 0 to 1 over a stretch of the clip. Where tracks share a property, the last that has begun holds.
    /// </summary>
    public Clip Track(float start, float seconds, Action<float> apply, Easing? easing = null) =>
        Track(start, seconds, apply, easing, null);

    public Clip Fade(Node node, float from, float to, float start, float seconds, Easing? easing = null) =>
        Track(start, seconds, t => node.Alpha = float.Lerp(from, to, t), easing, (node, nameof(node.Alpha)));

    public Clip Move(Node node, Vector2 from, Vector2 to, float start, float seconds, Easing? easing = null) =>
        Track(start, seconds, t => node.Position = Vector2.Lerp(from, to, t), easing, (node, nameof(node.Position)));

    public Clip Zoom(Node node, float from, float to, float start, float seconds, Easing? easing = null) =>
        Track(start, seconds, t => node.Scale = new Vector2(float.Lerp(from, to, t)), easing, (node, nameof(node.Scale)));

    public Clip Turn(Node node, float from, float to, float start, float seconds, Easing? easing = null) =>
        Track(start, seconds, t => node.Rotation = float.Lerp(from, to, t), easing, (node, nameof(node.Rotation)));

    /// <summary>Calls back when playing passes the moment; seeking does not.</summary>
    public Clip Event(float time, Action raise)
    {
        events.Add((time, raise));
        return this;
    }

    internal void Show(float time)
    {
        var order = OrderAt(time);
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i].IsUndone)
            {
                continue;
            }

            var track = tracks[order[i].Track];
            var progress = time < track.Start ? 0 : track.Seconds <= 0 ? 1 : Math.Min(1, (time - track.Start) / track.Seconds);
            track.Apply(track.Easing(progress));
        }
    }

    /// <summary>
    /// The tracks in the order they apply at the time, each with whether a later one sets the same property. The order changes only when
    /// a track begins, so it is kept while the same tracks have begun: a clip that plays at rest costs nothing but its own tracks.
    /// </summary>
    private List<(int Track, bool IsUndone)> OrderAt(float time)
    {
        var begun = 0;
        foreach (var track in tracks)
        {
            begun += track.Start <= time ? 1 : 0;
        }

        if (begun == orderBegun && tracks.Count == orderTracks)
        {
            return order;
        }

        // Tracks yet to begin go first, latest first, so that a property rests at the starting value of its earliest track.
        var indices = Enumerable.Range(0, tracks.Count).ToList();
        var waiting = indices.Where(i => tracks[i].Start > time).OrderByDescending(i => tracks[i].Start);
        var inOrder = waiting.Concat(indices.Where(i => tracks[i].Start <= time).OrderBy(i => tracks[i].Start)).ToList();

        // Only the track that holds a known property sets it: one set to a value that another undoes in the same frame would count as
        // a change and have the node drawn again in every frame, also while the property rests.
        order.Clear();
        order.AddRange(inOrder.Select((track, i) => (track,
            tracks[track].Property is { } property && inOrder.Skip(i + 1).Any(later => property.Equals(tracks[later].Property)))));
        (orderBegun, orderTracks) = (begun, tracks.Count);
        return order;
    }

    private Clip Track(float start, float seconds, Action<float> apply, Easing? easing, object? property)
    {
        tracks.Add((start, seconds, easing ?? Ease.OutQuad, apply, property));
        return this;
    }

    /// <summary>
    /// Clip seconds from the moment until a track next moves, an event falls, or the clip ends or begins again: 0 while a track moves.
    /// In between, showing the clip sets every property to what it holds already.
    /// </summary>
    internal float SecondsUntilChange(float moment)
    {
        var next = Seconds - moment;
        foreach (var track in tracks)
        {
            if (moment >= track.Start && moment < track.Start + track.Seconds)
            {
                return 0;
            }

            if (track.Start > moment)
            {
                next = Math.Min(next, track.Start - moment);
            }
        }

        foreach (var (time, _) in events)
        {
            if (time > moment)
            {
                next = Math.Min(next, time - moment);
            }
        }

        return Math.Max(0, next);
    }

    /// <summary>Whether an event falls after the one moment and by the other; asked in every frame, it allocates nothing.</summary>
    internal bool HasEventsBetween(float after, float until)
    {
        foreach (var (time, _) in events)
        {
            if (time > after && time <= until)
            {
                return true;
            }
        }

        return false;
    }

    internal IEnumerable<Action> EventsBetween(float after, float until) =>
        events.Where(entry => entry.Time > after && entry.Time <= until).OrderBy(entry => entry.Time).Select(entry => entry.Raise);
}
