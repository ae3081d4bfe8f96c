using App.Home;
using App.Minigame;

namespace App.Gacha;

/// <summary>
/// The gacha top: the draws on offer on three tabs, cards, avatar items and gold, each with a page for every gacha; the draw buttons
/// and their dialogs, the featured prizes, the guaranteed counter and the bundle sale. It also holds the tutorial's draw.
/// </summary>
[Scene(SceneConst.Name.GachaScene)]
public sealed partial class GachaTopController : FeatureScene
{
    public const string TutorialInfoModalCharaCd = "2";
    public const string TutorialInfoModalVoiceCd = "2_tutorial_1";

    private static readonly string[] TabKeys = ["GACHA_TAB_CARD", "GACHA_TAB_AVATAR", "GACHA_TAB_COIN"];

    private readonly List<GachaTopDataClass>[] pages = [[], [], []];
    private readonly List<GachaList.GachaListInfo>[] gachas = [[], [], []];
    private readonly Dictionary<GachaImageType, Texture> popupThumbnails = [];
    private SceneParam param = new();
    private GachaList gachaList = new();
    private UserStatus userStatus = new();
    private ItemMst itemMaster = new();
    private AvatarMst avatarMaster = new();
    private CardMst cardMaster = new();
    private int displayPickupCard;
    private CardMst.Card? pickupCardData;
    private (int Tab, int Card, int Avatar, int Coin) shownPages = (-1, -1, -1, -1);
    private bool isCollectPackageLoaded;

    public CardMst CardMaster => cardMaster;

    protected override IReadOnlyList<Package> UsePackageList { get; } =
        [Package.TextureGacha, Package.TextureItem, Package.TextureCard, Package.TextureChara, Package.VoiceMypage];

    protected override string Music => BgmSoundCd.GachaTop;

    private bool IsTutorial => userStatus.TutorialId == Const.TutorialCharaSelectEndId;

    private int TabIndex => Math.Max(0, tabCarousel.Index);

    private GachaTopView CurrentView => views[TabIndex];

    private GachaList.GachaListInfo? CurrentGacha => gachas[TabIndex].ElementAtOrDefault(GetSubIndex());

    /// <param name="specialBackFlg">Back goes to the screen before; without it, back goes home and the history is cut.</param>
    /// <param name="gachaCode">Opens on this gacha's page of the tab, in place of <paramref name="subIndex"/>.</param>
    public static void ChangeScene(
        bool isAddScene = true, int tabIndex = 0, string gachaCode = "", bool specialBackFlg = true, int subIndex = 0) =>
        SceneChange.To(
            SceneConst.Name.GachaScene,
            new SceneParam { TabIndex = tabIndex, GachaCode = gachaCode, IsSpecialBackButton = specialBackFlg, SubIndex = subIndex },
            isAddScene);

    /// <summary>The page in view of the current tab; 0 for a tab that has none.</summary>
    public int GetSubIndex() => TabIndex is >= 0 and <= 2 ? views[TabIndex].PageIndex : 0;

    public bool IsCurrentCardPage(GachaTopContainerController container) =>
        TabIndex == GachaMode.Card && views[GachaMode.Card].GetCurrentGachaTopContainer() == container;

    /// <summary>The current tab's featured entries move on by one, back to the first after the last.</summary>
    public void ChangePickupImage()
    {
        var entries = PickupEntries();
        if (entries.Count == 0) return;

        displayPickupCard = (displayPickupCard + 1) % entries.Count;
        ShowPickupEntry(entries[displayPickupCard]);
    }

    public void PlayPickupCardAnimation()
    {
        var entries = PickupEntries();
        if (entries.Count == 0) return;

        var index = Math.Min(displayPickupCard, entries.Count - 1);
        pickupCardController.PlayPickupCardAnimation(entries[index], entries[(index + 1) % entries.Count]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host.IsQuitting) return;

        if (isCollectPackageLoaded) PackageDataManager.Instance.UnloadPackage([Package.TextureEventCollectEvent]);
        Sound.RemoveAllCueSheet();
    }

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        yield return LoadCollectEventPackage();
        yield return Require(new GachaLoadRequest().Request());
        MakeDataModel();
        yield return LoadPopupThumbnails(popupThumbnails, this);
        var (firstTab, firstPage) = ArgumentPage();
        yield return Wait.All(views.Select((view, tab) => StartTask(view.Init(pages[tab], this, tab, tab == firstTab ? firstPage : 0))));

        tabCarousel.CreateTab(views, firstTab);
        ShowTabBadges();
        ChangeCardAvatarCallback();
        SetPriceMessage();
        SetUpBars();
    }

    protected override IEnumerator Reveal()
    {
        yield return CommonUI.FadeInAndWait();
        StartTutorial();
        Sound.PlayBgm(BgmSoundCd.GachaTop);
        PreloadForNext(GachaAnimationController.Packages);
    }

    /// <summary>The pages follow the tabs and the pages: any change of either shows the gacha that is now in view.</summary>
    protected override double NextUpdateDue =>
        tabCarousel.Index < 0 || (TabIndex, views[0].PageIndex, views[1].PageIndex, views[2].PageIndex) == shownPages ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        if (tabCarousel.Index < 0) return;

        var now = (TabIndex, views[0].PageIndex, views[1].PageIndex, views[2].PageIndex);
        if (now == shownPages) return;

        var isSubPageChange = now.Item1 == shownPages.Tab;
        shownPages = now;
        if (isSubPageChange) displayPickupCard = 0;
        SetPriceMessage();
    }

    /// <summary>While a collect event runs, its pictures are kept for as long as the top lives.</summary>
    private IEnumerator LoadCollectEventPackage()
    {
        var events = CollectItemsFound.Hub;
        yield return events.Prepare();
        if (events.RunningEventCds() is []) yield break;

        isCollectPackageLoaded = true;
        yield return PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureEventCollectEvent]);
    }

    /// <summary>The currency pictures of the draw's dialogs, for the top and the result alike.</summary>
    internal static IEnumerator LoadPopupThumbnails(Dictionary<GachaImageType, Texture> thumbnails, Node host)
    {
        thumbnails.Clear();
        var items = PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem);
        (GachaImageType Type, string Code)[] pictures =
        [
            (GachaImageType.Ticket, Const.TicketThumbnailCode), (GachaImageType.SSRTicket, Const.SsrTicketThumbnailCode),
            (GachaImageType.SRTicket, Const.SrTicketThumbnailCode), (GachaImageType.Dia, "gem_01"), (GachaImageType.Coin, "coin_01"),
        ];
        yield return Wait.All(pictures.Select(picture => host.StartTask(
            items.LoadThumbnail(texture => thumbnails[picture.Type] = texture, Const.GetThumbnailName(picture.Code), host))));
    }

    /// <summary>
    /// Files each listed gacha under its tab, in the order listed. In the tutorial only its own gacha is on the card tab.
    /// </summary>
    private void MakeDataModel()
    {
        (itemMaster, cardMaster) = (Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardMst>());
        avatarMaster = Api.GetMasterClassData<AvatarMst>();
        (gachaList, userStatus) = (Api.GetUserClassData<GachaList>(), Api.GetUserClassData<UserStatus>());
        foreach (var info in gachaList.GachaListLists)
        {
            var tab = info.Category switch
            {
                GachaConst.Tutorial when IsTutorial => GachaMode.Card,
                GachaConst.Card when !IsTutorial => GachaMode.Card,
                GachaConst.Avatar => GachaMode.Avatar,
                GachaConst.Gold => GachaMode.Coin,
                _ => -1,
            };
            if (tab < 0) continue;

            pages[tab].Add(GachaTopDataClass.GachaPack(info));
            gachas[tab].Add(info);
        }

        balances.Show(userStatus, isCoin: false);
    }

    /// <summary>A code that the tab lacks opens its first page.</summary>
    private (int Tab, int Page) ArgumentPage()
    {
        var tab = IsTutorial ? GachaMode.Card : Math.Clamp(param.TabIndex, 0, 2);
        var sub = param.GachaCode == "" ? param.SubIndex : Math.Max(0, gachas[tab].FindIndex(info => info.GachaCd == param.GachaCode));
        return (tab, sub);
    }

    private void ShowTabBadges()
    {
        var coinPage = gachas[GachaMode.Coin].ElementAtOrDefault(views[GachaMode.Coin].PageIndex);
        bool[] badges =
        [
            gachas[GachaMode.Card].Exists(info => info.NewFlg == 1), gachas[GachaMode.Avatar].Exists(info => info.NewFlg == 1),
            coinPage?.FreeFlag == 1,
        ];
        foreach (var (tab, isShown) in badges.Index()) tabCarousel.Tabs.SetBadge(tab, isShown, "!");
        CommonUI.Footer.SetGachaBadgeActive(badges.Any(isShown => isShown));
    }

    /// <summary>The balance of the tab, and the picture behind it.</summary>
    private void ChangeCardAvatarCallback()
    {
        balances.ShowPage(TabIndex == GachaMode.Coin);
        (gachaBg.Active, bgEffect.Active) = (TabIndex != GachaMode.Coin, TabIndex == GachaMode.Coin);
        foreach (var (tab, view) in views.Index()) view.Background.Active = tab == TabIndex;
        CurrentView.ResetGachaTopBgImage();
        CurrentView.ScrollEndCallBack();
    }

    private void OnTabSelected(int tab)
    {
        displayPickupCard = 0;
        ChangeCardAvatarCallback();
    }

    private void OnPageChanged(GachaTopView view)
    {
        view.ResetGachaTopBgImage();
        view.ScrollEndCallBack();
        if (view == views[GachaMode.Coin]) ShowTabBadges();
    }

    /// <summary>Rebuilds what describes the gacha in view: its buttons and prices, its pickup, counter and bundle sale.</summary>
    private void SetPriceMessage()
    {
        drawButtons.SetPriceMessage(
            CurrentGacha is { } info ? Offer(info) : EmptyOffer, "GACHA_MULTIPLE_TIME_LIMIT_APPEAL_FOOTER");
        drawButtons.Active = CurrentGacha is not null;
        lineupButton.Active = CurrentGacha is not null && !IsTutorial;
        PickupButtonDisplay();
        GuaranteedInfoDisplay();
        CombinedsaleButtonDisplay();
    }

    private GachaDrawOffer EmptyOffer => Offer(new GachaList.GachaListInfo());

    private GachaDrawOffer Offer(GachaList.GachaListInfo info) => new(
        info, TabIndex, userStatus, UserTicketStatus.Of(gachaList), itemMaster, popupThumbnails, guaranteedInfo.IsNextGuaranteed);

    private List<GachaList.PortalListInfo> PickupEntries() =>
        TabIndex == GachaMode.Coin || CurrentGacha is not { } info ? [] : info.PortalListInfoList;

    private void PickupButtonDisplay()
    {
        pickupCardInfo.Active = false;
        pickupCardController.StopAvatarLoop();

        // A tap moves the display on: with nothing on show, there is nothing to tap.
        pickupCardController.Interactable = false;
        var entries = PickupEntries();
        if (entries.Count == 0) return;

        if (entries.Exists(entry => entry.CardCd != "") && CurrentView.GetCurrentGachaTopContainer() is { } container)
        {
            displayPickupCard = Math.Min(container.CurrentCardTexIndex, entries.Count - 1);
            ShowPickupEntry(entries[displayPickupCard]);
            pickupCardInfo.Active = pickupCardController.Interactable = true;
            pickupCardController.InitPickupCardAnimation(container.ImageSlideShowView, entries[displayPickupCard]);
        }
        else if (entries.Exists(entry => entry.ItemCd != ""))
        {
            displayPickupCard = Math.Min(displayPickupCard, entries.Count - 1);
            ShowPickupEntry(entries[displayPickupCard]);
            pickupCardInfo.Active = pickupCardController.Interactable = true;
            pickupCardController.StartPickupAvatarAnimation();
        }
    }

    private void ShowPickupEntry(GachaList.PortalListInfo entry)
    {
        var (name, charm, rarity) = ("", 0L, 0);
        if (entry.CardCd != "" && cardMaster.GetByCardCd(entry.CardCd) is { } card)
        {
            pickupCardData = card;
            (name, charm, rarity) = (card.Name, card.CharmParameter, card.Rarity);
            var hasVoice = card.Messages.Exists(message => message.VoiceCd != "");
            pickupCardInfo.SwitchPickupContent(GachaPickupCardInfoContent.PickupType.Card, hasVoice);
        }
        else if (avatarMaster.GetByItemCd(entry.ItemCd) is { } avatar)
        {
            (name, charm, rarity) = (avatar.ItemName, avatar.CharmValue, avatar.Rarity);
            pickupCardInfo.SwitchPickupContent(GachaPickupCardInfoContent.PickupType.Avatar);
        }

        pickupCardInfo.CardNameText.Value = name;
        pickupCardInfo.Rarity.SetRarity(rarity);
        pickupCardInfo.CharmText.Format("NUM_COMMA", charm);
    }

    private void GuaranteedInfoDisplay()
    {
        guaranteedInfo.Clear();
        if (TabIndex != GachaMode.Coin) guaranteedInfo.Show(CurrentGacha);
    }

    private void CombinedsaleButtonDisplay()
    {
        combinedsaleButtonContent.Active = false;
        if (TabIndex == GachaMode.Coin || CurrentGacha is not { Combinedsale.CombinedsaleCd: not "" } info) return;

        combinedsaleButtonContent.SetupCombinedsaleButtonContent(
            () => Shop.CombinedsaleController.ChangeScene(info.Combinedsale.CombinedsaleCd), info.Combinedsale.LimitTime);
        combinedsaleButtonContent.Active = true;
    }

    private void GachaSelectButtonPush(GachaButtonType type)
    {
        if (CurrentGacha is not { } info) return;

        GachaDrawFlow.Press(type, Offer(info), drawModal, TextModal, GachaAnimation, () => MinigameTopSceneController.ChangeScene());
    }

    /// <summary>Sends the draw, and opens its animation.</summary>
    private void GachaAnimation(string type, string gachaPriceType)
    {
        if (CurrentGacha is not { } info) return;

        var gachaCode = info.GachaCd;
        var tab = TabIndex;
        var drawing = new GachaExecRequest().GachaRequest(gachaCode, type, gachaPriceType);
        StartTask(Drawing());

        IEnumerator Drawing()
        {
            using var hold = this.HoldInput("drawing");
            yield return drawing.OnSucceeded(Drawn).OnRecoverable(error => ShowRefusal(error));
        }

        void Drawn()
        {
            var answer = drawing.Result<GachaExec>();
            if (IsTutorial) WelcomeDraw.Keep(gachaCode, answer);
            var gacha = new Gacha(
                gachaCode,
                answer,
                Api.GetMasterClassData<PresentMst>(),
                cardMaster,
                avatarMaster,
                itemMaster,
                Api.GetMasterClassData<CharaMst>(),
                tab);
            GachaAnimationController.ChangeScene(gacha);
        }
    }

    private void PlayCardVoice()
    {
        if (pickupCardData?.Messages.FirstOrDefault(message => message.VoiceCd != "") is not { } voice) return;

        Sound.StopVoice();
        if (voice.VoiceSheet != "") PackageDataManager.Instance.RemoveVoiceToCueSheet<PackageVoiceMypage>(voice.VoiceSheet);
        PackageDataManager.Instance.AddVoicesToCueSheet<PackageVoiceMypage>(voice.VoiceSheet);
        Sound.PlayVoice(voice.VoiceCd, $"{voice.VoiceSheet}/{voice.VoiceCd}");
    }

    private void ShowHelpModal()
    {
        helpModal.Initialize(
            Localize.Format(UrlConst.Name.TutorialGachaUrl, WWWClientConf.Instance.WebviewSiteUrl), Localize.Text("GACHA_TOP_TITLE"));
        helpModal.Show();
    }

    private void LineUpScene() => GachaItemListController.ChangeScene(isAddScene: true, TabIndex, GetSubIndex());

    private void OpenCautionModal()
    {
        cautionModal.SetupBegin();
        cautionModal.SetupViewContent(gachaList.ConvertGoldListLists);
        cautionModal.Show();
    }

    private void SetUpBars()
    {
        CommonUI.Footer.SetUp(FooterController.SelectType.Gacha);
        CommonUI.ShowFooter();
        if (IsTutorial)
        {
            new SceneBars("GACHA_TOP_TITLE") { HasBack = false, HasMenu = false, Footer = FooterController.SelectType.Gacha }.Show();
            CommonUI.Footer.SetInteractable(false);
            CommonButton[] locked = [cautionButton, balances.GemPurchaseButton, lineupButton, .. tabCarousel.Tabs.GetTabs()];
            // What the guided draw does not allow looks shut; the spare cards and the lineup, whose quiet outlines read the same faded
            // as lit, are not shown at all.
            Array.ForEach(locked, button => (button.Interactable, button.Grey) = (false, true));
            cautionButton.Active = lineupButton.Active = false;
            gachaSceneButtonArrow.Active = true;

            // The tutorial's draw has no way back: the key says so, rather than offering to close the game.
            VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowNotBackKey);
            return;
        }

        if (!param.IsSpecialBackButton) AppSceneManager.Instance.ClearSceneHistoryExceptLast();
        new SceneBars("GACHA_TOP_TITLE")
        {
            OnBack = param.IsSpecialBackButton ? null : () => MyPageSceneController.ChangeScene(),
            OnHelp = ShowHelpModal,
            Footer = FooterController.SelectType.Gacha,
        }.Show();
    }

    /// <summary>At the tutorial's draw, a word from the guide and the offer of the help page.</summary>
    private void StartTutorial()
    {
        Arrive();
        if (!IsTutorial) return;

        StartTask(ShowTutorialGuide());
    }

    private IEnumerator ShowTutorialGuide()
    {
        yield return tutorialModal.Init();
        tutorialModal.SetUpToShow(
            Localize.Text("GACHA_TUTORIAL_MODAL_TITLE"),
            Localize.Text("GACHA_TUTORIAL_COMMON_MODAL_TEXT"),
            TutorialInfoModalCharaCd,
            TutorialInfoModalVoiceCd,
            () => TextModal.ShowMessageTwoButton(
                ModalSize.Small,
                Localize.Text("GACHA_TUTORIAL_MODAL_TITLE"),
                Localize.Text("GACHA_TUTORIAL_MODAL_TEXT"),
                Localize.Text("GACHA_TUTORIAL_MODAL_POSITIVE_BUTTON"),
                Localize.Text("GACHA_TUTORIAL_MODAL_NEGATIVE_BUTTON"),
                ShowHelpModal,
                isFit: true));
    }

    /// <summary>How the top opens.</summary>
    public sealed record SceneParam
    {
        /// <summary>0 cards, 1 avatar items, 2 gold.</summary>
        public int TabIndex { get; init; }

        /// <summary>The page of the tab; <see cref="GachaCode"/> takes its place when given.</summary>
        public int SubIndex { get; init; }

        public string GachaCode { get; init; } = "";

        /// <summary>Back goes to the screen before; without it, back goes home and the history is cut.</summary>
        public bool IsSpecialBackButton { get; init; } = true;
    }
}
