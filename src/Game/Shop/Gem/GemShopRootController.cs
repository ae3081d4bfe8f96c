/*
 * Loads the gem products and shows either the server's message or a grid of the products on sale.
 * Load waits for the product request, starts the banner as a task of its own, fills the balances,
 * builds the grid and last opens the age dialog if the current terms are not agreed to. Each
 * product's callback leads to OnProduct, which lends the same age dialog and the same decline
 * handler to the purchase.
 */
namespace App.Shop;

/// <summary>
/// The gem products with their prices, sale labels and limits, the two gem balances, a banner, and the legal pages. Each visit runs
/// the age gate first, unless the player's consent is on record.
/// </summary>
[Scene(SceneConst.Name.GemShopScene)]
public sealed partial class GemShopRootController : FeatureScene
{
    public const string SceneTitle = "GEM_SHOP_TITLE";
    public const string TermsOfService = "GEM_SHOP_TERMS_OF_SERVICE_TITLE";
    public const string NotationBasedOnFundSettlementLaw = "GEM_SHOP_NOTATION_BASED_ON_FUND_SETTLEMENT_LAW";

    private readonly List<GemShopData> gemShopDataList = [];

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureShopBilling, Package.TextureBanner];

    protected override SceneBars Bars => new(SceneTitle) { Footer = FooterController.SelectType.Shop };

    protected override string Music => BgmSoundCd.ShopOther;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.GemShopScene);

    public static void ChengeToShopScene() => ShopScene.ChangeScene();

    public void OnClickTermsButton() => OpenLegalPage("TERMS_OF_SERVICE_URL", TermsOfService);

    public void OnClickNotationButton() => OpenLegalPage("PAYMENTSERVICESACT_URL", NotationBasedOnFundSettlementLaw);

    public void OnAgreeMinorDialog() => StartTask(ShowAgain());

    /// <summary>Declining the age gate leads back where the player came from, as the back key does; with nowhere before it, to the shop.</summary>
    public void OnDeclineMinorDialog()
    {
        // With an earlier scene in the history, the header's own back action does the work.
        // Otherwise this scene's entry is deleted before the move, so that the shop hub is not
        // entered with the gem shop still recorded behind it.
        var scenes = AppSceneManager.Instance;
        if (scenes.GetLastSceneHistory() is not null)
        {
            CommonUI.Header.DefaultBack();
            return;
        }

        if (scenes.GetCurrentSceneHistory() is { } current) scenes.DeleteSceneHistory(current.SceneName);
        ChengeToShopScene();
    }

    protected override IEnumerator Load()
    {
        var asked = new ShopListBillingProductRequest().Request(ShopListBillingProduct.PurchaseType.Point);
        // The result is read only after this wait; the user status is fetched after it too.
        yield return Require(asked);
        var status = Api.GetUserClassData<UserStatus>();
        var products = asked.Result<ShopListBillingProduct>();
        // Started rather than waited for, so a slow banner picture does not hold up the balances
        // and the grid.
        StartTask(SetUpBanner(Api.GetUserClassData<BannerList>()));
        freeGemDisplay.Init(status.PointFree, PointDisplayController.PointType.Free);
        paidGemDisplay.Init(status.PointPurchased, PointDisplayController.PointType.Paid);

        // A message and the grid exclude each other: any non-empty message is shown in place of
        // the products, and BuildGrid is then not run.
        messageText.Active = products.Message != "";
        messageText.Value = products.Message;
        if (products.Message == "") yield return BuildGrid(products);

        scrollRect.VerticalNormalizedPosition = 1;
        // The gate comes after the content is in place, so agreeing needs no second load, only the
        // fade in ShowAgain. Agreement is asked per terms version: raising Const.MinorEulaVersion
        // makes the check look for consent to the new one.
        if (MinorsController.IsAgreed(Const.MinorEulaVersion)) yield break;

        minorsDialog.SetData(Const.MinorEulaVersion, Api.DateTime, OnAgreeMinorDialog, OnDeclineMinorDialog);
        minorsDialog.Show();
    }

    private IEnumerator BuildGrid(ShopListBillingProduct products)
    {
        var package = PackageDataManager.Instance.FindPackage<PackageTextureShopBilling>();
        // Highest priority first. The sort is stable, so equal priorities keep the server's order:
        // priorities 5, 9, 5 give the 9, then the first 5, then the second. Subscriptions are left
        // out here.
        var offered = products.BillingProducts.OrderByDescending(product => product.Priority)
            .Where(product => product.ProductType != ShopListBillingProduct.PurchaseType.Subscription);
        foreach (var product in offered)
        {
            var data = new GemShopData(product) { Callback = OnProduct };
            gemShopDataList.Add(data);
            // A product outside its active time is recorded in the list but gets neither a picture
            // request nor a cell.
            if (!product.IsActive(ServerClock.Now)) continue;

            // The picture is waited for before the cell is initialised from the data, one product
            // at a time, which also keeps the cells in sorted order. Without the package the cell
            // is still added, with GemImage left null.
            if (package is not null) yield return package.LoadThumbnail(texture => data.GemImage = texture, product.ImageFilename, this);
            var cell = new GemGridViewCell();
            cell.Init(data);
            gemGridView.Add(cell);
        }
    }

    private IEnumerator SetUpBanner(BannerList banners)
    {
        // Hidden first, so that each early exit below leaves no banner on screen.
        bannerGemShop.Active = false;
        if (banners.GetGemShop(ServerClock.Now) is not { } banner) yield break;
        // A banner that names an app version is shown only where it equals the running one
        // exactly: "2.1.0" stays hidden on "2.1.1". A null or empty version places no limit.
        if (banner.Scene.Param.Version is { Length: > 0 } version && version != VeloraAppManager.Instance.GetAppVersion()) yield break;

        if (PackageDataManager.Instance.FindPackage<PackageTextureBanner>() is { } package)
        {
            yield return package.LoadBanner(bannerImage, banner.ImageFilename, this);
        }

        // The click action is set before the banner becomes active, so a visible banner already
        // has somewhere to lead.
        bannerGemShop.OnClick = () =>
        {
            AdUtility.TrackGemShopBanner();
            ActionRunner.Run(new(banner.Scene.Name, banner.Scene.Param), this);
        };
        bannerGemShop.Active = true;
    }

    /// <summary>The age gate's last dialog calls back as it closes, within its fade: the lock lives as long as this routine.</summary>
    private IEnumerator ShowAgain()
    {
        // Disposed when the iterator ends, so input stays locked across both fades.
        using var hold = this.HoldInput("showing the shop after the age check");
        yield return CommonUI.FadeOutAndWait();
        yield return CommonUI.FadeInAndWait();
    }

    private void OnProduct(GemShopData data) => StorePurchase.Buy(minorsDialog, data.AsStoreProduct(), OnDeclineMinorDialog);

    private void OpenLegalPage(string urlKey, string titleKey)
    {
        // The text under the URL key is a format that takes the web view's site address, so both
        // legal pages follow the configured site.
        helpModal.Initialize(Localize.Format(urlKey, WWWClientConf.Instance.WebviewSiteUrl), Localize.Text(titleKey));
        helpModal.Show();
    }
}
