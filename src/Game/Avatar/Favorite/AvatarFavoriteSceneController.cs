/*
 * Runs the favourites screen: loading, the page of slots, delete mode, and the flows that save,
 * wear, delete, rename and buy. Load fetches the list, draws missing pictures, then pictures the
 * current look, and ends with the first page. A press on a cell leads through the menu and the
 * confirmation to Decide, and MenuComplete refreshes the page at the end. After a change on the
 * server avatarFavoriteList is read again from Api, and SetFavoriteList must follow to rebuild the
 * cells from it. Wearing and picturing an outfit both put it in the shared data manager, which is
 * restored unless the outfit was saved as worn.
 */
using System.Globalization;

namespace App.Avatar;

/// <summary>
/// The favourite outfits: named slots that keep the whole look (the player, the partner and who it is, the room), six to a page.
/// An outfit is saved, overwritten, renamed, worn and deleted here, more slots are bought, and each outfit's picture is drawn by
/// the game itself and kept in its own folder. The figures are built only to be pictured, and taken away again.
/// </summary>
public sealed partial class AvatarFavoriteSceneController : AvatarSceneBaseController
{
    public const int MaxPageViewFavorite = 6;
    public const float DefaultScrollPosition = 1;

    /// <summary>
    /// Holds the cells of the shown page only. SetFavoriteList replaces them, and the marks are
    /// kept in the cells, so a rebuild loses the marks.
    /// </summary>
    private readonly List<AvatarFavoriteItemCell> createObjList = [];
    private readonly AvatarCaptureController favoriteCapture = new();
    private AvatarFavoriteList avatarFavoriteList = new();
    /// <summary>
    /// Null when no offer could be made; OnClickFavoritePlus then shows an error instead of the
    /// purchase.
    /// </summary>
    private App.Shop.PurchaseShopItem? purchaseShopCoordinate;
    /// <summary>
    /// Counted from zero; the page text adds one.
    /// </summary>
    private int pageIndex;
    /// <summary>
    /// Kept in step with the marks by hand: OnClickCell adds or takes one, ClearMarks sets it to
    /// zero.
    /// </summary>
    private int deleteSelectCount;

    public bool IsDeleteMode { get; private set; }

    public int PageIndex => pageIndex;

    public int DeleteSelectCount => deleteSelectCount;

    public IReadOnlyList<AvatarFavoriteItemCell> Cells => createObjList;

    protected internal override SceneBars Bars => new("AVATAR_FAVORITE_TITLE") { OnHelp = OnHelpButton };

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.AvatarFavoriteScene);

    protected internal override IEnumerator Load()
    {
        yield return AvatarResourceLoadManager.LoadResource();
        var request = new AvatarFavoriteListRequest();
        yield return HostScene!.RequireFor(request.Request());
        if (!request.IsSucceeded)
        {
            yield break;
        }

        AvatarDataManager.SetUserStatus(Api.GetUserClassData<UserStatus>());
        AvatarDataManager.SetAvatarMst(Api.FindMasterClassData<AvatarMst>() ?? new AvatarMst());
        AvatarDataManager.SetCoordinateInfo(Api.FindMasterClassData<ShopItem>()?.ShopItemList.Find(row => row.ItemCd == AvatarConst.CoordinateItemCd));
        avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
        // Needs the list just fetched: it keeps only pictures whose outfit is listed, so with an
        // empty list it would remove every outfit's picture.
        DeleteNotUseCapture();
        purchaseShopCoordinate = ClosetOffer.Create(AvatarConst.CoordinateItemCd, AvatarDataManager.UserStatus, avatarFavoriteList);
        if (purchaseShopCoordinate is not null)
        {
            ClosetOffer.LoadThumbnail(purchaseShopCoordinate, AvatarResourceLoadManager);
        }

        SetAvatarData();
        // The missing pictures are drawn before the current look, because each of them loads its
        // own figures and clears them again. The current look is loaded last, for the temp
        // picture.
        yield return RestoreAvatarRoomThumbnail();
        yield return LoadAvatar();
        // Lets a frame pass between loading the figures and picturing them; the other captures
        // here keep the same order.
        yield return null;
        CreateTempCaptureImage();
        ClearAvatarAll();
        pageIndex = 0;
        SetFavoriteList();
        ApplyDeleteMode(false);
    }

    protected internal override void BarsShown() => CommonUI.ShowFooter(null, isBgShow: false);

    /// <summary>Removes the pictures of outfits that are no longer listed; the current outfit's stays.</summary>
    public void DeleteNotUseCapture()
    {
        // Compares whole file names, built with the invariant culture so that they do not depend
        // on the device's language. With outfits 3 and 8 listed, the names for 3, 8 and the temp
        // picture are kept, and a file for 5 is deleted.
        var kept = avatarFavoriteList.FavoriteAvatarList
            .Select(outfit => string.Format(CultureInfo.InvariantCulture, AvatarCaptureController.FavoriteFileName, outfit.FavoriteId))
            .Append(string.Format(CultureInfo.InvariantCulture, AvatarCaptureController.FavoriteFileName, AvatarCaptureController.TEMP_TEX_NAME))
            .ToHashSet();
        foreach (var file in AvatarCaptureController.GetFileNames().Where(file => !kept.Contains(file)))
        {
            AvatarCaptureController.Delete(Path.Combine(AvatarCaptureController.GetSaveDirectory(), file));
        }
    }

    /// <summary>Draws again, from the outfit with its own partner, every picture that is missing; the current outfit comes back after.</summary>
    private IEnumerator RestoreAvatarRoomThumbnail()
    {
        // The missing ones are gathered before the loop, which runs over many frames and writes
        // pictures itself.
        foreach (var outfit in avatarFavoriteList.FavoriteAvatarList.Where(outfit => !AvatarCaptureController.Exists(outfit.FavoriteId)).ToList())
        {
            var borrowed = BorrowOutfit(outfit);
            yield return LoadAvatar();
            yield return null;
            CreateCaptureImage(outfit.FavoriteId);
            ClearAvatarAll();
            // Must run before the next pass: BorrowOutfit remembers whatever the data manager
            // holds, so without this the next pass would take the borrowed outfit for the current
            // one.
            borrowed.Restore();
        }
    }

    /// <summary>Puts an outfit in the data manager's lists and status, and remembers what they held.</summary>
    private BorrowedLook BorrowOutfit(AvatarFavoriteList.FavoriteInfo outfit)
    {
        var data = AvatarDataManager;
        // Taken before anything is changed. It holds the lists themselves and not copies, so
        // giving them back relies on SetAvatarList putting other lists in place and not changing
        // these.
        var look = new BorrowedLook(data, data.UserAvatarItemList, data.TempUserAvatarItemList, data.UserStatus.AvatarCharaCd);
        data.SetAvatarList(outfit.EquipAvatarList);
        data.UserStatus.AvatarCharaCd = outfit.SelectedChara;
        return look;
    }

    private void CreateTempCaptureImage() => TakePicture(AvatarCaptureController.TEMP_TEX_NAME);

    private void CreateCaptureImage(int favoriteId) => TakePicture(favoriteId.ToString(CultureInfo.InvariantCulture));

    private void TakePicture(string fileName)
    {
        // Opens the eyes just before the capture so that the picture does not catch them shut; a
        // figure that is not there is passed over.
        MyAvatar?.OpenEyes();
        PartnerAvatar?.OpenEyes();
        favoriteCapture.CreateFavoriteImage(fileName);
    }

    /// <summary>The page of slots, its buttons, its number and the count of saved outfits.</summary>
    private void SetFavoriteList()
    {
        cellGrid.DestroyChildren();
        createObjList.Clear();
        var names = avatarFavoriteList.FavoriteNameList;
        var canBuy = avatarFavoriteList.RoomCoordinateMax < avatarFavoriteList.LimitCoordinateMax;
        // The buy button counts as one more cell when paging. With 12 slots and more for sale,
        // viewCount is 13 and lastPage is 12 / 6 = 2, a third page with only the button; with none
        // for sale it is 11 / 6 = 1.
        var viewCount = names.Count + (canBuy ? 1 : 0);
        var lastPage = Math.Max(0, (viewCount - 1) / MaxPageViewFavorite);
        prevButton.Interactable = pageIndex > 0;
        nextButton.Interactable = pageIndex < lastPage;
        pageText.Value = Localize.Format("AVATAR_FAVORITE_PAGE_TEXT", pageIndex + 1, lastPage + 1);
        foreach (var entry in names.Skip(pageIndex * MaxPageViewFavorite).Take(MaxPageViewFavorite))
        {
            // Null for a slot that has a name but no outfit; its info then gets FavoriteId 0 and
            // its cell no picture.
            var outfit = avatarFavoriteList.GetFavoriteAvatar(entry.FavoriteNo);
            var info = new AvatarFavoriteInfo { FavoriteId = outfit?.FavoriteId ?? 0, FavoriteNo = entry.FavoriteNo, FavoriteName = entry.FavoriteName };
            var cell = new AvatarFavoriteItemCell();
            cell.Setup(info, outfit is null ? null : AvatarCaptureController.LoadFavoriteImage(outfit.FavoriteId), () => OnClickCell(cell, info));
            cellGrid.Add(cell);
            createObjList.Add(cell);
        }

        countText.Value = Localize.Format("NUM_SEPARATOR", avatarFavoriteList.FavoriteAvatarList.Count, avatarFavoriteList.RoomCoordinateMax);
        // A page with fewer than six slots is the last one, so the button shows there only. When
        // the slots fill the page exactly, it moves to the next, which lastPage has allowed for.
        buyButton.Active = createObjList.Count < MaxPageViewFavorite && canBuy;
        if (buyButton.Active)
        {
            buyButton.SetParent(null);
            cellGrid.Add(buyButton);
        }
    }

    private void OnClickCell(AvatarFavoriteItemCell cell, AvatarFavoriteInfo info)
    {
        if (!IsDeleteMode)
        {
            ViewFavoriteMenuModal(info);
            return;
        }

        // A cell that cannot be deleted takes no mark, so the count covers only what can be sent
        // for deletion.
        if (!cell.CanDelete)
        {
            return;
        }

        cell.ChangeCheckMark();
        // Read after the mark was changed, so it is the new state: newly marked adds one, unmarked
        // takes one away.
        deleteSelectCount += cell.IsCheckMark ? 1 : -1;
        deleteButton.Interactable = deleteSelectCount > 0;
    }

    /// <summary>A new page forgets the marks of the last, so that the count and the delete button speak of what is shown.</summary>
    private void OnClickPrevButton() => TurnPage(-1);

    private void OnClickNextButton() => TurnPage(1);

    /// <summary>
    /// Does not check the range itself: SetFavoriteList disables the previous button on page 0 and
    /// the next button on the last page.
    /// </summary>
    private void TurnPage(int step)
    {
        pageIndex += step;
        SetFavoriteList();
        cellScroll.VerticalNormalizedPosition = DefaultScrollPosition;
        // Comes after the rebuild, because the new cells have to be told to show their empty
        // marks.
        if (IsDeleteMode)
        {
            ClearMarks(isView: true);
        }
    }

    private void OnClickDeleteModeOnButton() => ApplyDeleteMode(true);

    private void OnClickDeleteModeOffButton() => ApplyDeleteMode(false);

    /// <summary>
    /// Also called with the present value after the list is rebuilt, to bring new cells and buttons
    /// in line with the mode.
    /// </summary>
    private void ApplyDeleteMode(bool isOn)
    {
        IsDeleteMode = isOn;
        buyButton.Interactable = !isOn;
        ClearMarks(isView: isOn);
        (deleteModeToggle.Index, bottomBarToggle.Index) = isOn ? (1, 1) : (0, 0);
    }

    /// <summary>
    /// Takes off the marks in any case; isView only decides whether the cells show a place for one.
    /// Leaving delete mode passes false.
    /// </summary>
    private void ClearMarks(bool isView)
    {
        deleteSelectCount = 0;
        deleteButton.Interactable = false;
        foreach (var cell in createObjList)
        {
            cell.SetCheckMarkView(false, isView);
        }
    }

    /// <summary>
    /// Declining takes off the marks but stays in delete mode.
    /// </summary>
    private void OnClickDeleteButton() => textModal.ShowMessageTwoButton(
        ModalSize.Small, Localize.Text("AVATAR_FAVORITE_DELETE_CONFIRM_MODAL_TITLE"), Localize.Text("AVATAR_FAVORITE_DELETE_CONFIRM_MODAL_MESSAGE"),
        Localize.Text("AVATAR_FAVORITE_DELETE_CONFIRM_MODAL_POSITIVE_BUTTON_TEXT"),
        Localize.Text("AVATAR_FAVORITE_DELETE_CONFIRM_MODAL_NEGATIVE_BUTTON_TEXT"),
        () => StartTask(DeleteMarked()), () => ClearMarks(isView: true), Anchor.Center);

    private IEnumerator DeleteMarked()
    {
        // The slot numbers go out from the last marked cell to the first: marks on cells with
        // numbers 2 and 5 give 5, 2.
        var numbers = createObjList.Where(cell => cell.IsCheckMark).Select(cell => cell.FavoriteNo).Reverse().ToList();
        if (numbers.Count == 0)
        {
            yield break;
        }

        // Input is held until the iterator ends, and using releases it on the early exits too.
        using var hold = this.HoldInput("deleting outfits");
        var request = new AvatarFavoriteDeleteRequest();
        yield return request.Request(numbers);
        if (!request.IsSucceeded)
        {
            yield break;
        }

        // The request is already done here; the page is rebuilt only when the message's button is
        // pressed, so the old cells stay behind the message.
        textModal.ShowMessageOneButton(
            ModalSize.Small, Localize.Text("AVATAR_FAVORITE_DELETE_COMPLETE_MODAL_TITLE"), Localize.Text("AVATAR_FAVORITE_DELETE_COMPLETE_MODAL_MESSAGE"),
            Localize.Text("DECIDE"), () =>
            {
                avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
                SetFavoriteList();
                ClearMarks(isView: true);
            }, Anchor.Center);
    }

    private void OnClickFavoritePlus()
    {
        if (IsDeleteMode)
        {
            return;
        }

        // Covers two cases with one message: the slots have reached their limit, or there is no
        // offer to sell.
        if (avatarFavoriteList.RoomCoordinateMax >= avatarFavoriteList.LimitCoordinateMax || purchaseShopCoordinate is null)
        {
            textModal.ShowMessageOneButton(
                ModalSize.Small, Localize.Text("AVATAR_FAVORITE_BUY_MODAL_ERROR_TITLE"), Localize.Text("AVATAR_FAVORITE_BUY_MODAL_ERROR_MESSAGE"),
                Localize.Text("DECIDE"), textAnchor: Anchor.Center);
            return;
        }

        confirmShopBuyItemModalController.Init(purchaseShopCoordinate, BoughtCoordinate, null, null, withCloset: false, initFlg: true);
        confirmShopBuyItemModalController.Show();
    }

    private void BoughtCoordinate(ShopBuyItem result) => StartTask(ReloadAfterPurchase(result));

    private IEnumerator ReloadAfterPurchase(ShopBuyItem result)
    {
        ApplyDeleteMode(false);
        using var hold = this.HoldInput("loading the outfits again");
        var request = new AvatarFavoriteListRequest();
        yield return request.Request();
        // If the reload fails, the old list stays and the page is left as it is. The points below
        // come from the purchase's result, so they are updated either way.
        if (request.IsSucceeded)
        {
            avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
            SetFavoriteList();
        }

        var status = AvatarDataManager.UserStatus;
        (status.Point, status.PointFree, status.PointPurchased) = (result.Point, result.PointFree, result.PointPurchased);
        // The thumbnail was loaded for the offer in Load. The offer is made anew from the changed
        // points and list, and the texture is carried over to it without another load.
        var picture = purchaseShopCoordinate?.ThumbnailTexture;
        purchaseShopCoordinate = ClosetOffer.Create(AvatarConst.CoordinateItemCd, status, avatarFavoriteList);
        purchaseShopCoordinate?.ThumbnailTexture = picture;
    }

    private void ViewFavoriteMenuModal(AvatarFavoriteInfo info) => menuModal.SetupToShow(info, OnConfirm, OnClickEditFavoriteNameButton);

    /// <summary>
    /// Going back opens the menu again for the same slot, so the chain can be left only from the
    /// menu.
    /// </summary>
    private void OnConfirm(AvatarFavoriteInfo info, AvatarFavoriteMenuConfirmModalController.MenuStatus status) =>
        confirmModal.SetupToShow(info, status, () => StartTask(Decide(info, status)), () => ViewFavoriteMenuModal(info));

    /// <summary>
    /// Runs with the confirmation still open. On failure it stops before closing it, so the player
    /// is still at the question; on success the confirmation closes first and the completion modal
    /// follows.
    /// </summary>
    private IEnumerator Decide(AvatarFavoriteInfo info, AvatarFavoriteMenuConfirmModalController.MenuStatus status)
    {
        using var hold = this.HoldInput("wearing or saving an outfit");
        var isDone = false;
        // The last arm serves both Save and OverWrite, which send the same request. An iterator
        // cannot return a result, so each step reports through the callback into isDone.
        yield return status switch
        {
            AvatarFavoriteMenuConfirmModalController.MenuStatus.Change => ChangeAvatar(info.FavoriteNo, ok => isDone = ok),
            AvatarFavoriteMenuConfirmModalController.MenuStatus.Delete => DeleteOne(info, ok => isDone = ok),
            _ => SaveOne(info, ok => isDone = ok),
        };
        if (!isDone)
        {
            yield break;
        }

        yield return Wait.For(closed => confirmModal.Close(closed));
        completeModal.SetupToShow(info, status, MenuComplete);
    }

    /// <summary>Keeps what is worn now in the slot, with the picture taken at entry or after the last outfit was worn.</summary>
    private IEnumerator SaveOne(AvatarFavoriteInfo info, Action<bool> onDone)
    {
        var request = new AvatarFavoriteSaveRequest();
        yield return request.Request(info.FavoriteNo);
        if (request.IsSucceeded)
        {
            avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
            // The picture is filed under the outfit's id, which is looked up in the new list by
            // slot number, since a slot that was empty had no outfit and so no id before the save.
            if (avatarFavoriteList.GetFavoriteAvatar(info.FavoriteNo) is { } saved)
            {
                AvatarCaptureController.TempToUserAvatarThumbnail(saved.FavoriteId);
            }
        }

        onDone(request.IsSucceeded);
    }

    /// <summary>
    /// Leaves the picture's file alone; DeleteNotUseCapture clears it away in a later Load.
    /// </summary>
    private static IEnumerator DeleteOne(AvatarFavoriteInfo info, Action<bool> onDone)
    {
        var request = new AvatarFavoriteDeleteRequest();
        yield return request.Request([info.FavoriteNo]);
        onDone(request.IsSucceeded);
    }

    /// <summary>
    /// Wears an outfit: it is drawn, pictured as the current look and saved as the room's. When the save fails, the lists, the partner
    /// and the picture of the current look are those from before.
    /// </summary>
    public IEnumerator ChangeAvatar(int favoriteNo, Action<bool> finishAction)
    {
        // An empty slot reports failure before anything is borrowed, so there is nothing to
        // restore.
        if (avatarFavoriteList.GetFavoriteAvatar(favoriteNo) is not { } outfit)
        {
            finishAction(false);
            yield break;
        }

        var borrowed = BorrowOutfit(outfit);
        // Read before CreateTempCaptureImage writes over the same name, or the old picture could
        // not be put back after a failed save.
        var lastPicture = AvatarCaptureController.ReadFavoriteImage(AvatarCaptureController.TEMP_TEX_NAME);
        SceneType = AvatarMst.Type.RoomAvatar;
        yield return LoadAvatar();
        yield return null;
        CreateTempCaptureImage();
        var saved = false;
        yield return OnSaveAvatar(ok => saved = ok);
        ClearAvatarAll();
        SceneType = "";
        // On success nothing is given back, because the borrowed lists and partner are now the
        // look that is worn.
        if (!saved)
        {
            borrowed.Restore();
            if (lastPicture is not null)
            {
                AvatarCaptureController.WriteFavoriteImage(lastPicture, AvatarCaptureController.TEMP_TEX_NAME);
            }
        }

        finishAction(saved);
    }

    private void MenuComplete()
    {
        avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
        SetFavoriteList();
        // SetFavoriteList has made new cells, so the mode is applied again to set up their marks.
        ApplyDeleteMode(IsDeleteMode);
    }

    private void OnClickEditFavoriteNameButton(AvatarFavoriteInfo info) => OpenNameEdit(info, info.FavoriteName);

    /// <summary>
    /// The name is passed apart from the info so that a refused text can be shown again while the
    /// info keeps the name that was saved.
    /// </summary>
    private void OpenNameEdit(AvatarFavoriteInfo info, string name) =>
        nameEditModal.SetupToShow(info, name, OnClickFavoriteNameEditOkButton, () => ViewFavoriteMenuModal(info));

    private void OnClickFavoriteNameEditOkButton(string name, AvatarFavoriteInfo info) => StartTask(SaveFavoriteName(name, info));

    /// <summary>A name the server refuses shows its reason, then the field again with the name that was sent.</summary>
    private IEnumerator SaveFavoriteName(string name, AvatarFavoriteInfo info)
    {
        using var hold = this.HoldInput("renaming an outfit");
        WWWRecoverableError? refusal = null;
        var request = new AvatarFavoriteSavenameRequest();
        yield return request.Request(info.FavoriteNo, name).OnRecoverable(error => refusal = error);
        // A refusal is handled before IsSucceeded, since it has a message to show and a way back
        // to the field. Any other failure just ends here with the edit modal left open.
        if (refusal is { } error)
        {
            yield return Wait.For(closed => nameEditModal.Close(closed));
            textModal.ShowMessage(
                ModalSize.Small, Localize.Text("AVATAR_FAVORITE_EDIT_NAME_MODAL_ERROR_TITLE"), error.Message, () => OpenNameEdit(info, name),
                Anchor.Center);
            yield break;
        }

        if (!request.IsSucceeded)
        {
            yield break;
        }

        yield return Wait.For(closed => nameEditModal.Close(closed));
        avatarFavoriteList = Api.GetUserClassData<AvatarFavoriteList>();
        SetFavoriteList();
        ApplyDeleteMode(IsDeleteMode);
        // This info was made before the renaming and is not one of those in the rebuilt cells, so
        // it is given the new name for the menu that opens next.
        info.FavoriteName = name;
        ViewFavoriteMenuModal(info);
    }

    private void OnHelpButton() => OpenHelp(UrlConst.Name.TutorialAvatarFavoriteUrl, "AVATAR_FAVORITE_HELP_MODAL_TITLE");

    /// <summary>The lists and partner that an outfit's picture borrowed, to be given back.</summary>
    private sealed record BorrowedLook(AvatarDataManager Data, List<UserAvatarItem> Saved, List<UserAvatarItem> Working, string CharaCd)
    {
        /// <summary>
        /// Sets both lists directly, because the saved and the working list may differ and
        /// SetAvatarList is given only one.
        /// </summary>
        public void Restore()
        {
            (Data.UserAvatarItemList, Data.TempUserAvatarItemList) = (Saved, Working);
            Data.UserStatus.AvatarCharaCd = CharaCd;
        }
    }
}
