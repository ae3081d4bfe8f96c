namespace Velora.UI;

/// <summary>Even fades of a node's opacity from wherever it stands, run as tasks of a host node.</summary>
public static class CanvasGroupExtention
{
    /// <summary>
    /// A whole fade takes <paramref name="seconds"/>; the callback runs in the first frame that finds the node opaque, as code of its
    /// own rather than the fade's (<see cref="GameHost.RunHandler"/>).
    /// </summary>
    public static TaskHandle FadeIn(this Node group, float seconds, Node host, Action? callback = null) =>
        host.StartTask(Fade(group, 1, seconds, callback));

    public static TaskHandle FadeOut(this Node group, float seconds, Node host, Action? callback = null) =>
        host.StartTask(Fade(group, 0, seconds, callback));

    private static IEnumerator Fade(Node group, float target, float seconds, Action? callback)
    {
        while (group.Alpha != target)
        {
            var step = seconds > 0 ? Time.DeltaTime / seconds : 1;
            group.Alpha = group.Alpha < target ? Math.Min(target, group.Alpha + step) : Math.Max(target, group.Alpha - step);
            yield return null;
        }

        if (callback is not null) group.Host.RunHandler(group.Host.ScreenOf(group), callback);
    }
}
