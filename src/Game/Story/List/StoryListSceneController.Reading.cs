/*
 * Decides what a tap on a chapter leads to. OnChapterSelected only plays a sound when play is
 * disabled, opens a pending route or epilogue choice, or starts CenteringChapter, which goes on to
 * the reread question, the notice for a read chapter or ShowConfirmDialog. The shared state is
 * choiceMission: ChooseMission sets it during loading, and while it is not null ShowConfirmDialog
 * offers no ticket.
 */
using App.StoryResults;

namespace App.Story;

// Selecting a chapter, and what stands between that and reading it: a suspended ticket, or a mission.
public sealed partial class StoryListSceneController
{
    private const float AutoScrollSeconds = 0.25f;
    private const string ButtonSeMisson = "2001";

    private ChoiceMissionController? choiceMission;

    /// <summary>
    /// Looked up at each use, so it follows a StoryList that was replaced in the Launcher.
    /// </summary>
    private IMissionInfo? OpenMission => Api.GetMasterClassData<MissionMst>().GetMissionInfo(StoryList.MissionCd);

    private bool IsSelectingRoute => choiceMission is RouteSelectMissionController;

    public void OnChapterSelected(UserChapterStatus chapter)
    {
        // During a route choice a chapter off the common route stands for the choice; otherwise
        // only an epilogue does.
        var isChoice = IsSelectingRoute ? !RouteType.IsCommon(chapter.ChapterRouteType) : chapter.IsEpilogue;
        // The collection goes on even with EnablePlayStory false, since its chapters can still be
        // centred and heard.
        if (!param.IsCollection && !param.EnablePlayStory)
        {
            Sound.PlayButtonSE(isPositive: true);
        }
        else if (choiceMission is not null && isChoice)
        {
            Sound.PlayButtonSE(isPositive: true);
            SetChapterNoAndPreviewText(chapter);
            choiceMission.ShowChoice();
        }
        else
        {
            StartTask(CenteringChapter(chapter));
        }
    }

    private void ChooseMission()
    {
        if (param.IsCollection) return;

        var charaName = Api.GetMasterClassData<CharaMst>().GetByCharaCd(StoryList.CharaCd)?.CharaName ?? "";
        choiceMission = OpenMission switch
        {
            MissionMst.RouteInfo fork => new RouteSelectMissionController(fork, StoryList, RouteSelected),
            MissionMst.ChoicePremierRouteInfo end =>
                new EpilogueSelectMissionController(end, StoryList, charaName, Launcher.SelectEpilogue),
            _ => null,
        };
        Add(choiceMission);
    }

    private void RouteSelected(string routeType)
    {
        if (chapters.Find(chapter => chapter.ChapterRouteType == routeType) is { } first) Launcher.ConfirmRoute(first);
        else Log.Info("The route was not found.");
    }

    private IEnumerator CenteringChapter(UserChapterStatus chapter)
    {
        // This is read before SetChapterNoAndPreviewText selects the chapter; read later, a first
        // tap would pass for a second one.
        var wasSelected = chapter == chapterList.Selected;
        if (!wasSelected || param.IsCollection)
        {
            // The hold ends with this block, so input is free again before a dialog can open.
            using var hold = this.HoldInput("bringing the chapter to the middle");
            SetChapterNoAndPreviewText(chapter);
            OnPlayVoiceButton();
            yield return chapterList.Centering(chapter, AutoScrollSeconds);
        }

        // The flow goes on after this: for a chapter that is not current, ShowConfirmDialog then
        // only plays the sound of the tap.
        if (chapter.IsReread) OnReread(chapter);

        // A read chapter has nothing more to start here: a second tap on it is told so, rather than heard only as a tap.
        if (wasSelected && !param.IsCollection && !chapter.IsCurrent && chapter.IsCleared && !chapter.IsReread)
        {
            Explain((Localize.Text("STORY_LIST_CHAPTER_READ_TITLE"), Localize.Format("STORY_LIST_CHAPTER_READ_MESSAGE", chapter.StoryNum)));
            yield break;
        }

        ShowConfirmDialog(chapter);
    }

    private void ShowConfirmDialog(UserChapterStatus chapter)
    {
        if (param.IsCollection || choiceMission is not null || !chapter.IsCurrent)
        {
            Sound.PlayButtonSE(isPositive: true);
            return;
        }

        // A suspended ticket comes before the mission and the next ticket, so that it is not
        // passed over.
        if (DisplaySuspenedStoryDialog()) return;

        if (OpenMission is { Type: MissionGroupCd.Avatar or MissionGroupCd.Parameter } mission)
        {
            Sound.PlaySe(ButtonSeMisson);
            Launcher.Confirm.OpenMission(chapter, StoryList, mission, _ => MissionSceneController.ChangeScene());
            return;
        }

        Sound.PlayButtonSE(isPositive: true);
        Launcher.ConfirmTicket(chapter);
    }

    /// <summary>True when a dialog is opening.</summary>
    private bool DisplaySuspenedStoryDialog() =>
        !param.IsCollection && TicketProgression.Load() is { } point && Launcher.OfferResume(point, chapters);
}
