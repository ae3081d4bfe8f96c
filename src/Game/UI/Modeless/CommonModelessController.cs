namespace App.UI;

/// <summary>Shows the slide-in notices one at a time: the most urgent kind first, and within a kind in the order they came.</summary>
public sealed class CommonModelessController : Node
{
    private readonly PriorityQueue<AbstructModelessParam, (Kind Kind, long Arrival)> waiting = new();
    private ModelessBanner? currentModeless;
    private long arrivals;

    public CommonModelessController() => (SortingOrder, Active) = (Layer.Notices, false);

    private enum Kind
    {
        Commu,
        CollectEvent,
        PanelChallenge,
        Title,
        Common,
    }

    public static CommonModelessController Instance => Singleton.Of<CommonModelessController>();

    public void Launch(string title, string message, Texture? thumbnail =
        null) => AddModelessParam(new CommonModelessParam(title, message, thumbnail));

    public void CommuLaunch(string title, string message) => AddCommuModelessParam(new CommonModelessParam(title, message));

    public void AddCommuModelessParam(CommonModelessParam param) => Enqueue(param, Kind.Commu);

    public void AddModelessParam(AbstructModelessParam param) => Enqueue(param, param switch
    {
        CollectEventModelessParam => Kind.CollectEvent,
        PanelChallengeModelessParam => Kind.PanelChallenge,
        TitleModelessParam => Kind.Title,
        _ => Kind.Common,
    });

    public void Clear()
    {
        waiting.Clear();
        currentModeless?.Hide();
    }

    protected override void OnUpdate()
    {
        if (currentModeless is { IsShow: true })
        {
            return;
        }

        currentModeless?.Destroy();
        currentModeless = waiting.TryDequeue(out var next, out _) ? new ModelessBanner(next).With(Add) : null;
        Active = currentModeless is not null;
    }

    private void Enqueue(AbstructModelessParam param, Kind kind)
    {
        waiting.Enqueue(param, (kind, arrivals++));
        Active = true;
    }
}
