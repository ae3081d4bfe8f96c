namespace App.StoryResults;

/// <summary>
/// What the results and the panel challenge ask of the events that run: the collect event's fever and item, and the way to the
/// event top that a panel leads to. The events bind their own when the game is installed, so that the results name no event.
/// </summary>
public interface IResultEvents
{
    /// <summary>Whether a collect event runs, by the collect master as last read.</summary>
    bool IsCollectEventRunning { get; }

    /// <summary>Reads the collect master, then the icon of the running collect event's item; no icon while none runs.</summary>
    /// <param name="host">Holds the icon's load.</param>
    IEnumerator LoadCollectItemIcon(Action<Texture> loaded, Node host);

    /// <summary>
    /// The fever of the collect event that the player gathers in: whether it is on for the mini game and for stories. Neither
    /// calls back while no collect event runs or its fever is off.
    /// </summary>
    IEnumerator LoadCollectFever(Action<(bool Minigame, bool Story)> loaded);

    /// <summary>Opens the top page of the event whose kind's top page is the scene named.</summary>
    void OpenTop(string topScene, string eventCd);
}

/// <summary>The hub of <see cref="IResultEvents"/> that the screens speak to.</summary>
public static class ResultEvents
{
    public static IResultEvents Hub => GameHost.Current.Container.Resolve<IResultEvents>();
}
