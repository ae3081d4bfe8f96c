namespace App.UI;

/// <summary>
/// Shows the slide-in notices one at a time: the most urgent kind first, and within a kind in the order they came. A notice says its
/// words once a run of the game, however often its screen asks: the same count of items greets the first arrival home, not every
/// one. Notices wait while a dialog, a celebration or the screen's cover is up, and one that is showing when such a thing comes goes
/// back to wait its turn again, so that nothing slides over what the player is answering or watching. A notice of how things stand
/// at the moment does not wait: a dialog lets it go, as what the player answers there may change what it says. One that the wait has
/// made stale is dropped when its turn comes, and so is one that tells the figures of a screen the player has left.
/// </summary>
public sealed class CommonModelessController : Node
{
    private readonly PriorityQueue<AbstructModelessParam, (Kind Kind, long Arrival)> waiting = new();
    private readonly HashSet<string> said = [];
    private readonly List<Node> holders = [];
    private (ModelessBanner Banner, (Kind, long) Place)? current;
    private long arrivals;
    private bool hasMomentary;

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

    /// <summary>Whether a notice is on the screen now; those that wait behind a dialog or a celebration are not.</summary>
    public bool IsShowing => current is { Banner.IsShow: true };

    /// <summary>Whether a notice shows, or is due to show now; not while the notices wait for a dialog or a celebration.</summary>
    public bool IsUnderWay => IsShowing || (waiting.Count > 0 && !IsHeld);

    /// <summary>Whether the notices wait now, for a dialog, a celebration or the cover.</summary>
    public bool IsHeld => IsAnswering || (Host.Container.TryResolve<CommonUIManager>(out var ui) && ui.IsCovered);

    /// <summary>
    /// Whether a dialog or a celebration has the screen, which takes back a notice that is showing. The cover of a change of screen
    /// only keeps the next one from starting: one that is showing runs out over it, as the player has seen it come.
    /// </summary>
    private bool IsAnswering
    {
        get
        {
            holders.RemoveAll(holder => holder.IsDestroyed || !holder.IsActiveInHierarchy);
            return holders.Count > 0 || Host.Input.Locks.IsAnyLayerOpen;
        }
    }

    protected override double NextUpdateDue =>
        (IsShowing ? IsAnswering : !IsHeld || (hasMomentary && IsAnswering)) ? 0 : double.PositiveInfinity;

    public void Launch(string title, string message, Texture? thumbnail =
        null) => AddModelessParam(new CommonModelessParam(title, message, thumbnail));

    public void CommuLaunch(string title, string message) => AddCommuModelessParam(new CommonModelessParam(title, message));

    public void AddCommuModelessParam(CommonModelessParam param) => Enqueue(param, (Kind.Commu, arrivals++));

    public void AddModelessParam(AbstructModelessParam param) => Enqueue(param, (param switch
    {
        CollectEventModelessParam => Kind.CollectEvent,
        PanelChallengeModelessParam => Kind.PanelChallenge,
        TitleModelessParam => Kind.Title,
        _ => Kind.Common,
    }, arrivals++));

    /// <summary>Keeps the notices waiting while the celebration is on the screen, as a dialog does.</summary>
    public void HoldWhile(Node celebration)
    {
        holders.Add(celebration);
        Active = true;
    }

    public void Clear()
    {
        waiting.Clear();
        current?.Banner.Hide();
    }

    protected override void OnUpdate()
    {
        var isAnswering = IsAnswering;
        if (isAnswering && hasMomentary) LetMomentaryGo();
        if (current is { Banner.IsShow: true } showing)
        {
            if (!isAnswering) return;

            // Taken back before its end, it has not been read: it waits to be shown whole, unless what it says may change meanwhile.
            said.Remove(showing.Banner.Words);
            if (!showing.Banner.Param.IsMomentary) waiting.Enqueue(showing.Banner.Param, showing.Place);
            showing.Banner.Withdraw();
        }

        current?.Banner.Destroy();
        current = null;
        var isHeld = IsHeld;
        while (!isHeld && current is null && waiting.TryDequeue(out var next, out var place))
        {
            if (!next.IsStale && !next.IsOffScreen && said.Add(next.Words)) current = (new ModelessBanner(next).With(Add), place);
        }

        Active = current is not null || waiting.Count > 0 || holders.Count > 0;
    }

    private void Enqueue(AbstructModelessParam param, (Kind, long) place)
    {
        waiting.Enqueue(param, place);
        hasMomentary |= param.IsMomentary;
        Active = true;
    }

    private void LetMomentaryGo()
    {
        var kept = waiting.UnorderedItems.Where(item => !item.Element.IsMomentary).ToList();
        waiting.Clear();
        kept.ForEach(item => waiting.Enqueue(item.Element, item.Priority));
        hasMomentary = false;
    }
}
