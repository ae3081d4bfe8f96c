/*
 * Lets the player pick the partner and dress them, working on the item flags and on
 * UserStatus.AvatarCharaCd. Load fetches the items and characters and keeps the starting partner
 * in prevCharaCd, which decides the first-visit rules, the undo and the line spoken at the save.
 * OnSelectChangePartner lists the characters, and OnClickPartnerThumbnail changes the figure's
 * clothes first and the current code after. CurrentStatus tells the chooser (SelectPartner) from
 * the clothes (Select). On a first visit, Load also runs PrepareFirstVisit, and Revealed stays in
 * the chooser.
 */
namespace App.Avatar;

/// <summary>
/// Chooses the partner who stands beside the avatar and dresses them. The first visit preselects the route partner in their first
/// clothes and offers no way out but the finish; a pick left unsaved is undone on leaving, for only a save changes the partner.
/// </summary>
public sealed class PartnerAvatarClothesSceneController : DressUpSceneController
{
    private readonly Node avatarDrawPanel = [];
    private readonly CommonButton resetButton;
    private readonly CommonButton defaultButton;
    private readonly CommonButton changePartnerButton;
    private readonly FirstUseGuide guide = new();
    private CharaMst charaMst = new();
    /// <summary>
    /// The partner at the start of the visit, written by Load alone. DefaultCharaCd doubles as the
    /// mark for no partner yet, so IsFirstVisit is also true until Load has read the user's status.
    /// </summary>
    private string prevCharaCd = AvatarConst.DefaultCharaCd;

    public PartnerAvatarClothesSceneController()
    {
        resetButton = UndoButton(OnClickRestButton);
        defaultButton = FirstClothesButton(OnClickDefaultButton, () => AvatarDataManager.GetEquipPartnerAvatar().All(item => item.IsDefault));

        // Lit while the chooser shows, as a tab is, for tapping it again would show the same list.
        changePartnerButton = Button.Secondary("AVATAR_PARTNER_CHANGE", OnSelectChangePartner, "people").Compact().Named("partners")
            .With(button => (button.IsToggleMode, button.IsTab) = (true, true));
        compartments.BackButton.OnClick = OnClickBackButton;
        finishButton.OnClick = () => StartTask(FinishChangeAvatar(PartnerAvatar, PartnerLine));
        Add(
            avatarDrawPanel.Fill().Holding(room.Fill()),
            changePartnerButton.At(Anchor.TopRight, -Space.S, -Space.Header - Space.S),
            DressingSheet(resetButton, defaultButton, finishButton),
            finishChangeAvatarObject, coverObject, guide);
    }

    /// <summary>The screen's steps.</summary>
    public new enum Status
    {
        None,
        Initialize,
        SelectPartner,
        Select,
        End,
    }

    public Status CurrentStatus
    {
        get;
        // Each change of status also sets the light of the chooser button, so no caller has to.
        // The button must therefore exist before the status is first set.
        private set
        {
            field = value;
            changePartnerButton.IsSelected = value == Status.SelectPartner;
        }
    }

    /// <summary>Whether this visit is the first, with no partner chosen before it.</summary>
    public bool IsFirstVisit => prevCharaCd == AvatarConst.DefaultCharaCd;

    /// <summary>The first visit holds the way back only until the partner is saved: the avatar top it leads to goes back as before.</summary>
    protected internal override SceneBars Bars => IsFirstVisit
        ? new("AVATAR_PARTNER_AVATAR_CLOTHES_SCENE_TITLE") { HasBack = false, KeepsHistory = true }
        : new("AVATAR_PARTNER_AVATAR_CLOTHES_SCENE_TITLE") { OnBack = OnClickHeaderBackButton, OnHelp = OnHelpButton };

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.PartnerAvatarClothesScene, isAddScene: false);

    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        compartments.Init(ButtonAddListener, isShop: false);
        // Must be set before UpdateCategoryButtonIntractability, which reads it to find the
        // categories to offer.
        SceneType = AvatarMst.Type.PartnerAvatar;
        compartments.ShowCategories(true);
        finishButton.Interactable = false;
        yield return AvatarResourceLoadManager.LoadResource();
        var list = new MyAvatarListRequest();
        var charas = new CharaMstRequest();
        yield return HostScene!.RequireFor(list.Request());
        yield return HostScene.RequireFor(charas.Request());
        // Both answers are needed, the items to dress with and the characters to choose from, so
        // one failure is enough to end the loading.
        if (!list.IsSucceeded || !charas.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        SetAvatarData();
        charaMst = Api.FindMasterClassData<CharaMst>() ?? new CharaMst();
        UpdateCategoryButtonIntractability();
        // Taken before PrepareFirstVisit writes the route partner into AvatarCharaCd; read after
        // that, a first visit would pass for a later one.
        prevCharaCd = AvatarDataManager.UserStatus.AvatarCharaCd is "" ? AvatarConst.DefaultCharaCd : AvatarDataManager.UserStatus.AvatarCharaCd;
        yield return LoadAvatar();
        RegisterReadRequest();
        UpdateFinishButton();
        if (IsFirstVisit)
        {
            yield return PrepareFirstVisit();
        }
    }

    protected internal override void BarsShown()
    {
        CommonUI.ShowFooter(null, isBgShow: false);
        // Locks the footer on a first visit, so that it offers no way round the finish button.
        // OnDestroy unlocks it.
        CommonUI.Footer.SetInteractable(!IsFirstVisit);
    }

    protected internal override void Revealed()
    {
        if (IsFirstVisit)
        {
            // The header has no back on a first visit, so the back key is answered with a modal as
            // well.
            VeloraAppManager.Instance.SetBackKeyEvent(textModal.ShowNotBackKey);
            CurrentStatus = Status.SelectPartner;
            guide.ShowIfUnseen(FirstTutorialType.AvatarPrince);
            // Leaves before the status turns to Select and before base.Revealed, neither of which
            // a first visit goes through here.
            return;
        }

        CurrentStatus = Status.Select;
        base.Revealed();
    }

    /// <summary>Every unsaved way out restores the partner of the screen's start.</summary>
    public override void OnClickConfirmChangeAvatarOkButton()
    {
        // Put back before the base handler runs, so that whatever it does next already sees the
        // starting partner.
        AvatarDataManager.UserStatus.AvatarCharaCd = prevCharaCd;
        base.OnClickConfirmChangeAvatarOkButton();
    }

    public override void OnSelectCategory(string itemCategoryCd, bool isScrollKeep)
    {
        base.OnSelectCategory(itemCategoryCd, isScrollKeep);
        compartments.SortButton.Interactable = true;
        // Choosing a category also leaves the partner chooser: the sort button that
        // OnSelectChangePartner had disabled works again, and the chooser button goes dark.
        CurrentStatus = Status.Select;
    }

    protected override void OnDestroy()
    {
        // The footer is shared through CommonUI, so a lock left by the first visit would carry
        // over to the next screen. It is not touched while the host quits.
        if (!Host.IsQuitting)
        {
            CommonUI.Footer.SetInteractable(true);
        }

        base.OnDestroy();
    }

    private void UpdateCategoryButtonIntractability() => compartments.SetUpCategoryButtons(
        SceneType, AvatarDataManager.GetHaveCategoryCdList(SceneType), category => OnSelectCategory(category, false));

    /// <summary>The route partner, in their first clothes at their first place, ready to be confirmed unchanged.</summary>
    private IEnumerator PrepareFirstVisit()
    {
        var charaCd = AvatarDataManager.SelectedCharaCode;
        // Set before the chooser is listed, so that the list is built with the route partner as
        // the current one.
        AvatarDataManager.UserStatus.AvatarCharaCd = charaCd;
        compartments.BackButton.Interactable = false;
        (resetButton.Active, defaultButton.Active) = (false, false);
        OnSelectChangePartner();
        yield return SaveFirstPartner(charaCd);
        // Opened directly, without UpdateFinishButton, so the preselected partner can be confirmed
        // though the player has changed nothing.
        finishButton.Interactable = true;
    }

    /// <summary>
    /// Sends no request itself: it marks the first clothes as worn, sets the body's place and
    /// dresses the figure. Saving is left to the finish button.
    /// </summary>
    private IEnumerator SaveFirstPartner(string charaCd)
    {
        var first = AvatarDataManager.GetFirstPartnerAvatar(charaCd);
        foreach (var item in first)
        {
            // The flag has to be set before the figure is dressed below, where the pieces are
            // collected through GetEquipPartnerAvatar.
            item.EquipFlg = true;
            // Only the pav_01 item, the body, is given a place and an angle; the clothes keep the
            // coordinates they have.
            if (item.Mst.IsCategory(AvatarMst.Category.pav_01))
            {
                (item.X, item.Y, item.Z, item.Angle) =
                    (AvatarConst.DefaultPartnerPosX, AvatarConst.DefaultPartnerPosY, AvatarConst.DefaultPartnerPosZ, AvatarConst.DefaultPartnerAngle);
            }
        }

        PartnerAvatar?.SortAvatarByZ();
        if (PartnerAvatar is { } figure)
        {
            yield return figure.InitAvatarStatus(first, setAsDefault: true);
            yield return figure.SetAvatarItemAll(AvatarDataManager.GetEquipPartnerAvatar());
        }

        AvatarDataManager.UserStatus.AvatarCharaCd = charaCd;
        avatarDrawPanel.Active = true;
    }

    /// <summary>Lists the main characters, the chosen one checked.</summary>
    private void OnSelectChangePartner()
    {
        compartments.HeaderText.Key = "AVATAR_PARTNER_CHANGE";
        compartments.ClearThumbnails();
        compartments.SortButton.Active = true;
        compartments.SortButton.Interactable = false;
        CurrentStatus = Status.SelectPartner;
        StartTask(DisplayPartnerThumbnailList());
    }

    private IEnumerator DisplayPartnerThumbnailList()
    {
        foreach (var chara in charaMst.CharaList.Where(chara => chara.Type == CharaMst.CharaType.Main))
        {
            var thumbnail = new AvatarThumbnailController(AvatarResourceLoadManager, AvatarDataManager);
            compartments.AddThumbnail(thumbnail);
            // Each thumbnail fills itself in a task of its own, so a slow one does not hold up the
            // rest of the list.
            StartTask(thumbnail.InitPartnerThumbnail(chara.CharaCd));
            thumbnail.ThumbnailImageButton.OnClick = () => StartTask(OnClickPartnerThumbnail(thumbnail));
        }

        yield return null;
        compartments.ShowCategories(false);
    }

    /// <summary>A new partner keeps the body's place but starts again in their own first clothes.</summary>
    private IEnumerator OnClickPartnerThumbnail(AvatarThumbnailController thumbnail)
    {
        var charaCd = thumbnail.CharaCd;
        // Nothing happens for a thumbnail without a code, before the figure exists, or for the
        // partner already shown, whose current clothes a second tap would otherwise reset.
        if (charaCd is null || charaCd == AvatarDataManager.UserStatus.AvatarCharaCd || PartnerAvatar is not { } figure)
        {
            yield break;
        }

        // Lasts until the iterator ends, across its yields, so no other tap can reach the
        // half-changed figure.
        using var hold = this.HoldInput("changing the partner");
        // Copied out now, for the equipped body is a different item once the new partner is
        // dressed. With the old body at (120, -40, 7), the new one ends at the same three values;
        // with no body, the defaults apply. The angle is not carried over.
        var body = AvatarDataManager.GetEquipPartnerAvatarBody();
        var (x, y, z) = (body?.X ?? AvatarConst.DefaultPartnerPosX, body?.Y ?? AvatarConst.DefaultPartnerPosY, body?.Z ?? AvatarConst.DefaultPartnerPosZ);
        foreach (var item in AvatarDataManager.GetEquipPartnerAvatar())
        {
            // A piece stays on only if it is a default one and its CharaCd passes the test as
            // well. One that is not a default comes off whichever character it belongs to.
            item.EquipFlg = item.IsDefault && (item.Mst?.CharaCd is "" || item.Mst?.CharaCd == charaCd);
        }

        var temp = ExchangeToTempAvatar(figure);
        // Each default entry is looked up again by its code in the working item list, and OfType
        // drops those without a match. ToList fixes the result, so the same items are flagged and
        // then worn.
        var defaults = AvatarDataManager.GetDefaultPartnerAvatar(charaCd, false)
            .Select(saved => AvatarDataManager.GetAvatarByAvatarItemCode(saved.AvatarItemCd)).OfType<UserAvatarItem>().ToList();
        defaults.ForEach(item => item.EquipFlg = true);
        yield return figure.InitAvatarStatus(defaults, setAsDefault: true);
        yield return figure.SetAvatarItemAll(AvatarDataManager.GetEquipPartnerAvatar());
        if (AvatarDataManager.GetEquipPartnerAvatarBody() is { } newBody)
        {
            (newBody.X, newBody.Y, newBody.Z) = (x, y, z);
        }

        RestoreToOriginAvatar(figure, temp);
        AvatarDataManager.UserStatus.AvatarCharaCd = charaCd;
        foreach (var shown in compartments.Thumbnails)
        {
            shown.SwitchCheckMark(shown.CharaCd == charaCd);
        }

        // On a first visit the button was already opened by PrepareFirstVisit, and a pick leaves
        // it as it is.
        if (!IsFirstVisit)
        {
            UpdateFinishButton();
        }
    }

    private void ButtonAddListener(AvatarThumbnailController thumbnail)
    {
        thumbnail.ThumbnailImageButton.OnClick = () => StartTask(DressFromThumbnail(PartnerAvatar, thumbnail));
        if (thumbnail.IsGrayedOut)
        {
            // A greyed thumbnail stays tappable, but the tap explains why the piece cannot be worn
            // instead of putting it on.
            thumbnail.ThumbnailImageButton.Interactable = true;
            thumbnail.ThumbnailImageButton.OnClick = OnClickGrayOutButton;
        }
    }

    private void OnClickGrayOutButton() => textModal.ShowMessage(
        ModalSize.Middle, Localize.Text("AVATAR_PARTNER_AVATAR_CATEGORY_NOT_PARTNER_MODAL_TITLE"),
        Localize.Text("AVATAR_PARTNER_AVATAR_CATEGORY_NOT_PARTNER_MODAL_MESSAGE"), textAnchor: Anchor.Center);

    private void OnClickBackButton()
    {
        if (CurrentStatus is not (Status.SelectPartner or Status.Select))
        {
            return;
        }

        compartments.ClearThumbnails();
        compartments.ShowCategories(true);
        // Coming back from the chooser ends SelectPartner too, which turns off the light on its
        // button.
        CurrentStatus = Status.Select;
    }

    private void OnClickRestButton()
    {
        AvatarDataManager.UserStatus.AvatarCharaCd = prevCharaCd;
        StartTask(ResetPartner());
    }

    private IEnumerator ResetPartner()
    {
        yield return ChangeResetAvatar(
            PartnerAvatar, AvatarDataManager.GetEquipPartnerAvatar, () => AvatarDataManager.GetDefaultPartnerAvatar(prevCharaCd, false));
        // Checked after the wait, against the status of that moment. Only in the chooser do the
        // thumbnails stand for partners; elsewhere their marks are left alone.
        if (CurrentStatus == Status.SelectPartner)
        {
            foreach (var shown in compartments.Thumbnails)
            {
                shown.SwitchCheckMark(shown.CharaCd == AvatarDataManager.UserAvatarCharaCd);
            }
        }
    }

    /// <summary>
    /// Gives the first clothes of the partner now shown, saved or not, whereas the undo goes back
    /// to prevCharaCd and that partner's clothes.
    /// </summary>
    private void OnClickDefaultButton() => StartTask(ChangeDefaultAvatar(
        PartnerAvatar, AvatarDataManager.GetEquipPartnerAvatar(),
        AvatarDataManager.GetDefaultPartnerAvatar(AvatarDataManager.UserStatus.AvatarCharaCd, true)));

    /// <summary>
    /// Compares the starting partner with the selected one: from "1" to "2" gives the Changed line,
    /// from "1" to "1" the OutfitChanged line. A first visit starts at DefaultCharaCd, so it gives
    /// Changed unless the selected code is that very one.
    /// </summary>
    private HardCodeVoiceKind PartnerLine() => prevCharaCd != AvatarDataManager.SelectedCharaCode
        ? HardCodeVoiceKind.Avatar_PartnerAvatar_Changed
        : HardCodeVoiceKind.Avatar_PartnerAvatar_OutfitChanged;

    private void OnClickHeaderBackButton()
    {
        OnClickCancelButton();
        CommonUI.Header.OnClickBack = OnClickHeaderBackButton;
    }

    private void OnHelpButton()
    {
        if (CurrentStatus is Status.Select or Status.SelectPartner)
        {
            OpenHelp(UrlConst.Name.TutorialAvatarUrl, "AVATAR_TOP_HELP_MODAL_TITLE");
        }
    }
}
