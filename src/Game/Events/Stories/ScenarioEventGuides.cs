namespace App.Events;

/// <summary>Opens one section of an event's guide from the story screens.</summary>
public static class ScenarioEventGuides
{
    /// <param name="section">The section to show; a guide without it, or an event without a guide, goes straight on.</param>
    /// <param name="then">Runs once the guide has closed.</param>
    public static IEnumerator Show(
        EventRef target, Func<EventGuide, EventGuideSection> section, EventGuideModalController modal, Node host, Action? then)
    {
        EventGuide? found = null;
        using (host.HoldInput("reading the event's guide"))
        {
            yield return EventGuide.Load(target, guide => found = guide, host);
        }

        var shown = found is null ? null : section(found);
        yield return modal.SetupToShow(shown?.Pages ?? [], shown?.Title ?? "", target, () => modal.Close(then));
    }
}
