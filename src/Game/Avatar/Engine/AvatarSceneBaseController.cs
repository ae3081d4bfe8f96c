namespace App.Avatar;

/// <summary>
/// The base of everything that shows dressed figures: the avatar screens, the shop, the outfit mission and the profiles. It owns the
/// screen's avatar data and resources and the room's layers: the background, the figures and the placed things in front of it. It
/// builds the figures, hides re-dressing behind a still stand-in, saves the working copy with the camera's pictures and plays the
/// partner's lines. The screens that dress from compartments stand on <see cref="DressingSceneController"/>.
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

    private Picture? tempAvatar;

    protected AvatarSceneBaseController()
    {
        bgAvatar = AvatarViewController.Background(avatarDataManager, avatarResourceLoadManager);
        room.Add(bgAvatar, itemsParent);
        Add(avatarDataManager, avatarResourceLoadManager, textModal, basicWebViewModal);
    }

    /// <summary>"mav", "pav" or "rav"; empty on the top, the favourites and the profiles, which draw the whole room.</summary>
    public string SceneType { get; protected set; } = "";

    public AvatarDataManager AvatarDataManager => avatarDataManager;

    public AvatarResourceLoadManager AvatarResourceLoadManager => avatarResourceLoadManager;

    public AvatarViewController? MyAvatar => myAvatar;

    public AvatarViewController? PartnerAvatar => partnerAvatar;

    public bool HasTempAvatar => tempAvatar is not null;

    /// <summary>The screen that hosts this one, while it is a screen of its own.</summary>
    public IAvatarHost? HostScene { get; set; }

    protected static CommonUIManager CommonUI => CommonUIManager.Instance;

    protected static ApiRequestManager Api => ApiRequestManager.Instance;

    protected static SystemSoundManager Sound => SystemSoundManager.Instance;

    protected bool IsVoicePlaying { get; set; }

    protected VoiceMst.Voice? Voice { get; private set; }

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

    /// <summary>Asked before the menu or a tab leaves the host screen: true when the screen asks the player, and leaves only on yes.</summary>
    protected internal virtual bool AsksBeforeLeaving(Action leave) => false;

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
            var background = avatarDataManager.GetEquipBgAvatar()?.AvatarItemCd;
            yield return camera.Take(myAvatar, background, avatarResourceLoadManager, (whole, half) => (large, small) = (whole, half));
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
        if (VoiceQuiet.IsDrownedOut)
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

    /// <summary>Reports the seen items when the next scene starts loading, after this screen's first load.</summary>
    protected void RegisterReadRequest() => AppSceneManager.Instance.SetLoadStartCoroutine(avatarDataManager.ReadRequest);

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
}
