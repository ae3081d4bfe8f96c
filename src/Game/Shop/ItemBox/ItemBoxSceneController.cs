using static App.Shop.ItemBoxConfig;

namespace App.Shop;

/// <summary>
/// The items the player owns, each with why it cannot be used now. A usable item is used through the use-item modal, or leads to
/// the screen where it is spent. The list is loaded again the moment a use is answered, behind its completion dialog; an event
/// item's bonuses show once that dialog has closed.
/// </summary>
[Scene(SceneConst.Name.ItemBoxScene)]
public sealed partial class ItemBoxSceneController : FeatureScene
{
    private readonly List<ItemBoxUserItem> itemBoxUserItemList = [];
    private ItemBoxUserData? itemBoxUserData;
    private IItemsJudgedBy? judgedBy;
    private int filterIndex;
    private float? keptOffset;

    public static class LocalizeKey
    {
        public const string SceneTitle = "ITEM_BOX_TITLE";
        public const string FilterButtonText = "ITEM_BOX_FILTER_BUTTON";
        public const string PickerTitle = "ITEM_BOX_FILTER_TITLE";
    }

    /// <summary>The rows, in the order of the held items.</summary>
    public IReadOnlyList<ItemBoxUserItem> ItemBoxUserItemList => itemBoxUserItemList;

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill];

    protected override SceneBars Bars => new(LocalizeKey.SceneTitle);

    protected override string Music => BgmSoundCd.PresentBox;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.ItemBoxScene);

    /// <param name="keepPosition">The list stays where the player had scrolled it, as after a use; a new filter starts at its top.</param>
    public void UpdateListView(int filterIndex, bool keepPosition = false)
    {
        var filter = (FilterCategoryType)filterIndex;
        this.filterIndex = filterIndex;
        filterButtonText.Format(LocalizeKey.FilterButtonText, Localize.Text(ItemFilterCategoryName[filterIndex]));
        var rows = itemBoxUserItemList.FindAll(row => IsInFilter(filter, row.CategoryCd));
        itemBoxListViewController.Show(rows, keepPosition);
        emptyText.Active = rows.Count == 0;
    }

    public void OnFilterButton()
    {
        listPicker.Initialize([.. ItemFilterCategoryName.Select(Localize.Text)]);
        listPicker.Setup(
            Localize.Text(LocalizeKey.PickerTitle), filterIndex,
            closeActionWhenModalClosed: () => UpdateListView(listPicker.GetInstantiatedContent().Index));
        listPicker.Show();
    }

    public void OnItemButton(ItemBoxUserItem row)
    {
        if (row.IsTransition) RememberPlace();
        useItemModal.OpenFor(
            row, itemBoxUserData, OnFinishConsumeItem, OnErrorConsumeItem, judgedBy?.ItemEventOf(row.CategoryCd), _ => StartTask(Reload()));
    }

    /// <summary>
    /// The history's entry of the item box is to bring the player back, from the screen that a "Go there" leads to, to the filter and
    /// the place in the list that were left.
    /// </summary>
    private void RememberPlace()
    {
        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { SceneName: SceneConst.Name.ItemBoxScene } entry)
        {
            entry.Param = new Place(filterIndex, itemBoxListViewController.Offset.Y);
        }
    }

    /// <summary>The list took the use's answer when it came; what is left are the bonuses that the use earned.</summary>
    public void OnFinishConsumeItem(UseItemModalCallbackParamBase? param)
    {
        if (judgedBy is { } known) StartTask(Bonuses(known));

        IEnumerator Bonuses(IItemsJudgedBy known)
        {
            using var hold = this.HoldInput("showing what the item brought");
            yield return known.ShowBonuses(param, () => { }, this);
        }
    }

    public void OnErrorConsumeItem() => StartTask(Reload());

    protected override IEnumerator Load()
    {
        yield return LoadData();
        if (itemBoxUserData is null)
        {
            AbandonEntry();
            yield break;
        }

        var place = Argument<Place>();
        UpdateListView(place?.FilterIndex ?? 0);
        if (place is not null) keptOffset = place.Offset;
    }

    /// <summary>The list has its size only once the screen is laid out, so a kept place is scrolled to as the cover lifts.</summary>
    protected override IEnumerator Reveal()
    {
        if (keptOffset is { } offset)
        {
            itemBoxListViewController.Offset = new Vector2(0, offset);
            keptOffset = null;
        }

        yield return base.Reveal();
    }

    /// <summary>A failed request ends the sequence where it stands, under the notice that leads on.</summary>
    private IEnumerator LoadData()
    {
        itemBoxUserData = null;
        var request = new ItemBoxRequest();
        yield return request.Request();
        if (!request.IsSucceeded) yield break;

        var (items, status, events) =
            (Api.GetUserClassData<ItemList>(), Api.GetUserClassData<UserStatus>(), Api.GetUserClassData<UserEventStatus>());
        var masterItems = Api.GetMasterClassData<ItemMst>();
        IItemsJudgedBy? running = null;
        yield return EventItems.Hub.LoadForItems(loaded => running = loaded, events);
        if (running is null) yield break;

        judgedBy = running;
        var user = new ItemBoxUserData(status, events, ServerClock.Now, running.Fevers) { ItemEventCd = running.ItemEventCd };
        // First of each code, as a search of the master would find it.
        var masterByCd = new Dictionary<string, ItemMst.Item>();
        foreach (var item in masterItems.ItemList) masterByCd.TryAdd(item.ItemCd, item);

        var rows = new List<ItemBoxUserItem>();
        foreach (var held in items.Items)
        {
            if (masterByCd.GetValueOrDefault(held.ItemCd) is not { } master || IgnoreCategoryCd.Contains(master.CategoryCd)) continue;

            var row = new ItemBoxUserItem(held, master, user, OnItemButton);
            if (!row.IsHidden) rows.Add(row);
        }

        yield return LoadThumbnails(rows);
        itemBoxUserItemList.Clear();
        itemBoxUserItemList.AddRange(rows);
        itemBoxUserData = user;
    }

    /// <summary>
    /// Every picture at once, each file read once for all the rows that show it; waits for the last, since a missing picture never
    /// calls back.
    /// </summary>
    private IEnumerator LoadThumbnails(List<ItemBoxUserItem> rows)
    {
        if (PackageDataManager.Instance.FindPackage<PackageTextureItem>() is not { } pictures) yield break;

        yield return Wait.All(rows.GroupBy(row => row.ItemOfItemMst.ImageFilename).Select(same => StartTask(pictures.LoadThumbnail(
            texture =>
            {
                foreach (var row in same) row.ThumbnailTexture = texture;
            },
            same.Key, this))));
    }

    private IEnumerator Reload()
    {
        using var hold = this.HoldInput("loading the items again");
        yield return LoadData();
        if (itemBoxUserData is null) yield break;

        UpdateListView(filterIndex, keepPosition: true);
    }

    /// <summary>Where the player had left the list: its filter and how far it was scrolled.</summary>
    private sealed record Place(int FilterIndex, float Offset);
}
