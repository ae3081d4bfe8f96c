namespace Velora.Engine;

/// <summary>
/// A named animation: tracks that set properties from the time alone, so it can be replayed and sought, and timed events.
/// </summary>
public sealed class Clip(string name, float seconds, bool loops = false)
{
    private readonly List<(float Start, float Seconds, Easing Easing, Action<float> Apply, object? Property)> tracks = [];
    private readonly List<(float Time, Action Raise)> events = [];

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
        // Tracks yet to begin go first, latest first, so that a property rests at the starting value of its earliest track.
        var waiting = tracks.Where(track => track.Start > time).OrderByDescending(track => track.Start);
        var order = waiting.Concat(tracks.Where(track => track.Start <= time).OrderBy(track => track.Start)).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var track = order[i];
            // Only the track that holds a known property sets it: one set to a value that another undoes in the same frame would
            // count as a change and have the node drawn again in every frame, also while the property rests.
            if (track.Property is { } property && order.Skip(i + 1).Any(later => property.Equals(later.Property)))
            {
                continue;
            }

            var progress = time < track.Start ? 0 : track.Seconds <= 0 ? 1 : Math.Min(1, (time - track.Start) / track.Seconds);
            track.Apply(track.Easing(progress));
        }
    }

    private Clip Track(float start, float seconds, Action<float> apply, Easing? easing, object? property)
    {
        tracks.Add((start, seconds, easing ?? Ease.OutQuad, apply, property));
        return this;
    }

    internal IEnumerable<Action> EventsBetween(float after, float until) =>
        events.Where(entry => entry.Time > after && entry.Time <= until).OrderBy(entry => entry.Time).Select(entry => entry.Raise);
}
