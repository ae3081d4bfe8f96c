using App.Shop;

namespace App.Events;

/// <summary>
/// The use of an event's items from its top page: a list of the point and fever items held, then the shared use modal for the one
/// chosen. A point item speaks of the page's own event; where the player has no record of that event its row cannot be used. Each
/// kind gives the words and the rule of its own look.
/// </summary>
public sealed class ScenarioEventItemUseController : Node
{
    private readonly CommonModalController listModal = new();
    private readonly UseItemModalController useModal = new();
    private readonly TextModalController whyNotModal = new();
    private readonly List<Usable> usable = [];
    private readonly EventItemUseLook look;
    private readonly Dictionary<string, Texture> thumbnails = [];
    private EventSession? session;
    private UserStatus? userStatus;
    private UserEventStatus? pageEntries;
    private bool isFever;
    private bool isRunning;
    private Action<UseItemModalCallbackParamBase?>? endAction;
    private Action? cancelAction;
    private Action? answeredAction;

    public ScenarioEventItemUseController()
        : this(EventItemUseLook.Scenario)
    {
    }

    public ScenarioEventItemUseController(EventItemUseLook look)
    {
        this.look = look;
        Add(listModal, useModal, whyNotModal);
    }

    /// <summary>
    /// The word under the rows of the last list: the items of the event that wait in the present box, which are used once received
    /// there, with the way to it; null where none wait.
    /// </summary>
    public ListNote? Note { get; private set; }

    /// <summary>Whether a list opened and has not ended yet.</summary>
    public bool IsRunning => isRunning;

    /// <summary>The rows of the last list: the items that can be used now, each with whether its button works.</summary>
    public IReadOnlyList<Usable> Rows => usable;

    /// <summary>Opens the list; a second opening while one runs is ignored.</summary>
    /// <param name="endAction">Runs once the use is over, with the bonuses that it earned, or with null after a cancel or refusal.</param>
    /// <param name="cancelAction">Where given, runs in place of the end action when the list is closed without a use.</param>
    /// <param name="answeredAction">Runs the moment a use is answered, before its complete step shows over the page.</param>
    public void Open(
        EventSession page, bool inFever, Action<UseItemModalCallbackParamBase?> endAction, Action? cancelAction = null, Action? answeredAction = null)
    {
        if (isRunning) return;

        (session, isFever, this.endAction, this.cancelAction, this.answeredAction, isRunning) =
            (page, inFever, endAction, cancelAction, answeredAction, true);
        StartTask(Opening());
    }

    /// <summary>
    /// The items of the kind's love and fever categories held now, within their own window or else the master's, in the order held.
    /// A love item's row works only when the player has a record of the page's event. The party lists also the items that the player
    /// has run out of, which cannot be used; the others leave them out.
    /// </summary>
    /// <param name="status">The player's status, which a look that wants a story under way reads.</param>
    public static List<Usable> UsableItems(
        EventSession page, ItemMst items, ItemList held, UserEventStatus entries, bool inFever, long now, UserStatus? status = null,
        EventItemUseLook? look = null)
    {
        look ??= EventItemUseLook.Scenario;
        var (love, fever) = (page.Ref.Row.PointItemCategory, page.Ref.Row.FeverItemCategory);
        var hasRecord = PageEntries(page, entries) is { } own && (own.Scenario.Count + own.Rookie.Count + own.Party.Count) > 0;
        List<Usable> rows = [];
        var listsEmpty = page.Kind == EventKind.PartyEvent;
        foreach (var owned in held.Items.Where(owned => listsEmpty || owned.ItemCount > 0))
        {
            if (items.GetByItemCd(owned.ItemCd) is not { } master || (master.CategoryCd != love && master.CategoryCd != fever)) continue;

            var isOpen = owned.UseEnd >= 1
                ? owned.UseStart <= now && now <= owned.UseEnd
                : !(master.UseStart != 0 && now < master.UseStart) && !(master.UseEnd != 0 && now > master.UseEnd);
            if (!isOpen) continue;

            rows.Add(new(master, owned, look.AttentionOf(master.CategoryCd == fever, inFever, hasRecord, status)));
        }

        return rows;
    }

    /// <summary>The use modal reads the first record of the kind: it is given the page's own, or none.</summary>
    private static UserEventStatus PageEntries(EventSession page, UserEventStatus entries)
    {
        if (page is not ScenarioSession scenario)
        {
            return new UserEventStatus { Party = [.. entries.Party.Where(row => row.EventCd == page.EventCd && row.IsEntry)] };
        }

        var record = ScenarioEventBaseManager.Of(scenario).RecordOf(entries, page.EventCd);
        List<UserEventStatus.ScenarioInfo> own = record is null ? [] : [record];
        return page.Kind == EventKind.RookieEvent ? new UserEventStatus { Rookie = own } : new UserEventStatus { Scenario = own };
    }

    private IEnumerator Opening()
    {
        using (this.HoldInput("loading the event's items"))
        {
            yield return Load();
        }

        ShowList();
    }

    private IEnumerator Load()
    {
        var task = new EventItemUseRequest().Request();
        yield return task;
        if (!task.Request.IsSucceeded || session is not { } page) yield break;

        var api = ApiRequestManager.Instance;
        var entries = api.GetUserClassData<UserEventStatus>();
        userStatus = api.GetUserClassData<UserStatus>();
        pageEntries = PageEntries(page, entries);
        usable.Clear();
        usable.AddRange(UsableItems(
            page, api.GetMasterClassData<ItemMst>(), api.GetUserClassData<ItemList>(), entries, isFever, ServerClock.Now, userStatus, look));
        yield return LoadThumbnails(usable, thumbnails, this);

        var categories = new[] { page.Ref.Row.PointItemCategory, page.Ref.Row.FeverItemCategory }.OfType<string>().Concat(look.AlsoWaiting);
        var waiting = App.Minigame.WaitingPresents.Note(
            api.GetUserClassData<PresentList>(), api.GetMasterClassData<PresentMst>(), api.GetMasterClassData<ItemMst>(), categories.ToHashSet());
        Note = waiting == ""
            ? null
            : new(waiting, "EVENT_ITEM_USE_TO_PRESENT_BOX", PresentBoxScene.ChangeSceneAndSwitchItem);

        // The kind's items that are used elsewhere, held now, are named with where they are used.
        var elsewhere = look.HeldElsewhereKey is null ? "" : HeldOf(api.GetMasterClassData<ItemMst>(), api.GetUserClassData<ItemList>(), look.AlsoWaiting);
        HeldElsewhere = elsewhere == "" ? null : Localize.Format(look.HeldElsewhereKey!, elsewhere);
    }

    /// <summary>Where the kind's items used elsewhere are held, the word that names them and where they are used; null for none.</summary>
    public string? HeldElsewhere { get; private set; }

    private static string HeldOf(ItemMst items, ItemList held, IReadOnlyList<string> categories) => string.Join(", ", held.Items
        .Where(owned => owned.ItemCount > 0 && items.GetByItemCd(owned.ItemCd) is { } master && categories.Contains(master.CategoryCd))
        .Select(owned => Localize.Format("NUM_VALUE_WITH_ITEM_NAME", items.GetByItemCd(owned.ItemCd)!.ItemName, owned.ItemCount)));

    /// <summary>
    /// The pictures of the rows that hold at least one item, by item code, so that a row never shows another item's picture however
    /// many rows before it have none.
    /// </summary>
    public static IEnumerator LoadThumbnails(IEnumerable<Usable> rows, Dictionary<string, Texture> byItemCd, Node host)
    {
        byItemCd.Clear();
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem);
        foreach (var row in rows.Where(row => row.Held.ItemCount >= 1).DistinctBy(row => row.Master.ItemCd))
        {
            yield return pictures.LoadThumbnail(texture => byItemCd[row.Master.ItemCd] = texture, row.Master.ImageFilename, host);
        }
    }

    /// <summary>The row's picture; none for an item that the player has run out of.</summary>
    public Texture? ThumbnailOf(Usable row) => row.Held.ItemCount >= 1 ? thumbnails.GetValueOrDefault(row.Master.ItemCd) : null;

    private void ShowList()
    {
        listModal.SetupBegin(
            ButtonLayout.None, Localize.Text(look.TitleKey), showCloseButton: true, closeAction: () => listModal.Close(Cancel));
        var rows = new Column(Space.S);
        foreach (var row in usable)
        {
            rows.Add(RowOf(row));
        }

        var content = new Column(Space.M)
        {
            usable.Count == 0 ? Label.Body(look.NoItemKey).Centered() : null,
            rows,
            Note is { } note ? NoteOf(note) : null,
            HeldElsewhere is { } words ? Label.Small().Centered().Saying(words).Named("held elsewhere") : null,
        }.Padded(Space.S);
        listModal.SetupViewContent(ModalSize.Large, content);
        listModal.Show(isFit: true);
    }

    private Node NoteOf(ListNote note) => new Column(Space.S, Align.Center)
    {
        Label.Body().Centered().Saying(note.Message).Named("note"),
        Button.Secondary(note.ButtonKey, () => listModal.Close(() =>
        {
            isRunning = false;
            note.Go();
        })).Wide(320),
    };

    private Surface RowOf(Usable row)
    {
        var use = Button.Positive(look.UseButtonKey, () => listModal.Close(() => Use(row))).Named($"use {row.Master.ItemName}");
        use.Interactable = row.Attention is null && row.Held.ItemCount >= 1;
        use.ClickedWhileOff += () => whyNotModal.ShowMessage(
            ModalSize.Small, row.Master.ItemName, WhyNot(row), isFit: true);
        return Panel.Card(new Row(Space.S, Align.Center)
        {
            new Picture(PictureFit.Contain) { Texture = ThumbnailOf(row) }.Sized(120).Named($"picture of {row.Master.ItemCd}"),
            new Column(Space.XS)
            {
                Label.Strong().Saying(row.Master.ItemName),
                Label.Small().Saying(Localize.Format("EVENT_ITEM_HELD", row.Held.ItemCount)),
                Label.Caption().Saying(row.Master.Description),
                row.Attention is { } key ? Label.Small(key).Toned(Tone.Highlight) : null,
            }.Grow(),
            use.Wide(150),
        });
    }

    /// <summary>What a dimmed row's tap says: the reason under the row, or that none is held.</summary>
    public static string WhyNot(Usable row) =>
        row.Attention is { } key ? Localize.Text(key) : Localize.Format("EVENT_ITEM_NONE_HELD", row.Master.ItemName);

    private void Use(Usable row)
    {
        if (userStatus is not { } status || session is not { } page)
        {
            End();
            return;
        }

        useModal.ConsumeModalInit(
            row.Master, row.Held, status, pageEntries, ThumbnailOf(row), End, ShowList, () => End(null),
            param: new ScenarioEventUseItemModalParam
            {
                EventCd = page.EventCd,
                IsPartnerEvent = page is ScenarioSession { Event.EventTypeCd: EventMst.ScenarioEvent.EventType.Partner },
                LeftOut = page is ScenarioSession { Event: var held } ? PointItemUse.LeftOutBy(held) : [],
                Before = row.Master.CategoryCd == page.Ref.Row.PointItemCategory ? page.Ref.Row.PointItemPoints?.Invoke(page) : null,
            },
            titles: look.ModalTitles,
            onAnsweredCallback: _ => answeredAction?.Invoke());
        useModal.Show();
    }

    private void End() => End(null);

    private void Cancel()
    {
        if (cancelAction is null)
        {
            End();
            return;
        }

        isRunning = false;
        cancelAction();
    }

    private void End(UseItemModalCallbackParamBase? param)
    {
        isRunning = false;
        endAction?.Invoke(param);
    }

    /// <summary>A word under the list's rows, and the button that leaves the list for where it leads.</summary>
    public sealed record ListNote(string Message, string ButtonKey, Action Go);

    /// <summary>One item that the list offers.</summary>
    /// <param name="Attention">Why its button does not work; null when it does.</param>
    public sealed record Usable(ItemMst.Item Master, ItemList.Item Held, string? Attention);
}
