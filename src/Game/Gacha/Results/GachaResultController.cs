using App.Minigame;
using App.Shop;
using ItemType = App.Shop.PresentBoxSceneController.ItemType;

namespace App.Gacha;

/// <summary>
/// What a draw gave, on one slot or a grid, what its duplicates became, and what comes next: in normal mode the same gacha's draw
/// buttons, and the ways to the prizes; in redraw mode, while the server holds the draw, a redraw or the decision.
/// </summary>
[Scene(SceneConst.Name.GachaResultScene)]
public sealed partial class GachaResultController : FeatureScene
{
    public const string AnimatorStart = "MenuStart";

    private readonly Dictionary<GachaImageType, Texture> popupThumbnails = [];
    private Gacha gacha = null!;
    private GachaList gachaList = new();
    private UserStatus userStatus = new();
    private CardList cardList = new();
    private CardSkill cardSkill = new();
    private GachaList.GachaListInfo? drawGachaInfo;
    private GachaButtonType redrawGachaType = GachaButtonType.TenTimes;
    private GachaResultPanel? panel;
    private Texture? collectItemThumbnail;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureAvatar, Package.TextureItem, Package.TextureCard];

    private bool IsRedrawMode => gachaList.HoldGachaResult.PresentList.Count > 0;

    private bool IsTutorial => userStatus.TutorialId == Const.TutorialGachaEndId;

    /// <summary>A held record always comes from the card tab, so a gold gacha's draws are paid by its own page, the coin page.</summary>
    private int CurrencyPage => drawGachaInfo?.Category == GachaConst.Gold ? GachaMode.Coin : gacha.Index;

    /// <summary>Opens the result of this draw; a decision opens it again with the same record.</summary>
    public static void ChangeScene(Gacha gr)
    {
        Singleton.Of<DecideData>().Gacha = gr;
        SceneChange.To(SceneConst.Name.GachaResultScene, new SceneParam(gr));
    }

    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>()?.GachaResult is not { } shown)
        {
            AbandonEntry();
            yield break;
        }

        gacha = shown;
        yield return Require(new GachaResultRequest().Request());
        (gachaList, userStatus) = (Api.GetUserClassData<GachaList>(), Api.GetUserClassData<UserStatus>());
        cardList = Api.GetUserClassData<CardList>();
        cardSkill = Api.GetMasterClassData<CardSkill>();
        drawGachaInfo = gachaList.GachaListLists.Find(info => info.GachaCd == gacha.GachaCode);
        yield return GachaTopController.LoadPopupThumbnails(popupThumbnails, this);
        yield return GachaCollectIcon.Load(texture => collectItemThumbnail = texture, this);
        ShowBalances();
        SetUpMode();
        guaranteedInfo.Show(drawGachaInfo);
        yield return MakeGetItemPanels();
        yield return Wait.For(done => UserBadgeManager.Instance.RefreshRequest(null, done));
    }

    protected override IEnumerator Reveal()
    {
        SetUpBars();
        Sound.PlayBgm(BgmSoundCd.GachaResult, restart: true);
        yield return CommonUI.FadeInAndWait();
        if (IsTutorial) WelcomeDraw.Forget();
        drawButtonsAnimator.SetTrigger(AnimatorStart);
        if (gacha.SynthesisCardList.Count > 0 || gacha.ConvertGoldCardList.Count > 0)
        {
            var guides = TutorialFirstInfoManager.Instance;
            yield return guides.Check(FirstTutorialType.CardSynthesis);
            var explains = guides.IsWillShow;
            synthesisModal.SetupModal(gacha, () => StartTask(AfterReport(explains)), IsRedrawMode, explains);
            synthesisModal.Show();
            yield break;
        }

        yield return AnnounceNotices();
    }

    /// <summary>The report told how copies work the first time, so it counts as the guide seen; traded prizes turn over.</summary>
    private IEnumerator AfterReport(bool explained)
    {
        if (gacha.PresentList.Any(IsTraded)) TurnCards();
        if (explained)
        {
            using var hold = this.HoldInput("noting the guide seen");
            yield return Wait.For(done => TutorialFirstInfoManager.Instance.Save(FirstTutorialType.CardSynthesis, done));
        }

        yield return AnnounceNotices();
    }

    private static bool IsTraded(GachaExec.PresentInfo prize) => prize.HitPresentCode != prize.GivePresentCode;

    private void ShowBalances()
    {
        balances.Show(userStatus, CurrencyPage == GachaMode.Coin);
        (redrawBG.Active, normalBG.Active) = (false, true);
    }

    private void SetUpMode()
    {
        if (IsRedrawMode)
        {
            SetUpRedrawMode();
            return;
        }

        tutorialNextButton.Active = IsTutorial;
        balances.GemPurchaseButton.Interactable = !IsTutorial;
        (infoNormalButtonContainer.Active, infoRedrawButtonContainer.Active) = (true, false);
        gachaMenuContainer.Active = drawGachaInfo is not null && !IsTutorial;
        if (drawGachaInfo is { } info) drawButtons.SetPriceMessage(Offer(info), "GACHA_MULTIPLE_TIME_LIMIT_ONE_TIME", info.Price.Discount);
    }

    /// <summary>A gacha that is no longer listed cannot be redrawn; its draw can still be decided.</summary>
    private void SetUpRedrawMode()
    {
        balances.GemPurchaseButton.Interactable = false;
        var remaining = gachaList.HoldGachaResult.DrawRemainingCount;
        var isInfinite = remaining == GachaList.InfiniteRedraw;
        var label = isInfinite
            ? Localize.Text("GACHA_REDRAW_INFINITE")
            : remaining == 0 ? Localize.Text("GACHA_REDRAW_LIMT_TEXT") : Localize.Format("GACHA_REDRAW_REMAIN", remaining);
        redrawRemainText.Value = label;
        redrawRemainingCountObject.Active = !isInfinite;
        redrawRemainingCountText.Format("GACHA_REDRAW_REMAIN_LABEL", remaining);
        redrawButton.Interactable = remaining != 0;
        redrawButton.ButtonText.EnabledColorFlag = remaining != 0;
        redrawButton.Active = drawGachaInfo is not null;
        if (drawGachaInfo is { DrawType: GachaConst.GachaType.One }) redrawGachaType = GachaButtonType.OneTimes;
        (infoNormalButtonContainer.Active, infoRedrawButtonContainer.Active, gachaMenuContainer.Active) = (false, true, false);
    }

    private GachaDrawOffer Offer(GachaList.GachaListInfo info) => new(
        info, CurrencyPage, userStatus, UserTicketStatus.Of(gachaList), Api.GetMasterClassData<ItemMst>(), popupThumbnails,
        guaranteedInfo.IsNextGuaranteed, IsRedrawMode);

    private void GachaSelectButtonPush(GachaButtonType type)
    {
        if (drawGachaInfo is not { } info) return;

        GachaDrawFlow.Press(type, Offer(info), drawModal, TextModal, GachaAnimation, () => MinigameTopSceneController.ChangeScene());
    }

    /// <summary>Draws again, on the masters and tab of this draw.</summary>
    private void GachaAnimation(string type, string gachaPriceType)
    {
        if (drawGachaInfo is not { } info) return;

        StartTask(Drawing());

        IEnumerator Drawing()
        {
            using var hold = this.HoldInput("drawing again");
            var drawing = new GachaExecRequest().GachaRequest(info.GachaCd, type, gachaPriceType);
            yield return drawing.OnSucceeded(() =>
                GachaAnimationController.ChangeScene(new Gacha(info.GachaCd, gacha, drawing.Result<GachaExec>())))
                .OnRecoverable(error => ShowRefusal(error));
        }
    }

    private void Decide()
    {
        var gachaCd = gachaList.HoldGachaResult.GachaCd;
        TextModal.ShowMessageTwoButton(
            ModalSize.Small,
            Localize.Text("GACHA_DECIDE_MODAL_TITLE"),
            Localize.Text("GACHA_DECIDE_MODAL_TEXT"),
            Localize.Text("YES"),
            Localize.Text("NO"),
            () => StartTask(Deciding()));

        IEnumerator Deciding()
        {
            using var hold = this.HoldInput("keeping the draw");
            var decided = Singleton.Of<DecideData>().Gacha ?? gacha;
            yield return new GachaDecideRequest().Request(gachaCd).OnSucceeded(() => ChangeScene(decided))
                .OnRecoverable(error => ShowRefusal(error, () => ChangeScene(decided)));
        }
    }

    /// <summary>The present box's tab that holds what the draw gave: gold of spare cards lies on the item tab.</summary>
    private void MovePresentScene()
    {
        var kinds = gacha.PresentList.Select(prize => gacha.HitPresentOf(prize)?.Type).ToList();
        var tab = gacha.Index switch
        {
            GachaMode.Coin => kinds.Contains(PresentMst.TypeCode.Avatar) ? ItemType.Avatar : ItemType.Item,
            GachaMode.Avatar => ItemType.Avatar,
            _ => gacha.PresentList.All(IsTraded) ? ItemType.Item : ItemType.Card,
        };
        PresentBoxScene.ChangeScene((int)tab);
    }

    private void SetUpBars()
    {
        if (IsRedrawMode || IsTutorial)
        {
            new SceneBars(IsRedrawMode ? "GACHA_REDRAW_TITLE" : "GACHA_RESULT_TITLE")
            {
                HasBack = false,
                HasMenu = false,
                Footer = FooterController.SelectType.Gacha,
            }.Show();
            CommonUI.Footer.SetInteractable(false);

            // A draw still to be decided, or the tutorial's, has no way back: the key says so, rather than offering to close the game.
            VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowNotBackKey);
            return;
        }

        new SceneBars("GACHA_RESULT_TITLE")
        {
            OnBack = () => GachaTopController.ChangeScene(isAddScene: true, gacha.Index, "", specialBackFlg: false),
            OnHelp = ShowTutorialModal,
            Footer = FooterController.SelectType.Gacha,
        }.Show();
    }

    private void ShowTutorialModal() => guide.ShowPage(FirstTutorialType.CardSynthesis);

    private IEnumerator AnnounceNotices()
    {
        Arrive();
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this);
    }

    /// <summary>At the tutorial's result, the next step is where the tutorial would resume.</summary>
    private void GoToNextStep() => EntryRouter.Continue(userStatus);

    /// <summary>What the scene is opened with.</summary>
    public sealed record SceneParam(Gacha GachaResult);

    /// <summary>The record of the last opening, which a decision opens again.</summary>
    private sealed class DecideData
    {
        public Gacha? Gacha { get; set; }
    }
}
