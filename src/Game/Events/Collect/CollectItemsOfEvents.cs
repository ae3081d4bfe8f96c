namespace App.Events;

/// <summary>The collect events' answer to the screens that find their items.</summary>
public sealed class CollectItemsOfEvents : ICollectItemsFound
{
    private static CollectEventManager Events => CollectEventManager.Instance;

    public IEnumerator Announce(string place, Node host) => Events.LaunchWhileActive(place, host);

    public IEnumerator Prepare() => Events.RequestMaster();

    public IReadOnlyList<string> RunningEventCds() => Events.ActiveEventList().ConvertAll(row => row.EventCd);
}
