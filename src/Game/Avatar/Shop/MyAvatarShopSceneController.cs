/*
 * Runs the avatar shop from loading to purchase, with CurrentStatus deciding which taps count.
 * Load fetches the shop's data, then builds the category buttons and the figure, and Revealed
 * opens the screen to taps. A tap on a thumbnail redresses the figure and keeps selectedAvatar,
 * the price card and the buy button in step. Buying a part fetches everything again through
 * ReloadScene, whereas buying closet room only copies the new values from the reply into the
 * user's status.
 */
namespace App.Avatar;

/// <summary>
/// The avatar shop: parts for the player's figure, tried on by a tap and taken off by another, bought for gems or gold with the
/// buy-avatar modal, and closet room bought with the buy-item modal.
/// </summary>
public sealed partial class MyAvatarShopSceneController : DressingSceneController
{
    /// <summary>
    /// Rebuilt by each successful Fetch; null when ClosetOffer finds no shop row or item for the
    /// closet, and then the plus button does nothing.
    /// </summary>
    private App.Shop.PurchaseShopItem? purchaseShopCloset;
    /// <summary>
    /// The part being tried on, or null. When it is set or cleared, the price card and the buy
    /// button must change with it, as OnClickThumbnail and ReloadScene do.
    /// </summary>
    private UserAvatarItem? selectedAvatar;

    /// <summary>The screen's steps.</summary>
    public new enum Status
    {
        /// <summary>
        /// The enum's zero value, so CurrentStatus holds it until Load runs.
        /// </summary>
        None,
        Initialize,
        Reload,
        /// <summary>
        /// The one step in which a thumbnail or the closet's plus button responds; both handlers
        /// return at once in the others.
        /// </summary>
        Select,
        ChangingAvatar,
        /// <summary>
        /// Set by Fetch when the request fails; Load and ReloadScene test it after Fetch returns,
        /// as a routine has no return value to report the failure with.
        /// </summary>
        End,
    }

    public Status CurrentStatus { get; private set; }

    protected internal override SceneBars Bars => new("MY_AVATAR_SHOP_TITLE") { Footer = FooterController.SelectType.Shop };

    protected internal override string? Music => "1006";

    /// <summary>Lower and a little smaller than in the closet, so that the funds along the top leave the head clear.</summary>
    protected override Vector2 SoloFigurePlace => new(0, 870);

    protected override float SoloFigureScale => 0.8f;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.MyAvatarShopScene);

    /// <summary>
    /// The cells' click hook goes in first, and the category list is asked for only once Fetch has
    /// succeeded. A failed Fetch leaves early, with neither category buttons nor a figure.
    /// </summary>
    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        compartments.Init(ButtonAddListener, isShop: true);
        compartments.ShowCategories(true);
        SceneType = AvatarMst.Type.MyAvatar;
        purchaseButton.Interactable = false;
        yield return AvatarResourceLoadManager.LoadResource();
        yield return Fetch();
        if (CurrentStatus == Status.End)
        {
            yield break;
        }

        compartments.SetUpCategoryButtons(
            SceneType, AvatarDataManager.GetShopCategoryCdList(SceneType), category => OnSelectCategory(category, false));
        yield return LoadAvatar();
    }

    protected internal override void BarsShown() => CommonUI.ShowFooter(null, isBgShow: false);

    /// <summary>
    /// Leaves Initialize for Select, so taps made before the screen is revealed are ignored.
    /// </summary>
    protected internal override void Revealed()
    {
        CurrentStatus = Status.Select;
        base.Revealed();
    }

    /// <summary>The companion who speaks on the result: the avatar's partner, else the route partner, else the first character.</summary>
    public string GetCompanionCharaCode() =>
        new[] { AvatarDataManager.SelectedCharaCode, AvatarDataManager.UserStatus.CharaCd, "1" }.First(IsValidCharaCode);

    /// <summary>
    /// GetCompanionCharaCode takes the first candidate that passes here: an empty avatar partner is
    /// skipped in favour of a valid route partner. Its last candidate, "1", has to pass, because
    /// First throws when nothing matches.
    /// </summary>
    public static bool IsValidCharaCode(string text) => text is not ("" or AvatarConst.DefaultCharaCd or CharaMst.CommonCharaCd);

    /// <summary>Loads the shop's data again and refreshes the balances and the closet; a failure ends the screen.</summary>
    private IEnumerator Fetch()
    {
        var request = new MyAvatarShopRequest();
        yield return HostScene!.RequireFor(request.Request());
        if (!request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        SetAvatarData();
        var status = AvatarDataManager.UserStatus;
        totalGemDisplay.Init(status.Point, PointDisplayController.PointType.Total, App.Shop.GemShopRootController.ChangeScene);
        goldDisplay.Init(status.Gold, PointDisplayController.PointType.Gold);
        AvatarDataManager.SetClosetInfo(Api.FindMasterClassData<ShopItem>()?.ShopItemList.Find(row => row.ItemCd == AvatarConst.ClosetItemCd));
        purchaseShopCloset = ClosetOffer.Create(AvatarConst.ClosetItemCd, status);
        ClosetUISetting();
    }

    /// <summary>
    /// Run after a fetch and after a closet purchase, since either can change the limit. Each
    /// number is formatted by itself before the two are joined.
    /// </summary>
    private void ClosetUISetting()
    {
        var status = AvatarDataManager.UserStatus;
        roomAvatarCount.Value = Localize.Format(
            "NUM_SEPARATOR", Localize.Format("NUM_COMMA", status.AvatarCount), Localize.Format("NUM_COMMA", status.RoomAvatarMax));
    }

    /// <summary>
    /// Handed to compartments by Load. Assigning OnClick replaces the handler instead of adding
    /// one, so a cell passed in twice still starts one routine per tap.
    /// </summary>
    private void ButtonAddListener(AvatarThumbnailController thumbnail) =>
        thumbnail.ThumbnailImageButton.OnClick = () => StartTask(OnClickThumbnail(thumbnail));

    /// <summary>Tries a part on in place of what is worn, or takes the one being tried off; one try-on at a time.</summary>
    private IEnumerator OnClickThumbnail(AvatarThumbnailController thumbnail)
    {
        using var hold = this.HoldInput("trying a part on");
        if (CurrentStatus != Status.Select || MyAvatar is not { } figure || thumbnail.Mst is not { } row)
        {
            yield break;
        }

        // From here until the last line further thumbnail taps and the closet button are refused,
        // because the steps below wait on the figure and the cells.
        CurrentStatus = Status.ChangingAvatar;
        // Read before selectedAvatar changes: tapping the part already tried on means taking it
        // off, and any other part replaces it.
        var isSelected = selectedAvatar?.AvatarItemCd == row.AvatarItemCd;
        AvatarDataManager.ResetTempAvatarList();
        var temp = ExchangeToTempAvatar(figure);
        // Both cases start by dressing the figure again in its default and worn items, so the
        // former try-on is gone before a new one goes on. Taking a part off needs no further work
        // on the figure.
        yield return figure.InitAvatarStatus(AvatarDataManager.GetDefaultMyAvatar(true), setAsDefault: true);
        yield return figure.SetAvatarItemAll(AvatarDataManager.GetEquipMyAvatar());
        if (isSelected)
        {
            selectedAvatar = null;
            statusView.HideView();
            purchaseButton.Interactable = false;
        }
        else if (AvatarDataManager.GetShopAvatarByAvatarItemCd(row.AvatarItemCd) is { } onSale)
        {
            // The shop's row is wrapped as a UserAvatarItem, the form in which it is both added to
            // the temporary list and put on the figure.
            selectedAvatar = new UserAvatarItem(onSale);
            AvatarDataManager.TempUserAvatarItemList.Add(selectedAvatar);
            yield return figure.EquipAvatar(selectedAvatar);
            statusView.SetupAndShowView(onSale.CharmValue, onSale.PointPrice, onSale.GoldPrice);
            purchaseButton.Interactable = true;
        }

        // Pairs with ExchangeToTempAvatar above and must be reached whichever branch ran.
        RestoreToOriginAvatar(figure, temp);
        // Redraws the cells of the open category with the new selection, or none, and keeps the
        // scroll position; Select returns only after that.
        yield return compartments.ShowThumbnails(compartments.Category, selectedAvatar, isScrollKeep: true);
        CurrentStatus = Status.Select;
    }

    private void OnClickBuyButton() => StartTask(ShowBuyModal());

    private IEnumerator ShowBuyModal()
    {
        if (selectedAvatar?.Mst is not { } row)
        {
            yield break;
        }

        var charas = Api.FindMasterClassData<CharaMst>();
        // An absent shop table becomes an empty one, while an absent character table gives a null
        // companion. The change-clothes action opens the closet scene with the code of the part on
        // offer.
        yield return buyAvatarModalController.Setup(
            this, row, Api.FindMasterClassData<ShopItem>() ?? new ShopItem(), AvatarDataManager.UserStatus,
            charas?.GetByCharaCd(GetCompanionCharaCode()), OnBoughtAvatar, OnBoughtAvatarClose, "MY_AVATAR_SHOP_CHANGE_CLOTHES_SCENE",
            () => MyAvatarClothesSceneController.ChangeScene(row.AvatarItemCd), AvatarDataManager.GetCountByAvatarItemCd(row.AvatarItemCd), isWaitAfterBuying: false,
            MinigameType.Normal);
    }

    private void OnBoughtAvatar(BuyAvatarModalController controller, ShopBuyItem result) => StartTask(ReloadScene());

    private IEnumerator ReloadScene()
    {
        // Leaves Select first, then drops the selection before fetching, so the part just bought
        // cannot be offered again from the old state. Select comes back only if Fetch did not set
        // End.
        CurrentStatus = Status.Reload;
        using var hold = this.HoldInput("loading the shop again");
        compartments.ClearThumbnails();
        compartments.ShowCategories(true);
        selectedAvatar = null;
        statusView.HideView();
        purchaseButton.Interactable = false;
        yield return Fetch();
        if (CurrentStatus != Status.End)
        {
            CurrentStatus = Status.Select;
        }
    }

    /// <summary>
    /// The title launch is passed to the panel challenge as its callback, not started beside it.
    /// </summary>
    private void OnBoughtAvatarClose() => StartTask(PanelChallengeModelessController.Instance.Launch(
        () => StartTask(TitleModelessController.Instance.Launch(this))));

    private void OnClickShowBuyClosetModal()
    {
        if (CurrentStatus != Status.Select || purchaseShopCloset is null)
        {
            return;
        }

        confirmShopBuyItemModalController.Init(purchaseShopCloset, OnBroughtCloset, null, null, withCloset: false, initFlg: true);
        confirmShopBuyItemModalController.Show();
    }

    /// <summary>
    /// Copies the new limit and gem balances from the reply and redraws both readouts, with no new
    /// request; the figure and the part being tried on stay as they are.
    /// </summary>
    private void OnBroughtCloset(ShopBuyItem result)
    {
        var status = AvatarDataManager.UserStatus;
        (status.RoomAvatarMax, status.Point, status.PointFree, status.PointPurchased) =
            ((int)result.RoomAvatarMax, result.Point, result.PointFree, result.PointPurchased);
        totalGemDisplay.UpdatePointValue(status.Point);
        ClosetUISetting();
    }

    /// <summary>
    /// Returns to the categories without touching selectedAvatar, so a part being tried on stays on
    /// and can still be bought from there.
    /// </summary>
    private void OnClickBackButton()
    {
        compartments.ClearThumbnails();
        compartments.ShowCategories(true);
    }
}
