namespace App.Events;

/// <summary>Where and when the player got a collect event's items and spent them, newest first as the server sends them.</summary>
[Scene(SceneConst.Name.CollectEventCollectItemHistoryScene)]
public sealed class CollectEventCollectItemHistoryController : FeatureScene
{
    /// <summary>The most rows shown.</summary>
    public const int MaxNum = 100;

    private readonly Column rows = new(Space.XS);
    private readonly List<string> shown = [];
    private readonly CollectEventBgCanvas bgCanvas = new();
    private string itemName = "";
    public EventRef Event => field ??= Argument<EventRef>() ?? EventKinds.Of(EventKind.CollectEvent).Of("");

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureEventCollectEvent];

    protected override SceneBars Bars => new("COLLECT_EVENT_ITEM_HISTORY_TITLE");

    /// <summary>The texts of the rows shown, top first.</summary>
    public IReadOnlyList<string> Shown => shown;

    public CollectEventBgCanvas BgCanvas => bgCanvas;

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.CollectEventCollectItemHistoryScene, target);

    protected override Node Layout() => new Page(bgCanvas)
    {
        new ScrollView(rows.Padded(new Insets(Space.Side, Space.Header + Space.S, Space.Side, Space.Footer + Space.S))),
    };

    /// <summary>The title names the event's item.</summary>
    protected override IEnumerator Reveal()
    {
        ShowBars();
        CommonUI.Header.SetTitle(Localize.Format("COLLECT_EVENT_ITEM_HISTORY_TITLE", itemName));
        yield return CommonUI.FadeInAndWait();
        Arrive();
    }

    protected override IEnumerator Load()
    {
        var load = CollectEventManager.Instance.Load(Event.EventCd);
        yield return load;
        if (load.Session is not { } loaded)
        {
            AbandonEntry();
            yield break;
        }

        itemName = loaded.Event.CollectItemName;
        var history = new CollectEventHistoryRequest().Request(Event.EventCd);
        yield return Require(history);
        bgCanvas.Show(loaded.Event.EventType);
        var format = Localize.Text("COLLECT_EVENT_ITEM_HISTORY_GET_TIME_FORMAT");
        var lines = history.Result<CollectItemHistory>().History.Take(MaxNum).ToList();
        shown.AddRange(lines.Select(line => line.HistoryText));
        rows.Add(lines.Select(line => Panel.Card(new Column(Space.XS)
        {
            Label.Strong().Saying(line.HistoryText),
            new Row(Space.S)
            {
                Label.Caption().OneLine().Saying(UnixTime.DateTimeToFormat(line.HistoryDate, format)).Grow(),
                Label.Small().OneLine().Saying(Localize.Format("COLLECT_EVENT_ITEM_HISTORY_FORMAT", Change(line, loaded.Event), line.HistoryFrom, line.HistoryTo)),
            },
        }.Padded(Space.S))));
        if (rows.Children.Count == 0) rows.Add(Label.Body("COLLECT_EVENT_ITEM_HISTORY_EMPTY").Centered());
        CollectEventManager.PlaySceneBgm(loaded, "ItemHistory", "1002");
    }

    /// <summary>
    /// The change a row made to the items held, told by its way and named, as the row's heading counts uses, taps or votes while its
    /// figures are items: "+30 stardust shards" for a gain, "20 stardust shards spent" for a use.
    /// </summary>
    public static string Change(CollectItemHistory.HistoryInfo line, CollectMst.CollectEvent row)
    {
        var change = line.HistoryTo - line.HistoryFrom;
        var count = change == 0 ? line.HistoryCount : Math.Abs(change);
        var isUse = change < 0 || (change == 0 && line.HistoryType == UsedType);
        return Localize.Format(
            isUse ? "COLLECT_EVENT_ITEM_HISTORY_USED" : "COLLECT_EVENT_ITEM_HISTORY_GAINED", Localize.Format("NUM_COMMA", count), row.ItemNameFor(count));
    }

    /// <summary>The kind of history row that spends items; every other kind gains them.</summary>
    public const int UsedType = 2;
}
