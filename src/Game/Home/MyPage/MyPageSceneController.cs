using static App.UI.FooterController;

namespace App.Home;

/// <summary>The hub of the game: a home card with its partner's lines, the balances, and the way to every feature.</summary>
[Scene(SceneConst.Name.MyPageScene)]
public sealed partial class MyPageSceneController : FeatureScene
{
    private const float MypageHideUiAreaTop = 0.93f;
    private const float MypageHideUiAreaBottom = 0.38f;

    private HomeVisit visit = null!;
    private bool isHideUi;

    /// <summary>Whether the start-up popups are over and the player has the screen.</summary>
    public bool IsIdle => iiwController.IsFinish || storyTutorialArrow.Active || CommonUI.Footer.FooterGachaTutorialArrow.Active;

    protected override IReadOnlyList<Package> UsePackageList { get; } =
    [
        Package.TextureCard, Package.VoiceMypage, Package.TextureBanner, Package.VoiceCommon, Package.TextureItem,
        Package.TextureLoginStamp, Package.TextureMypage, Package.TextureAvatar, Package.PrefabCard,
    ];

    protected override SceneBars Bars => new() { HasBack = false, HasMenu = visit.IsTutorialDone, Footer = SelectType.MyPage };

    /// <param name="gachaData">A draw that the title found unsettled.</param>
    /// <param name="titleFlg">The player has come from the title.</param>
    public static void ChangeScene(HoldGachaResultInfo? gachaData = null, bool titleFlg = false) =>
        SceneChange.To(SceneConst.Name.MyPageScene, new SceneParam { HoldGachaData = gachaData, IsTitle = titleFlg });

    protected override IEnumerator Load()
    {
        var arrival = Argument<SceneParam>()?.Take() ?? new SceneParam();
        AppSceneManager.Instance.ClearSceneHistoryExceptLast();
        UserBadgeManager.Instance.RefreshRequest();

        var isBirthday = UnixTime.IsNowDateCheck(ServerClock.Now, Api.FindUserClassData<UserStatus>()?.Birthday ?? "");
        var load = new MyPageLoadRequest().RequestMyPage(isBirthday);
        yield return Require(load);
        visit = new HomeVisit(isBirthday, load);

        Sound.PlayBgm(BgmSoundCd.MyPage, restart: true);
        VeloraAppManager.Instance.SetBackKeyEvent(OnBackKey);
        cardView.CardChanging += speech.Silence;
        cardView.CardShown += card => speech.SetCard(visit, card);
        cardView.Tapped += ToggleOverlay;
        cardView.Show(visit);
        ShowStatus();
        StartTask(SetBannerMypageButton());

        yield return InitInsertWindow(arrival);
        yield return Wait.While(() => cardView.IsBgChanging);
    }

    /// <summary>Runs again after an entry story that stays on the home screen.</summary>
    protected override IEnumerator Reveal()
    {
        ShowBars();
        SetTutorialButtonsEnable(visit.Status.TutorialId);
        buttonAnimator.Play(ButtonAnimationFade).Stop();
        yield return CommonUI.FadeInAndWait();

        Next();
        buttonAnimator.Play(ButtonAnimationFade);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting)
        {
            Sound.StopVoice();
            Sound.RemoveAllCueSheet();
        }
    }

    /// <summary>With the buttons hidden the key brings them back, as a tap does; else it asks to leave for the title.</summary>
    private void OnBackKey()
    {
        if (isHideUi)
        {
            ToggleOverlay(0.5f);
            return;
        }

        if (visit.IsTutorialDone) TextModal.ShowGoTitle();
        else TextModal.ShowNotBackKey();
    }

    /// <param name="height">Where the art was tapped, from 0 at the bottom of the screen to 1 at its top.</param>
    private void ToggleOverlay(float height)
    {
        if (!isHideUi && height is <= MypageHideUiAreaBottom or >= MypageHideUiAreaTop)
        {
            return;
        }

        isHideUi = !isHideUi;
        (overlay.Alpha, overlay.Interactable, overlay.BlocksInput) = (isHideUi ? 0 : 1, !isHideUi, !isHideUi);
        if (isHideUi)
        {
            CommonUI.HideHeaderFooter();
        }
        else
        {
            CommonUI.ShowHeaderFooter();
        }
    }

    /// <summary>What the title road brings along.</summary>
    public sealed record SceneParam
    {
        public HoldGachaResultInfo? HoldGachaData { get; set; }

        public bool IsTitle { get; set; }

        /// <summary>Empties the parameter, which stays in the history: coming back is no arrival from the title.</summary>
        internal SceneParam Take()
        {
            var taken = this with { };
            (HoldGachaData, IsTitle) = (null, false);
            return taken;
        }
    }
}
