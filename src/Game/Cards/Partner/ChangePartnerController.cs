using App.Home;
using App.Story;

namespace App.Cards;

/// <summary>The screen on which the player chooses whose story to read: a list of all partners, and a page for each.</summary>
[Scene(SceneConst.Name.ChangePartnerScene)]
public sealed partial class ChangePartnerController : FeatureScene
{
    private SceneParam param = new();
    private List<Chara> charas = [];
    private UserStatus userStatus = new();
    private bool isInTutorial;

    protected override IReadOnlyList<Package> UsePackageList { get; } =
    [
        Package.TextureChara, Package.TextureCharaSelection, Package.VoiceStory, Package.VoiceCommon, Package.TextureTutorial,
        Package.TextureCard,
    ];

    protected override bool RegistersVoices => true;

    private bool IsTutorialFinished => userStatus.TutorialId == Const.TutorialEndId;

    /// <param name="specialBackFlg">Back leads to the screen before in place of the home screen.</param>
    /// <param name="storeReviewShowFlg">Asks for a review, unless the player has answered before.</param>
    public static void ChangeScene(bool specialBackFlg = false, bool storeReviewShowFlg = false) =>
        Open(new SceneParam { IsSpecialBackButton = specialBackFlg, IsStoreReviewShow = storeReviewShowFlg });

    /// <summary>Opens on the page of the partner at this place of the list.</summary>
    public static void ChangeScene(int index, bool specialBackFlg = false) =>
        Open(new SceneParam { Index = index, IsSpecialBackButton = specialBackFlg });

    /// <summary>Opens on this partner's page.</summary>
    public static void ChangeScene(string charaCd, bool specialBackFlg = false) =>
        Open(new SceneParam { CharaCd = charaCd, IsSpecialBackButton = specialBackFlg });

    protected override void OnCreate()
    {
        listView.Selected += ShowCharaDetail;
        detailView.OutlineRequested += ReadOutlineStory;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting) Sound.RemoveAllCueSheet();
    }

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        yield return Require(new ChangePartnerTopRequest().Request());
        userStatus = Api.GetUserClassData<UserStatus>();
        isInTutorial = Api.UserResponse is { IsInTutorial: true };
        charas = ReadCharas();
        yield return LoadListPictures(Api.GetMasterClassData<PresentMst>(), Api.GetMasterClassData<CardMst>());
        listView.SetData(charas);
        StartTask(LoadDetailPictures());
    }

    protected override IEnumerator Reveal()
    {
        RestartBGM();
        ShowList();
        var index = param.Index >= 0 ? param.Index : charas.FindIndex(chara => chara.CharaCode == param.CharaCd);
        if (!isInTutorial && index >= 0 && index < charas.Count)
        {
            yield return StartShowCharaDetail(index);
            yield break;
        }

        yield return CommonUI.FadeInAndWait();
        Arrive();
        if (userStatus.TutorialId == Const.TutorialSkipId) ShowTutorialSkipModal();
        if (param.IsStoreReviewShow) yield return storeReviewModal.Ask();
    }

    private static void Open(SceneParam param) => SceneChange.To(SceneConst.Name.ChangePartnerScene, param);

    private static void RestartBGM() => Sound.PlayBgm(BgmSoundCd.ChangePartner);

    private void ShowCharaDetail(int dataIndex) => StartTask(StartShowCharaDetail(dataIndex));

    private IEnumerator StartShowCharaDetail(int dataIndex)
    {
        using var hold = this.HoldInput("opening a character's page");
        if (!detailView.IsSetData)
        {
            CommonUI.ShowLoadingDisplay();
            yield return Wait.Until(() => detailView.IsSetData);
        }

        ReloadCharaDetail(dataIndex);
        CommonUI.HideLoadingDisplay();
        detailView.PlayVoice(0);
    }

    private void ReloadCharaDetail(int dataIndex)
    {
        (listView.Active, detailView.Active) = (false, true);
        detailView.ShowChara(dataIndex);
        ShowBars(ShowDetailBackScene, hasBack: true, hasMenu: !isInTutorial);
        // The page closes back to the list, as its header's back does; the first start's list leads to the title in its own place only.
        VeloraAppManager.Instance.SetBackKeyEvent(null);
    }

    private void ShowDetailBackScene()
    {
        ShowList();
        Sound.StopVoice();
    }

    private void ShowList()
    {
        (listView.Active, detailView.Active) = (true, false);
        listView.ShowChara(0);
        ShowBars(param.IsSpecialBackButton ? null : () => MyPageSceneController.ChangeScene(), IsTutorialFinished, IsTutorialFinished);
        if (!IsTutorialFinished) VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowGoTitle);
    }

    private void ShowBars(Action? onBack, bool hasBack, bool hasMenu)
    {
        Action? onHelp = charas.Exists(chara => chara.IsOfChapterTwo) ? () => helpModal.ShowHelp(isTutorial: !IsTutorialFinished) : null;
        // On the first start nothing lies beyond the choice yet, so the tabs are not shown at all.
        new SceneBars("CHANGE_PARTNER_TITLE")
        {
            HasBack = hasBack,
            HasMenu = hasMenu,
            OnBack = onBack,
            OnHelp = onHelp,
            Footer = isInTutorial ? null : FooterController.SelectType.None,
        }.Show();
    }

    private void ShowTutorialSkipModal() => TextModal.ShowMessageOneButton(
        ModalSize.Small,
        Localize.Text("CHANGE_PARTNER_PROLOGUE_SKIP_TITLE"),
        Localize.Text("CHANGE_PARTNER_PROLOGUE_SKIP_MESSAGE"),
        Localize.Text("CHANGE_PARTNER_GO_TO_NEXT"),
        isFit: true);

    private void ReadOutlineStory(string ticketCode, int dataIndex) =>
        CommonStoryPlayerController.PlayInPlace(
            ticketCode, this, () => StartTask(OnEndOfPlayStory(dataIndex)), keptPackages: UsePackageList);

    private IEnumerator OnEndOfPlayStory(int dataIndex)
    {
        using var hold = this.HoldInput("showing the page again after a story");
        // The story took its voice sheets away with it, and the greetings are on one of them.
        PackageDataManager.Instance.AddVoicesToCueSheet();
        RestartBGM();
        ReloadCharaDetail(dataIndex);
        yield return CommonUI.FadeInAndWait();
    }

    /// <summary>How the screen opens.</summary>
    public sealed record SceneParam
    {
        public int Index { get; init; } = -1;

        public string CharaCd { get; init; } = "";

        public bool IsSpecialBackButton { get; init; }

        public bool IsStoreReviewShow { get; init; }
    }
}
