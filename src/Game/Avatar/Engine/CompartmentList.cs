namespace App.Avatar;

/// <summary>
/// The compartments of a dressing sheet: a button for each category of clothes or room things, and a chosen category's thumbnails
/// under its title, the way back to the categories and the sort. A screen places the two panels and the dialogs; what a thumbnail
/// does when tapped is the screen's.
/// </summary>
public sealed class CompartmentList
{
    private const float ThumbnailGap = 12;

    private static readonly IReadOnlyDictionary<AvatarMst.Category, string> CategoryIcons = new Dictionary<AvatarMst.Category, string>
    {
        [AvatarMst.Category.mav_00] = "grid",
        [AvatarMst.Category.mav_02] = "person",
        [AvatarMst.Category.mav_03] = "top",
        [AvatarMst.Category.mav_04] = "skirt",
        [AvatarMst.Category.mav_05] = "dress",
        [AvatarMst.Category.mav_06] = "shoe",
        [AvatarMst.Category.mav_07] = "hat",
        [AvatarMst.Category.mav_08] = "jewel",
        [AvatarMst.Category.mav_09] = "scarf",
        [AvatarMst.Category.mav_10] = "sparkle",
        [AvatarMst.Category.pav_00] = "grid",
        [AvatarMst.Category.pav_02] = "top",
        [AvatarMst.Category.pav_03] = "trousers",
        [AvatarMst.Category.pav_04] = "shoe",
        [AvatarMst.Category.pav_05] = "hat",
        [AvatarMst.Category.pav_06] = "scarf",
        [AvatarMst.Category.pav_07] = "glasses",
        [AvatarMst.Category.pav_08] = "star",
        [AvatarMst.Category.pav_09] = "heart",
        [AvatarMst.Category.rav_01] = "picture",
        [AvatarMst.Category.rav_02] = "cup",
        [AvatarMst.Category.rav_03] = "book",
        [AvatarMst.Category.rav_04] = "gift",
        [AvatarMst.Category.rav_05] = "music",
        [AvatarMst.Category.rav_06] = "lantern",
        [AvatarMst.Category.rav_07] = "globe",
    };

    private readonly Node host;
    private readonly AvatarDataManager data;
    private readonly AvatarResourceLoadManager resources;
    private readonly List<AvatarCategoryButtonItem> categoryButtons = [];
    private readonly List<AvatarThumbnailController> thumbnails = [];
    private readonly Grid thumbnailGrid = new(4, ThumbnailGap);
    private readonly ScrollView thumbnailScroll;
    private readonly ListPickerModalController sortPicker = new(closesOnChoice: true);
    private readonly AvatarListSortModalController shopSortPicker = new();
    private Action<AvatarThumbnailController>? bindThumbnail;
    private bool isShop;
    private int sortIndex;
    private int sortFilterIndex;
    private string sortValue = AvatarConst.AvatarSortCategory[0];
    private string sortFilterValue = AvatarConst.AvatarShopSortFilterCategory[0];

    /// <param name="host">The screen, which runs the listing that a new sort asks for.</param>
    public CompartmentList(Node host, AvatarDataManager data, AvatarResourceLoadManager resources)
    {
        (this.host, this.data, this.resources) = (host, data, resources);
        thumbnailScroll = new ScrollView(thumbnailGrid);
        SortButton.OnClick = OpenSort;
        ItemPanel.Hidden();
        ItemPanel.Add(new Row(Space.S, Align.Center) { BackButton, HeaderText.Grow(), SortButton }, thumbnailScroll.Grow());
    }

    public Node CategoryPanel { get; } = new Node().Named("categories");

    /// <summary>A category's title, the way back to the categories, the sort, and the thumbnails.</summary>
    public Column ItemPanel { get; } = new(Space.S);

    public CommonText HeaderText { get; } = Label.Strong().OneLine();

    public CommonButton BackButton { get; } = Button.Icon("back").Named("categories back");

    public CommonButton SortButton { get; } = Button.Quiet("", null, "list").Compact().Named("sort");

    /// <summary>For the screen to add beside its content.</summary>
    public IEnumerable<Node> Dialogs => [sortPicker, shopSortPicker];

    public IReadOnlyList<AvatarThumbnailController> Thumbnails => thumbnails;

    /// <summary>The category whose thumbnails are listed, or were last.</summary>
    public string Category { get; set; } = "";

    public UserAvatarItem? SelectedShopAvatar { get; private set; }

    /// <summary>The category buttons that the screen shows, in its order.</summary>
    public IReadOnlyList<AvatarCategoryButtonItem> CategoryButtons => categoryButtons;

    /// <summary>The icon of a category's button, drawn as what its name says: a boot for shoes, a ring for jewellery.</summary>
    public static string IconOf(AvatarMst.Category category) => CategoryIcons.GetValueOrDefault(category, "box");

    /// <summary>The category buttons of a figure or of the room, with the "all" button first where the figure has one.</summary>
    public static IReadOnlyList<AvatarMst.Category> CategoriesOf(string avatarType) => avatarType switch
    {
        AvatarMst.Type.MyAvatar => [AvatarMst.Category.mav_00, .. AvatarConst.MyClothes],
        AvatarMst.Type.PartnerAvatar => [AvatarMst.Category.pav_00, .. AvatarConst.PartnerClothes],
        _ => AvatarConst.ClosetFilterCategory[AvatarMst.Type.RoomAvatar],
    };

    /// <summary>The first call of every set-up: what a listed thumbnail does, and the first sort of the owned items or the shop's.</summary>
    public void Init(Action<AvatarThumbnailController> bindThumbnail, bool isShop)
    {
        (this.bindThumbnail, this.isShop, sortIndex) = (bindThumbnail, isShop, 0);
        if (isShop)
        {
            (sortValue, sortFilterIndex, sortFilterValue) =
                (AvatarConst.AvatarShopSortCategory[0], 0, AvatarConst.AvatarShopSortFilterCategory[0]);
        }
        else
        {
            sortValue = AvatarConst.AvatarSortCategory[0];
            sortPicker.Initialize([.. AvatarConst.AvatarSortCategory.Select(Localize.Text)]);
        }

        ShowSortLabel();
    }

    /// <summary>
    /// Builds the buttons: each can be pressed exactly when its category is among <paramref name="available"/>, and the "all"
    /// button whenever any other can.
    /// </summary>
    public void SetUpCategoryButtons(string avatarType, IReadOnlyCollection<string> available, Action<string> onPress)
    {
        categoryButtons.Clear();
        var grid = new Grid(4, Space.S);
        foreach (var category in CategoriesOf(avatarType))
        {
            var button = new AvatarCategoryButtonItem(category, IconOf(category));
            button.Button.OnClick = () => onPress(button.CategoryName);
            categoryButtons.Add(button);
            grid.Add(button);
        }

        var isAll = (AvatarCategoryButtonItem button) => button.Category is AvatarMst.Category.mav_00 or AvatarMst.Category.pav_00;
        foreach (var button in categoryButtons.Where(button => !isAll(button)))
        {
            button.SetInteractable(available.Contains(button.CategoryName));
        }

        var anyOther = categoryButtons.Any(button => !isAll(button) && button.Button.Interactable);
        foreach (var button in categoryButtons.Where(isAll))
        {
            button.SetInteractable(anyOther);
        }

        CategoryPanel.DestroyChildren();
        CategoryPanel.Add(new ScrollView(grid).Fill());
    }

    /// <summary>Rebuilds the thumbnails of a category, shown only once every picture has arrived.</summary>
    public IEnumerator ShowThumbnails(string itemCategoryCd, UserAvatarItem? selectedShopAvatar, bool isScrollKeep)
    {
        using var hold = host.HoldInput("listing the thumbnails");
        ClearThumbnails();
        if (!isScrollKeep)
        {
            thumbnailScroll.VerticalNormalizedPosition = 1;
            thumbnailScroll.StopMovement();
        }

        HeaderText.Key = categoryButtons.FirstOrDefault(button => button.CategoryName == itemCategoryCd)?.LabelKey() ?? "";
        var items = ListedItems(itemCategoryCd);
        var finished = 0;
        foreach (var item in items)
        {
            var thumbnail = new AvatarThumbnailController(resources, data);
            AddThumbnail(thumbnail);
            thumbnail.InitAvatarThumbnail(item, () =>
            {
                finished++;
                if (item.Mst.IsCategory(AvatarMst.Category.pav_09) && item.Mst?.CharaCd != data.UserStatus.AvatarCharaCd)
                {
                    thumbnail.GrayOut();
                }
            });
        }

        yield return Wait.Until(() => finished >= items.Count);
        foreach (var thumbnail in thumbnails)
        {
            bindThumbnail?.Invoke(thumbnail);
        }

        if (isShop)
        {
            SelectedShopAvatar = selectedShopAvatar;
            foreach (var thumbnail in thumbnails)
            {
                var isSelected = SelectedShopAvatar is not null && thumbnail.Mst?.AvatarItemCd == SelectedShopAvatar.AvatarItemCd;
                thumbnail.SwitchCheckMark(isSelected);
            }
        }

        ShowCategories(false);
    }

    /// <summary>The category buttons, or a category's thumbnails.</summary>
    public void ShowCategories(bool isShown)
    {
        CategoryPanel.Active = isShown;
        ItemPanel.Active = !isShown;
    }

    /// <summary>A thumbnail of the screen's own making, such as a character of the partner list.</summary>
    public void AddThumbnail(AvatarThumbnailController thumbnail)
    {
        thumbnailGrid.Add(thumbnail);
        thumbnails.Add(thumbnail);
    }

    public void ClearThumbnails()
    {
        thumbnailGrid.DestroyChildren();
        thumbnails.Clear();
    }

    private void OpenSort()
    {
        if (isShop)
        {
            shopSortPicker.Show(sortIndex, sortFilterIndex, Sort);
            return;
        }

        sortPicker.Setup(Localize.Text("AVATAR_SORT_MODAL_TITLE"), sortIndex, Sort);
        sortPicker.Show();
    }

    private void Sort(int index)
    {
        (sortIndex, sortValue) = (index, AvatarConst.AvatarSortCategory[index]);
        ShowSorted();
    }

    private void Sort(int index, int filterIndex)
    {
        (sortIndex, sortValue) = (index, AvatarConst.AvatarShopSortCategory[index]);
        (sortFilterIndex, sortFilterValue) = (filterIndex, AvatarConst.AvatarShopSortFilterCategory[filterIndex]);
        ShowSorted();
    }

    private void ShowSorted()
    {
        ShowSortLabel();
        host.StartTask(ShowThumbnails(Category, null, false));
    }

    private void ShowSortLabel() => SortButton.ButtonText.Value = isShop
        ? LanguageManager.Instance.Format("AVATAR_SORT_FILTER_TEXT", Localize.Text(sortValue), Localize.Text(sortFilterValue))
        : Localize.Text(sortValue);

    private List<UserAvatarItem> ListedItems(string itemCategoryCd)
    {
        if (isShop)
        {
            var rows = data.GetShopAvatarListByItemCategoryCd(itemCategoryCd).Select(row => new UserAvatarItem(row)).ToList();
            return UserAvatarItem.SortShopAvatarItem(
                rows, (AvatarConst.AvatarShopSortType)sortIndex, (AvatarConst.AvatarShopSortFilterType)sortFilterIndex) ?? [];
        }

        var owned = UserAvatarItem.SortAvatarItem(
            data.GetAvatarListByItemCategoryCd(itemCategoryCd), (AvatarConst.AvatarSortType)sortIndex) ?? [];
        data.MarkSeen(owned.Select(item => item.AvatarItemCd));
        return owned;
    }
}
