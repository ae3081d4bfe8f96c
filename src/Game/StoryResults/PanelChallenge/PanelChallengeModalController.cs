/*
 * A tapped panel opens this modal through one of two coroutines. ConditionModalInitAndShow shows
 * what is still asked, and its button leads on through OnTransitionButton. ClearModalInitAndShow
 * has the server hand over the present before anything shows; its close action then tells the cell
 * and, after the board's last panel, starts CompletePopup. GetPresentItemInfo leaves name, picture
 * and collect flag in fields that both coroutines read, so it must finish before they build their
 * content. Database has to be set and the modal attached to a parent before presents can be looked
 * up and loaded.
 */
using App.Cards;
using App.Collection;
using App.Gacha;
using App.Minigame;
using App.Story;

namespace App.StoryResults;

/// <summary>
/// The panel challenge's dialogs: what an open panel asks, with the way to where it is met; the present of a cleared panel, received as
/// the modal opens; and, after a board's last, the board's own present.
/// </summary>
public sealed class PanelChallengeModalController : CommonModalController
{
    /// <summary>
    /// As a panel's scene name, this means there is nowhere to go, and the condition modal gets no
    /// button.
    /// </summary>
    public const string TransitionSceneNone = "None";
    /// <summary>
    /// Stands where a scene name would, but OnTransitionButton shows the ad for it instead of
    /// changing scene.
    /// </summary>
    public const string TransitionSceneAdNetwork = "AdNetwork";

    private readonly RewardPopupController completePopupController;
    private readonly TextModalController refusal;
    private Texture? thumbnailTexture;
    private string itemName = "";
    private bool isCollect;

    /// <param name="ad">The scene's ad, which the panels that ask for one show.</param>
    /// <param name="completePopupController">Opens after this modal has closed, so it lies beside it.</param>
    /// <param name="refusal">Opens while this modal is closed.</param>
    public PanelChallengeModalController(RewardedAd ad, RewardPopupController completePopupController, TextModalController refusal) =>
        (Ad, this.completePopupController, this.refusal) = (ad, completePopupController, refusal);

    /// <summary>Set once the scene has read its masters.</summary>
    public PanelChallengeDatabase? Database { get; set; }

    public PanelChallengeMst.Panel? CurrentPanel { get; private set; }

    private RewardedAd Ad { get; }

    public IEnumerator ConditionModalInitAndShow(PanelChallengeMst.Panel panel, PanelChallengeGet.Panel panelGet)
    {
        // Held to the end of the coroutine, so no input gets in while the thumbnail loads.
        using var hold = this.HoldInput("opening the panel's condition");
        // Kept for OnTransitionButton, which takes no arguments and runs later, from the modal's
        // button.
        CurrentPanel = panel;
        // Decides both the layout here and the button set up below; the two must agree, as only
        // OneP1 is given a button.
        var hasTransition = panel.SceneInfo.Name != TransitionSceneNone;
        SetupBegin(hasTransition ? ButtonLayout.OneP1 : ButtonLayout.None, Localize.Text("PANEL_CHALLENGE_CONDITION_MODAL_TITLE"), true);
        yield return GetPresentItemInfo(panel);
        // The player's count against the count needed, such as 2 and 5.
        var progress = Localize.Format("NUM_SEPARATOR", panelGet.UserPanelConditionoCount, panel.ConditionInfo.NeedCount);
        var name = Localize.Format("PANEL_CHALLENGE_CONDITION_MODAL_PRESENT_2", itemName);
        SetupViewContent(ModalSize.Middle, new PanelPresentContent(thumbnailTexture, name, panel.Description, progress));
        if (hasTransition) SetupPositiveButton(ButtonPos.Center, panel.SceneInfo.ButtonName, CloseThen(OnTransitionButton));
        Show(isFit: true);
    }

    /// <summary>Receives the present first: when the server refuses, no modal opens and the panel stays lit.</summary>
    public IEnumerator ClearModalInitAndShow(
        PanelChallengeMst.Panel panel, Action clearCloseCallback, PanelChallengeMst.PresentInfo compPresent, string panelMissionCd)
    {
        using var hold = this.HoldInput("receiving the panel's present");
        CurrentPanel = panel;
        var request = new PanelChallengeReceivePresentRequest();
        // A recoverable error is shown in the refusal modal, and the check of IsSucceeded below
        // then ends the coroutine.
        var received = request.Request(panel.PanelmissionPanelCd, panelMissionCd)
            .OnRecoverable(error => refusal.ShowNotice(Localize.Text("REFUSED_TITLE"), error.Message));
        yield return received;
        if (!request.IsSucceeded) yield break;

        var allClear = received.Result<PanelChallengeReceivePresent>().AllClearFlg;
        // Runs once the modal closes, not when the present is received: the cell turns complete
        // first, and the board's popup follows only if the server said that this panel was the
        // last.
        SetupBegin(ButtonLayout.None, Localize.Text("PANEL_CHALLENGE_CLEAR_MODAL_TITLE"), true, closeEndAction: () =>
        {
            Log.Info($"AllClearFlag: {allClear}");
            clearCloseCallback();
            if (allClear == PanelChallengeReceivePresent.AllClearFlag.AllClear) CompletePopupInit(compPresent);
        });
        yield return GetPresentItemInfo(panel);
        var name = Localize.Format("PANEL_CHALLENGE_CONDITION_MODAL_PRESENT_2", itemName);
        // A story and an ordinary present each have their own text, and a collect item has none.
        // This reads isCollect, so it has to come after GetPresentItemInfo.
        var description = panel.Present.Type == PresentMst.TypeCode.Story ? Localize.Text("PANEL_CHALLENGE_CLEAR_MODAL_DESCRIPTION_2")
            : isCollect ? "" : Localize.Text("PANEL_CHALLENGE_CLEAR_MODAL_DESCRIPTION_1");
        SetupViewContent(ModalSize.Middle, new PanelPresentContent(thumbnailTexture, name, panel.Name, description));
        Show(isFit: true);
        HardCodeVoice.PlayVoice(HardCodeVoiceKind.PanelChallenge_Bonus);
    }

    /// <summary>A count of 1 or more follows the name; a story never has one.</summary>
    public IEnumerator GetPresentItemInfo(PanelChallengeMst.Panel panel)
    {
        if (Database is not { } database) yield break;

        var (present, count) = database.Describe(panel.Present);
        if (present == PresentDescription.Unknown) yield break;

        var isStory = panel.Present.Type == PresentMst.TypeCode.Story;
        // A count of 3 adds a space, the times string and 3. Describe gives 0 when the present has
        // no row, and then the name stands alone.
        itemName = present.Name + (count >= 1 && !isStory ? $" {Localize.Text("TIMES_STRING")}{count}" : "");
        // An item code without a row gives null here, which is not Collect, so the flag is false.
        isCollect = panel.Present.Type == PresentMst.TypeCode.Item
            && database.ItemMst.GetByItemCd(panel.Present.ItemCd)?.CategoryType == ItemMst.CategoryType.Collect;
        // The parent hosts the load, so the modal must already have been added to a node.
        yield return present.LoadThumbnail(texture => thumbnailTexture = texture, Parent!);
    }

    /// <summary>Runs on the scene, since this modal has closed.</summary>
    public void CompletePopupInit(PanelChallengeMst.PresentInfo compPresent) => Parent!.StartTask(CompletePopup(compPresent));

    /// <summary>Leads where the panel is met: a scene, the mini game, or an ad. A scene that the game does not know leads nowhere.</summary>
    public void OnTransitionButton()
    {
        if (CurrentPanel?.SceneInfo is not { } scene) return;

        // Looked at first, since a scene such as the gacha appears in both switches: with
        // parameters it opens at a given tab and gacha, without them at its top.
        if (scene.Params.ParamExists == (int)ParamExistsType.Exist)
        {
            TransitionWithParams(scene);
            return;
        }

        switch (scene.Name)
        {
            case TransitionSceneAdNetwork:
                // When no ad is on offer, the button does nothing more.
                if (Ad.IsOffered) Ad.Show();
                break;
            case SceneConst.Name.GachaScene:
                GachaTopController.ChangeScene();
                break;
            case SceneConst.Name.StoryScene:
                OpenStory();
                break;
            case SceneConst.Name.MinigameTopScene:
                MinigameTopSceneController.ChangeScene();
                break;
            // Must stay below the named scenes, which are opened by their own ChangeScene; a
            // registered name caught here first would go through the plain SceneChange.
            case var name when GameHost.Current.Scenes.IsRegistered(name):
                SceneChange.To(name);
                break;
            default:
                Log.Warning($"A panel leads to \"{scene.Name}\", which is no scene.");
                break;
        }
    }

    private static void TransitionWithParams(PanelChallengeMst.Scene scene)
    {
        // A name outside these three opens nothing.
        switch (scene.Name)
        {
            case SceneConst.Name.GachaScene:
                GachaTopController.ChangeScene(true, (int)scene.Params.TabIndex, scene.Params.GachaCd);
                break;
            case SceneConst.Name.CollectionSavedStoryScene:
                CollectionSavedStorySceneController.ChangeScene(scene.Params.CharaCd);
                break;
            case SceneConst.Name.ScenarioEventMyPageScene:
                ResultEvents.Hub.OpenTop(scene.Name, scene.Params.Code);
                break;
        }
    }

    private static void OpenStory()
    {
        // With the story over there is none to continue, so the player is taken to the choice of
        // partner.
        if (StorySceneController.IsStoryOver(ApiRequestManager.Instance.GetUserClassData<UserStatus>()))
        {
            ChangePartnerController.ChangeScene(specialBackFlg: true);
        }
        else
        {
            StorySceneController.ChangeScene();
        }
    }

    private IEnumerator CompletePopup(PanelChallengeMst.PresentInfo compPresent)
    {
        if (Database is not { } database) yield break;

        var (present, count) = database.Describe(compPresent);
        // The rarity mark is put on the name first and the count goes round the result, so a card
        // with a count of 2 reads as marked name, then number. A story gets neither.
        var (name, description) = compPresent.Type switch
        {
            PresentMst.TypeCode.Item => (Counted(present.Name, count), IsCollectItem(database, compPresent) ? "" : DescriptionItemBox),
            PresentMst.TypeCode.Card => (Counted(WithRarity(present.Name, database.CardMst.GetByCardCd(compPresent.CardCd)?.Rarity), count),
                DescriptionItemBox),
            PresentMst.TypeCode.Avatar => (Counted(WithRarity(present.Name, database.AvatarMst.GetByAvatarItemCd(compPresent.AvatarItemCd)?.Rarity),
                count), DescriptionItemBox),
            PresentMst.TypeCode.Story => (present.Name, Localize.Text("PANEL_CHALLENGE_CLEAR_MODAL_DESCRIPTION_2")),
            _ => (itemName, ""),
        };
        // Has to finish before the popup opens, because Show is handed the texture as it stands at
        // that moment.
        if (present != PresentDescription.Unknown) yield return present.LoadThumbnail(texture => thumbnailTexture = texture, Parent!);
        itemName = name;

        // The description says where the present has gone, so the popup names no other place.
        completePopupController.Show(Localize.Text("PANEL_CHALLENGE_COMPLETE_POPUP_TITLE"), name, description, thumbnailTexture, onCloseEnd: null);
        HardCodeVoice.PlayVoice(HardCodeVoiceKind.PanelChallenge_Bonus);
    }

    private static string DescriptionItemBox => Localize.Text("PANEL_CHALLENGE_CLEAR_MODAL_DESCRIPTION_1");

    /// <summary>
    /// The same test that sets isCollect, made here on the board's present instead of the panel's.
    /// </summary>
    private static bool IsCollectItem(PanelChallengeDatabase database, PanelChallengeMst.PresentInfo present) =>
        database.ItemMst.GetByItemCd(present.ItemCd)?.CategoryType == ItemMst.CategoryType.Collect;

    /// <summary>
    /// A count of 0 returns the bare name, while 1 is already written out.
    /// </summary>
    private static string Counted(string name, long count) => count < 1 ? name : Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, count);

    /// <summary>
    /// A present without a master row has no rarity, and is marked as rarity 0.
    /// </summary>
    private static string WithRarity(string name, int? rarity) =>
        Localize.Format("PANEL_CHALLENGE_CLEAR_MODAL_NAME_WITH_RARITY", name, ParameterConst.GetRarityMarkNum(rarity ?? 0));

    /// <summary>Whether a panel's scene takes parameters.</summary>
    public enum ParamExistsType
    {
        /// <summary>
        /// The order counts: OnTransitionButton compares the master's ParamExists with Exist as a
        /// number, which is 1.
        /// </summary>
        None,
        Exist,
    }
}
