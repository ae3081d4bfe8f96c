namespace App.Avatar;

/// <summary>
/// The base of the dress-up screens of the player, the partner and the room: their first load, the undo of every change, the first
/// clothes, dressing from a thumbnail, the finish that saves and shows the partner's words, and the question before an unsaved exit.
/// </summary>
public abstract class DressUpSceneController : DressingSceneController
{
    protected readonly CommonButton finishButton = Button.Positive("AVATAR_FINISH", null, "check").Named("finish");
    protected readonly Node coverObject = Panel.Scrim().Fill().Hidden();
    protected readonly FinishChangeAvatarController finishChangeAvatarObject = new();
    private CommonButton? undoButton;
    private CommonButton? firstClothesButton;
    private Func<bool> isInFirstClothes = () => false;

    protected DressUpSceneController()
    {
        finishChangeAvatarObject.Ordered(Layer.Bars + 1);
        coverObject.Ordered(Layer.Bars + 2);
    }

    /// <summary>Whether the working copy differs from the saved list, as the finish button last heard.</summary>
    public bool IsChangeAvatar { get; private set; }

    /// <summary>The finish and undo buttons can be pressed exactly while the working copy differs from the saved list.</summary>
    public void UpdateFinishButton()
    {
        IsChangeAvatar = AvatarDataManager.CheckChangeTempAvatarList();
        finishButton.Interactable = IsChangeAvatar;
        if (undoButton is not null) undoButton.Interactable = IsChangeAvatar;
        if (firstClothesButton is not null) firstClothesButton.Interactable = !isInFirstClothes();
    }

    /// <summary>The button that puts the first clothes back on: dim while the figure wears nothing else.</summary>
    protected CommonButton FirstClothesButton(Action onClick, Func<bool> isInFirst)
    {
        isInFirstClothes = isInFirst;
        return firstClothesButton = Button.Quiet("AVATAR_DEFAULT", onClick, "swap").Compact().Named("first clothes");
    }

    /// <summary>The undo button, which puts back the saved clothes: dim until there is a change to undo.</summary>
    protected CommonButton UndoButton(Action onClick) =>
        undoButton = Button.Quiet("AVATAR_RESET", onClick, "refresh").Compact().Named("undo").With(button => button.Interactable = false);

    /// <summary>Leaves at once without changes; with changes it asks first.</summary>
    public void OnClickCancelButton() => OnClickCancelButton(OnClickConfirmChangeAvatarOkButton);

    /// <summary>Leaves by <paramref name="leave"/> at once when nothing has changed, else only after the player agrees.</summary>
    protected void OnClickCancelButton(Action leave)
    {
        if (!AsksBeforeLeaving(leave))
        {
            leave();
        }
    }

    /// <summary>Every way out asks the same question while the outfit differs from the saved one.</summary>
    protected internal override bool AsksBeforeLeaving(Action leave)
    {
        if (!AvatarDataManager.CheckChangeTempAvatarList())
        {
            return false;
        }

        var isRoom = SceneType == AvatarMst.Type.RoomAvatar;
        textModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text(isRoom ? "AVATAR_CONFIRM_CHANGE_ROOM_MODAL_TITLE" : "AVATAR_CONFIRM_CHANGE_AVATAR_MODAL_TITLE"),
            Localize.Text(isRoom ? "AVATAR_CONFIRM_CHANGE_ROOM_MODAL_MESSAGE" : "AVATAR_CONFIRM_CHANGE_AVATAR_MODAL_MESSAGE"),
            Localize.Text("OK"),
            Localize.Text("CANCEL"),
            leave);
        return true;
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

    /// <summary>Every dress-up screen ends on the avatar top; the change locks input from here.</summary>
    protected static void ToAvatarTop() => SceneChange.To(SceneConst.Name.AvatarTopScene);

    /// <summary>
    /// The first steps of a dress-up screen's load: its kind, the categories in front, no finish yet, and the owned items with a
    /// button for each category that holds some. <paramref name="onLoaded"/> hears false when the items could not be had.
    /// </summary>
    protected IEnumerator BeginDressUp(string sceneType, Action<AvatarThumbnailController> bindThumbnail, Action<bool> onLoaded)
    {
        compartments.Init(bindThumbnail, isShop: false);
        SceneType = sceneType;
        compartments.ShowCategories(true);
        finishButton.Interactable = false;
        yield return AvatarResourceLoadManager.LoadResource();
        var request = new MyAvatarListRequest();
        yield return HostScene!.RequireFor(request.Request());
        if (request.IsSucceeded)
        {
            SetAvatarData();
            compartments.SetUpCategoryButtons(
                sceneType, AvatarDataManager.GetHaveCategoryCdList(sceneType), category => OnSelectCategory(category, false));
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

        using var hold = this.HoldInput("undoing the changes");
        AvatarDataManager.ResetTempAvatarList();
        var temp = ExchangeToTempAvatar(figure);
        var remembered = worn();
        yield return figure.InitAvatarStatus(defaults(), setAsDefault: true);
        yield return figure.SetAvatarItemAll(remembered);
        foreach (var thumbnail in compartments.Thumbnails)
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

        using var hold = this.HoldInput("taking the clothes off");
        foreach (var item in worn)
        {
            item.EquipFlg = item.IsDefault;
        }

        var temp = ExchangeToTempAvatar(figure);
        yield return figure.InitAvatarStatus(defaults, setAsDefault: false);
        foreach (var thumbnail in compartments.Thumbnails)
        {
            thumbnail.SwitchCheckMark(thumbnail.UserAvatarItem?.IsDefault == true);
        }

        RestoreToOriginAvatar(figure, temp);
        UpdateFinishButton();
    }

    /// <summary>Puts an item on or takes it off behind the stand-in, then lists the category again where it was scrolled to.</summary>
    protected IEnumerator DressFromThumbnail(AvatarViewController? figure, AvatarThumbnailController thumbnail)
    {
        using var hold = this.HoldInput("dressing the figure");
        if (figure is null || thumbnail.UserAvatarItem is null
            || AvatarDataManager.GetAvatarByUserItemId(thumbnail.UserAvatarItem.UserItemId) is not { } item)
        {
            yield break;
        }

        var temp = ExchangeToTempAvatar(figure);
        yield return item.EquipFlg ? figure.PutOffAvatar(item) : figure.EquipAvatar(item);
        RestoreToOriginAvatar(figure, temp);
        yield return compartments.ShowThumbnails(compartments.Category, null, isScrollKeep: true);
        UpdateFinishButton();
    }

    /// <summary>Saves, then only on success shows the finish panel with the partner's words; a failed save leaves the screen as it was.</summary>
    protected IEnumerator FinishChangeAvatar(AvatarViewController? figure, Func<HardCodeVoiceKind> voiceKind)
    {
        coverObject.Active = true;
        using var hold = this.HoldInput("saving the clothes");
        var saved = false;
        yield return OnSaveAvatar(ok => saved = ok);
        coverObject.Active = false;
        if (!saved || figure is null)
        {
            yield break;
        }

        yield return ShowFinishPanel(figure, voiceKind());
    }

    /// <summary>Shows the finish panel with a picture of the dressed figure and the partner's face; its fade-in ends in the line.</summary>
    private IEnumerator ShowFinishPanel(AvatarViewController figure, HardCodeVoiceKind voiceKind)
    {
        Texture? face = null;
        yield return AvatarResourceLoadManager.LoadCharaThumbnail(AvatarDataManager.SelectedCharaCode, texture => face = texture);
        var line = HardCodeVoice.FindVoice(voiceKind, AvatarDataManager.SelectedCharaCode);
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
}
