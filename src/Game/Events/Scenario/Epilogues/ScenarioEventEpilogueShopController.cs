using App.Collection;
using App.Story;
using Velora.StoryDriver;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using PurchaseStatus = App.Api.EventEpilogueGet.PurchaseStatusType;

namespace App.Events;

/// <summary>
/// A scenario or rookie event's epilogues for sale, a page each in a ring that swipes: the character, the epilogue's words, its
/// price and the bonus that comes with it, a free digest to play, and the bonus for owning them all. One bought leads to the
/// character's saved stories; one whose route end the player has yet to reach says so.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventEpilogueShopScene)]
public sealed partial class ScenarioEventEpilogueShopController : EventSubScene<ScenarioSession>
{
    /// <summary>The argument, kept once the screen is opened with it: the packages, loaded before the data, follow its event.</summary>
    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(ScenarioEventManager.Instance.Row.Of(""));
    private ScenarioSession? session;
    private RewardMasters? masters;
    private EventEpilogueGet purchases = new();
    private List<EpiloguePage> pages = [];
    private int cellIndex;
    private bool hasFailed;

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TextureChara, Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill,
        Package.TextureStoryBg, Param.Event.Row.Pictures,
    ];

    /// <summary>The back key and the header's back lead where the player came from: home, the chapter list, a result, the collection.</summary>
    protected override SceneBars Bars => new("SCENARIO_EVENT_EPILOGUE_SHOP_TITLE");

    protected override string Music => session?.Event.FindBgm(StagedEvent.Bgm.SceneCd.EpilogueShop)?.SoundCd ?? BgmSoundCd.ScenarioEvent;

    public IReadOnlyList<EpiloguePage> Pages => pages;


    /// <summary>The page whose buttons show.</summary>
    public int CellIndex => cellIndex;

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.ScenarioEventEpilogueShopScene, new SceneParam(target));

    protected override EventRef Target => Param.Event;

    protected override IEnumerator Fill(ScenarioSession loaded)
    {
        var manager = ScenarioEventBaseManager.Of(loaded);
        session = loaded;
        var isShown = loaded.Kind == EventKind.RookieEvent ? manager.IsEventMstActive(loaded) : manager.IsEventRankingActive(loaded);
        if (!isShown)
        {
            manager.OnEventEndedError(loaded);
            AbandonEntry();
            yield break;
        }

        yield return Refresh(loaded, isReload: false);

        // A refused or failed first load has its notice already; the rest of the shop has nothing to stand on.
        if (masters is null) yield break;

        topLabelText.Key = loaded.Event.EventTypeCd == EventType.Group
            ? "SCENARIO_EVENT_EPILOGUE_SHOP_GROUP_TOP_LABEL"
            : "SCENARIO_EVENT_EPILOGUE_SHOP_TOP_LABEL";
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureScenarioevent>(Param.Event.Row.Pictures);
        yield return pictures.LoadLogoImage(texture => logoImage.Texture = texture, loaded.EventCd, this);
        yield return ShowAllEpilogueBonus(loaded);
    }

    /// <summary>Asks for the purchases and builds the pages; a reload keeps the page in view.</summary>
    private IEnumerator Refresh(ScenarioSession loaded, bool isReload)
    {
        var manager = ScenarioEventBaseManager.Of(loaded);
        var isRookie = loaded.Kind == EventKind.RookieEvent;
        var request = new EventEpilogueShopRequest().Request(EventKinds.Of(loaded.Kind).StoryApi, loaded.EventCd);
        var refused = false;
        yield return request.OnRecoverable(error =>
        {
            refused = true;
            manager.OnRecoverableError(loaded, error);
        });
        if (!request.Request.IsSucceeded)
        {
            // The out-of-period notice has the screen and leads on; any other failure has the request layer's.
            hasFailed = !refused;
            if (isReload) yield break;

            if (refused) LeaveAsItStands();
            else AbandonEntry();
            yield break;
        }

        hasFailed = false;

        masters = RewardMasters.Loaded();
        purchases = isRookie ? request.Result<RookieEpilogueGet>() : request.Result<EventEpilogueGet>();
        pages = EpiloguePages.Build(loaded.Event, masters, Api.GetMasterClassData<CharaMst>(), count => Host.Random.Next(count));
        foreach (var page in pages.Where(page => page.Bonus is not null))
        {
            yield return EventRewards.LoadItemImage(texture => page.BonusThumbnail = texture, page.Bonus!.Item, masters.Items, this);
        }

        var shown = Math.Clamp(isReload ? cellIndex : Param.Page, 0, Math.Max(0, pages.Count - 1));
        strip.SetData(pages);
        strip.ShowPage(shown);
        yield return Wait.Until(() => strip.Pages.OfType<EpiloguePageView>().Where(view => view.Active).All(view => view.IsReady));
        emptyText.Active = pages.Count == 0;
        buttons.Active = pages.Count > 0;
    }

    /// <summary>The buttons follow the page in view.</summary>
    private void SetupButton(EpiloguePage page)
    {
        if (session is not { } loaded) return;

        cellIndex = pages.IndexOf(page);
        KeepPageInHistory(cellIndex);
        var status = EpiloguePages.StatusOf(purchases, loaded.Event, page.Epilogue);
        var price = $"{page.Epilogue.PointPrice}";
        (canNotBuyButton.Active, buyButton.Active, transitionButton.Active) =
            (status == PurchaseStatus.CanNotBuy, status == PurchaseStatus.CanBuy, status == PurchaseStatus.SoldOut);
        buyButton.ButtonText.Value = price;
        canNotBuyButton.ButtonText.Format("SCENARIO_EVENT_EPILOGUE_SHOP_LOCKED_PRICE", page.Epilogue.PointPrice);
        lockedText.Active = status == PurchaseStatus.CanNotBuy;
        if (page.IsGroup) lockedText.Key = "SCENARIO_EVENT_EPILOGUE_SHOP_LOCKED_GROUP";
        else lockedText.Format("SCENARIO_EVENT_EPILOGUE_SHOP_LOCKED", page.CharaName);
        canNotBuyButton.OnClick = buyButton.OnClick = () => OnClickBuyEpilogueButton(page);
        transitionButton.OnClick = () => OnClickTransitionButton(page);

        bonusObject.Active = page.BonusThumbnail is not null;
        if (page.Bonus is { } bonus && page.BonusThumbnail is { } thumbnail)
        {
            bonusCell.Show(bonus, thumbnail, counted: bonus.Item is ItemBase.Present { Type: ItemBase.ItemType.Item });
            bonusItemButton.OnClick = () => bonusDetail.Show(bonus, thumbnail, isAll: false);
        }

        freeDigestButton.Active = page.Epilogue.DigestTicketCd != "";
        freeDigestButton.ButtonText.Key = page.IsGroup ? "SCENARIO_EVENT_EPILOGUE_SHOP_GROUP_FREE_DIGEST" : "SCENARIO_EVENT_EPILOGUE_SHOP_FREE_DIGEST";
        freeDigestButton.OnClick = () => OnClickFreeDigestButton(page);
    }

    private void OnClickBuyEpilogueButton(EpiloguePage page)
    {
        if (session is not { } loaded) return;

        switch (EpiloguePages.StatusOf(purchases, loaded.Event, page.Epilogue))
        {
            case PurchaseStatus.CanNotBuy:
                TextModal.ShowNotice(
                    Localize.Text("SCENARIO_EVENT_NOT_CLEAR_END_EPILOGUE_MODAL_TITLE"),
                    Localize.Text(page.IsGroup
                        ? "SCENARIO_EVENT_NOT_CLEAR_END_EPILOGUE_MODAL_GROUP_MESSAGE"
                        : "SCENARIO_EVENT_NOT_CLEAR_END_EPILOGUE_MODAL_MESSAGE"));
                break;
            case PurchaseStatus.CanBuy:
                StartTask(ConfirmPurchase(loaded, page));
                break;
        }
    }

    private IEnumerator ConfirmPurchase(ScenarioSession loaded, EpiloguePage page)
    {
        using var hold = this.HoldInput("opening an epilogue's purchase");
        var name = Api.GetMasterClassData<CharaMst>().GetByCharaCd(page.Epilogue.CharaCd)?.CharaName ?? "";
        Texture? face = null;
        var portraits = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        yield return portraits.LoadCommonThumbnail(texture => face = texture, page.Epilogue.CharaCd, this);
        var status = new UserStatusRequest();
        yield return status.Request();
        if (!status.IsSucceeded) yield break;

        var item = EpiloguePurchase.ItemOf(loaded.Event, page, name, face, Api.GetUserClassData<UserStatus>(), ServerClock.Now);
        confirm.Init(
            item, OnBought, cancelCallback: null, recoverableErrorCallback: null, titleKey: "SCENARIO_EVENT_BUY_EPILOGUE_MODAL_TITLE",
            isActivePicker: false, takeRefusal: error => TakeRefusal(loaded, error), showResult: answer => ShowResult(answer, page));
        confirm.Show();
    }

    /// <summary>
    /// A purchase refused because the event is over is the event's to answer: its ended notice leads to the top page or home, as every
    /// other refusal of the event does. Other refusals keep the shop's own notice.
    /// </summary>
    private static bool TakeRefusal(ScenarioSession loaded, WWWRecoverableError error)
    {
        var manager = ScenarioEventBaseManager.Of(loaded);
        if (!manager.IsOutOfPeriodRefusal(error)) return false;

        manager.OnRecoverableError(loaded, error);
        return true;
    }

    /// <summary>
    /// The purchase's result. The collection's badges are asked for anew, as the epilogue joined it; closing the result shows the
    /// purchase's bonuses and reloads the shop, while the way to the collection leaves both behind.
    /// </summary>
    private void ShowResult(ShopBuyItem answer, EpiloguePage page)
    {
        Api.RemoveCache(UserApi.UserCollectionBadge);
        purchaseResult.Show(answer, page.Epilogue.PointPrice, () => OnBought(answer), () => OpenSavedStories(page, storyCd: ""));
    }

    private void OnBought(ShopBuyItem answer) => StartTask(AfterPurchase(answer));

    private IEnumerator AfterPurchase(ShopBuyItem answer)
    {
        if (session is not { } loaded) yield break;

        var codes = answer.ScenarioEventBonusList.Count > 0 ? answer.ScenarioEventBonusList : answer.RookieEventBonusList;
        var bonuses = codes.Select(bonus => loaded.Event.FindBonusByEventBonusCode(bonus.EventBonusCd)).OfType<EventMst.ScenarioEvent.Bonus>().ToList();
        if (bonuses.Count > 0)
        {
            var popups = new List<ScenarioEventBonusPopupData>();
            yield return ScenarioEventBaseManager.SetupBonusPopup(loaded, bonuses, RewardMasters.Loaded(), popups, this);
            yield return bonusPopup.ShowAndWait(popups);
        }

        yield return Reload(loaded);
    }

    /// <summary>
    /// A reload refused as out of the period uncovers the screen under the notice, which leads on, as the entry does; any other
    /// failure leaves it to the request layer's notice.
    /// </summary>
    private IEnumerator Reload(ScenarioSession loaded)
    {
        using var hold = this.HoldInput("reloading the epilogue shop");
        yield return CommonUI.FadeOutAndWait();
        yield return Refresh(loaded, isReload: true);
        if (!hasFailed) yield return CommonUI.FadeInAndWait();
    }

    /// <summary>A bought epilogue is read in the collection, among its story character's saved stories.</summary>
    private static void OnClickTransitionButton(EpiloguePage page) => OpenSavedStories(page, page.Epilogue.SpecialStoryCd);

    /// <summary>The saved stories of the epilogue's story character, on the tab of the special stories, at the story when named.</summary>
    private static void OpenSavedStories(EpiloguePage page, string storyCd)
    {
        var storyChara = ApiRequestManager.Instance.FindMasterClassData<StorySpecialMst>()?.GetBySpecialStoryCd(page.Epilogue.SpecialStoryCd)?.CharaCd;
        CollectionSavedStorySceneController.ChangeScene(storyChara ?? page.Epilogue.CharaCd, 1, storyCd);
    }

    private void OnClickFreeDigestButton(EpiloguePage page) => StartTask(PlayDigest(page.Epilogue.DigestTicketCd));

    private IEnumerator PlayDigest(string ticketCd)
    {
        using var hold = this.HoldInput("opening an epilogue's digest");
        yield return CommonUI.FadeOutAndWait();
        CommonStoryPlayerController.PlayInPlace(ticketCd, root, OnDigestEnd, keptPackages: UsePackageList);
    }

    private void OnDigestEnd()
    {
        ShowBars();
        Sound.RestoreBgm();
        CommonUI.FadeIn();
    }

    private IEnumerator ShowAllEpilogueBonus(ScenarioSession loaded)
    {
        var bonus = loaded.Event.BonusList.Find(row => row.BonusType == EventMst.ScenarioEvent.Bonus.Type.AllEpilogueGet);
        var reward = bonus is null ? null : EventBonusRewards.Of(bonus, masters!).FirstOrDefault();
        allEpilogueBonus.Active = reward is not null;
        if (reward is null) yield break;

        Texture? thumbnail = null;
        yield return EventRewards.LoadItemImage(texture => thumbnail = texture, reward.Item, masters!.Items, this);
        if (thumbnail is null) yield break;

        allBonusCell.Show(reward, thumbnail, counted: reward.Item is ItemBase.Present { Type: ItemBase.ItemType.Item });
        allBonusItemButton.OnClick = () => bonusDetail.Show(reward, thumbnail, isAll: true);
    }

    /// <summary>
    /// The page in view is written into this screen's entry of the history, so that coming back (from the gem shop, the collection)
    /// opens the shop on the page the player left.
    /// </summary>
    private static void KeepPageInHistory(int page)
    {
        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { SceneName: SceneConst.Name.ScenarioEventEpilogueShopScene } entry
            && entry.Param is SceneParam kept)
        {
            entry.Param = kept with { Page = page };
        }
    }

    /// <summary>Which event's epilogues are sold, and the page to open on.</summary>
    public sealed record SceneParam(EventRef Event, int Page = 0);
}
