namespace Velora.Playtest;

/// <summary>Where the <see cref="Monkey"/> has been and what it has tried, so that it is drawn to what it knows least.</summary>
internal sealed class Experience
{
    /// <summary>What a control draws that led to the least visited place, or whose place is not known yet.</summary>
    public const double MostAppeal = 6;

    /// <summary>
    /// What a control draws that neither it nor one of its name was ever tried at its place: more than any that was, lest the
    /// controls that lead somewhere known and little seen crowd out one below the fold that leads somewhere new.
    /// </summary>
    private const double NewAppeal = 4 * MostAppeal;

    private const double LeastAppeal = 0.03;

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

        // A control that leaves the player where they were leads there, until a later step finds that it led elsewhere after all.
        if (lastUse is { } use && (use.Place != place || !destinations.ContainsKey(use)))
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
    /// Highest for a control that was never tried. A control whose words change with every tap, such as one that shows the next line,
    /// wears out by its name too, so that it does not seem new each time.
    /// </summary>
    public double AppealOf(string place, string control, string name)
    {
        var isNew = !destinations.ContainsKey((place, control)) && !usesByName.ContainsKey((place, name));
        return (isNew ? NewAppeal : AppealOfDestination(place, control)) * Freshness(place, control, name);
    }

    /// <summary>1 for a control that was never used, and less the more it and the controls of its name were used.</summary>
    public double Freshness(string place, string control, string name) =>
        1 / Math.Sqrt(1 + uses.GetValueOrDefault((place, control)) + (usesByName.GetValueOrDefault((place, name)) * NameWear));

    /// <summary>
    /// Above 1 for a control that led to a place which has had less than its share of steps, and below 1 for a worn one. One whose
    /// place is not known yet may lead anywhere, so it draws as much as the least visited place does.
    /// </summary>
    public double AppealOfDestination(string place, string control) => AppealOfDestination(place, control, untried: MostAppeal);

    /// <summary>As <see cref="AppealOfDestination(string, string)"/>, but 1 before the first press: the back key leads back.</summary>
    public double AppealOfBack(string place, string key) => AppealOfDestination(place, key, untried: 1);

    private double AppealOfDestination(string place, string control, double untried) =>
        destinations.TryGetValue((place, control), out var destination)
            ? Math.Clamp(fairShare / stepsByPlace[destination], LeastAppeal, MostAppeal)
            : untried;
}
