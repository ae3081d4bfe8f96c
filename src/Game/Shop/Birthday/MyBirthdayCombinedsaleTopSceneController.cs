using App.Home;

namespace App.Shop;

/// <summary>
/// The entrance to the player's birthday sales: a banner for each, whose action opens its shop in birthday mode. A single banner
/// opens its shop at once, and with no birthday sale the player is told so and sent home.
/// </summary>
[Scene(SceneConst.Name.MyBirthdayCombinedsaleTopScene)]
public sealed partial class MyBirthdayCombinedsaleTopSceneController : FeatureScene
{
    public const int CenterCellRange = 4;
    public const string SceneTitle = "MYBIRTHDAY_COMBINED_SALE_TOP_TITLE";
    public const string NoteModalTitle = "MYBIRTHDAY_COMBINED_SALE_TOP_NOTE_MODAL_TITLE";
    public const string NoteModalMessage = "MYBIRTHDAY_COMBINED_SALE_TOP_NOTE_MODAL_MESSAGE";
    public const string ExpiredNotSaleError = "COMBINED_SALE_SHOP_NOTHING_ERROR";

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureBanner];

    protected override SceneBars Bars => new(SceneTitle);

    protected override string Music => BgmSoundCd.ShopOther;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.MyBirthdayCombinedsaleTopScene);

    public void OnClickSelectButton(BannerList.BannerInfo banner)
    {
        banner.Scene.IsBirthday = true;
        ActionRunner.Run(banner.Scene, this);
    }

    public void OnNoteButton() => TextModal.ShowMessage(
        ModalSize.Middle, Localize.Text(NoteModalTitle), Localize.Text(NoteModalMessage), textAnchor: Anchor.TopLeft, isFit: true);

    /// <summary>
    /// With one banner the page leads on at once and keeps out of the way back, since going back to it would only lead on again; with
    /// more it stays on the way back, so that a sale opened from it returns to it.
    /// </summary>
    protected override IEnumerator Load()
    {
        var asked = new MyBirthdayCombinedsaleTopRequest().Request();
        yield return Require(asked);
        var sales = asked.Result<ShopListCombinedsale>();
        if (sales.CombinedsaleList.Count == 0)
        {
            ShowMessageModal(
                Localize.Text(ExpiredNotSaleError), Localize.Text("ITEM_SHOP_ERROR_TITLE"), () => MyPageSceneController.ChangeScene());
            yield break;
        }

        var banners = Api.GetUserClassData<BannerList>().MyBirthdayCombinedsaleTop.FirstOrDefault()?.BannerList ?? [];
        if (banners.Count == 1)
        {
            AppSceneManager.Instance.DeleteSceneHistory(SceneConst.Name.MyBirthdayCombinedsaleTopScene);
            AbandonEntry();
            OnClickSelectButton(banners[0]);
            yield break;
        }

        Arrange(banners.Count);
        yield return ShowBanners(banners);
    }

    private void ShowMessageModal(string message, string title, Action callback) =>
        TextModal.ShowMessageOneButton(ModalSize.Small, title, message, Localize.Text("YES"), callback);

    private IEnumerator ShowBanners(List<BannerList.BannerInfo> banners)
    {
        var package = PackageDataManager.Instance.FindPackage<PackageTextureBanner>();
        foreach (var banner in banners)
        {
            var cell = new BannerCellItem(() => OnClickSelectButton(banner)) { Name = banner.BannerCd };
            cellItemParent.Add(cell);
            if (package is not null) yield return package.LoadBanner(cell.BannerImage, banner.ImageFilename, this);
            cell.BannerImage.Active = true;
        }
    }
}
