namespace Velora.Playtest;

/// <summary>Where the <see cref="Monkey"/> has been and what it has tried, so that it is drawn to what it knows least.</summary>
internal sealed class Experience
{
    private const double LeastAppeal = 0.03;
    private const double MostAppeal = 6;

    /// <summary>How much a use of any control of the same name wears a control, against a use of itself.</summary>
    private const double NameWear = 0.25;

    private readonly SortedDictionary<string, int> stepsByScene = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> stepsByView = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> stepsByPlace = [];
    private readonly Dictionary<(string Place, string Control), int> uses = [];
    private readonly Dictionary<(string Place, string Name), int> usesByName = [];
    private readonly Dictionary<(string Place, string Control), string> destinations = [];
    private (string Place, string Control)? lastUse;
    private double fairShare;

    public IReadOnlyDictionary<string, int> StepsByScene => stepsByScene;

    /// <summary>Steps in the screens that the scenes' names do not tell apart, by the screen's type.</summary>
    public IReadOnlyDictionary<string, int> StepsByView => stepsByView;

    /// <summary>Counts a step at a place that can be played, which is also where the last control that was used has led.</summary>
    public void NoteStep(string scene, string? view, string place)
    {
        stepsByScene[scene] = stepsByScene.GetValueOrDefault(scene) + 1;
        if (view is not null)
        {
            stepsByView[view] = stepsByView.GetValueOrDefault(view) + 1;
        }

        stepsByPlace[place] = stepsByPlace.GetValueOrDefault(place) + 1;
        fairShare = stepsByPlace.Values.Average();
        if (lastUse is { } use && use.Place != place)
        {
            destinations[use] = place;
        }
    }

    public void NoteUse(string place, string control, string name)
    {
        lastUse = (place, control);
        uses[(place, control)] = uses.GetValueOrDefault((place, control)) + 1;
        usesByName[(place, name)] = usesByName.GetValueOrDefault((place, name)) + 1;
    }

    /// <summary>1, or more in a scene that has had more than its share of steps.</summary>
    public double UrgeToLeave(string scene) =>
        stepsByScene.TryGetValue(scene, out var steps) ? Math.Max(1, Math.Pow(steps / stepsByScene.Values.Average(), 2)) : 1;

    /// <summary>
    /// 1 for a control that was never tried. A control whose words change with every tap, such as one that shows the next line, wears
    /// out by its name too, so that it does not seem new each time.
    /// </summary>
    public double AppealOf(string place, string control, string name) => AppealOfDestination(place, control)
        / Math.Sqrt(1 + uses.GetValueOrDefault((place, control)) + (usesByName.GetValueOrDefault((place, name)) * NameWear));

    /// <summary>Above 1 for a control that led to a place which has had less than its share of steps, and below 1 for a worn one.</summary>
    public double AppealOfDestination(string place, string control) => destinations.TryGetValue((place, control), out var destination)
        ? Math.Clamp(fairShare / stepsByPlace[destination], LeastAppeal, MostAppeal)
        : 1;
}
