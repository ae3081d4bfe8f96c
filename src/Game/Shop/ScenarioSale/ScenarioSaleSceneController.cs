/*
 * Runs the page of one scenario or birthday sale. Load asks the server for the sales, matches the
 * wanted one with its master data and has LoadPage fill in pictures, period and cells; Reveal then
 * uncovers the page and sets Status.Select, without which the cell, digest and note handlers do
 * nothing. A tapped cell leads through the purchase modal to OnClickPurchaseButton and
 * ShowFinishModal, which enters the scene again with the same param. Stories cover the page and
 * return through ReturnFromTalk or the digest modal's restart callback.
 */
using App.Home;
using App.Story;
using static App.Api.CombinedSaleShopRequest;

namespace App.Shop;

/// <summary>
/// A sale of story sets on a page of its own: its picture, period, sample stories and note, and a carousel of its items, each greyed
/// once bought up. An item opens the purchase modal's story form; after a purchase the page is entered afresh.
/// </summary>
[Scene(SceneConst.Name.ScenarioSaleScene)]
public sealed partial class ScenarioSaleSceneController : FeatureScene
{
    public const string NoteModalTitle = "SCENARIO_SHOP_NOTE_MODAL_TITLE";
    public const string NoteModalMessage = "SCENARIO_SHOP_NOTE_MODAL_MESSAGE";
    public const string Format1 = "SCENARIO_SHOP_SCEDULE_PERIOD_FORMAT_1";
    public const string Format2 = "SCENARIO_SHOP_SCEDULE_PERIOD_FORMAT_2";
    public const string TimeFormat = "SCENARIO_SHOP_SCEDULE_TIME_FORMAT";
    public const string ErrorTitle = "SCENARIO_SHOP_ERROR_MODAL_TITLE";
    public const string ErrorMessage = "SCENARIO_SHOP_ERROR_MODAL_MESSAGE";

    private SceneParam param = new("", false);
    private ShopCombinedsale.Combinedsale? combinedSaleMst;
    private PresentMst presentMst = new();
    private UserStatus userStatus = new();
    private CardList userCardList = new();
    /// <summary>
    /// Worked out when an item is tapped and kept for ShowFinishModal, so both modals speak of the
    /// cards held before the purchase.
    /// </summary>
    private bool isCardOverlap;
    private SalePictures pictures = new();

    /// <summary>The buttons act only in <see cref="Status.Select"/>.</summary>
    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>
    /// Also handed to the story player as the packages to keep, because the page is still there
    /// when a story ends.
    /// </summary>
    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureShopScenarioSale];

    public static void ChangeScene(string combinedsaleCd, bool isBirthday = false) =>
        SceneChange.To(SceneConst.Name.ScenarioSaleScene, new SceneParam(combinedsaleCd, isBirthday));

    /// <summary>The sale's period as the page writes it; empty for a sale without an end, which shows none.</summary>
    public static string SchedulePeriod(long start, long end)
    {
        var format = Localize.Text(TimeFormat);
        string At(long time) => UnixTime.DateTimeToFormat(time, format);
        // With start 100 and end 200 both times are written; with 0 and 200 the end alone; with
        // 100 and 0 the result is empty, and LoadPage then hides the label.
        return start >= 1 && end >= 1 ? Localize.Format(Format1, At(start), At(end))
            : start == 0 && end >= 1 ? Localize.Format(Format2, At(end))
            : "";
    }

    public void OnCellButton(ShopListCombinedsale.Combinedsale.CombinedsaleItem item)
    {
        // The item comes from the server's list, while its presents are in the master, so an item
        // without a master entry cannot be opened.
        if (CurrentStatus != Status.Select || combinedSaleMst?.GetCombinedsaleItemCd(item.CombinedsaleItemCd) is not { } master) return;

        // A present code that the present master lacks gives null, which fails the type test and
        // drops out; the later present! relies on that.
        var cardCds = master.PresentList.Select(present => presentMst.GetByPresentItemCd(present.PresentCd))
            .Where(present => present?.Type == PresentMst.TypeCode.Card).Select(present => present!.CardCd).ToHashSet();
        // One shared card is enough: if the set grants cards A and B and the player holds B, this
        // is true.
        isCardOverlap = userCardList.Cards.Exists(card => cardCds.Contains(card.CardCd));
        combinedsalePurchaseController.ScenarioSaleShow(isCardOverlap, master, item, pictures.ThumbnailOf(item), presentMst, userStatus, OnClickPurchaseButton);
    }

    /// <summary>
    /// The purchase runs as a task of this scene and reports through one of two callbacks:
    /// ShowFinishModal with the result, or OnError with the refusal.
    /// </summary>
    public void OnClickPurchaseButton(
        ShopCombinedsale.CombinedsaleItem master, ShopListCombinedsale.Combinedsale.CombinedsaleItem user, int count) =>
        StartTask(SalePurchase.Buy(
            this,
            master, count, userStatus, purchaseNotices, ModalSize.Middle, result => ShowFinishModal(master, count, result), OnError));

    /// <summary>
    /// Entering the scene again makes Load request the sales anew, so the greyed cells follow the
    /// server's answer and not a guess made here.
    /// </summary>
    public void ShowFinishModal(ShopCombinedsale.CombinedsaleItem master, int count, ShopBuyItem result) =>
        combinedsaleFinishController.ScenarioSaleShow(
            isCardOverlap, master, count, result, () => ChangeScene(param.CombinedsaleCd, param.IsBirthday));

    public void OnError(WWWRecoverableError error) => purchaseNotices.ShowRefusal(error, () => MyPageSceneController.ChangeScene());

    public void OnDigestButton(ShopCombinedsale.Combinedsale master)
    {
        if (CurrentStatus != Status.Select) return;

        // A sale with a list of sample stories lets the player choose in the modal; one without
        // plays its single DigestTicketCd directly.
        if (master.DigestTicketList.Count > 0) ShowDigestModal(master);
        else PlayTalk(master.DigestTicketCd);
    }

    public void ShowDigestModal(ShopCombinedsale.Combinedsale master)
    {
        // The modal calls ShowHeaderFooterAndMusic after each story, before it fades in and shows
        // its list again.
        digestModalController.SetupModal(master, ShowHeaderFooterAndMusic, UsePackageList);
        digestModalController.Show();
    }

    public void PlayTalk(string ticketCd)
    {
        // Not a using declaration: the lock must outlast this method and is released in the fade's
        // callback, just before the player starts.
        var opening = this.HoldInput("opening a sale's talk");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => StartTask(ReturnFromTalk()), keptPackages: UsePackageList);
        });
    }

    public void OnNoteButton()
    {
        if (CurrentStatus != Status.Select) return;

        TextModal.ShowMessage(
            ModalSize.Middle, Localize.Text(NoteModalTitle), Localize.Text(NoteModalMessage), textAnchor: Anchor.TopLeft, isFit: true);
    }

    /// <summary>The page has no header; the footer shows without its background and without a tab.</summary>
    public void ShowHeaderFooter()
    {
        CommonUI.HideHeader();
        CommonUI.Footer.SetUp(FooterController.SelectType.None);
        CommonUI.ShowFooter(null, isBgShow: false);
    }

    /// <summary>
    /// A sale without music of its own, or a page whose master was not found, plays the shop's
    /// default track.
    /// </summary>
    public void StartBGM() => Sound.PlayBgm(combinedSaleMst is { BgmCd: not "" } master ? master.BgmCd : BgmSoundCd.ShopScenarioSale);

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        // Entering without an argument keeps the param already held, at first one with a blank
        // code.
        param = Argument<SceneParam>() ?? param;
        var sales = new ScenarioSaleRequest().Request(param.IsBirthday ? SaleMstType.MyBirthday : SaleMstType.Scenario);
        yield return Require(sales);
        combinedSaleMst = Api.GetMasterClassData<ShopCombinedsale>().GetByCombinedsaleCd(param.CombinedsaleCd);
        var now = ServerClock.Now;
        // The server's list has to hold the sale and the current server time has to lie in its
        // period; the master alone does not put it on sale.
        var sale = sales.Result<ShopListCombinedsale>().CombinedsaleList
            .Find(candidate => candidate.CombinedsaleCd == param.CombinedsaleCd
                && UnixTime.IsPeriodCheck(now, candidate.Start, candidate.End));
        if (combinedSaleMst is not { } master || sale is null)
        {
            ShowErrorModal();
            yield break;
        }

        // OnCellButton reads these three, so they must be set before Reveal allows taps.
        presentMst = Api.GetMasterClassData<PresentMst>();
        userStatus = Api.GetUserClassData<UserStatus>();
        userCardList = Api.GetUserClassData<CardList>();
        yield return LoadPage(master, sale);
    }

    protected override IEnumerator Reveal()
    {
        ShowHeaderFooter();
        VeloraAppManager.Instance.SetBackKeyEvent(() => MyPageSceneController.ChangeScene());
        yield return CommonUI.FadeInAndWait();
        Arrive();
        StartBGM();
        // Set last, after the fade-in has been waited for, so taps made while the page is still
        // being uncovered are ignored.
        CurrentStatus = Status.Select;
    }

    /// <summary>A sale that no master has, or that is not on sale now, ends in a message and the way home.</summary>
    private void ShowErrorModal() => TextModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text(ErrorTitle), Localize.Text(ErrorMessage), Localize.Text("YES"),
        () => CommonUI.FadeOut(() => MyPageSceneController.ChangeScene()));

    private IEnumerator LoadPage(ShopCombinedsale.Combinedsale master, ShopListCombinedsale.Combinedsale sale)
    {
        // Without the package each picture is skipped, but the period, handlers and cells are
        // still set up.
        var package = PackageDataManager.Instance.FindPackage<PackageTextureShopScenariosale>();
        var code = sale.CombinedsaleCd;
        if (package is not null)
        {
            yield return package.LoadTexture(backgroundImage, PackageTextureShopScenariosale.GetBackgroungPath(code), this);
        }

        // A birthday sale shows no period, whatever its start and end are.
        var period = param.IsBirthday ? "" : SchedulePeriod(sale.Start, sale.End);
        (scheduleLabel.Active, scheduleText.Value) = (period != "", period);
        if (package is not null)
        {
            yield return package.LoadTexture(digestButtonImage, PackageTextureShopScenariosale.GetDigestButtonPath(code), this);
        }

        digestButton.OnClick = () => OnDigestButton(master);
        noteButton.OnClick = OnNoteButton;

        var cells = new List<ScenarioSaleListViewController.CellInfo>();
        // Each load starts an empty set. The local name ties the texture callbacks below to this
        // load's set, while OnCellButton reads the same set through the field.
        var loaded = pictures = new SalePictures();
        foreach (var item in sale.CombinedsaleItemList)
        {
            // Such an item would have a cell that OnCellButton refuses to open, so it gets none.
            if (master.GetCombinedsaleItemCd(item.CombinedsaleItemCd) is null) continue;

            if (package is not null)
            {
                var path = PackageTextureShopScenariosale.GetThumbnailPath(sale.CombinedsaleCd, item.CombinedsaleItemCd);
                yield return package.LoadTexture(texture => loaded.Keep(item, texture), path, this);
            }

            // The loop variable is new in each pass, so every cell's action keeps its own item. A
            // cell is greyed when its item can no longer be purchased.
            cells.Add(new(loaded.ThumbnailOf(item), () => OnCellButton(item), !CombinedsalePurchaseController.IsPurchasable(item)));
        }

        // SetCellList adds to the cells it already has, so it is called once, with the full list;
        // it also sets the marker and arrows from the count.
        listViewController.SetCellList(cells);
    }

    private void ShowHeaderFooterAndMusic()
    {
        ShowHeaderFooter();
        StartBGM();
    }

    /// <summary>
    /// The way back from a story that PlayTalk started. Bars and music are restored while the
    /// screen is still covered, and input stays locked until the fade-in is over, when the iterator
    /// ends and disposes the hold.
    /// </summary>
    private IEnumerator ReturnFromTalk()
    {
        using var hold = this.HoldInput("uncovering the page after a talk");
        ShowHeaderFooter();
        Sound.RestoreBgm();
        yield return CommonUI.FadeInAndWait();
    }

    /// <summary>What the page is opened with.</summary>
    public sealed record SceneParam(string CombinedsaleCd, bool IsBirthday);
}
