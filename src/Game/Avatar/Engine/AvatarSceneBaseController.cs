namespace App.Avatar;

/// <summary>
/// The base of everything that shows dressed figures: the avatar screens, the shop, the outfit mission and the profiles. It owns the
/// screen's avatar data, resources and capture, builds the figures, lists a category's thumbnails, hides re-dressing behind a still
/// stand-in, saves the working copy with its thumbnails, plays the partner's lines and asks before an unsaved exit.
/// </summary>
public abstract partial class AvatarSceneBaseController : Node
{
    public const string AvatarBgm = "1105";

    /// <summary>
    /// The steps of a dress-up screen: set up, open to the player, left. A screen with steps of its own between them declares them
    /// in its own <c>Status</c>.
    /// </summary>
    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    private readonly List<AvatarThumbnailController> itemList = [];
    private Picture? tempAvatar;

    protected AvatarSceneBaseController()
    {
        itemScroll = new ScrollView(avatarListParent);
        bgAvatar = AvatarViewController.Background(avatarDataManager, avatarResourceLoadManager);
        room.Add(bgAvatar, itemsParent);
        sortButton.OnClick = OnClickSortButton;
        Add(avatarDataManager, avatarResourceLoadManager, sortModalController, shopSortModalController, textModal, basicWebViewModal);
        finishChangeAvatarObject.Ordered(Layer.Bars + 1);
        coverObject.Ordered(Layer.Bars + 2);
        avatarCaptureController.SetCamera(capturePanelObject);
    }

    /// <summary>"mav", "pav" or "rav"; empty on the top, the favourites and the profiles, which draw the whole room.</summary>
    public string SceneType { get; protected set; } = "";

    public AvatarDataManager AvatarDataManager => avatarDataManager;

    public AvatarResourceLoadManager AvatarResourceLoadManager => avatarResourceLoadManager;

    public AvatarViewController? MyAvatar => myAvatar;

    public AvatarViewController? PartnerAvatar => partnerAvatar;

    public IReadOnlyList<AvatarThumbnailController> ItemList => itemList;

    public bool HasTempAvatar => tempAvatar is not null;

    public bool IsChangeAvatar { get; protected set; }

    public string CurrItemCategoryCd { get; protected set; } = "";

    public UserAvatarItem? SelectedShopAvatar { get; protected set; }

    /// <summary>The screen that hosts this one, while it is a screen of its own.</summary>
    public IAvatarHost? HostScene { get; set; }

    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static SystemSoundManager Sound => SystemSoundManager.Instance;

    protected bool IsVoicePlaying { get; set; }

    protected VoiceMst.Voice? Voice { get; private set; }

    protected int SortIndex { get; set; }

    protected int SortFilterIndex { get; set; }

    protected string SortValue { get; set; } = AvatarConst.AvatarSortCategory[0];

    protected string SortFilterValue { get; set; } = AvatarConst.AvatarShopSortFilterCategory[0];

    private Action<AvatarThumbnailController>? ThumbnailButtonAction { get; set; }

    private bool IsAvatarShop { get; set; }

    /// <summary>What the host screen shows in its bars; null hides them.</summary>
    protected internal virtual SceneBars? Bars => null;

    protected internal virtual string? Music => AvatarBgm;

    /// <summary>Runs under the cover while the host screen loads.</summary>
    protected internal virtual IEnumerator Load()
    {
        yield break;
    }

    /// <summary>Runs once the host has shown its bars, before the cover goes.</summary>
    protected internal virtual void BarsShown()
    {
    }

    /// <summary>Runs once the cover has gone, as the last step of the screen's arrival: input is unlocked when it returns.</summary>
    protected internal virtual void Revealed()
    {
    }

    /// <summary>The first call of every set-up.</summary>
    public void Init(Action<AvatarThumbnailController>? thumbnailButtonAction, bool isAvatarShop, bool isAvatarFavorite)
    {
        (ThumbnailButtonAction, IsAvatarShop) = (thumbnailButtonAction, isAvatarShop);
        SortIndex = 0;
        if (!isAvatarShop && !isAvatarFavorite)
        {
            SortValue = AvatarConst.AvatarSortCategory[0];
            sortModalController.Initialize([.. AvatarConst.AvatarSortCategory.Select(Localize.Text)]);
        }

        if (isAvatarShop && !isAvatarFavorite)
        {
            (SortValue, SortFilterIndex, SortFilterValue) =
                (AvatarConst.AvatarShopSortCategory[0], 0, AvatarConst.AvatarShopSortFilterCategory[0]);
        }

        SetSortButtonText();
    }

    /// <summary>Fills the data manager from the cached answers of the avatar list's load.</summary>
    public void SetAvatarData()
    {
        avatarDataManager.SetUserStatus(Api.GetUserClassData<UserStatus>());
        avatarDataManager.SetAvatarMst(Api.FindMasterClassData<AvatarMst>() ?? new AvatarMst());
        var list = Api.GetUserClassData<AvatarList>();
        avatarDataManager.SetAvatarList(list.HaveAvatarList);
        avatarDataManager.SkillBonusTotal = list.SkillChangeValue;
    }

    /// <summary>Builds the figures of the scene type: the player's, the partner's, or the whole room.</summary>
    public IEnumerator LoadAvatar(Action? onLoadEnd = null)
    {
        yield return SceneType switch
        {
            AvatarMst.Type.MyAvatar => LoadMyAvatar(),
            AvatarMst.Type.PartnerAvatar => LoadPartnerAvatar(),
            _ => LoadWholeRoom(),
        };
        onLoadEnd?.Invoke();
    }

    /// <summary>Removes every figure and room item, as the favourites do after each picture.</summary>
    public void ClearAvatarAll()
    {
        itemsParent.DestroyChildren();
        (myAvatar, partnerAvatar) = (null, null);
    }

    /// <summary>Rebuilds the thumbnails of a category, shown only once every picture has arrived.</summary>
    public IEnumerator ShowThumbnailList(string itemCategoryCd, UserAvatarItem? selectedShopAvatar, bool isScrollKeep)
    {
        using var hold = CommonUI.Lock("listing the thumbnails");
        DestroyThumbnails();
        if (!isScrollKeep)
        {
            itemScroll.VerticalNormalizedPosition = 1;
            itemScroll.StopMovement();
        }

        itemPanelHeaderText.Key = CategoryButtons.FirstOrDefault(button => button.CategoryName == itemCategoryCd)?.LabelKey() ?? "";
        var items = ListedItems(itemCategoryCd);
        var finished = 0;
        foreach (var item in items)
        {
            var thumbnail = new AvatarThumbnailController(avatarResourceLoadManager, avatarDataManager);
            avatarListParent.Add(thumbnail);
            itemList.Add(thumbnail);
            thumbnail.InitAvatarThumbnail(item, () =>
            {
                finished++;
                if (item.Mst.IsCategory(AvatarMst.Category.pav_09) && item.Mst?.CharaCd != avatarDataManager.UserStatus.AvatarCharaCd)
                {
                    thumbnail.GrayOut();
                }
            });
        }

        yield return Wait.Until(() => finished >= items.Count);
        foreach (var thumbnail in itemList)
        {
            ThumbnailButtonAction?.Invoke(thumbnail);
        }

        if (IsAvatarShop)
        {
            SelectedShopAvatar = selectedShopAvatar;
            foreach (var thumbnail in itemList)
            {
                thumbnail.SwitchCheckMark(thumbnail.Mst?.AvatarItemCd == SelectedShopAvatar?.AvatarItemCd && SelectedShopAvatar is not null);
            }
        }

        SwitchDispCategoryPanel(false);
    }

    /// <summary>A category button was pressed.</summary>
    public virtual void OnSelectCategory(string itemCategoryCd, bool isScrollKeep)
    {
        CurrItemCategoryCd = itemCategoryCd;
        sortButton.Active = true;
        StartTask(ShowThumbnailList(itemCategoryCd, null, isScrollKeep));
    }

    public void SwitchDispCategoryPanel(bool isShow)
    {
        categoryPanel.Active = isShow;
        itemPanel.Active = !isShow;
    }

    /// <summary>Puts a still picture of the figure in its place and hides the figure; none while one stands in already.</summary>
    public Picture? ExchangeToTempAvatar(AvatarViewController? originAvatar)
    {
        if (tempAvatar is not null || originAvatar?.Parent is not { } parent)
        {
            return null;
        }

        var still = new Picture(PictureFit.Stretch) { Texture = originAvatar.Capture(), Name = "stand-in" };
        still.Sized(originAvatar.Size.X, originAvatar.Size.Y).Anchored(Anchor.Bottom, Anchor.Bottom, Anchor.Center);
        (still.Position, still.Z, still.Rotation, still.Scale) = (originAvatar.Position, originAvatar.Z, originAvatar.Rotation, originAvatar.Scale);
        parent.Add(still);
        originAvatar.Z += AvatarConst.TempLayerZ;
        originAvatar.Visible = false;
        return tempAvatar = still;
    }

    public void RestoreToOriginAvatar(AvatarViewController? originAvatar, Picture? temp)
    {
        if (tempAvatar is null || temp is null || originAvatar is null)
        {
            return;
        }

        originAvatar.Z = temp.Z;
        originAvatar.Visible = true;
        temp.Destroy();
        temp.SetParent(null);
        tempAvatar = null;
    }

    /// <summary>Sends the working copy, with pictures of the player's figure for its own and the room's saves; true on success.</summary>
    public IEnumerator OnSaveAvatar(Action<bool>? onSaved = null)
    {
        var (large, small) = ("", "");
        if (SceneType is AvatarMst.Type.MyAvatar or AvatarMst.Type.RoomAvatar && myAvatar is not null)
        {
            yield return PrepareCaptureStage();
            large = avatarCaptureController.CreateImageBySize(avatarCaptureController.Width, avatarCaptureController.Height);
            small = avatarCaptureController.CreateHalfImage();
            capturePanelObject.DestroyChildren();
        }

        var worn = avatarDataManager.GetEquipAvatarList()
            .Select(item => new AvatarSaveRequest.WornItem(item.UserItemId, item.X, item.Y, item.Z, item.Angle, item.ReverseFlg, item.HideFlg));
        var request = new AvatarSaveRequest();
        yield return request.Request(avatarDataManager.UserStatus.AvatarCharaCd, large, small, SceneType, worn);
        onSaved?.Invoke(request.IsSucceeded);
    }

    /// <summary>Plays a line and shows its words; <paramref name="cb"/> hears the line's code when it ends, or at once if it cannot play.</summary>
    public void OnPlayVoice(VoiceMst.Voice? voice, Action<string> cb)
    {
        if (voice is null)
        {
            Log.Error("A line to play was not given.");
            return;
        }

        Voice = voice;
        voiceMessage.Value = voice.MessageText;
        if (MenuModalController.Instance.IsLoginBonusConfShow || AppSceneManager.Instance.LoadSceneName == SceneConst.Name.BasicWebviewScene)
        {
            cb(voice.VoiceCd);
            return;
        }

        Sound.StopVoice();
        Sound.PlayVoice(voice, tag =>
        {
            if (tag == Voice?.VoiceCd)
            {
                cb(tag);
            }
        });
    }

    public void OnVoicePlayEnd(string voiceTag) => IsVoicePlaying = false;

    /// <summary>The finish button can be pressed exactly while the working copy differs from the saved list.</summary>
    public void UpdateFinishButton()
    {
        IsChangeAvatar = avatarDataManager.CheckChangeTempAvatarList();
        finishButton.Interactable = IsChangeAvatar;
    }

    /// <summary>Leaves at once without changes; with changes it asks first.</summary>
    public void OnClickCancelButton()
    {
        if (!avatarDataManager.CheckChangeTempAvatarList())
        {
            OnClickConfirmChangeAvatarOkButton();
            return;
        }

        var isRoom = SceneType == AvatarMst.Type.RoomAvatar;
        textModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text(isRoom ? "AVATAR_CONFIRM_CHANGE_ROOM_MODAL_TITLE" : "AVATAR_CONFIRM_CHANGE_AVATAR_MODAL_TITLE"),
            Localize.Text(isRoom ? "AVATAR_CONFIRM_CHANGE_ROOM_MODAL_MESSAGE" : "AVATAR_CONFIRM_CHANGE_AVATAR_MODAL_MESSAGE"),
            Localize.Text("OK"),
            Localize.Text("CANCEL"),
            OnClickConfirmChangeAvatarOkButton);
    }

    /// <summary>Leaves for the avatar top without saving.</summary>
    public virtual void OnClickConfirmChangeAvatarOkButton() => ToAvatarTop();

    public void OnFinishChangeAvatarButton()
    {
        AppSceneManager.Instance.DeleteLastSceneHistory();
        Sound.StopVoice();
        IsVoicePlaying = false;
        ToAvatarTop();
    }

    public void OnTapFinishPanel() => ToAvatarTop();

    /// <summary>Every dress-up screen ends on the avatar top; the change locks input from here.</summary>
    protected static void ToAvatarTop() => SceneChange.To(SceneConst.Name.AvatarTopScene);

    public void OnClickSortButton()
    {
        if (IsAvatarShop)
        {
            shopSortModalController.Show(SortIndex, SortFilterIndex, OnSelectSortCategory);
            return;
        }

        sortModalController.Setup(Localize.Text("AVATAR_SORT_MODAL_TITLE"), SortIndex, OnSelectSortCategory);
        sortModalController.Show();
    }

    public void OnSelectSortCategory(int index)
    {
        (SortIndex, SortValue) = (index, AvatarConst.AvatarSortCategory[index]);
        SetSortButtonText();
        StartTask(ShowThumbnailList(CurrItemCategoryCd, null, false));
    }

    public void OnSelectSortCategory(int sIndex, int sRefIndex)
    {
        (SortIndex, SortValue) = (sIndex, AvatarConst.AvatarShopSortCategory[sIndex]);
        (SortFilterIndex, SortFilterValue) = (sRefIndex, AvatarConst.AvatarShopSortFilterCategory[sRefIndex]);
        SetSortButtonText();
        StartTask(ShowThumbnailList(CurrItemCategoryCd, null, false));
    }

    /// <summary>Records the new items among those shown, once each; they are reported when the next screen loads.</summary>
    public void UpdateReadAvatarItemList(IEnumerable<string> avatarItemCodes)
    {
        foreach (var code in avatarItemCodes)
        {
            var saved = avatarDataManager.UserAvatarItemList.Find(item => item.AvatarItemCd == code);
            if (saved is { NewFlg: true } && !avatarDataManager.ReadAvatarItemList.Contains(code))
            {
                avatarDataManager.ReadAvatarItemList.Add(code);
            }
        }
    }

    public void SetSortButtonText() => sortButton.ButtonText.Value = IsAvatarShop
        ? LanguageManager.Instance.Format("AVATAR_SORT_FILTER_TEXT", Localize.Text(SortValue), Localize.Text(SortFilterValue))
        : Localize.Text(SortValue);

    /// <summary>Reports the seen items when the next scene starts loading, after this screen's first load.</summary>
    protected void RegisterReadRequest() => AppSceneManager.Instance.SetLoadStartCoroutine(avatarDataManager.ReadRequest);

    /// <summary>A thumbnail of the screen's own making, such as a character of the partner list.</summary>
    protected void AddThumbnail(AvatarThumbnailController thumbnail)
    {
        avatarListParent.Add(thumbnail);
        itemList.Add(thumbnail);
    }

    protected void DestroyThumbnails()
    {
        avatarListParent.DestroyChildren();
        itemList.Clear();
    }

    /// <summary>Shows the finish panel with a picture of the dressed figure and the partner's face; its fade-in ends in the line.</summary>
    protected IEnumerator ShowFinishPanel(AvatarViewController figure, HardCodeVoiceKind voiceKind)
    {
        Texture? face = null;
        yield return avatarResourceLoadManager.LoadCharaThumbnail(avatarDataManager.SelectedCharaCode, texture => face = texture);
        var line = HardCodeVoice.FindVoice(voiceKind, avatarDataManager.SelectedCharaCode);
        Action? playLine = line is null ? null : () =>
        {
            IsVoicePlaying = true;
            OnPlayVoice(line, OnVoicePlayEnd);
        };
        // The furnished room shows itself; a figure's copy would stand over it.
        var copied = SceneType == AvatarMst.Type.RoomAvatar ? null : figure;
        finishChangeAvatarObject.Initialize(copied, face, line?.MessageText ?? "", playLine, null, OnFinishChangeAvatarButton);
        CommonUI.HideHeader();
        VeloraAppManager.Instance.SetBackKeyEvent(OnFinishChangeAvatarButton);
        finishChangeAvatarObject.Show();
    }

    protected void OpenHelp(string urlKey, string titleKey, Action? onClosed = null)
    {
        basicWebViewModal.ShowHelp(urlKey, titleKey, onClosed);
    }

    private IEnumerator LoadMyAvatar()
    {
        myAvatar = AddFigure(isPartner: false);
        yield return LoadBodyAndBackground(myAvatar, AvatarMst.Category.mav_01);
        var temp = ExchangeToTempAvatar(myAvatar);
        yield return myAvatar.InitAvatarStatus(avatarDataManager.GetDefaultMyAvatar(false), setAsDefault: true);
        yield return myAvatar.SetAvatarItemAll(avatarDataManager.GetEquipMyAvatar());
        RestoreToOriginAvatar(myAvatar, temp);
    }

    private IEnumerator LoadPartnerAvatar()
    {
        partnerAvatar = AddFigure(isPartner: true);
        yield return LoadBodyAndBackground(partnerAvatar, AvatarMst.Category.pav_01);
        var temp = ExchangeToTempAvatar(partnerAvatar);
        yield return DressPartner(avatarDataManager.UserStatus.AvatarCharaCd);
        RestoreToOriginAvatar(partnerAvatar, temp);
    }

    private IEnumerator LoadWholeRoom()
    {
        (myAvatar, partnerAvatar) = (AddFigure(isPartner: false), AddFigure(isPartner: true));

        // Side by side, each room item's view added in the saved order as its load begins, and with them the pictures of what both
        // figures wear, which they then put on in their order without waiting.
        var partnerBody = avatarDataManager.GetEquipPartnerAvatarBody();
        var partnerCharaCd = avatarDataManager.UserStatus.AvatarCharaCd is "" ? partnerBody?.Mst?.CharaCd ?? ""
            : avatarDataManager.UserStatus.AvatarCharaCd;
        yield return Wait.Together(
        [
            .. avatarDataManager.UserAvatarItemList.Where(item => item.EquipFlg).ToList().Select(PlaceSavedThing),
            myAvatar.PreloadSprites([.. avatarDataManager.GetDefaultMyAvatar(false), .. avatarDataManager.GetEquipMyAvatar()]),
            partnerAvatar.PreloadSprites(partnerBody is null ? [] :
                [.. avatarDataManager.GetDefaultPartnerAvatar(partnerCharaCd, false), .. avatarDataManager.GetEquipPartnerAvatar()]),
        ]);

        var myTemp = ExchangeToTempAvatar(myAvatar);
        yield return myAvatar.InitAvatarStatus(avatarDataManager.GetDefaultMyAvatar(false), setAsDefault: true);
        yield return myAvatar.SetAvatarItemAll(avatarDataManager.GetEquipMyAvatar());
        myAvatar.InitAvatarPosition(avatarDataManager.GetEquipMyAvatarBody());
        RestoreToOriginAvatar(myAvatar, myTemp);
        if (partnerBody is not null)
        {
            yield return DressPartner(partnerCharaCd);
            partnerAvatar.InitAvatarPosition(partnerBody);
            partnerAvatar.Active = !partnerBody.HideFlg;
        }
        else
        {
            partnerAvatar.Active = false;
        }

        myAvatar.Active = avatarDataManager.GetEquipMyAvatarBody()?.HideFlg != true;
    }

    /// <summary>Resets the partner to the defaults of the character, then puts on what the working copy wears.</summary>
    protected IEnumerator DressPartner(string charaCd)
    {
        if (partnerAvatar is null)
        {
            yield break;
        }

        yield return partnerAvatar.InitAvatarStatus(avatarDataManager.GetDefaultPartnerAvatar(charaCd, false), setAsDefault: true);
        yield return partnerAvatar.SetAvatarItemAll(avatarDataManager.GetEquipPartnerAvatar());
    }

    /// <summary>One saved thing of the room: a body gives its figure its place, the background its picture, a room item a view.</summary>
    protected IEnumerator PlaceSavedThing(UserAvatarItem item)
    {
        switch (item.ItemCategoryCd)
        {
            case nameof(AvatarMst.Category.mav_01):
                PlaceFigure(myAvatar, item);
                break;
            case nameof(AvatarMst.Category.pav_01):
                PlaceFigure(partnerAvatar, item);
                break;
            case nameof(AvatarMst.Category.rav_01):
                bgAvatar.SetAvatarId(item);
                yield return bgAvatar.LoadBgAvatarImg(item.AvatarItemCd);
                break;
            default:
                if (item.AvatarType == AvatarMst.Type.RoomAvatar)
                {
                    yield return AddRoomItem(item);
                }

                break;
        }
    }

    /// <summary>
    /// A view for a placed room item, with its picture or animated parts loaded; a new one is first placed in the middle of the room.
    /// </summary>
    protected IEnumerator AddRoomItem(UserAvatarItem item, Action<AvatarViewController>? onAdded = null, bool isNew = false)
    {
        var view = AvatarViewController.RoomItem(avatarDataManager, avatarResourceLoadManager);
        itemsParent.Add(view);
        if (isNew)
        {
            view.EquipRoomAvatar(item);
        }
        else
        {
            view.SetAvatarId(item);
            view.SetAvatarCoordinate(item);
        }

        view.SetMovable(false);
        yield return item.AnimationFlg ? view.LoadRoomAvatarAnimation(item.AvatarItemCd) : view.LoadRoomAvatarImg(item.AvatarItemCd);
        onAdded?.Invoke(view);
    }

    private static void PlaceFigure(AvatarViewController? figure, UserAvatarItem body)
    {
        if (figure is null)
        {
            return;
        }

        figure.SetAvatarId(body);
        figure.SetAvatarCoordinate(body);
        figure.SetMovable(false);
    }

    private AvatarViewController AddFigure(bool isPartner)
    {
        var figure = AvatarViewController.Figure(avatarDataManager, avatarResourceLoadManager, isPartner);
        (figure.X, figure.Y) = (SoloFigurePlace.X, SoloFigurePlace.Y);
        if (SceneType is AvatarMst.Type.MyAvatar or AvatarMst.Type.PartnerAvatar)
        {
            figure.Scale = new Vector2(SoloFigureScale);
        }

        itemsParent.Add(figure);
        return figure;
    }

    private IEnumerator LoadBodyAndBackground(AvatarViewController figure, AvatarMst.Category body)
    {
        foreach (var item in avatarDataManager.UserAvatarItemList.Where(item => item.EquipFlg).ToList())
        {
            if (item.Mst.IsCategory(body))
            {
                figure.SetAvatarId(item);
            }
            else if (item.Mst.IsCategory(AvatarMst.Category.rav_01))
            {
                yield return bgAvatar.LoadBgAvatarImg(item.AvatarItemCd);
            }
        }
    }

    private List<UserAvatarItem> ListedItems(string itemCategoryCd)
    {
        if (IsAvatarShop)
        {
            var rows = avatarDataManager.GetShopAvatarListByItemCategoryCd(itemCategoryCd).Select(row => new UserAvatarItem(row)).ToList();
            return UserAvatarItem.SortShopAvatarItem(
                rows, (AvatarConst.AvatarShopSortType)SortIndex, (AvatarConst.AvatarShopSortFilterType)SortFilterIndex) ?? [];
        }

        var owned = UserAvatarItem.SortAvatarItem(
            avatarDataManager.GetAvatarListByItemCategoryCd(itemCategoryCd), (AvatarConst.AvatarSortType)SortIndex) ?? [];
        UpdateReadAvatarItemList(owned.Select(item => item.AvatarItemCd));
        return owned;
    }

    /// <summary>A still of the player's figure in front of the worn background, on the stage that the capture draws.</summary>
    private IEnumerator PrepareCaptureStage()
    {
        capturePanelObject.DestroyChildren();
        var background = new Picture(PictureFit.Cover).Fill();
        capturePanelObject.Add(background);
        if (avatarDataManager.GetEquipBgAvatar() is { } worn)
        {
            yield return avatarResourceLoadManager.LoadAvatarTexture(worn.AvatarItemCd, texture => background.Texture = texture);
        }

        var figure = new Picture(PictureFit.Stretch) { Texture = myAvatar!.Capture() }
            .Sized(AvatarFigureTemplate.CanvasWidth, AvatarFigureTemplate.CanvasHeight)
            .At(Anchor.Center, 0, AvatarConst.CaptureMyAvatarY);
        capturePanelObject.Add(figure);
    }
}
