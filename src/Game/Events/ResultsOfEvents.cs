/*
 * Answers a result screen's questions about collect events through the shared CollectEventManager,
 * and opens an event's top page. Both loaders are coroutines that report through their callback
 * and end without calling it when no collect event is active.
 */
using App.StoryResults;

namespace App.Events;

/// <summary>The events' answer to the results and the panel challenge.</summary>
public sealed class ResultsOfEvents : IResultEvents
{
    private static CollectEventManager Collect => CollectEventManager.Instance;

    public bool IsCollectEventRunning => Collect.IsAnyEventActive();

    public IEnumerator LoadCollectItemIcon(Action<Texture> loaded, Node host)
    {
        yield return Collect.RequestMaster();
        if (Collect.ActiveEventList() is [var running, ..])
        {
            yield return CollectEventManager.LoadCollectItemIconTexture(loaded, running, host);
        }
    }

    public IEnumerator LoadCollectFever(Action<(bool Minigame, bool Story)> loaded)
    {
        if (!Collect.IsAnyEventActive() || Collect.LoadFirstActive() is not { } load) yield break;

        yield return load;
        // Session and status are read only after the load was yielded. The event is checked again
        // because it can end while the load runs.
        if (load.Session is { } running && Collect.IsEventActive(running) && running.Status is { } status && status.IsFeverActive())
        {
            loaded((status.FeverInfo.MinigameActiveFlg, status.FeverInfo.StoryActiveFlg));
        }
    }

    public void OpenTop(string topScene, string eventCd) => EventScreens.Open(EventKinds.OfTopScene(topScene)!.Of(eventCd));
}
