using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>The collect event: its items and the player's selections in it, the icon of its item, and the banners of items found.</summary>
public sealed partial class CollectEventManager()
    : EventManager<CollectMst, CollectMst.CollectEvent, CollectUserStatus>(EventKind.CollectEvent)
{
    public static CollectEventManager Instance { get; } = new();

    public CollectMst? CollectMst => Master;

    /// <summary>The events that are open or whose ranking still runs.</summary>
    public List<CollectMst.CollectEvent> ActiveEventList() => ShownEvents();

    public List<CollectMst.CollectEvent> OpenEventList() => OpenEvents();

    public bool IsAnyEventActive() => ActiveEventList().Count > 0;

    public bool IsAnyEventOpen() => OpenEventList().Count > 0;

    public static bool IsEventEntry(CollectSession session) => session.Status.IsEntry;

    /// <summary>The items that the player holds.</summary>
    public int CollectItemCount(CollectSession session) =>
        IsEventRankingActive(session) ? Math.Max(session.Status.TotalGetCollectCount - session.Status.TotalCollectCount, 0) : 0;

    /// <summary>At least one use's worth is held, and the event takes some at once: one whose most at once is 0 keeps them all.</summary>
    public bool CollectItemUseOk(CollectSession session) =>
        CollectItemCount(session) >= session.Event.UseUnitCount && !TakesNoneAtOnce(session.Event);

    /// <summary>The touch route now chosen is cleared: its game has no tap left to take, and the next route is to be chosen.</summary>
    public static bool IsChosenRouteCleared(CollectSession session) =>
        session.Event.EventType == PlayEventType.Touch && session.Status.IsRouteCleared(session.Status.TouchSelectRouteCd);

    /// <summary>A touch route that is not cleared yet remains to be chosen.</summary>
    public static bool HasRouteToClear(CollectSession session) =>
        session.Event.RouteDataList.Exists(route => !session.Status.IsRouteCleared(route.RouteCd));

    /// <summary>The event lets none of its items be spent: its most uses at once is 0.</summary>
    public static bool TakesNoneAtOnce(CollectMst.CollectEvent row) => row.MaxUseCount <= 0;

    /// <summary>The whole uses that the player has spent.</summary>
    public int CollectUseCount(CollectSession session) => IsEventRankingActive(session) && session.Event is { UseUnitCount: not 0 } row
        ? session.Status.TotalCollectCount / row.UseUnitCount
        : 0;

    public override RequestTask RequestMaster() => new CollectMstRequest().Request();

    /// <summary>
    /// Loads the event that gathers the player's items, after its master: the first open or still ranking that the player has entered
    /// by the records last answered, else the first of them; no session when none is.
    /// </summary>
    public EventLoad<CollectSession>? LoadFirstActive() =>
        Gathering(ActiveEventList(), ApiRequestManager.Instance.FindUserClassData<UserEventStatus>()) is { } row ? Load(row.EventCd) : null;

    /// <summary>The first of the events that the records say the player has entered, else the first of them; null when there are none.</summary>
    public static CollectMst.CollectEvent? Gathering(List<CollectMst.CollectEvent> active, UserEventStatus? entries) =>
        active.Find(row => entries?.Collect.Find(record => record.EventCd == row.EventCd) is { IsEntry: true }) ?? active.FirstOrDefault();

    /// <summary>The picture of the event's item, from the item package, which is borrowed for the load when no screen holds it.</summary>
    public static IEnumerator LoadCollectItemIconTexture(Action<Texture> callback, CollectMst.CollectEvent row, Node host)
    {
        var packages = PackageDataManager.Instance;
        var isBorrowed = !packages.IsLoadPackage(Package.TextureItem);
        yield return packages.LoadPackageCoroutine([Package.TextureItem]);
        if (isBorrowed) packages.UnloadPackage([Package.TextureItem]);

        var item = new ItemBase.Present { TypeString = PresentMst.TypeCode.Item, ItemCd = row.ItemCd };
        yield return EventRewards.LoadItemImage(callback, item, Api.FindMasterClassData<ItemMst>(), host);
    }

    /// <summary>
    /// Shows the banners for the items gained in one place, each with the icon of the item of the event that the notes are about, as
    /// the server's answer names it, and leading to that event's top page while it is open. Without an event in the answer, they are
    /// the screen's own event's, else the first that is open or still ranking. The icon is loaded once an item code.
    /// </summary>
    /// <param name="type">One of <see cref="CollectItemInfoRequest.Type"/>.</param>
    /// <param name="endCallback">Runs once the banners are queued, and also after a failure.</param>
    /// <param name="session">The event of the screen that shows the banners; null elsewhere.</param>
    public IEnumerator Launch(string type, Node host, Action? endCallback = null, CollectSession? session = null) =>
        CollectEventModelessController.Instance.Launch(type, (info, shown) => BannerOf(info, session, host, shown), endCallback);

    /// <summary>
    /// Shows the banners of the items gained in one place while a collect event is open or still ranking. A screen's own masters that
    /// came under a new master hash have dropped the events' master: for a player whose records name a collect event it is then read
    /// again first, so that a change of the events, such as a new item, reaches the banners of the next screen instead of silencing them.
    /// </summary>
    /// <param name="type">One of <see cref="CollectItemInfoRequest.Type"/>.</param>
    public IEnumerator LaunchWhileActive(string type, Node host)
    {
        var records = ApiRequestManager.Instance.FindUserClassData<UserEventStatus>();
        if (!HasMaster && records?.Collect.Count > 0) yield return RequestMaster();
        if (IsAnyEventActive()) yield return Launch(type, host);
    }

    /// <summary>The icon of the item that the last banners showed; none before the first banners.</summary>
    public Texture? CollectItemImage => Held.Image;

    /// <summary>The event whose top page the last banners open.</summary>
    public EventRef? CollectItemEvent => Held.Event;

    private static BannerIcon Held => Singleton.Of<BannerIcon>();

    /// <summary>
    /// The event and icon of the banners of one answer: the event that it names, read from the master, which is asked again when it
    /// does not list that event or lists it with another item, as after the server has changed its events.
    /// </summary>
    private IEnumerator BannerOf(CollectItemInfo info, CollectSession? session, Node host, Action<CollectItemBanner> shown)
    {
        CollectMst.CollectEvent? Named() => info.EventCd == ""
            ? session?.Event ?? Gathering(ActiveEventList(), ApiRequestManager.Instance.FindUserClassData<UserEventStatus>())
            : session?.Event is { } own && own.EventCd == info.EventCd && own.ItemCd == info.ItemCd
                ? own
                : CollectMst?.EventList.Find(row => row.EventCd == info.EventCd && (info.ItemCd == "" || row.ItemCd == info.ItemCd));

        var row = Named();
        if (row is null)
        {
            yield return RequestMaster();
            row = Named();
        }

        if (row is null)
        {
            shown(new CollectItemBanner(null, null, default));
            yield break;
        }

        // The item's picture is named by the item master, which a screen of no event may not have read yet.
        if (ApiRequestManager.Instance.FindMasterClassData<ItemMst>() is null) yield return new ItemMstRequest().Request();
        yield return HoldIcon(row, host);
        shown(new CollectItemBanner(Held.Image, Held.Event, EventPeriod.Of(row)));
    }

    /// <summary>Takes the event for the banners and loads its item's icon, once an item code; a load that fails is not tried again for its code.</summary>
    private static IEnumerator HoldIcon(CollectMst.CollectEvent row, Node host)
    {
        var held = Held;
        held.Event = new EventRef(EventKind.CollectEvent, row.EventCd);
        if (held.ItemCd == row.ItemCd) yield break;

        (held.ItemCd, held.Image) = (row.ItemCd, null);
        yield return LoadCollectItemIconTexture(texture => held.Image = texture, row, host);
    }

    /// <summary>What the banners show of the event of their items, for the run of one game.</summary>
    private sealed class BannerIcon
    {
        /// <summary>The item code whose icon <see cref="Image"/> holds, loaded or failed; empty until the first banners.</summary>
        public string ItemCd { get; set; } = "";

        public Texture? Image { get; set; }

        public EventRef? Event { get; set; }
    }

    public static void PlaySceneBgm(CollectSession session, string sceneCd, string defaultBgmSoundCd)
    {
        var bgm = session.Event.FindBgm(sceneCd);
        SystemSoundManager.Instance.PlayBgm(bgm?.SoundCd ?? defaultBgmSoundCd, bgm?.RestartFlg ?? true);
    }

    /// <summary>The route, stage and characters that the player has picked, or the first of the event's.</summary>
    public static CollectSelection SelectionOf(CollectSession session)
    {
        var (row, status) = (session.Event, session.Status);
        return row.EventType switch
        {
            PlayEventType.Normal or PlayEventType.Touch => RouteOf(row, status),
            PlayEventType.Vote or PlayEventType.Contribute => new CollectSelection
            {
                SelectMypageCharaCd = status.MypageDispCharaCd,
                SelectVoteChara = row.FindVoteCharaByCharaCode(status.MypageDispCharaCd),
            },
            _ => new CollectSelection(),
        };
    }

    protected override RequestTask StatusRequest(string eventCd) => new CollectEventStatusRequest().Request(eventCd);

    protected override CollectMst? ReadMaster() => Api.FindMasterClassData<CollectMst>();

    protected override IEnumerable<CollectMst.CollectEvent> RowsOf(CollectMst master) => master.EventList;

    protected override CollectUserStatus ReadStatus(RequestTask answered) => answered.Result<CollectUserStatus>();

    private static CollectSelection RouteOf(CollectMst.CollectEvent row, CollectUserStatus status)
    {
        var isTouch = row.EventType == PlayEventType.Touch;
        var routeCd = status.TouchSelectRouteCd;
        var touchRoute = status.GetCurrentRoute();
        if (touchRoute is null)
        {
            routeCd = row.RouteDataList.Select(route => route.RouteCd).Order(StringComparer.Ordinal).FirstOrDefault("");
            touchRoute = isTouch ? status.TouchRouteList.Find(route => route.TouchRouteCd == routeCd) : null;
        }

        var route = row.FindRouteByRouteCode(routeCd);
        var stage = isTouch && touchRoute is not null
            ? route?.FindStageByStageNo(touchRoute.StageNo) ?? route?.StageList.FirstOrDefault()
            : null;
        return new CollectSelection
        {
            SelectRouteCd = routeCd,
            SelectTouchRoute = touchRoute,
            SelectRoute = route,
            SelectRouteStage = stage,
        };
    }
}

/// <summary>What the player has picked in a collect event: a route and its stage, or the character shown on its top page.</summary>
public sealed record CollectSelection
{
    public string SelectRouteCd { get; init; } = "";

    public CollectUserStatus.TouchRoute? SelectTouchRoute { get; init; }

    public CollectMst.CollectEvent.Route? SelectRoute { get; init; }

    public CollectMst.CollectEvent.Route.Stage? SelectRouteStage { get; init; }

    public string SelectMypageCharaCd { get; init; } = "";

    public CollectMst.CollectEvent.VoteChara? SelectVoteChara { get; init; }
}
