using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

/// <summary>Holds the current collect event, the player's items and selections in it, and the icon of its item.</summary>
public sealed partial class CollectEventManager()
    : EventManager<CollectMst.CollectEvent>("COLLECT_EVENT", WWWRecoverableError.Statuses.NotPeriodCollectEventError)
{
    private string loadItemCd = "";

    public static CollectEventManager Instance => InstallBindings();

    public Texture? CollectItemImage { get; private set; }

    public CollectMst? CollectMst { get; private set; }

    public ItemMst? ItemMst { get; private set; }

    public CollectUserStatus? CollectUserStatus { get; private set; }

    public CollectMst.CollectEvent? CollectEvent { get; private set; }

    public string SelectRouteCd { get; private set; } = "";

    public CollectUserStatus.TouchRoute? SelectTouchRoute { get; private set; }

    public CollectMst.CollectEvent.Route? SelectRoute { get; private set; }

    public CollectMst.CollectEvent.Route.Stage? SelectRouteStage { get; private set; }

    public string SelectMypageCharaCd { get; private set; } = "";

    public CollectMst.CollectEvent.VoteChara? SelectVoteChara { get; private set; }

    /// <summary>The items that the player holds.</summary>
    public int CollectItemCount =>
        IsAnyEventActive() && CollectUserStatus is { } status ? Math.Max(status.TotalGetCollectCount - status.TotalCollectCount, 0) : 0;

    public bool CollectItemUseOk => CollectItemCount >= CollectEvent?.UseUnitCount;

    /// <summary>The whole uses that the player has spent.</summary>
    public int CollectUseCount => IsEventRankingActive() && CollectEvent is { UseUnitCount: not 0 } row && CollectUserStatus is { } status
        ? status.TotalCollectCount / row.UseUnitCount
        : 0;

    protected override CollectMst.CollectEvent? CurrentEvent => CollectEvent;

    public static CollectEventManager InstallBindings() => Singleton.Of<CollectEventManager>();

    /// <summary>Whether the last <see cref="RequestCollectMst"/> was answered.</summary>
    public bool IsCollectMstSucceeded { get; private set; }

    /// <summary>Leaves the outcome of the last event load as it is.</summary>
    public IEnumerator RequestCollectMst()
    {
        var task = new CollectMstRequest().Request();
        yield return task;
        IsCollectMstSucceeded = task.Request.IsSucceeded;
        CollectMst = Api.FindMasterClassData<CollectMst>();
    }

    /// <summary>Loads the current event again, or, before any was loaded, the first that is active.</summary>
    public IEnumerator RequestCurrentOrFirst() =>
        Request(EventCd != "" ? EventCd : ActiveEventList()?.FirstOrDefault()?.EventCd ?? "");

    /// <summary>The events that are open or whose ranking still runs.</summary>
    public List<CollectMst.CollectEvent>? ActiveEventList() => CollectMst?.ActiveEventList(Now);

    public List<CollectMst.CollectEvent>? OpenEventList() => CollectMst?.OpenEventList(Now);

    public bool IsAnyEventActive() => ActiveEventList() is { Count: > 0 };

    public bool IsAnyEventOpen() => OpenEventList() is { Count: > 0 };

    public bool IsEventEntry() => CollectEvent is not null && CollectUserStatus is { IsEntry: true };

    public IEnumerator LoadCollectItemIconTexture()
    {
        if (CollectEvent is not { } row) yield break;

        var packages = PackageDataManager.Instance;
        var isBorrowed = !packages.IsLoadPackage(Package.TextureItem);
        yield return packages.LoadPackageCoroutine([Package.TextureItem]);
        if (isBorrowed) packages.UnloadPackage([Package.TextureItem]);

        var item = new ItemBase.Present { TypeString = PresentMst.TypeCode.Item, ItemCd = row.ItemCd };
        yield return LoadItemImage(texture => CollectItemImage = texture, item);
        loadItemCd = row.ItemCd;
    }

    public IEnumerator LoadItemImage(Action<Texture> callback, ItemBase item) => EventRewards.LoadItemImage(callback, item, ItemMst, this);

    /// <summary>Shows the banners for the items gained in one place.</summary>
    /// <param name="type">One of <see cref="CollectItemInfoRequest.Type"/>.</param>
    /// <param name="endCallback">Runs once the banners are queued, and also after a failure.</param>
    public IEnumerator Launch(string type, Action? endCallback = null)
    {
        if (loadItemCd == "" && ActiveEventList() is [var first, ..])
        {
            yield return Request(first.EventCd);
        }

        yield return CollectEventModelessController.Instance.Launch(type, CollectItemImage, endCallback);
    }

    public void PlaySceneBgm(string sceneCd, string defaultBgmSoundCd)
    {
        var bgm = CollectEvent?.FindBgm(sceneCd);
        SystemSoundManager.Instance.PlayBgm(bgm?.SoundCd ?? defaultBgmSoundCd, bgm?.RestartFlg ?? true);
    }

    protected override RequestTask StatusRequest(string eventCd) => new CollectEventStatusRequest().Request(eventCd);

    protected override void OpenTopPage() => EventScreens.Open(new EventRef(EventKind.CollectEvent, EventCd));

    protected override void ReadEvent(RequestTask status)
    {
        CollectMst = Api.FindMasterClassData<CollectMst>();
        if (CollectMst is null) return;

        ItemMst = Api.GetMasterClassData<ItemMst>();
        UserStatus = Api.GetUserClassData<UserStatus>();
        CollectUserStatus = status.Result<CollectUserStatus>();
        CollectEvent = CollectMst.GetCollectEventByEventCd(EventCd);
        switch (CollectEvent?.EventType)
        {
            case PlayEventType.Normal or PlayEventType.Touch:
                ChooseRoute(CollectEvent, CollectUserStatus);
                break;
            case PlayEventType.Vote or PlayEventType.Contribute:
                SelectMypageCharaCd = CollectUserStatus.MypageDispCharaCd;
                SelectVoteChara = CollectEvent.FindVoteCharaByCharaCode(SelectMypageCharaCd);
                break;
        }
    }

    protected override IEnumerator LoadPictures()
    {
        if (IsEventRankingActive() && CollectEvent?.ItemCd != loadItemCd) yield return LoadCollectItemIconTexture();
    }

    private void ChooseRoute(CollectMst.CollectEvent row, CollectUserStatus status)
    {
        var isTouch = row.EventType == PlayEventType.Touch;
        SelectRouteCd = status.TouchSelectRouteCd;
        SelectTouchRoute = status.GetCurrentRoute();
        if (SelectTouchRoute is null)
        {
            SelectRouteCd = row.RouteDataList.Select(route => route.RouteCd).Order(StringComparer.Ordinal).FirstOrDefault("");
            SelectTouchRoute = isTouch ? status.TouchRouteList.Find(route => route.TouchRouteCd == SelectRouteCd) : null;
        }

        SelectRoute = row.FindRouteByRouteCode(SelectRouteCd);
        if (isTouch && SelectTouchRoute is not null)
        {
            SelectRouteStage = SelectRoute?.FindStageByStageNo(SelectTouchRoute.StageNo) ?? SelectRoute?.StageList.FirstOrDefault();
        }
    }
}
