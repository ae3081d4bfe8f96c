/*
 * Runs the dress-up screen for the player's own figure on top of the shared routines of
 * DressUpSceneController. Load prepares the item list and the figure, then puts on the piece
 * handed over as a Wearing argument, if there is one. Revealed moves the status to Select, which
 * the help button requires. After that, each tap on a thumbnail, undo, first clothes or finish
 * starts one base routine on MyAvatar, and the finish button is the way to save.
 */
namespace App.Avatar;

/// <summary>Dresses the player's own figure from what the player owns, by category; undo, the first clothes, and the save.</summary>
public sealed class MyAvatarClothesSceneController : DressUpSceneController
{
    public MyAvatarClothesSceneController()
    {
        compartments.BackButton.OnClick = OnClickBackButton;
        finishButton.OnClick = () => StartTask(FinishChangeAvatar(MyAvatar, () => HardCodeVoiceKind.Avatar_MyAvatar_OutfitChanged));
        Add(
            room.Fill(),
            DressingSheet(
                UndoButton(OnClickRestButton),
                FirstClothesButton(OnClickDefaultButton, () => AvatarDataManager.GetEquipMyAvatar().All(item => item.IsDefault)),
                finishButton),
            finishChangeAvatarObject, coverObject);
    }

    public Status CurrentStatus { get; private set; }

    protected internal override SceneBars Bars => new("AVATAR_MY_AVATAR_CLOTHES_SCENE_TITLE")
    {
        OnBack = OnClickHeaderBackButton,
        OnHelp = OnHelpButton,
    };

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.MyAvatarClothesScene, isAddScene: false);

    /// <summary>Opens with a piece just bought already on, ready to be kept with "Done".</summary>
    public static void ChangeScene(string boughtAvatarItemCode) =>
        SceneChange.To(SceneConst.Name.MyAvatarClothesScene, new Wearing(boughtAvatarItemCode), isAddScene: false);

    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        var loaded = false;
        // The outcome comes back through the callback, as an iterator has no return value to give;
        // loaded stays false unless the callback says otherwise, and that ends the screen's
        // loading.
        yield return BeginDressUp(AvatarMst.Type.MyAvatar, ButtonAddListener, ok => loaded = ok);
        if (!loaded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        yield return LoadAvatar();
        // Has to follow LoadAvatar, for without a figure PutOnBought leaves at once and the bought
        // piece stays off.
        yield return PutOnBought();
        UpdateFinishButton();
        RegisterReadRequest();
    }

    protected internal override void BarsShown() => CommonUI.ShowFooter(null, isBgShow: false);

    protected internal override void Revealed()
    {
        CurrentStatus = Status.Select;
        base.Revealed();
    }

    /// <summary>
    /// Opened from the shop, the back goes to the shop, and asks first when the outfit has changed (a piece worn at once included).
    /// </summary>
    private void OnClickHeaderBackButton()
    {
        // With no history entry the comparison is against null, so the back takes the ordinary way
        // out rather than the shop's.
        OnClickCancelButton(AppSceneManager.Instance.GetCurrentSceneHistory()?.SceneName == SceneConst.Name.MyAvatarShopScene
            ? MyAvatarShopSceneController.ChangeScene
            : OnClickConfirmChangeAvatarOkButton);
        CommonUI.Header.OnClickBack = OnClickHeaderBackButton;
    }

    private IEnumerator PutOnBought()
    {
        // Three things must hold: the screen was opened with a Wearing argument, the figure
        // exists, and the piece is in the item list but not yet worn.
        if (AppSceneManager.Instance.GetArgument() is not Wearing { AvatarItemCode: var code } || MyAvatar is not { } figure
            || AvatarDataManager.GetAvatarByAvatarItemCode(code) is not { EquipFlg: false } item)
        {
            yield break;
        }

        // The value returned here must reach RestoreToOriginAvatar after the equip has finished;
        // the two calls enclose the change.
        var temp = ExchangeToTempAvatar(figure);
        yield return figure.EquipAvatar(item);
        RestoreToOriginAvatar(figure, temp);
        UpdateFinishButton();
    }

    /// <summary>
    /// MyAvatar is read at the tap and not at the binding, because this listener is handed over
    /// before LoadAvatar runs.
    /// </summary>
    private void ButtonAddListener(AvatarThumbnailController thumbnail) =>
        thumbnail.ThumbnailImageButton.OnClick = () => StartTask(DressFromThumbnail(MyAvatar, thumbnail));

    private void OnClickBackButton()
    {
        compartments.ClearThumbnails();
        compartments.ShowCategories(true);
    }

    /// <summary>
    /// Both lists go in as functions, read when the routine calls them; OnClickDefaultButton
    /// instead passes lists taken at the tap.
    /// </summary>
    private void OnClickRestButton() => StartTask(ChangeResetAvatar(MyAvatar, AvatarDataManager.GetEquipMyAvatar, () => AvatarDataManager.GetDefaultMyAvatar(false)));

    private void OnClickDefaultButton() =>
        StartTask(ChangeDefaultAvatar(MyAvatar, AvatarDataManager.GetEquipMyAvatar(), AvatarDataManager.GetDefaultMyAvatar(true)));

    private void OnHelpButton()
    {
        if (CurrentStatus == Status.Select)
        {
            OpenHelp(UrlConst.Name.TutorialAvatarUrl, "AVATAR_TOP_HELP_MODAL_TITLE");
        }
    }

    /// <summary>The piece that the player chose to wear as they bought it.</summary>
    public sealed record Wearing(string AvatarItemCode);
}
