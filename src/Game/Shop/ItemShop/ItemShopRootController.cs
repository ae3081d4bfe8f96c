/*
 * Runs the item shop's screen from one communicator that holds the last answers and the rows built
 * from them. Load and ReloadData both send the request and then run BuildRows, which must come
 * before the balances and the list are filled, as those read what it stored. A row's button opens
 * the buy modal, whose finish callback starts ReloadData. The first load initialises the balance
 * displays, while a reload only updates their values and keeps the scroll position.
 */
namespace App.Shop;

/// <summary>
/// The items on sale for gems or gold, a row each; a row that cannot be bought is greyed with its reason. A row opens the one buy
/// modal, and after a purchase the shop loads its data and balances again.
/// </summary>
[Scene(SceneConst.Name.ItemShopScene)]
public sealed partial class ItemShopRootController : FeatureScene
{
    public const string SceneTitle = "ITEM_SHOP_TITLE";
    public const string ConfirmTitle = "ITEM_SHOP_CONFIRM_TITLE";
    /// <summary>
    /// Also the list's default height, returned for an index that has no row; rows in the list are
    /// measured by HeightOf.
    /// </summary>
    public const float ItemShopShortHeight = 220;
    public const float ItemShopLongHeight = 310;

    private readonly ItemShopCommunicator itemShopCommunicator = new();

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureItem];

    protected override SceneBars Bars => new(SceneTitle) { Footer = FooterController.SelectType.Shop };

    protected override string Music => BgmSoundCd.ShopOther;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.ItemShopScene);

    public void OnClickPurchaseButton() => GemShopRootController.ChangeScene();

    public void OnPurchaseButton(PurchaseShopItem row)
    {
        // A recoverable error enters the scene anew, whereas a finished purchase reloads the data
        // in place.
        confirmShopBuyItemModalController.Init(
            row, OnCloseFinishModal, cancelCallback: null, recoverableErrorCallback: ChangeScene, withCloset: false, initFlg: true,
            titleKey: ConfirmTitle);
        confirmShopBuyItemModalController.Show();
    }

    public void OnCloseFinishModal(ShopBuyItem result) => StartTask(ReloadData(result));

    protected override IEnumerator Load()
    {
        yield return Require(new ItemShopRequest().Request());
        yield return BuildRows();
        freeGemDisplay.Init(itemShopCommunicator.UserStatus.PointFree, PointDisplayController.PointType.Free);
        paidGemDisplay.Init(itemShopCommunicator.UserStatus.PointPurchased, PointDisplayController.PointType.Paid, OnClickPurchaseButton);
        goldDisplay.Init(itemShopCommunicator.UserStatus.Gold, PointDisplayController.PointType.Gold);
        itemShopListView.Show(itemShopCommunicator.PurchesShopItems);
    }

    private IEnumerator ReloadData(ShopBuyItem result)
    {
        using var hold = this.HoldInput("loading the shop again");
        // This item changes the favourite outfits, so their cached answer is dropped before the
        // request is made; Read takes that list from Api afterwards. Other purchases leave the
        // cache alone.
        if (result.ItemCd == ItemShopCommunicator.FavoriteOutfitItemCd) Api.RemoveCache(UserApi.AvatarFavoriteList);
        var request = new ItemShopRequest().Request();
        yield return request;
        // On failure BuildRows has not run yet, so the previous rows and balances stay on screen,
        // and leaving here still disposes the input hold.
        if (!request.Request.IsSucceeded) yield break;

        yield return BuildRows();
        freeGemDisplay.UpdatePointValue(itemShopCommunicator.UserStatus.PointFree);
        paidGemDisplay.UpdatePointValue(itemShopCommunicator.UserStatus.PointPurchased);
        goldDisplay.UpdatePointValue(itemShopCommunicator.UserStatus.Gold);
        itemShopListView.Show(itemShopCommunicator.PurchesShopItems, keepPosition: true);
    }

    /// <summary>The rows in their order, their thumbnails read side by side: one after another, each kept the cover up for two frames.</summary>
    private IEnumerator BuildRows()
    {
        var data = itemShopCommunicator;
        data.Read(Api);
        data.PurchesShopItems.Clear();
        // The rows are built anew below, so the heights measured for the previous ones go with
        // them.
        heights.Clear();
        var package = PackageDataManager.Instance.FindPackage<PackageTextureItem>();
        var loads = new List<TaskHandle>();
        foreach (var row in data.ListedRows())
        {
            // A row whose item is missing from the master is left out, since both the model and
            // the thumbnail's file name need that entry.
            if (data.ItemMst.GetByItemCd(row.ItemCd) is not { } master) continue;

            var model = new PurchaseShopItem(
                row, master, data.ItemList.GetByItemCd(row.ItemCd), data.ShopLimitItem.GetByShopItemCd(row.ShopItemCd), data.UserStatus,
                data.UserEventStatus, data.TimeStamp, ItemShopShortHeight, ItemShopLongHeight, OnPurchaseButton, data.AvatarFavoriteList);
            if (package is not null)
            {
                // The callback captures this pass's own model, so each texture reaches its row
                // whichever load ends first. Without the package no load starts, and the rows are
                // still listed.
                loads.Add(StartTask(package.LoadThumbnail(texture => model.ThumbnailTexture = texture, master.ImageFilename, this)));
            }

            data.PurchesShopItems.Add(model);
        }

        yield return Wait.All(loads);
    }
}
