namespace App.Avatar;

/// <summary>What the dress-up screens share: their category buttons, the undo of every change, the default outfit and the finish.</summary>
public abstract partial class AvatarSceneBaseController
{
    private static readonly IReadOnlyDictionary<AvatarMst.Category, string> CategoryIcons = new Dictionary<AvatarMst.Category, string>
    {
        [AvatarMst.Category.mav_00] = "grid",
        [AvatarMst.Category.mav_02] = "person",
        [AvatarMst.Category.mav_03] = "dress",
        [AvatarMst.Category.mav_04] = "tag",
        [AvatarMst.Category.mav_05] = "sparkle",
        [AvatarMst.Category.mav_06] = "flag",
        [AvatarMst.Category.mav_07] = "crown",
        [AvatarMst.Category.mav_08] = "eye",
        [AvatarMst.Category.mav_09] = "gift",
        [AvatarMst.Category.mav_10] = "star",
        [AvatarMst.Category.pav_00] = "grid",
        [AvatarMst.Category.pav_02] = "dress",
        [AvatarMst.Category.pav_03] = "tag",
        [AvatarMst.Category.pav_04] = "flag",
        [AvatarMst.Category.pav_05] = "crown",
        [AvatarMst.Category.pav_06] = "gift",
        [AvatarMst.Category.pav_07] = "eye",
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

    private readonly List<AvatarCategoryButtonItem> categoryButtons = [];

    /// <summary>The category buttons of a figure or of the room, with the "all" button first where the figure has one.</summary>
    public static IReadOnlyList<AvatarMst.Category> CategoriesOf(string avatarType) => avatarType switch
    {
        AvatarMst.Type.MyAvatar => [AvatarMst.Category.mav_00, .. AvatarConst.MyClothes],
        AvatarMst.Type.PartnerAvatar => [AvatarMst.Category.pav_00, .. AvatarConst.PartnerClothes],
        _ => AvatarConst.ClosetFilterCategory[AvatarMst.Type.RoomAvatar],
    };

    protected IReadOnlyList<AvatarCategoryButtonItem> CategoryButtonList => categoryButtons;

    /// <summary>
    /// Builds the buttons: each can be pressed exactly when its category is among <paramref name="available"/>, and the "all"
    /// button whenever any other can.
    /// </summary>
    protected void SetUpCategoryButtons(string avatarType, IReadOnlyCollection<string> available, Action<string> onPress)
    {
        categoryButtons.Clear();
        var grid = new Grid(4, Space.S);
        foreach (var category in CategoriesOf(avatarType))
        {
            var button = new AvatarCategoryButtonItem(category, CategoryIcons.GetValueOrDefault(category, "box"));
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

        categoryPanel.DestroyChildren();
        categoryPanel.Add(new ScrollView(grid).Fill());
    }

    /// <summary>
    /// The first steps of a dress-up screen's load: its kind, the categories in front, no finish yet, and the owned items with a
    /// button for each category that holds some. <paramref name="onLoaded"/> hears false when the items could not be had.
    /// </summary>
    protected IEnumerator BeginDressUp(string sceneType, Action<AvatarThumbnailController> bindThumbnail, Action<bool> onLoaded)
    {
        Init(bindThumbnail, isAvatarShop: false, isAvatarFavorite: false);
        SceneType = sceneType;
        SwitchDispCategoryPanel(true);
        finishButton.Interactable = false;
        yield return avatarResourceLoadManager.LoadResource();
        var request = new MyAvatarListRequest();
        yield return HostScene!.RequireFor(request.Request());
        if (request.IsSucceeded)
        {
            SetAvatarData();
            SetUpCategoryButtons(sceneType, avatarDataManager.GetHaveCategoryCdList(sceneType), category => OnSelectCategory(category, false));
        }

        onLoaded(request.IsSucceeded);
    }

    /// <summary>Undoes every change: the working copy becomes the saved list again and the figure wears what it wore.</summary>
    protected IEnumerator ChangeResetAvatar(AvatarViewController? figure, Func<List<UserAvatarItem>> worn, Func<List<UserAvatarItem>> defaults)
    {
        if (figure is null)
        {
            yield break;
        }

        using var hold = CommonUI.Lock("undoing the changes");
        avatarDataManager.ResetTempAvatarList();
        var temp = ExchangeToTempAvatar(figure);
        var remembered = worn();
        yield return figure.InitAvatarStatus(defaults(), setAsDefault: true);
        yield return figure.SetAvatarItemAll(remembered);
        foreach (var thumbnail in ItemList)
        {
            thumbnail.SwitchCheckMark(remembered.Find(item => item.UserItemId == thumbnail.UserAvatarItem?.UserItemId)?.EquipFlg == true);
        }

        RestoreToOriginAvatar(figure, temp);
        UpdateFinishButton();
    }

    /// <summary>Takes off everything but the first clothes of the figure's kind.</summary>
    protected IEnumerator ChangeDefaultAvatar(AvatarViewController? figure, List<UserAvatarItem> worn, List<UserAvatarItem> defaults)
    {
        if (figure is null)
        {
            yield break;
        }

        using var hold = CommonUI.Lock("taking the clothes off");
        foreach (var item in worn)
        {
            item.EquipFlg = item.IsDefault;
        }

        var temp = ExchangeToTempAvatar(figure);
        yield return figure.InitAvatarStatus(defaults, setAsDefault: false);
        foreach (var thumbnail in ItemList)
        {
            thumbnail.SwitchCheckMark(thumbnail.UserAvatarItem?.IsDefault == true);
        }

        RestoreToOriginAvatar(figure, temp);
        UpdateFinishButton();
    }

    /// <summary>Puts an item on or takes it off behind the stand-in, then lists the category again where it was scrolled to.</summary>
    protected IEnumerator DressFromThumbnail(AvatarViewController? figure, AvatarThumbnailController thumbnail)
    {
        using var hold = CommonUI.Lock("dressing the figure");
        if (figure is null || thumbnail.UserAvatarItem is null
            || avatarDataManager.GetAvatarByUserItemId(thumbnail.UserAvatarItem.UserItemId) is not { } item)
        {
            yield break;
        }

        var temp = ExchangeToTempAvatar(figure);
        yield return item.EquipFlg ? figure.PutOffAvatar(item) : figure.EquipAvatar(item);
        RestoreToOriginAvatar(figure, temp);
        yield return ShowThumbnailList(CurrItemCategoryCd, null, isScrollKeep: true);
        UpdateFinishButton();
    }

    /// <summary>Saves, then only on success shows the finish panel with the partner's words; a failed save leaves the screen as it was.</summary>
    protected IEnumerator FinishChangeAvatar(AvatarViewController? figure, Func<HardCodeVoiceKind> voiceKind)
    {
        coverObject.Active = true;
        using var hold = CommonUI.Lock("saving the clothes");
        var saved = false;
        yield return OnSaveAvatar(ok => saved = ok);
        coverObject.Active = false;
        if (!saved || figure is null)
        {
            yield break;
        }

        yield return ShowFinishPanel(figure, voiceKind());
    }
}
