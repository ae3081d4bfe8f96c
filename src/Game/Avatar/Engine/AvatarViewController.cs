namespace App.Avatar;

/// <summary>
/// One dressed thing of an avatar screen: a figure made of slots, a placed room item or the room's background. It applies the
/// dressing rules, setting and clearing the worn flag of the items it is given, and carries the room placement of its view.
/// </summary>
public sealed class AvatarViewController : Node
{
    /// <summary>Seconds the eyes stay shut in a blink.</summary>
    private const float BlinkSeconds = 0.12f;

    /// <summary>Seconds between blinks, in turn: uneven, as a person's are.</summary>
    private static readonly float[] BlinkIntervals = [3.4f, 5.2f, 2.6f, 4.4f, 6.1f];

    private readonly AvatarDataManager avatarDataManager;
    private readonly AvatarResourceLoadManager avatarResourceLoadManager;
    private readonly Picture roomItemImage = new(PictureFit.Stretch);
    private readonly Node roomPivot = [];
    private readonly Node animationRoomAvatarLayer = [];
    private readonly Node editArrow = EditMarker();
    private List<AvatarStatus>? slots;
    private float blinkClock;
    private int blinkCount;
    private bool isBlinking;
    private bool isEyeAnimationStopped;

    private AvatarViewController(AvatarDataManager data, AvatarResourceLoadManager resources, AvatarViewKind kind)
    {
        (avatarDataManager, avatarResourceLoadManager, Kind) = (data, resources, kind);
        TransController = new TransformController(this);
        ModeChangeController = new ModeChangeController();
        Name = kind.ToString();
    }

    public AvatarViewKind Kind { get; }

    /// <summary>The item the view stands for: a figure's body, the room item or the background.</summary>
    public long Id { get; private set; }

    public TransformController TransController { get; }

    public ModeChangeController ModeChangeController { get; }

    public Node RootObject => this;

    /// <summary>The slots, back to front.</summary>
    public IReadOnlyList<AvatarStatus> AvatarStatusList => slots ??= [.. SelfAndDescendants().OfType<AvatarStatus>()];

    /// <summary>The player's or the partner's paper doll, standing on its centre.</summary>
    public static AvatarViewController Figure(AvatarDataManager data, AvatarResourceLoadManager resources, bool isPartner)
    {
        var view = new AvatarViewController(data, resources, isPartner ? AvatarViewKind.PartnerFigure : AvatarViewKind.MyFigure);
        var names = isPartner ? AvatarFigureTemplate.PartnerSlots : AvatarFigureTemplate.MySlots;
        view.Sized(AvatarFigureTemplate.CanvasWidth, AvatarFigureTemplate.CanvasHeight);
        view.Add(names.Select(name => new AvatarStatus(name)));
        view.Add(view.editArrow, view.TransController.Fill(), view.ModeChangeController.Fill());
        view.PlaceInRoom();
        return view;
    }

    /// <summary>A placed room item; it takes the size of its picture once loaded.</summary>
    public static AvatarViewController RoomItem(AvatarDataManager data, AvatarResourceLoadManager resources)
    {
        var view = new AvatarViewController(data, resources, AvatarViewKind.RoomItem);
        view.Add(
            view.roomPivot.Fill().Holding(view.roomItemImage.Fill()), view.animationRoomAvatarLayer.Fill(), view.editArrow,
            view.TransController.Fill(), view.ModeChangeController.Fill());
        view.Sized(1, 1).PlaceInRoom();
        return view;
    }

    /// <summary>The room's background, over the whole room.</summary>
    public static AvatarViewController Background(AvatarDataManager data, AvatarResourceLoadManager resources)
    {
        var view = new AvatarViewController(data, resources, AvatarViewKind.Background);
        view.roomItemImage.Fit = PictureFit.Cover;
        view.Add(view.roomItemImage.Fill());
        return view.Fill();
    }

    public bool IsFigure => Kind is AvatarViewKind.MyFigure or AvatarViewKind.PartnerFigure;

    public void SetAvatarId(UserAvatarItem avatarItem)
    {
        Id = avatarItem.UserItemId;
        Log.Info($"SetAvatarId : {Id}");
    }

    /// <summary>Resets every slot, then dresses the figure with the items in order; an inactive figure is only reset.</summary>
    public IEnumerator InitAvatarStatus(IEnumerable<UserAvatarItem> avatarList, bool setAsDefault)
    {
        var items = avatarList.ToList();
        foreach (var slot in AvatarStatusList)
        {
            slot.ClearSprite();
            if (setAsDefault)
            {
                (slot.DefaultItemCode, slot.DefaultUserItemId) = (null, 0);
            }

            slot.DestroyParts();
        }

        ModeChangeController.Active = false;
        if (!IsActiveInHierarchy)
        {
            yield break;
        }

        yield return PreloadSprites(items);
        foreach (var item in items)
        {
            yield return EquipAvatarItem(item, setAsDefault, isOverride: true);
        }
    }

    /// <summary>Puts every item on, default items first, so that a worn item covers the default beneath it.</summary>
    public IEnumerator SetAvatarItemAll(IEnumerable<UserAvatarItem> avatarList)
    {
        var items = avatarList.OrderBy(item => !item.IsDefault).ToList();
        yield return PreloadSprites(items);
        foreach (var item in items)
        {
            yield return EquipAvatarItem(item, setAsDefault: false, isOverride: true);
        }
    }

    /// <summary>
    /// Reads the pictures of the items that have none yet side by side, so that putting them on in their order waits for nothing: one
    /// after another, each cost two frames under the cover.
    /// </summary>
    public IEnumerator PreloadSprites(IEnumerable<UserAvatarItem> items) =>
        Wait.Together(items.Where(item => item.SpriteList is null).Distinct().Select(LoadSprites));

    public IEnumerator EquipAvatarItem(UserAvatarItem? avatar, bool setAsDefault, bool isOverride)
    {
        if (avatar is null)
        {
            yield break;
        }

        yield return EquipAvatarItemObject(avatar, setAsDefault);
        yield return EquipAvatarItemSprite(avatar, setAsDefault, isOverride);
    }

    /// <summary>The atlas half: each piece goes to the slot of its name; without override a slot that shows a piece keeps it.</summary>
    public IEnumerator EquipAvatarItemSprite(UserAvatarItem avatar, bool setAsDefault, bool isOverride)
    {
        if (avatar.SpriteList is null)
        {
            yield return LoadSprites(avatar);
        }

        foreach (var piece in avatar.SpriteList ?? [])
        {
            if (FindSlot(piece.SpriteName) is not { } slot || (!isOverride && slot.HasSprite))
            {
                continue;
            }

            slot.Record(avatar, setAsDefault);
            slot.ShowSprite(piece);
        }

        if (!setAsDefault)
        {
            avatar.EquipFlg = true;
        }
    }

    /// <summary>The animated half, for an item that has animated parts: each part goes under the slot of its name.</summary>
    public IEnumerator EquipAvatarItemObject(UserAvatarItem avatar, bool setAsDefault)
    {
        if (!avatar.AnimationFlg)
        {
            yield break;
        }

        AnimatedLayer? instance = null;
        yield return LoadParts(avatar, loaded => instance = loaded);
        if (instance is null)
        {
            yield break;
        }

        foreach (var part in instance.Children.Reverse().ToList())
        {
            if (FindSlot(part.Name) is not { } slot)
            {
                continue;
            }

            slot.Record(avatar, setAsDefault);
            slot.Position = AvatarStatus.DefaultPosition;
            slot.Add(part);
        }

        if (!setAsDefault)
        {
            avatar.EquipFlg = true;
        }

        instance.Destroy();
    }

    /// <summary>
    /// Puts an item on: whatever it displaces is taken off whole, from all its slots, and the slots left empty get their default back
    /// without covering anything shown.
    /// </summary>
    public IEnumerator EquipAvatar(UserAvatarItem avatar)
    {
        if (avatar.SpriteList is null)
        {
            yield return LoadSprites(avatar);
        }

        if (avatar.SpriteList is { } pieces)
        {
            TakeOffOwnersOf(pieces.Select(piece => piece.SpriteName));
        }

        if (avatar.AnimationFlg)
        {
            AnimatedLayer? instance = null;
            yield return LoadParts(avatar, loaded => instance = loaded);
            if (instance is not null)
            {
                TakeOffOwnersOf(avatar.ObjectList ?? []);
                instance.Destroy();
            }
        }

        yield return EquipAvatarItem(avatar, setAsDefault: false, isOverride: true);
        yield return ApplyDefaultAvatar(isOverride: false);
    }

    /// <summary>Takes an item off; every default that owns an emptied slot comes back whole, over whatever it covers.</summary>
    public IEnumerator PutOffAvatar(UserAvatarItem avatar)
    {
        foreach (var name in (avatar.SpriteList ?? []).Select(piece => piece.SpriteName).Concat(avatar.ObjectList ?? []))
        {
            FindSlot(name)?.ClearAvatarItem(setAsDefault: false);
        }

        avatar.EquipFlg = false;
        yield return ApplyDefaultAvatar(isOverride: true);
    }

    public IEnumerator ApplyDefaultAvatar(bool isOverride)
    {
        foreach (var slot in AvatarStatusList)
        {
            if (slot.DefaultItemCode is null || slot.EquipItemCode is not null)
            {
                continue;
            }

            if (avatarDataManager.GetAvatarByUserItemId(slot.DefaultUserItemId) is { } item)
            {
                yield return EquipAvatarItem(item, setAsDefault: false, isOverride);
            }
        }
    }

    /// <summary>Stops the blinking and shows the open eyes, as a picture of the outfit wants them.</summary>
    public void OpenEyes()
    {
        isEyeAnimationStopped = true;
        ShowEyes(isOpen: true);
    }

    /// <summary>
    /// A figure blinks now and then: the closed eyes show for a moment in place of the open ones. Only the eyes are drawn again,
    /// and a figure that is not on screen does not blink.
    /// </summary>
    protected override double NextUpdateDue => !IsFigure || isEyeAnimationStopped ? double.PositiveInfinity
        : Time.Seconds + (isBlinking ? BlinkSeconds : BlinkIntervals[blinkCount % BlinkIntervals.Length]) - blinkClock;

    protected override void OnUpdate()
    {
        if (!IsFigure || isEyeAnimationStopped)
        {
            return;
        }

        blinkClock += Time.DeltaTime;
        var due = isBlinking ? BlinkSeconds : BlinkIntervals[blinkCount % BlinkIntervals.Length];
        if (blinkClock < due)
        {
            return;
        }

        blinkClock = 0;
        isBlinking = !isBlinking;
        if (!isBlinking)
        {
            blinkCount++;
        }

        ShowEyes(isOpen: !isBlinking);
    }

    /// <returns>False when the figure has no pair of eye slots.</returns>
    private bool ShowEyes(bool isOpen)
    {
        var open = AvatarStatusList.FirstOrDefault(slot => slot.SpritePath is AvatarFigureTemplate.MyEyesOpen or AvatarFigureTemplate.PartnerEyesOpen);
        var close = AvatarStatusList.FirstOrDefault(slot =>
            slot.SpritePath is AvatarFigureTemplate.MyEyesClose or AvatarFigureTemplate.PartnerEyesClose);
        if (open is null || close is null)
        {
            return false;
        }

        open.ShowImage(isOpen);
        close.ShowImage(!isOpen);
        return true;
    }

    public IEnumerator LoadBgAvatarImg(string avatarItemCd) =>
        avatarResourceLoadManager.LoadAvatarTexture(avatarItemCd, texture => roomItemImage.Texture = texture);

    public IEnumerator EquipBgAvatar(UserAvatarItem avatarItem)
    {
        avatarDataManager.GetEquipBgAvatar()?.EquipFlg = false;
        avatarItem.EquipFlg = true;
        SetAvatarId(avatarItem);
        yield return LoadBgAvatarImg(avatarItem.AvatarItemCd);
    }

    /// <summary>Takes a background off, which puts the default one back.</summary>
    public IEnumerator PutOffBgAvatar(UserAvatarItem? avatarItem)
    {
        var fallback = avatarDataManager.GetDefaultBgAvatar();
        var working = fallback is null ? null : avatarDataManager.GetAvatarByAvatarItemCode(fallback.AvatarItemCd);
        avatarItem?.EquipFlg = false;
        if (working is null)
        {
            yield break;
        }

        working.EquipFlg = true;
        SetAvatarId(working);
        yield return LoadBgAvatarImg(working.AvatarItemCd);
    }

    /// <summary>Position, turn, mirror, and shown unless hidden.</summary>
    public void SetAvatarCoordinate(UserAvatarItem? avatarItem)
    {
        if (avatarItem is null)
        {
            return;
        }

        (Position, Z, Rotation) = (new Vector2(avatarItem.X, avatarItem.Y), avatarItem.Z, -avatarItem.Angle);
        Scale = new Vector2(avatarItem.ReverseFlg ? -1 : 1, 1);
        Active = !avatarItem.HideFlg;
    }

    /// <summary>Places a figure at its body's place, never mirrored.</summary>
    public void InitAvatarPosition(UserAvatarItem? mainAvatar)
    {
        if (mainAvatar is null)
        {
            return;
        }

        Id = mainAvatar.UserItemId;
        (Position, Z, Rotation, Scale) = (new Vector2(mainAvatar.X, mainAvatar.Y), mainAvatar.Z, -mainAvatar.Angle, Vector2.One);
        Log.Info($"InitAvatarPosition : {Id}");
    }

    /// <summary>A newly placed room item, in the middle of the room and in front.</summary>
    public void EquipRoomAvatar(UserAvatarItem avatarItem)
    {
        (avatarItem.ReverseFlg, avatarItem.X, avatarItem.Y, avatarItem.Z, avatarItem.Angle) = (false, 0, 667, AvatarConst.MinZ, 0);
        avatarItem.EquipFlg = true;
        SetAvatarId(avatarItem);
        SetAvatarCoordinate(avatarItem);
    }

    public void PutOffRoomAvatar(UserAvatarItem avatarItem)
    {
        avatarItem.EquipFlg = false;
        (avatarItem.X, avatarItem.Y, avatarItem.Z, avatarItem.Angle, avatarItem.ReverseFlg) = (0, 0, 0, 0, false);
        Destroy();
        SetParent(null);
    }

    public IEnumerator LoadRoomAvatarImg(string avatarItemCd)
    {
        animationRoomAvatarLayer.Active = false;
        roomItemImage.Active = true;
        yield return avatarResourceLoadManager.LoadAvatarTexture(avatarItemCd, texture =>
        {
            roomItemImage.Texture = texture;
            this.Sized(texture.Width, texture.Height);
        });
    }

    public IEnumerator LoadRoomAvatarAnimation(string avatarItemCd)
    {
        roomItemImage.Active = false;
        animationRoomAvatarLayer.Active = true;
        yield return avatarResourceLoadManager.LoadAvatarAnimation(avatarItemCd, template =>
        {
            if (template?.Instantiate() is not { } instance)
            {
                return;
            }

            animationRoomAvatarLayer.Add(instance.At(Anchor.Center));
            var size = instance.Width is { } width && instance.Height is { } height ? new Vector2(width, height) : new Vector2(200);
            this.Sized(size.X, size.Y);
        });
    }

    /// <summary>Turns one step clockwise on screen; 24 steps come back to the start.</summary>
    public void RotateAvatar() => Rotation = Degrees(Rotation) - AvatarConst.RotateAngleOnce;

    public void ReverseAvatar() => Scale = new Vector2(-Scale.X, 1);

    /// <summary>The stored place, turn and mirroring, in front of everything while it is edited.</summary>
    public void InitAvatarCoordinateBeforeMoving(UserAvatarItem avatarItem)
    {
        SetAvatarCoordinate(avatarItem);
        Z = AvatarConst.TempZ;
    }

    /// <summary>Degrees turned clockwise, in [0, 360), as the turn button steps them.</summary>
    public int TurnedDegrees => (int)MathF.Round((AvatarConst.RotateAngleMax - Degrees(Rotation)) % AvatarConst.RotateAngleMax);

    public bool IsMirrored => Scale.X < 0;

    /// <summary>Whether the view stands otherwise than the item's stored place, turn and mirroring.</summary>
    public bool DiffersFrom(UserAvatarItem avatarItem) =>
        Vector2.Distance(Position, new Vector2(avatarItem.X, avatarItem.Y)) >= 0.5f
        || Degrees(Rotation) != Degrees(-avatarItem.Angle) || IsMirrored != avatarItem.ReverseFlg;

    /// <summary>Stores the view's placement in the item, whose angle then lies in (-360, 0], and renumbers all depths.</summary>
    public void FixCoordinate(UserAvatarItem avatarItem, bool isSelectToFront, bool isSelectToBack)
    {
        (avatarItem.X, avatarItem.Y) = (Position.X, Position.Y);
        var turn = Degrees(Rotation);
        avatarItem.Angle = turn == 0 ? 0 : -turn;
        avatarItem.ReverseFlg = Scale.X < 0;
        if (isSelectToFront || isSelectToBack)
        {
            avatarItem.Z = isSelectToFront ? AvatarConst.MinZ : AvatarConst.MaxZ;
        }

        SortAvatarByZ();
    }

    /// <summary>Gives the placed things depths 50, 100, 150… in their depth order; equal depths keep the list's order.</summary>
    public void SortAvatarByZ()
    {
        var placed = avatarDataManager.GetEquipRoomAvatar().OrderBy(item => item.Z).ToList();
        for (var i = 0; i < placed.Count; i++)
        {
            placed[i].Z = (i + 1) * AvatarConst.IntervalZ;
        }
    }

    /// <summary>Moving: drag on, tap selection off, the marker shown and the view in front of everything.</summary>
    public void SetMovable(bool isMove)
    {
        ModeChangeController.Active = false;
        TransController.Active = isMove;
        editArrow.Active = isMove;
        if (isMove)
        {
            Z = AvatarConst.TempZ;
        }
    }

    public void SetModeChange(bool isActive) => ModeChangeController.Active = isActive;

    public void SetMoveInitialize(Rect untouchableRect, Node transPanel) => TransController.Initialized(untouchableRect, transPanel);

    public void SetModeChangeInitialize(Action clickAction) => ModeChangeController.OnClickAction = clickAction;

    /// <summary>A still picture of the figure as it is, eyes open, for the stand-in that hides re-dressing and for the finish panel.</summary>
    public Texture Capture()
    {
        if (!isBlinking || !ShowEyes(isOpen: true))
        {
            return Renderer.Snapshot(this);
        }

        var picture = Renderer.Snapshot(this);
        ShowEyes(isOpen: false);
        return picture;
    }

    /// <summary>Degrees counter-clockwise in [0, 360), read in whole steps so that turning never drifts.</summary>
    private static float Degrees(float rotation)
    {
        var turn = MathF.Round(rotation % AvatarConst.RotateAngleMax, 3);
        return turn < 0 ? turn + AvatarConst.RotateAngleMax : turn;
    }

    private static Node EditMarker() => new Shape
    {
        StrokeColor = Palette.Lantern,
        StrokeWidth = 4,
    }.Rounded(Space.Corner).Fill(new Insets(-6)).Hidden();

    private void PlaceInRoom()
    {
        this.Anchored(Anchor.Bottom, Anchor.Bottom, Anchor.Center);
        TransController.Active = false;
        ModeChangeController.Active = false;
    }

    private AvatarStatus? FindSlot(string name) => AvatarStatusList.FirstOrDefault(slot => slot.SpritePath == name);

    private IEnumerator LoadSprites(UserAvatarItem avatar) =>
        avatarResourceLoadManager.LoadAvatarMaterial(avatar.AvatarItemCd, avatar.CreateAvatarSprites);

    private IEnumerator LoadParts(UserAvatarItem avatar, Action<AnimatedLayer?> onLoaded) =>
        avatarResourceLoadManager.LoadAvatarAnimation(avatar.AvatarItemCd, template =>
        {
            var instance = template?.Instantiate();
            if (instance is not null)
            {
                avatar.CreateAvatarObjects(instance.Children.Select(child => child.Name));
            }

            onLoaded(instance);
        });

    /// <summary>Every item that shows in one of the named slots is taken off whole; the defaults keep their claim on the slots.</summary>
    private void TakeOffOwnersOf(IEnumerable<string> slotNames)
    {
        var names = slotNames.ToHashSet();
        var owners = AvatarStatusList.Where(slot => !slot.IsEmpty && names.Contains(slot.SpritePath))
            .Select(slot => slot.EquipUserItemId).Distinct().ToHashSet();
        foreach (var id in owners)
        {
            avatarDataManager.GetAvatarByUserItemId(id)?.EquipFlg = false;
        }

        foreach (var slot in AvatarStatusList.Where(slot => owners.Contains(slot.EquipUserItemId)))
        {
            slot.ClearAvatarItem(setAsDefault: false);
        }
    }
}

/// <summary>What an avatar view shows.</summary>
public enum AvatarViewKind
{
    MyFigure,
    PartnerFigure,
    RoomItem,
    Background,
}
