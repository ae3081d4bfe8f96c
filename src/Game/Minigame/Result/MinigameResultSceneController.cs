using App.Cards;
using App.StoryResults;

namespace App.Minigame;

/// <summary>
/// What a run earned: points, gold and stamina counting up, the commu gains of the deck's characters with their level-ups, the present
/// won, the panel challenge's news and the mission check; then a tap leads back to the top with the same deck, or, in the tutorial, home.
/// </summary>
[Scene(SceneConst.Name.MinigameResultScene)]
public sealed partial class MinigameResultSceneController : FeatureScene
{
    public const string ResultHighJingleSoundCd = "BUILDIN_SE/2008";
    public const string ResultJingleSoundCd = "BUILDIN_SE/2009";
    private const float CommuRowsSeconds = 3;

    private SceneParam? param;
    private UserStatus? userStatus;

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureCard, Package.TextureItem, Package.TextureAvatar, Package.TextureChara, Package.TextureStill, Package.VoiceMinigame];

    protected override bool RegistersVoices => true;

    protected override string Music => BgmSoundCd.MinigameResult;

    public static void ChangeScene(SceneParam param) => SceneChange.To(SceneConst.Name.MinigameResultScene, param, isAddScene: false);

    /// <summary>The deck's characters in deck order, then the rented card's; the gains follow that order, the rest last.</summary>
    public static List<CommuAddPoint> SortCommuGains(IEnumerable<CommuAddPoint> gains, MinigameTop.Deck deck, string rentedCardCd, CardMst cards)
    {
        var order = deck.CardList.Select(card => cards.GetByCardCd(card.CardCd)?.CharaCd).OfType<string>()
            .Append(cards.GetByCardCd(rentedCardCd)?.CharaCd).OfType<string>().Distinct().ToList();
        return [.. gains.OrderBy(gain => order.IndexOf(gain.CharaCd) is >= 0 and var index ? index : int.MaxValue)];
    }

    /// <summary>Without its argument the scene cannot show anything, and returns to the title.</summary>
    protected override IEnumerator Load()
    {
        if (Argument<SceneParam>() is not { } given)
        {
            Log.Error("The mini game's result was opened without a run.");
            AbandonEntry();
            CommonUI.GotoTitleScene();
            yield break;
        }

        param = given;
        yield return new MinigameResultRequest().Request();
        userStatus = Api.GetUserClassData<UserStatus>();
        var exec = given.MinigameExec;
        var cards = Api.GetMasterClassData<CardMst>();
        var leaderChara = cards.GetByCardCd(given.Deck.LeaderCard?.CardCd ?? "")?.CharaCd ?? userStatus.CharaCd;
        characterView.Show(leaderChara, Velora.StoryDriver.EyeBlinkState.AlwaysOpened);
        yield return Wait.Until(() => characterView.IsReady);
        var pointKey = MinigameTypeExention.Of(given.MinigameType).PointNameKey;
        pointRow.Setup(Localize.Text(pointKey), exec.AfterMinigamePoint, exec.AddMinigamePoint);
        goldRow.Setup(Localize.Text("GOLD"), exec.AfterGold, exec.AddGold);
        staminaGauge.Setup((int)exec.StaminaPoint);
        Sound.PlaySe(exec.IsResultHigh ? ResultHighJingleSoundCd : ResultJingleSoundCd);
        HardCodeVoice.PlayVoice(exec.IsResultHigh ? HardCodeVoiceKind.Minigame_Result_High : HardCodeVoiceKind.Minigame_Result, leaderChara);
        touchArea.Active = false;
    }

    protected override IEnumerator Reveal()
    {
        VeloraAppManager.Instance.SetBackKeyEvent(GoToNextScene);
        yield return base.Reveal();
        CommonUI.InputNG();
        StartTask(StartAnimation());
    }

    private IEnumerator StartAnimation()
    {
        if (param is not { } given || userStatus is not { } status) yield break;

        titleAnimation.Active = true;
        yield return titleAnimation.ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        if (given.MinigameExec.CommuAddPointList.Count > 0) yield return ShowCommuGains(given);
        if (given.MinigameExec.BonusPresentList.Count > 0) yield return StartMinigameBonusEffect(given);
        if (status.TutorialId == Const.TutorialEndId)
        {
            // A follow made in the offer announces the panels itself.
            var hasFollowed = false;
            if (given.MinigameExec.RentaledFriend.IsGuest)
            {
                yield return followConfirmModal.Offer(given.MinigameExec.RentaledFriend.FriendSearchCode, () => hasFollowed = true);
            }

            if (!hasFollowed) yield return PanelChallengeModelessController.Instance.Launch();
        }

        CheckMission(status);
        touchArea.Active = true;
    }

    private IEnumerator ShowCommuGains(SceneParam given)
    {
        var (cards, commu) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<CommuMst>());
        var gains = SortCommuGains(given.MinigameExec.CommuAddPointList, given.Deck, given.MinigameExec.RentaledFriend.LeaderCardInfo.CardCd, cards);
        var charas = (PackageTextureChara?)PackageDataManager.Instance.FindPackage(Package.TextureChara);
        var leaderChara = cards.GetByCardCd(given.Deck.LeaderCard?.CardCd ?? "")?.CharaCd;
        foreach (var gain in gains)
        {
            var (thumbnail, name) = (new Picture(PictureFit.Cover), new Picture());
            if (charas is not null)
            {
                yield return charas.LoadCommonThumbnail(texture => thumbnail.Texture = texture, gain.CharaCd, this);
                yield return charas.LoadCommuLevelGaugeName(texture => name.Texture = texture, gain.CharaCd, this);
            }

            var gauge = new CommuLevelGauge(commu, gain.CharaCd, name);
            commuRows.Add(CommuRow(thumbnail, gauge, gain.CharaCd == leaderChara));
            gauge.SetCommuLevelGaugeAnimation(gain.TotalCommuP, gain.AddCommuP, gain.CommuCharaLimitBreakCd, Api.Timestamp);
        }

        yield return Wait.Seconds(CommuRowsSeconds);
        QueueLevelUps(gains, commu);
    }

    /// <summary>A banner for each character whose level rose, in deck order, queued without waiting.</summary>
    private static void QueueLevelUps(IEnumerable<CommuAddPoint> gains, CommuMst commu)
    {
        var charas = Api.GetMasterClassData<CharaMst>();
        foreach (var gain in gains)
        {
            var pattern = commu.GetCharaByCharaCd(gain.CharaCd)?.LevelPatternCd ?? "";
            var (before, after) = (commu.GetLevelByCommuPoint(pattern, gain.TotalCommuP - gain.AddCommuP), commu.GetLevelByCommuPoint(pattern, gain.TotalCommuP));
            if (before >= after) continue;

            var name = charas.GetByCharaCd(gain.CharaCd)?.CharaName ?? "";
            CommonModelessController.Instance.CommuLaunch(
                Localize.Format("COMMU_LEVEL_UP_MODELESS_TITLE", name, after), Localize.Text("COMMU_LEVEL_UP_MODELESS_MESSAGE"));
        }
    }

    /// <summary>The hit, named with its count; the popup's tap and the back key both close it.</summary>
    private IEnumerator StartMinigameBonusEffect(SceneParam given)
    {
        var presents = Api.GetMasterClassData<PresentMst>();
        var hit = given.MinigameExec.BonusPresentList.Find(box => box.IsHit);
        var present = presents.GetByPresentItemCd(hit?.PresentItemCd ?? "");
        var description = PresentDescription.Of(present);
        var count = present?.ItemCount ?? 0;
        var name = count >= 1 ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", description.Name, count) : description.Name;
        var closed = false;
        yield return bonusPopup.Show(
            new Reward(description with { Name = name }, 0, Localize.Text("MINIGAME_RESULT_BONUS_POPUP_TITLE"),
                Localize.Text("MINIGAME_RESULT_BONUS_POPUP_DESCRIPTION")),
            () => closed = true);
        yield return Wait.Until(() => closed);
        CommonUI.InputNG();
    }

    /// <summary>Asks once about a parameter mission that the points now clear, and opens the mission screen on OK.</summary>
    private void CheckMission(UserStatus status)
    {
        var missions = Api.GetMasterClassData<MissionMst>();
        var waiting = ParameterMissionClearCheckService.FindUserParameterMission(status);
        if (!ParameterMissionClearCheckService.CanClear(status, missions) || waiting is null
            || !UserConfig.GetParameterMissionCanClearCheck(status.CharaCd, waiting.MissionCd))
        {
            CommonUI.InputOK();
            return;
        }

        UserConfig.SetParameterMissionCanClearCheck(status.CharaCd, "");
        var pointName = Localize.Text(MinigameTypeExention.MinigameTypeLocalizeKey.MinigamePointNormal);
        TextModal.ShowMessageTwoButton(
            ModalSize.Small, Localize.Format("PARAMETER_MISSION_CHECK_CLEAR_TITLE", pointName),
            Localize.Format("PARAMETER_MISSION_CHECK_CLEAR_MESSAGE", pointName), Localize.Text("PARAMETER_MISSION_CHECK_CLEAR_OK"),
            Localize.Text("CANCEL"), () => MissionSceneController.ChangeScene(), isFit: true);
    }

    /// <summary>Back to the top with the deck just played; in the tutorial, to its end and home.</summary>
    public void GoToNextScene()
    {
        if (!touchArea.Active || param is not { } given) return;

        if (userStatus?.TutorialId == Const.TutorialMinigameEndId)
        {
            ShowTutorialEndModal();
            return;
        }

        MinigameTopSceneController.ChangeScene(
            new MinigameSceneParameter { MinigameType = given.MinigameType, InitialDeckNo = given.Deck.DeckNo }, isAddScene: true);
    }

    public void ShowTutorialEndModal() => TextModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("MINIGAME_TUTORIAL_END_MODAL_TITLE"), Localize.Text("MINIGAME_TUTORIAL_END_MODAL_MESSAGE"),
        Localize.Text("MINIGAME_TUTORIAL_END_MODAL_BUTTON"), () => MyPageSceneController.ChangeScene(), isFit: true);

    /// <summary>What the animation hands on.</summary>
    public sealed record SceneParam(MinigameExec MinigameExec, MinigameTop.Deck Deck, MinigameType MinigameType);
}
