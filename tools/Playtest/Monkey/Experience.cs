namespace Velora.Playtest;

/// <summary>Where the <see cref="Monkey"/> has been and what it has tried, so that it is drawn to what it knows least.</summary>
internal sealed class Experience
{
    private const double LeastAppeal = 0.1;

    private readonly SortedDictionary<string, int> stepsByScene = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Scene, string Control), int> uses = [];
    private readonly Dictionary<(string Scene, string Control), string> destinations = [];
    private (string Scene, string Control)? lastUse;

    public IReadOnlyDictionary<string, int> StepsByScene => stepsByScene;

    public void NoteStep(string scene)
    {
        if (scene == "")
        {
            return;
        }

        stepsByScene[scene] = stepsByScene.GetValueOrDefault(scene) + 1;
        if (lastUse is { } use && use.Scene != scene)
        {
            destinations[use] = scene;
        }
    }

    public void NoteUse(string scene, string control)
    {
        lastUse = (scene, control);
        uses[(scene, control)] = uses.GetValueOrDefault((scene, control)) + 1;
        destinations.Remove((scene, control));
    }

    /// <summary>1 for a control that was never tried.</summary>
    public double AppealOf(string scene, string control) =>
        AppealOfLeaving(scene, control) / Math.Sqrt(1 + uses.GetValueOrDefault((scene, control)));

    /// <summary>Below 1 for a control that last led to a scene which has been played more than this one.</summary>
    public double AppealOfLeaving(string scene, string control) => destinations.TryGetValue((scene, control), out var destination)
        ? Math.Clamp((double)stepsByScene[scene] / stepsByScene[destination], LeastAppeal, 1)
        : 1;
}
