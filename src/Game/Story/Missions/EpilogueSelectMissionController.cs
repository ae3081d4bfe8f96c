/*
 * Runs the dialog at a route's end, which leads either to the epilogue or to giving it up. Prepare
 * in the base class loads the pictures, after which ShowChoice shows the first page. Reading
 * closes the dialog and calls onChosen; giving up passes through two steps, each closing the
 * dialog and setting it up again, before SendGiveUp makes the request. When that succeeds, a last
 * page leads to the change of partner.
 */
using App.Cards;

namespace App.Story;

/// <summary>The end of a route: its epilogue, open once the love points together reach the border, or giving it up.</summary>
public sealed partial class EpilogueSelectMissionController(
    MissionMst.ChoicePremierRouteInfo mission, UserStoryList storyList, string charaName, Action onChosen)
    : ChoiceMissionController(storyList)
{
    private const string ThumnailCharaCd = "9";
    private const string GiveUpKey = "STORY_LIST_EPILOGUE_SELECT_GIVE_UP_BUTTON";

    private Texture? missionTexture;
    private Texture? charaTexture;

    /// <summary>
    /// Borders and points are summed, so a surplus of one kind makes up for a lack of the other:
    /// borders of 100 and 100 against 150 and 40 points leave 10. Once the border is reached this
    /// is zero or negative.
    /// </summary>
    private long Shortfall => mission.Conditions.AParameter + mission.Conditions.BParameter - StoryList.LoveP1 - StoryList.LoveP2;

    private bool IsOpen => Shortfall < 1;

    /// <summary>The letter by which the keys of the two routes' texts differ.</summary>
    private string RouteLetter => RouteType.IsRouteB(StoryList.Route) ? "B" : "A";

    public override void ShowChoice() => ShowChoice("STORY_LIST_EPILOGUE_SELECT_TITLE", Choice());

    protected override IEnumerator LoadPictures(PackageTextureMission pictures)
    {
        yield return pictures.LoadEpilogue(texture => missionTexture = texture, mission.MissionCd, Owner);
        // If the package is not found, nothing is loaded and charaTexture stays null.
        yield return PackageDataManager.Instance.FindPackage<PackageTextureChara>()
            ?.LoadCommonThumbnail(texture => charaTexture = texture, ThumnailCharaCd, Owner);
    }

    private void OnClickEpilogueButton()
    {
        // Input is held until the dialog has closed, and released before onChosen so that what
        // follows can take input.
        var closing = this.HoldInput("closing for the epilogue");
        Close(() =>
        {
            closing.Dispose();
            onChosen();
        });
    }

    private void OnClickGiveUpButton() => Close(() =>
    {
        var content = GiveUp(
            Localize.Format($"STORY_LIST_EPILOGUE_SELECT_GIVE_UP_MESSAGE_{RouteLetter}", charaName),
            Localize.Format("STORY_LIST_EPILOGUE_SELECT_GIVE_UP_CHARA_MESSAGE", StoryListUtility.GetRouteName(StoryList.Route)));
        ShowStep("STORY_LIST_EPILOGUE_SELECT_GIVE_UP_TITLE", content, "NO", GiveUpKey, ShowGiveUpConfirm);
    });

    /// <summary>
    /// Cancelling here leads back to the choice, not to the step before, because ShowStep ties its
    /// negative button to ShowChoice.
    /// </summary>
    private void ShowGiveUpConfirm()
    {
        var content = GiveUp(
            Localize.Format($"STORY_LIST_EPILOGUE_SELECT_GIVE_UP_CONFIRM_MESSAGE_{RouteLetter}", charaName),
            Localize.Text("STORY_LIST_EPILOGUE_SELECT_GIVE_UP_CONFIRM_CHARA_MESSAGE"),
            alertKey: "STORY_LIST_EPILOGUE_SELECT_GIVE_UP_CONFIRM_ALERT");
        ShowStep("STORY_LIST_EPILOGUE_SELECT_GIVE_UP_CONFIRM_TITLE", content, "CANCEL", GiveUpKey, () => Owner.StartTask(SendGiveUp()));
    }

    private IEnumerator SendGiveUp()
    {
        // Written before the request goes out, so it is 0 even if the request fails.
        UserConfig.SpecialCombinedSaleModalLastShowTimestamp.Set(0);
        // The hold ends with the coroutine, on the early exit after a failed request as well.
        using var hold = this.HoldInput("giving the epilogue up");
        var request = new StoryCompleteMissionRequest();
        yield return request.RequestEpilogueSelectMission(mission.MissionCd, 0);
        if (!request.IsSucceeded) yield break;

        var title = Localize.Text("STORY_LIST_EPILOGUE_SELECT_CHANGE_PARTNER_TITLE");
        // The scene change hangs on the end of closing, so the button below needs no action of its
        // own.
        SetupBegin(ButtonLayout.OneP1, title, closeEndAction: () => ChangePartnerController.ChangeScene(storeReviewShowFlg: true));
        SetupViewContent(ModalSize.Middle, Label.Body("STORY_LIST_EPILOGUE_SELECT_CHANGE_PARTNER_MESSAGE").Centered());
        SetupPositiveButton(ButtonPos.Center, Localize.Text("STORY_LIST_EPILOGUE_SELECT_CHANGE_PARTNER_BUTTON"));
        Show(isFit: true);
    }
}
