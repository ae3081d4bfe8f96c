/*
 * Runs the shop of item sets from loading to purchase. Load reads the scene's parameters, requests
 * the sets, copies the answers into fields and has CreateList fetch the pictures and fill the
 * list. A tapped cell goes through OnClickDetails to the purchase modal, then SalePurchase.Buy,
 * and on success to the finish modal, which is handed the reload. Reload repeats the request with
 * the same filter and birthday flag, so both fields must stay as Load set them.
 */
using App.Home;
using App.Story;
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Shop;

/// <summary>
/// The sets on sale for gems or gold, a block per set and a cell per item. A cell opens the purchase modal; a purchase is checked
/// against the balance, bought, shown in the finish modal, and the list is loaded again. With the birthday flag the same screen
/// sells the birthday sets, with a digest story and a note, and sends the player home when there are none.
/// </summary>
[Scene(SceneConst.Name.CombinedSaleShopScene)]
public sealed partial class CombinedsaleController : FeatureScene
{
    public const string SceneTitle = "COMBINED_SALE_SHOP_TITLE";
    public const string MyBirthdaySceneTitle = "MYBIRTHDAY_COMBINED_SALE_TOP_TITLE";
    public const string ExpiredNotSaleError = "COMBINED_SALE_SHOP_NOTHING_ERROR";
    public const string NoteModalTitle = "MYBIRTHDAY_COMBINED_SALE_TOP_NOTE_MODAL_TITLE";
    public const string NoteModalMessage = "MYBIRTHDAY_COMBINED_SALE_TOP_NOTE_MODAL_MESSAGE";
    public const string ErrorTitle = "ITEM_SHOP_ERROR_TITLE";

    private string filteredCombinedsaleCode = "";
    private bool isMyBirthday;
    private ShopCombinedsale shopCombinedsale = new();
    private PresentMst presentMst = new();
    private UserStatus userStatus = new();
    private ShopListCombinedsale shopListCombinedSale = new();
    /// <summary>
    /// Replaced with each CreateList; OnClickDetails takes its thumbnail from the latest set.
    /// </summary>
    private SalePictures pictures = new();

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureShopCombinedSale];

    protected override SceneBars Bars =>
        new(isMyBirthday ? MyBirthdaySceneTitle : SceneTitle) { Footer = FooterController.SelectType.Shop };

    protected override string Music => BgmSoundCd.ShopOther;

    /// <param name="code">The one set to show; null or empty shows every set on sale.</param>
    public static void ChangeScene(string? code = null, bool isBirthday = false) =>
        SceneChange.To(SceneConst.Name.CombinedSaleShopScene, new SceneParam(code ?? "", isBirthday));

    public void OnClickDetails(ShopCombinedsale.CombinedsaleItem master, ShopListCombinedsale.Combinedsale.CombinedsaleItem user)
    {
        combinedsalePurchaseController.Init(master, user, pictures.ThumbnailOf(user), presentMst, userStatus, OnClickPurchaseButton);
        combinedsalePurchaseController.Show();
    }

    /// <summary>
    /// Buys no set, despite the shared name: it leaves for the gem shop. Where the name is passed
    /// as a delegate, the parameter's type picks the overload, so take care when changing either
    /// signature.
    /// </summary>
    public void OnClickPurchaseButton() => GemShopRootController.ChangeScene();

    /// <summary>
    /// The balance in userStatus is the one from the last ReadData. Success and failure part here:
    /// a result opens the finish modal, an error goes to OnError.
    /// </summary>
    public void OnClickPurchaseButton(
        ShopCombinedsale.CombinedsaleItem master, ShopListCombinedsale.Combinedsale.CombinedsaleItem user, int count) =>
        StartTask(SalePurchase.Buy(
            this,
            master, count, userStatus, purchaseNotices, ModalSize.Small, result => ShowFinishModal(master, count, result), OnError));

    public void ShowFinishModal(ShopCombinedsale.CombinedsaleItem master, int count, ShopBuyItem result) =>
        combinedsaleFinishController.Show(master, count, result, ReloadCombinedsaleList);

    public void ReloadCombinedsaleList() => StartTask(Reload());

    /// <summary>
    /// Only the status for an ended birthday period supplies the action that leads home; for others
    /// it is null.
    /// </summary>
    public void OnError(WWWRecoverableError error) => purchaseNotices.ShowRefusal(
        error, () => ChangeScene(), error.Status == Statuses.NotPeriodMyBirthday ? () => MyPageSceneController.ChangeScene() : null);

    public void OnDigestButton(string ticketCd) => PlayTalk(ticketCd);

    public void PlayTalk(string ticketCd)
    {
        // Held through the fade, so a second tap cannot start another talk meanwhile.
        var opening = this.HoldInput("opening a set's talk");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            // The sale package is kept through the talk because ReturnFromTalk uncovers the
            // existing list without loading its pictures again.
            CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => StartTask(ReturnFromTalk()), keptPackages: UsePackageList);
        });
    }

    public void ShowHeaderFooter() => ShowBars();

    public void OnNoteButton() => TextModal.ShowMessage(
        ModalSize.Middle, Localize.Text(NoteModalTitle), Localize.Text(NoteModalMessage), textAnchor: Anchor.TopLeft, isFit: true);

    protected override IEnumerator Load()
    {
        // Missing parameters mean the normal sale with every set. The flag has to be set before
        // StartRequestAPI, which reads it to choose the kind of sale.
        var param = Argument<SceneParam>();
        (filteredCombinedsaleCode, isMyBirthday) = (param?.Code ?? "", param?.IsBirthday ?? false);
        var sales = StartRequestAPI();
        yield return Require(sales);
        ReadData(sales);
        freeGemDisplay.Init(userStatus.PointFree, PointDisplayController.PointType.Free);
        paidGemDisplay.Init(userStatus.PointPurchased, PointDisplayController.PointType.Paid, OnClickPurchaseButton);
        goldDisplay.Init(userStatus.Gold, PointDisplayController.PointType.Gold);
        yield return CreateList();
        // Reads what CreateList has just decided, so it must follow it. The normal shop merely
        // leaves the empty notice in view.
        if (isMyBirthday && attention.Active)
        {
            purchaseNotices.ShowMessage(
                Localize.Text(ExpiredNotSaleError), Localize.Text(ErrorTitle), () => MyPageSceneController.ChangeScene());
        }
    }

    private RequestTask StartRequestAPI() => new CombinedSaleShopRequest().Request(
        isMyBirthday ? CombinedSaleShopRequest.SaleMstType.MyBirthday : CombinedSaleShopRequest.SaleMstType.Normal);

    /// <summary>
    /// Call it only once the request has succeeded. The list comes from the request's own result,
    /// while the masters and the user's balance are fetched from Api, so they are renewed together.
    /// </summary>
    private void ReadData(RequestTask sales)
    {
        shopCombinedsale = Api.GetMasterClassData<ShopCombinedsale>();
        presentMst = Api.GetMasterClassData<PresentMst>();
        userStatus = Api.GetUserClassData<UserStatus>();
        shopListCombinedSale = sales.Result<ShopListCombinedsale>();
    }

    /// <summary>The headline of each set and its items' thumbnails, read side by side: one after another they kept the cover up for two
    /// frames each.</summary>
    private IEnumerator CreateList()
    {
        // One instant serves the whole build, so sets and their items are judged by the same time.
        var now = ServerClock.Now;
        var kept = shopListCombinedSale.CombinedsaleList
            .Where(sale => UnixTime.IsPeriodCheck(now, sale.Start, sale.End))
            .Where(sale => filteredCombinedsaleCode == "" || sale.CombinedsaleCd == filteredCombinedsaleCode)
            .ToList();
        var package = PackageDataManager.Instance.FindPackage<PackageTextureShopCombinedsale>();
        var loads = new List<TaskHandle>();
        // The callbacks hold this local, not the field, so a texture that arrives late from an
        // earlier build lands in that build's pictures and not in the newer ones.
        var loaded = pictures = new SalePictures();
        // Without the package no picture is loaded, yet the list below is still built. A set with
        // three known items starts four loads: its headline and three thumbnails.
        foreach (var sale in package is null ? [] : kept)
        {
            loads.Add(StartTask(package!.LoadHeadline(texture => loaded.Keep(sale, texture), sale.CombinedsaleCd, this)));
            var master = shopCombinedsale.GetByCombinedsaleCd(sale.CombinedsaleCd);
            foreach (var item in sale.GetCombinedsaleItemList(now))
            {
                // An item without a master has no file name to load from, so its picture is
                // skipped.
                if (master?.GetCombinedsaleItemCd(item.CombinedsaleItemCd) is not { } masterItem) continue;

                loads.Add(StartTask(package.LoadThumbnail(texture => loaded.Keep(item, texture), masterItem.ImageFilename, this)));
            }
        }

        // The list is filled after the last load ends, so its pictures are ready when it is built.
        yield return Wait.All(loads);
        attention.Active = kept.Count == 0;
        scrollViewController.Init(shopCombinedsale, kept, loaded);
        scrollRect.VerticalNormalizedPosition = 1;
    }

    private IEnumerator Reload()
    {
        // Released when the routine ends, by whichever exit.
        using var hold = this.HoldInput("loading the sets again");
        yield return CommonUI.FadeOutAndWait();
        var request = StartRequestAPI();
        yield return request;
        if (!request.Request.IsSucceeded) yield break;

        ReadData(request);
        // Only the values change; the displays keep the setup that Load gave them.
        freeGemDisplay.UpdatePointValue(userStatus.PointFree);
        paidGemDisplay.UpdatePointValue(userStatus.PointPurchased);
        goldDisplay.UpdatePointValue(userStatus.Gold);
        // Finished before the fade-in, so the player does not see the list being replaced.
        yield return CreateList();
        yield return CommonUI.FadeInAndWait();
    }

    /// <summary>
    /// Bars and music are restored while the screen is still covered, and input stays held until
    /// the fade-in is over.
    /// </summary>
    private IEnumerator ReturnFromTalk()
    {
        using var hold = this.HoldInput("uncovering the sets after a talk");
        ShowHeaderFooter();
        Sound.RestoreBgm();
        yield return CommonUI.FadeInAndWait();
    }

    /// <summary>What the shop is opened with.</summary>
    public sealed record SceneParam(string Code, bool IsBirthday);
}
