/*
 * Runs the ad list from load to payout. Load requests the data, copies it into fields and has
 * CoSetButton build a cell for each slot. A tap goes to onClickButton, which remembers the slot
 * and opens a confirm dialog; its OK shows the ad, and the ad's reward event starts Save. Save
 * reports to the server, rereads the balances and shows the result, after which the grid is
 * rebuilt. The fields currentAdNetwork and openDialog carry the tapped slot and its dialog across
 * these callbacks.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Shop;

/// <summary>
/// The ad slots that the server offers today: a watched ad pays story tickets, stamina, party stamina or a roulette prize. The
/// player confirms, watches, and the server grants; the screen shows what came and builds the list again with the counts left.
/// </summary>
[Scene(SceneConst.Name.AdListScene)]
public sealed partial class AdListSceneController : FeatureScene
{
    private AdNetworkAppLovinMst adUnits = new();
    private PresentMst presentMst = new();
    private RewardInfo rewardInfo = new();
    private AdNetworkList adNetworkList = new();
    /// <summary>
    /// The load's task, stored by RequestApi before it is awaited, because ReadData later takes the
    /// party status out of its answer.
    /// </summary>
    private RequestTask? loaded;
    private UserStatus userStatus = new();
    /// <summary>
    /// Null while no party event is open.
    /// </summary>
    private PartyUserStatus? partyUserStatus;
    private AdNetworkList.AdNetwork? currentAdNetwork;
    /// <summary>
    /// The confirm dialog that stays up during the ad and that Save must close before it shows the
    /// reward; null when the dialog closes itself.
    /// </summary>
    private CommonModalController? openDialog;

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureAdList, Package.TextureItem, Package.TextureAvatar, Package.TextureCard];

    protected override SceneBars Bars => new(LocalizeKey.SceneTitle) { OnHelp = OnHelpButton };

    protected override string Music => BgmSoundCd.AdList;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.AdListScene);

    public void OnHelpButton()
    {
        var url = Localize.Format("TUTORIAL_ADLIST_URL", WWWClientConf.Instance.WebviewSiteUrl);
        helpModal.Initialize(url, Localize.Text(LocalizeKey.Help));
        helpModal.Show();
    }

    public void onClickButton(AdNetworkList.AdNetwork slot)
    {
        // The reward event brings only a string about the ad, so the slot it pays for has to be
        // remembered here.
        currentAdNetwork = slot;
        switch (slot.Type)
        {
            case AdNetworkAppLovinMst.Type.Story:
                storyConfirm.Show(
                    Localize.Text("ADLIST_CONFIRM_STORY_MODAL_TITLE"),
                    Localize.Format("ADLIST_CONFIRM_STORY_MODAL_MESSAGE", slot.SavableCount),
                    userStatus.RemainTickets, () => OnClickConfirmOkButton(slot.Type));
                openDialog = storyConfirm;
                break;
            case AdNetworkAppLovinMst.Type.Minigame:
                // The second number is a preview worked out here: with 30 stamina and an ad worth
                // 10, the dialog shows 30 and 40. The reward dialog later uses the server's
                // figures instead.
                minigameConfirm.Show(
                    Localize.Text("ADLIST_CONFIRM_MINIGAME_MODAL_TITLE"),
                    Localize.Format("ADLIST_CONFIRM_MINIGAME_MODAL_MESSAGE", slot.SavableCount),
                    Localize.Text(LocalizeKey.StaminaPoint), userStatus.StaminaPoint, userStatus.StaminaPoint + slot.AddStaminaP,
                    () => OnClickConfirmOkButton(slot.Type));
                // This dialog closes itself on OK, so a dialog left from an earlier tap must not
                // stay recorded for Save to close.
                openDialog = null;
                break;
            // Without a party status there is no balance to show, so the case does not match and
            // the tap opens no dialog.
            case AdNetworkAppLovinMst.Type.PartyMinigame when partyUserStatus is { } party:
                minigameConfirm.Show(
                    Localize.Text("ADLIST_CONFIRM_PARTY_MINIGAME_MODAL_TITLE"),
                    Localize.Format("ADLIST_CONFIRM_PARTY_MINIGAME_MODAL_MESSAGE", slot.SavableCount),
                    Localize.Text(LocalizeKey.PartyStaminaPoint),
                    party.PartyStaminaPoint, party.PartyStaminaPoint + slot.AddPartyStaminaP, () => OnClickConfirmOkButton(slot.Type));
                openDialog = null;
                break;
            case AdNetworkAppLovinMst.Type.GemRoulette:
                ShowRouletteConfirm(slot);
                break;
        }
    }

    /// <summary>An ad that is not ready starts loading and shows nothing, and an open dialog can be confirmed again.</summary>
    public void OnClickConfirmOkButton(string type) =>
        rewardedAd.Show(adUnits.AdNetworkList.Find(unit => unit.Type == type)?.GetAdUnitId() ?? "");

    protected override IEnumerator Load()
    {
        var request = new AdListRequest();
        yield return RequestApi(request);
        if (!request.IsSucceeded)
        {
            LeaveAsItStands();
            yield break;
        }

        // The fields must be filled before CoSetButton, which walks adNetworkList. CoSetButton is
        // started and not awaited, so Load ends while pictures may still be coming in.
        ReadData();
        StartTask(CoSetButton());
        rewardedAd.Listen(OnRewardedAdReceivedRewardEvent);
    }

    /// <summary>The party event that is open now by the party master that an earlier screen loaded; empty for none.</summary>
    private static string PartyEventCd() => EventItems.Hub.OpenPartyEventCd();

    /// <summary>A refusal or a failure is told by the request layer's notice, which leads to the title.</summary>
    private IEnumerator RequestApi(AdListRequest request)
    {
        // The callback fills both locals while the coroutine waits, and the request on the next
        // step needs them; they are empty strings until then.
        var (adId, iv) = ("", "");
        yield return AdUtility.GetEncipheredAdId((id, vector) => (adId, iv) = (id, vector));
        yield return loaded = request.Request(adId, iv, PartyEventCd());
    }

    private void ReadData()
    {
        adUnits = Api.GetMasterClassData<AdNetworkAppLovinMst>();
        presentMst = Api.GetMasterClassData<PresentMst>();
        rewardInfo = Api.GetUserClassData<RewardInfo>();
        ReadUserData(loaded!);
    }

    /// <summary>Reads the slots and the balances from <paramref name="answered"/>, the load or a saved reward.</summary>
    private void ReadUserData(RequestTask answered)
    {
        adNetworkList = Api.GetUserClassData<AdNetworkList>();
        userStatus = Api.GetUserClassData<UserStatus>();
        // The party status comes from the given answer and not from the Api's user data, so the
        // caller must pass the task that has just finished.
        partyUserStatus = PartyEventCd() == "" ? null : answered.Result<PartyUserStatus>();
    }

    /// <summary>Each slot's picture is awaited in turn; the slot shows once it has come.</summary>
    private IEnumerator CoSetButton()
    {
        rewardButton.Active = false;
        // Clearing the grid first lets the same routine serve the first build and each rebuild
        // without doubling the slots.
        adListCellItemParent.DestroyChildren();
        var package = PackageDataManager.Instance.FindPackage<PackageTextureAdList>();
        foreach (var slot in adNetworkList.AdNetworks)
        {
            var cell = new AdListCellItem(slot.Type).Hidden();
            adListCellItemParent.Add(cell);
            // Without the package no picture can be loaded, so the cells are added but stay
            // hidden.
            if (package is null) continue;

            yield return package.LoadButton(texture =>
            {
                cell.Active = true;
                // Both conditions are needed: a slot with 3 ads left but SavableFlg false still
                // shows the 3, on a grey button that cannot be pressed.
                cell.Setup(
                    texture, () => onClickButton(slot), slot.SavableCount > 0 && slot.SavableFlg,
                    Localize.Format(LocalizeKey.LimitCount, slot.SavableCount));
            }, slot.AdnetworkCd, this);
        }

        // Comes after the loop, so the offer is set up only once the last slot's picture has been
        // awaited.
        rewardButton.Initialize(rewardInfo, ServerClock.Now);
    }

    private void ShowRouletteConfirm(AdNetworkList.AdNetwork slot)
    {
        var modal = TextModal;
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("ADLIST_CONFIRM_GEM_ROULETTE_MODAL_TITLE"));
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text(LocalizeKey.Ok), () => OnClickConfirmOkButton(slot.Type));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text(LocalizeKey.Cancel));
        modal.SetupViewContent(ModalSize.Middle, Localize.Format("ADLIST_CONFIRM_GEM_ROULETTE_MODAL_MESSAGE", slot.SavableCount));
        modal.Show(isFit: true);
        // OK does not close this dialog, so it is recorded like the story dialog for Save to
        // close.
        openDialog = modal;
    }

    private void OnRewardedAdReceivedRewardEvent(string adInfo)
    {
        // A reward with no slot tapped has nothing to be saved for. The slot goes on as an
        // argument, so a later tap cannot change which one is being saved.
        if (currentAdNetwork is not { } slot) return;

        StartTask(Save(slot, adInfo));
    }

    private IEnumerator Save(AdNetworkList.AdNetwork slot, string adInfo)
    {
        // Input is held until this coroutine ends, on the early exit after a failed request as
        // well.
        using var hold = this.HoldInput("saving the advertisement's reward");
        var request = new AdListSaveRequest();
        var saved = request.Request(slot.AdnetworkCd, adInfo, PartyEventCd()).OnRecoverable(OnSaveRefused);
        yield return saved;
        if (!request.IsSucceeded) yield break;

        var result = saved.Result<AdNetworkSave>();
        // Reread before any reward is shown, so that the rebuild that follows uses the new counts
        // and the next confirm dialog the new balances.
        ReadUserData(saved);
        var dialog = openDialog;
        // Forgotten before it is closed, so a later reward does not try to close it again.
        openDialog = null;
        // The reward waits for the end of the closing, so the two dialogs do not overlap. If the
        // player has already dismissed the dialog, the reward shows directly.
        if (dialog is { Active: true }) dialog.Close(() => CompleteRewardModal(result));
        else CompleteRewardModal(result);
    }

    /// <summary>
    /// ChangeScene is the notice's follow-up: it enters this scene anew, which loads the slots
    /// again.
    /// </summary>
    private void OnSaveRefused(WWWRecoverableError error) => purchaseNotices.ShowMessage(
        error.Message, Localize.Text("ADLIST_REQUEST_ERROR_MODAL_TITLE"), ChangeScene);

    /// <summary>The first rule that applies shows the reward. With none, the list is built again and input comes back.</summary>
    private void CompleteRewardModal(AdNetworkSave result)
    {
        Action rebuild = () => StartTask(Rebuild());
        // In these amounts -1 stands for a reward that was not given, so an amount of 0 still
        // counts as one and shows its dialog. The order decides if more than one is set: tickets,
        // stamina, party stamina, then the prize.
        if (result.AddTickets != -1)
        {
            TextModal.ShowMessage(
                ModalSize.Small, Localize.Text("ADLIST_STORY_REWARD_MODAL_TITLE"),
                Localize.Format("ADLIST_STORY_REWARD_MODAL_MESSAGE", result.AddTickets),
                rebuild,
                isFit: true);
        }
        else if (result.AddStaminaP != -1)
        {
            // The answer holds only the new balance, so the old one is worked back: a StaminaP of
            // 40 with an AddStaminaP of 10 shows 30 and 40.
            minigameReward.Show(
                Localize.Text("ADLIST_MINIGAME_REWARD_MODAL_TITLE"),
                Localize.Format("ADLIST_MINIGAME_REWARD_MODAL_MESSAGE", result.AddStaminaP),
                Localize.Text(LocalizeKey.StaminaPoint), result.StaminaP - result.AddStaminaP, result.StaminaP, rebuild);
        }
        else if (result.AddPartyStaminaP != -1)
        {
            minigameReward.Show(
                Localize.Text("ADLIST_PARTY_MINIGAME_REWARD_MODAL_TITLE"),
                Localize.Format("ADLIST_PARTY_MINIGAME_REWARD_MODAL_MESSAGE", result.AddPartyStaminaP),
                Localize.Text(LocalizeKey.PartyStaminaPoint),
                result.PartyStaminaP - result.AddPartyStaminaP, result.PartyStaminaP, rebuild);
        }
        else if (result.PresentItemCd != "")
        {
            StartTask(ShowPrize(result.PresentItemCd, rebuild));
        }
        else
        {
            rebuild();
        }
    }

    /// <summary>The prize's name always carries its count, also a count of one.</summary>
    private IEnumerator ShowPrize(string presentCd, Action then)
    {
        // The cached present list dates from before this prize, so it is dropped and has to be
        // fetched again when next needed.
        Api.RemoveCache(UserApi.PresentList);
        var present = presentMst.GetByPresentItemCd(presentCd);
        var description = PresentDescription.Of(present);
        // The description is copied with a new name; a prize that the present master does not know
        // gets a count of 0.
        var named = description with { Name = Localize.Format(LocalizeKey.NumValue, description.Name, present?.ItemCount ?? 0) };
        var title = Localize.Text("ADLIST_GEM_ROULETTE_REWARD_POPUP_TITLE");
        var prize = new Reward(named, 0, title, Localize.Text("ADLIST_CONFIRM_GEM_ROULETTE_MODAL_TITLE")) { ShowsStoryIcon = true };
        yield return roulettePopup.Show(prize, then);
    }

    private IEnumerator Rebuild()
    {
        // Unlike Load, this waits for CoSetButton, so input stays held until the last picture has
        // been awaited and no half-built list can be tapped.
        using var hold = this.HoldInput("building the list again");
        yield return CoSetButton();
    }

    /// <summary>
    /// The confirm dialogs in their own classes also take Ok and Cancel from here, so a changed key
    /// reaches them too.
    /// </summary>
    public static class LocalizeKey
    {
        public const string SceneTitle = "ADLIST_TITLE";
        public const string LimitCount = "ADLIST_LIMIT_COUNT";
        public const string Ok = "ADLIST_CONFIRM_MODAL_OK";
        public const string Cancel = "CANCEL";
        public const string Help = "ADLIST_HELP_MODAL_TITLE";
        public const string StaminaPoint = "STAMINA_POINT";
        public const string PartyStaminaPoint = "PARTY_STAMINA_POINT";
        public const string NumValue = "NUM_VALUE_WITH_ITEM_NAME";
    }
}
