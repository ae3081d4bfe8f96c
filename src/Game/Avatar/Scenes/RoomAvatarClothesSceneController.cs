namespace App.Avatar;

/// <summary>
/// Furnishes the avatar's room: the background, up to fifty placed things, and where each thing and both figures stand, how they
/// turn, face and overlap. One thing at a time is edited; the working copy holds every change until the room is saved.
/// </summary>
public sealed partial class RoomAvatarClothesSceneController : DressUpSceneController
{
    private readonly List<AvatarViewController> equipRoomAvatarList = [];
    private AvatarViewController? movingAvatar;
    private UserAvatarItem? movingAvatarItem;
    private bool isSelectToFront;
    private bool isSelectToBack;

    public Status CurrentStatus { get; private set; }

    /// <summary>True while the panels show; false while they are hidden and placed things can be tapped.</summary>
    public bool IsTouchable { get; private set; } = true;

    /// <summary>The thing being edited, or null while browsing.</summary>
    public AvatarViewController? MovingAvatar => movingAvatar;

    /// <summary>The placed views: both figures and every room item, the background apart.</summary>
    public IReadOnlyList<AvatarViewController> EquipRoomAvatarList => equipRoomAvatarList;

    protected internal override SceneBars Bars => new("AVATAR_ROOM_AVATAR_CLOTHES_SCENE_TITLE")
    {
        OnBack = OnClickHeaderBackButton,
        OnHelp = OnHelpButton,
    };

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.RoomAvatarClothesScene, isAddScene: false);

    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        (switchUIScreenButtonA.Active, switchUIScreenButtonB.Active) = (false, true);
        var loaded = false;
        yield return BeginDressUp(AvatarMst.Type.RoomAvatar, ButtonAddListener, ok => loaded = ok);
        if (!loaded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        UpdatePlacementCount();
        partnerAvatarButton.Interactable = AvatarDataManager.GetEquipPartnerAvatarBody() is not null;
        yield return LoadAvatar();
        RebuildPlacedList();
        foreach (var view in equipRoomAvatarList)
        {
            GiveTapAction(view);
        }

        RegisterReadRequest();
    }

    protected internal override void BarsShown() => CommonUI.ShowFooter(null, isBgShow: false);

    protected internal override void Revealed() => guide.ShowIfUnseen(FirstTutorialType.AvatarRoom, () => CurrentStatus = Status.Select);

    /// <summary>Binds each thumbnail: a background is put up or taken down, anything else is placed or picked.</summary>
    private void ButtonAddListener(AvatarThumbnailController thumbnail) => thumbnail.ThumbnailImageButton.OnClick =
        thumbnail.Mst.IsCategory(AvatarMst.Category.rav_01)
            ? () => StartTask(OnClickBgThumbnail(thumbnail))
            : () => StartTask(OnClickThumbnail(thumbnail));

    /// <summary>Places an item at the middle of the room, or picks the placed one, and starts editing it.</summary>
    private IEnumerator OnClickThumbnail(AvatarThumbnailController thumbnail)
    {
        using var hold = this.HoldInput("placing a thing");
        if (thumbnail.UserAvatarItem is null || AvatarDataManager.GetAvatarByUserItemId(thumbnail.UserAvatarItem.UserItemId) is not { } item)
        {
            yield break;
        }

        if (!item.EquipFlg && AvatarDataManager.GetPlacementNum() >= AvatarConst.PlacementNumMax)
        {
            ShowPlacementMaxModal();
            yield break;
        }

        AvatarViewController? view;
        if (!item.EquipFlg)
        {
            view = null;
            yield return AddRoomItem(item, added => view = added, isNew: true);
            if (view is null)
            {
                yield break;
            }

            GiveTapAction(view);
            equipRoomAvatarList.Add(view);
        }
        else
        {
            view = equipRoomAvatarList.Find(placed => placed.Id == item.UserItemId);
        }

        if (view is not null)
        {
            compartments.ClearThumbnails();
            BeginEditing(view, item, canMirror: true);
        }

        UpdateFinishButton();
    }

    /// <summary>Puts a background up in place of the last, or takes it down, which brings the first one back.</summary>
    private IEnumerator OnClickBgThumbnail(AvatarThumbnailController thumbnail)
    {
        using var hold = this.HoldInput("changing the background");
        if (thumbnail.UserAvatarItem is not null && AvatarDataManager.GetAvatarByUserItemId(thumbnail.UserAvatarItem.UserItemId) is { } item)
        {
            yield return item.EquipFlg ? bgAvatar.PutOffBgAvatar(item) : bgAvatar.EquipBgAvatar(item);
            RefreshCheckMarks(shown => shown.EquipFlg);
            yield return compartments.ShowThumbnails(compartments.Category, null, isScrollKeep: true);
            UpdateFinishButton();
        }
    }

    /// <summary>A placed thing was tapped while the panels were hidden.</summary>
    private void AvatarModeChange(AvatarViewController view)
    {
        if (CurrentStatus != Status.Select || AvatarDataManager.GetAvatarByUserItemId(view.Id) is not { } item)
        {
            return;
        }

        BeginEditing(view, item, canMirror: !IsBody(item));
    }

    private void OnSelectMyAvatar() => SelectBody(MyAvatar, AvatarDataManager.GetEquipMyAvatarBody(), isPartner: false);

    private void OnSelectPartnerAvatar() => SelectBody(PartnerAvatar, AvatarDataManager.GetEquipPartnerAvatarBody(), isPartner: true);

    /// <summary>Edits a figure; a hidden one comes back at its first place.</summary>
    private void SelectBody(AvatarViewController? view, UserAvatarItem? body, bool isPartner)
    {
        if (CurrentStatus != Status.Select || view is null || body is null)
        {
            return;
        }

        if (body.HideFlg)
        {
            PlaceAtDefault(body, isPartner);
            view.SetAvatarCoordinate(body);
            view.SortAvatarByZ();
        }

        BeginEditing(view, body, canMirror: false);
        UpdateFinishButton();
    }

    /// <summary>The edit panel over the room, and the view made the one that drags and moves by taps.</summary>
    private void BeginEditing(AvatarViewController view, UserAvatarItem item, bool canMirror)
    {
        SwitchDispTransPanel(true);
        (switchUIScreenButtonA.Active, switchUIScreenButtonB.Active) = (false, false);
        SetMirrorButton(canMirror);
        removeButton.Interactable = true;
        foreach (var placed in equipRoomAvatarList)
        {
            placed.SetModeChange(false);
        }

        (isSelectToFront, isSelectToBack) = (false, false);
        avatarMoveController.RoomItemTransform = view;
        avatarMoveController.UntouchableRect = transPanel.ScreenRect;
        view.SetMoveInitialize(transPanel.ScreenRect, transPanel);
        view.SetMovable(true);
        (movingAvatar, movingAvatarItem) = (view, item);
        ShowEditState();
    }

    private void OnClickToFront() => ChooseDepth(toFront: true);

    private void OnClickToBack() => ChooseDepth(toFront: false);

    private void ChooseDepth(bool toFront)
    {
        (isSelectToFront, isSelectToBack) = (toFront, !toFront);
        ShowEditState();
    }

    private void OnClickRotate()
    {
        movingAvatar?.RotateAvatar();
        ShowEditState();
    }

    private void OnClickReverse()
    {
        if (movingAvatarItem is not null && !IsBody(movingAvatarItem))
        {
            movingAvatar?.ReverseAvatar();
            ShowEditState();
        }
    }

    // A drag or a tap on the floor moves the thing between two presses of a button.
    protected override double NextUpdateDue => movingAvatar is null ? double.PositiveInfinity : 0;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (movingAvatar is not null) ShowEditState();
    }

    /// <summary>The edit's changes in words, its depth choice lit, and the way back to the stored place open while it differs.</summary>
    private void ShowEditState()
    {
        if (movingAvatar is not { } view || movingAvatarItem is not { } item)
        {
            return;
        }

        var changes = new List<string>();
        if (Vector2.Distance(view.Position, new Vector2(item.X, item.Y)) >= 0.5f) changes.Add(Localize.Text("AVATAR_ROOM_EDIT_MOVED"));
        if (view.TurnedDegrees != 0) changes.Add(Localize.Format("AVATAR_ROOM_EDIT_TURNED", view.TurnedDegrees));
        if (view.IsMirrored) changes.Add(Localize.Text("AVATAR_ROOM_EDIT_MIRRORED"));
        if (isSelectToFront || isSelectToBack) changes.Add(Localize.Text(isSelectToFront ? "AVATAR_ROOM_EDIT_TO_FRONT" : "AVATAR_ROOM_EDIT_TO_BACK"));
        var state = changes.Count == 0 ? Localize.Text("AVATAR_ROOM_EDIT_UNCHANGED") : changes.Aggregate((done, next) => Localize.Format("AVATAR_ROOM_EDIT_AND", done, next));
        if (editStateText.Value != state) editStateText.Value = state;
        (toFrontButton.IsSelected, toBackButton.IsSelected) = (isSelectToFront, isSelectToBack);
        initializeButton.Interactable = isSelectToFront || isSelectToBack || view.DiffersFrom(item);
    }

    /// <summary>Undoes this edit's moves, turns and mirroring, and its depth choice.</summary>
    private void OnClickInitialize()
    {
        if (movingAvatar is null || movingAvatarItem is null)
        {
            return;
        }

        (isSelectToFront, isSelectToBack) = (false, false);
        movingAvatar.InitAvatarCoordinateBeforeMoving(movingAvatarItem);
        ShowEditState();
    }

    /// <summary>Stores the edit in the working copy and renumbers every depth, so that the chosen order shows.</summary>
    private void OnClickFix()
    {
        if (movingAvatar is not { } view || movingAvatarItem is not { } item)
        {
            return;
        }

        view.FixCoordinate(item, isSelectToFront, isSelectToBack);
        EndEditing(view);
        ApplyStoredCoordinates();
        if (!IsBody(item))
        {
            compartments.Category = item.ItemCategoryCd;
            StartTask(compartments.ShowThumbnails(item.ItemCategoryCd, null, isScrollKeep: true));
        }
    }

    /// <summary>A figure is hidden and keeps its place in the list; a room item leaves the room.</summary>
    private void OnClickRemove()
    {
        if (movingAvatar is not { } view || movingAvatarItem is not { } item)
        {
            return;
        }

        if (IsBody(item))
        {
            item.HideFlg = true;
            view.Active = false;
        }
        else
        {
            equipRoomAvatarList.Remove(view);
            view.PutOffRoomAvatar(item);
        }

        EndEditing(view);
    }

    private void EndEditing(AvatarViewController view)
    {
        view.SetMovable(false);
        (movingAvatar, movingAvatarItem, isSelectToFront, isSelectToBack) = (null, null, false, false);
        avatarMoveController.RoomItemTransform = null;
        compartments.ClearThumbnails();
        UpdatePlacementCount();
        UpdateFinishButton();
        SwitchDispTransPanel(false);
        UpdateUIPanelVisible(IsTouchable);
    }

    /// <summary>Discards every unsaved change: the saved room is built again, its things tappable as at entry.</summary>
    private void OnClickRestButton()
    {
        if (CurrentStatus == Status.Select && AvatarDataManager.CheckChangeTempAvatarList())
        {
            StartTask(RestoreSavedRoom());
        }
    }

    private IEnumerator RestoreSavedRoom()
    {
        using var hold = this.HoldInput("building the saved room again");
        DestroyRoomItems();
        AvatarDataManager.ResetTempAvatarList();
        foreach (var item in AvatarDataManager.GetEquipAvatarList())
        {
            if (item.AvatarType == AvatarMst.Type.RoomAvatar && !item.Mst.IsCategory(AvatarMst.Category.rav_01))
            {
                yield return AddRoomItem(item, GiveTapAction);
            }
            else
            {
                yield return PlaceSavedThing(item);
            }
        }

        RebuildPlacedList();
        ApplyStoredCoordinates();
        RefreshCheckMarks(shown => AvatarDataManager.UserAvatarItemList.Find(saved => saved.UserItemId == shown.UserItemId)?.EquipFlg == true);
        UpdatePlacementCount();
        UpdateFinishButton();
    }

    /// <summary>The first room: both figures at their first places, nothing placed, the first background.</summary>
    private void OnClickDefaultButton()
    {
        if (CurrentStatus == Status.Select)
        {
            StartTask(RestoreDefaultRoom());
        }
    }

    private IEnumerator RestoreDefaultRoom()
    {
        using var hold = this.HoldInput("building the first room");
        foreach (var view in equipRoomAvatarList.ToList())
        {
            if (AvatarDataManager.GetAvatarByUserItemId(view.Id) is not { } item)
            {
                continue;
            }

            if (IsBody(item))
            {
                PlaceAtDefault(item, view.Kind == AvatarViewKind.PartnerFigure);
                view.SetMovable(false);
                view.SortAvatarByZ();
            }
            else
            {
                view.PutOffRoomAvatar(item);
            }
        }

        yield return bgAvatar.PutOffBgAvatar(AvatarDataManager.GetEquipBgAvatar());
        RebuildPlacedList();
        ApplyStoredCoordinates();
        RefreshCheckMarks(shown => shown.IsDefault);
        UpdatePlacementCount();
        UpdateFinishButton();
    }

    /// <summary>Shows or hides the panels; while they are hidden, a tap on a placed thing picks it.</summary>
    private void SetButtonVisible()
    {
        if (CurrentStatus != Status.Select || transPanel.Active)
        {
            return;
        }

        IsTouchable = !IsTouchable;
        UpdateUIPanelVisible(IsTouchable);
    }

    private void UpdateUIPanelVisible(bool isShow)
    {
        uiPanel.Active = isShow;
        if (isShow)
        {
            CommonUI.ShowHeader();
            CommonUI.ShowFooter(null, isBgShow: false);
        }
        else
        {
            CommonUI.HideHeaderFooter();
        }

        (switchUIScreenButtonA.Active, switchUIScreenButtonB.Active) = (!isShow, isShow);
        foreach (var view in equipRoomAvatarList)
        {
            view.SetModeChange(!isShow);
        }
    }

    /// <summary>While a thing is edited only the room, the thing and the edit panel show.</summary>
    private void SwitchDispTransPanel(bool isShow)
    {
        (transPanel.Active, movingFilter.Active) = (isShow, isShow);
        if (isShow)
        {
            (compartments.CategoryPanel.Active, compartments.ItemPanel.Active, uiPanel.Active) = (false, false, false);
            CommonUI.HideHeaderFooter();
            return;
        }

        compartments.ShowCategories(true);
        uiPanel.Active = true;
        CommonUI.ShowHeader();
        CommonUI.ShowFooter(null, isBgShow: false);
    }

    private void OnClickBackButton()
    {
        compartments.ClearThumbnails();
        compartments.ShowCategories(true);
    }

    private void OnClickFinishButton() => StartTask(FinishRoom());

    /// <summary>Saves the room; only a save that went through shows the finish panel over the room alone.</summary>
    private IEnumerator FinishRoom()
    {
        yield return FinishChangeAvatar(MyAvatar, () => HardCodeVoiceKind.Avatar_RoomAvatar_OutfitChanged);
        if (finishChangeAvatarObject.Active)
        {
            (uiPanel.Active, compartments.CategoryPanel.Active) = (false, false);
        }
    }

    private void OnClickHeaderBackButton()
    {
        OnClickCancelButton();
        CommonUI.Header.OnClickBack = OnClickHeaderBackButton;
    }

    private void OnHelpButton()
    {
        if (CurrentStatus == Status.Select)
        {
            OpenHelp(UrlConst.Name.TutorialRoomAvatarUrl, "AVATAR_ROOM_AVATAR_HELP_MODAL_TITLE");
        }
    }

    private void ShowPlacementMaxModal()
    {
        textModal.ShowMessage(
            ModalSize.Small, Localize.Text("AVATAR_PLACEMENT_MAX_MODAL_TITLE"),
            Localize.Format("AVATAR_PLACEMENT_MAX_MODAL_MESSAGE", AvatarConst.PlacementNumMax), textAnchor: Anchor.Center);
    }

    private void GiveTapAction(AvatarViewController view) => view.SetModeChangeInitialize(() => AvatarModeChange(view));

    /// <summary>Every room item's view under the room, and the figures whose bodies are placed.</summary>
    private void RebuildPlacedList()
    {
        equipRoomAvatarList.Clear();
        equipRoomAvatarList.AddRange(itemsParent.Children.OfType<AvatarViewController>()
            .Where(view => view.Active && view.Kind == AvatarViewKind.RoomItem && !view.IsDestroyed));
        if (MyAvatar is { } mine && !equipRoomAvatarList.Contains(mine))
        {
            equipRoomAvatarList.Add(mine);
        }

        if (PartnerAvatar is { } partner && AvatarDataManager.GetEquipPartnerAvatarBody() is not null && !equipRoomAvatarList.Contains(partner))
        {
            equipRoomAvatarList.Add(partner);
        }
    }

    private void ApplyStoredCoordinates()
    {
        foreach (var view in equipRoomAvatarList)
        {
            view.SetAvatarCoordinate(AvatarDataManager.GetAvatarByUserItemId(view.Id));
        }
    }

    private void DestroyRoomItems()
    {
        foreach (var view in itemsParent.Children.OfType<AvatarViewController>().Where(view => !view.IsFigure).ToList())
        {
            view.Destroy();
            view.SetParent(null);
        }
    }

    private void RefreshCheckMarks(Func<UserAvatarItem, bool> isChecked)
    {
        foreach (var thumbnail in compartments.Thumbnails)
        {
            if (thumbnail.UserAvatarItem is { } shown && AvatarDataManager.GetAvatarByUserItemId(shown.UserItemId) is { } working)
            {
                thumbnail.SwitchCheckMark(isChecked(working));
            }
        }
    }

    private void UpdatePlacementCount() =>
        placementCountText.Value = Localize.Format("NUM_SEPARATOR", AvatarDataManager.GetPlacementNum(), AvatarConst.PlacementNumMax);

    private void SetMirrorButton(bool isOn)
    {
        reverseButton.Interactable = isOn;
        reverseButton.Icon.SpriteName = isOn ? "swap" : "block";
    }

    private static bool IsBody(UserAvatarItem item) =>
        item.Mst.IsCategory(AvatarMst.Category.mav_01) || item.Mst.IsCategory(AvatarMst.Category.pav_01);

    private static void PlaceAtDefault(UserAvatarItem body, bool isPartner)
    {
        (body.X, body.Y, body.Z, body.Angle) = isPartner
            ? (AvatarConst.DefaultPartnerPosX, AvatarConst.DefaultPartnerPosY, AvatarConst.DefaultPartnerPosZ, AvatarConst.DefaultPartnerAngle)
            : (AvatarConst.DefaultMyPosX, AvatarConst.DefaultMyPosY, AvatarConst.DefaultMyPosZ, AvatarConst.DefaultMyAngle);
        (body.HideFlg, body.ReverseFlg) = (false, false);
    }
}
