/*
 * Turns a finished ticket's result into the list of views that the result screen pages through.
 * Build tests each kind of news in a fixed order and leaves out those that do not apply; the
 * longer tests have methods of their own, which return null for no view. The data comes from the
 * context's result and from the user and master data held by ApiRequestManager, so these must be
 * fetched before Build is called. StoryCompleteController builds the queue once in SetUp and hands
 * the list to StoryCompleteViewController.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>Decides which views a ticket's result has, and their order.</summary>
/// <param name="onPov">What the offer of a point-of-view story does.</param>
public sealed class InformationQueue(TicketCompleteSceneContext context, Action onPov)
{
    /// <summary>Point-of-view stories that take this many cleared routes are announced when the first route is cleared.</summary>
    private const int PovAppealClearCount = 2;

    private readonly StoryCompleteTicket result = context.Result;
    private readonly UserStoryList storyList = Api.GetUserClassData<UserStoryList>();

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>The views begin to load their pictures at once.</summary>
    public List<AbstractInformationView> Build()
    {
        // The order here is the order on screen; null marks a view that does not apply. LookAhead
        // comes last and is skipped after an epilogue or the story's end, where nothing follows to
        // look ahead to.
        AbstractInformationView?[] views =
        [
            result is { CompletedMissionType: not 0, MissionCompleteRewards.Count: > 0 }
                ? new MissionRewardView(context, result.CompletedMissionType, result.MissionCompleteRewards)
                : null,
            context.StoryKind == StoryKind.MissionPremium ? new SavePremiumStoryView(context) : null,
            result.IsGotBothRouteClearBonus ? new RouteClearItemView(context, route: "", result.ListBothRouteClearBonus) : null,
            result.IsGotRouteClearBonus ? new RouteClearItemView(context, context.Route, result.RouteClearBonus) : null,
            result.IsGotStill ? new StillView(context, result.StillCd) : null,
            result.InitItem.Count > 0 ? new ClearRewardView(context, result.InitItem) : null,
            Commu(),
            context.IsEpilogue ? new SaveEpilogueView(context) : null,
            result.IsGotCard ? new CardView(context, result.CardCd) : null,
            ReceivedLetter(),
            Pov(),
            PovAppeal(),
            result.IsRouteAppeal ? new RouteAppealView(context, result.RouteAppealName, "STORY_COMPLETE_ROUTE_APPEAL") : null,
            result is { IsRouteAppeal: true, CompAppealName: not "" }
                ? new RouteAppealView(context, result.CompAppealName, "STORY_COMPLETE_BOTH_ROUTE_APPEAL")
                : null,
            result.IsBothRouteClear ? new CompEpilogueView(context, result.IsGotCompRouteClear ? result.CompStoryTicketCd : null) : null,
            result.LovePointData.IsGained ? new LovePointView(context, result.LovePointData) : null,
            context.IsEpilogue || result.IsStoryEnded ? null : LookAhead(),
        ];
        return [.. views.OfType<AbstractInformationView>()];
    }

    /// <summary>
    /// Only the first entry of the list counts, and only if it added points; an empty list gives no
    /// view. The level-up note is handed over as a callback, so it does not appear while the queue
    /// is built.
    /// </summary>
    private CommuPointAddView? Commu() => result.CommuAddPointList is [{ AddCommuP: > 0 } added, ..]
        ? new CommuPointAddView(context, Api.GetMasterClassData<CommuMst>(), added, ServerClock.Now, () => AnnounceLevelUp(added))
        : null;

    private void AnnounceLevelUp(CommuAddPoint added)
    {
        var commu = Api.GetMasterClassData<CommuMst>();
        var pattern = commu.GetCharaByCharaCd(added.CharaCd)?.LevelPatternCd ?? "";
        var level = commu.GetLevelByCommuPoint(pattern, added.TotalCommuP);
        // The total already includes the gain, so the level before is that of the difference: with
        // a total of 130 and a gain of 30, the levels at 130 and 100 are compared. No note comes
        // unless the level rose.
        if (commu.GetLevelByCommuPoint(pattern, added.TotalCommuP - added.AddCommuP) >= level) return;

        var name = Api.GetMasterClassData<CharaMst>().GetByCharaCd(added.CharaCd)?.CharaName;
        CommonModelessController.Instance.CommuLaunch(
            Localize.Format("COMMU_LEVEL_UP_MODELESS_TITLE", name, level), Localize.Text("COMMU_LEVEL_UP_MODELESS_MESSAGE"));
    }

    /// <summary>
    /// The result names only a code: the letter must also be in the user's list, and Letter.Create
    /// must succeed, or the view is left out.
    /// </summary>
    private LetterView? ReceivedLetter() =>
        result.IsGotLetter
        && Api.FindUserClassData<LetterList>()?.GetLetterByLetterCd(result.LetterCd) is { } row
        && Letter.Create(row, Api.GetMasterClassData<LetterMst>(), Api.GetMasterClassData<CharaMst>()) is { } letter
            ? new LetterView(context, letter)
            : null;

    private PovView? Pov() =>
        result.IsGotPovStory && Api.GetMasterClassData<StorySpecialMst>().GetByTicketCd(result.PovStoryTicketCd) is { } story
        ? new PovView(context, story, result.HisStoryCommu, onPov)
        : null;

    private PovAppealView? PovAppeal()
    {
        // The bonus says that this ticket cleared a route, the count that it was the first; a
        // later route does not announce these stories again.
        if (!result.IsGotRouteClearBonus || storyList.ClearCount != 1) return null;

        var specials = Api.GetMasterClassData<StorySpecialMst>();
        var titles = Api.GetMasterClassData<StoryListMst>().Chapters
            .Where(chapter => chapter.PovData is { Visible: true, NeedCount: >= PovAppealClearCount })
            .Select(chapter => specials.GetByTicketCd(chapter.SubData.TicketCd)?.Title)
            .OfType<string>()
            .ToList();
        // Chapters without a special story of their ticket code have dropped out by now, so the
        // list can be empty even when chapters matched.
        return titles.Count > 0 ? new PovAppealView(context, string.Join(Localize.Text("STORY_COMPLETE_POV_SEPARATE"), titles)) : null;
    }

    private AbstractInformationView? LookAhead()
    {
        // An epilogue mission goes before a choice of route, and that before the chapter's end, so
        // one view at most looks ahead.
        if (context.EpilogueMission is { } mission)
        {
            var status = Api.GetUserClassData<UserStatus>();
            return new EpilogueAppealView(context, mission, status.LovePA + status.LovePB, storyList.Route);
        }

        var points = result.LovePointData;
        // B goes with BorderLovePA and A with BorderLovePB, since StoryCompleteController.SetUp
        // puts LovePA into B and LovePB into A; keep the pairs together. The outline is that of
        // the following chapter: 4 after the end of 3.
        return context.IsSelectingRoute ? new RouteView(context, points.B, points.A, result.BorderLovePA, result.BorderLovePB)
            : result.IsChapterEnd ? new OutlineView(context, result.ChapterOrderNo + 1, result.Notice)
            : null;
    }
}
