using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Route = App.Api.EventStoryList.Route;
using SceneSettingInfo = App.Api.EventMst.ScenarioEvent.SceneSettingInfo;

namespace App.Events;

/// <summary>The questions that the event's screens ask of its master together with the player's standing in it.</summary>
public abstract partial class ScenarioEventBaseManager
{
    /// <summary>The picture of an ending in the story progress: the letter of a route end reached, the versus mark, or not reached.</summary>
    public enum EndingIconType
    {
        IconRouteA = 0,
        IconRouteB = 1,
        IconRouteC = 2,
        IconVs = 3,
        IconNotClear = 4,
    }

    /// <summary>The music that an event's screens play where the event names none.</summary>
    public const string DefaultBgm = "1002";

    /// <summary>The music of the chapter list where the event names none.</summary>
    public const string StoryListBgm = "1003";

    /// <summary>The chapters of the player's route; empty when the event has no story of it.</summary>
    public static List<Chapter> CurrentStoryChapters(ScenarioSession session) =>
        session.Event.StoryList.Find(story => story.EventRouteCd == session.Status.EventRouteCd)?.ChapterList ?? [];

    /// <summary>
    /// The chapter that the player is in: once their route has branched, its chapter of their route type; before, the chapter of
    /// their story status, the first before any. Null when the route has no such chapter.
    /// </summary>
    public static Chapter? CurrentStoryChapter(ScenarioSession session)
    {
        var status = session.Status;
        var chapter = CurrentStoryChapters(session).Find(chapter => status.RouteType != EventUserStatus.RouteTypeNormal
            ? chapter.RouteType == status.RouteType
            : chapter.StoryNum == (status.StoryStatus == EventUserStatus.StoryStatusNotStory ? 1 : ParsedOrNone(status.StoryStatus)));
        if (chapter is null) Log.Warning("current story chapter null!!");
        return chapter;
    }

    /// <summary>
    /// The scenes of the player's route at their progress. A first ticket looks at the chapter after the one last read; the last
    /// chapter is keyed by the route type, in a partner event by its number.
    /// </summary>
    public static List<SceneSettingInfo> GetCurrentSceneSettingInfo(ScenarioSession session, int nextTicketNo)
    {
        var (row, status) = (session.Event, session.Status);
        var last = row.StoryList.Find(story => story.EventCharaCd == status.EventCharaCd) is { ChapterList: [_, ..] chapters }
            ? chapters.Max(chapter => chapter.StoryNum)
            : 1;
        var chapter = status.StoryStatus == "" ? 1 : ParsedOrNone(status.StoryStatus);
        if (chapter < 1) chapter = 1;
        else if (nextTicketNo == 1 && chapter < last) chapter++;

        var progress = chapter == last && row.EventTypeCd != EventType.Partner ? status.RouteType : $"{chapter}";
        return row.SceneSettingList.FindAll(setting => setting.EventRouteCd == status.EventRouteCd && setting.Progress == progress);
    }

    /// <summary>The scenes shown before the player has entered: the first chapter of the first route.</summary>
    public static List<SceneSettingInfo> GetNoEntrySettingInfo(ScenarioSession session)
    {
        var row = session.Event;
        if (row.RouteNameList is not [var first, ..]) return [];

        return row.SceneSettingList.FindAll(setting => setting.EventRouteCd == first.EventRouteCd && setting.Progress == "1");
    }

    /// <summary>The player's rank: its number while ranked, else outside the ranking once it is counted, else not counted yet.</summary>
    public static string DisplayRank(EventUserStatus status) => status switch
    {
        { Ranking: > 0, RankinFlg: true } => Localize.Format("SCENARIO_EVENT_RANKING_NUMBER_FORMAT", $"{status.Ranking}"),
        { RankingTallyFlg: true } => Localize.Text("SCENARIO_EVENT_RANKING_OUTSIDE_RANGE"),
        _ => Localize.Text("SCENARIO_EVENT_RANKING_UNCOUNTED_LABEL"),
    };

    /// <summary>The end of the route of that letter; null when it has none.</summary>
    public static EventMst.ScenarioEvent.Endname? GetRouteEndName(ScenarioSession session, string eventRouteCd, Route route) =>
        session.Event.EndNameList.Find(row => row.EventRouteCd == eventRouteCd && row.RouteType == EventStoryList.RouteList[route]);

    /// <summary>The end of the route that the character leads to; null when it has none.</summary>
    public static EventMst.ScenarioEvent.Endname? GetRouteEndName(ScenarioSession session, string eventRouteCd, string eventCharaCd) =>
        session.Event.EndNameList.Find(row => row.EventRouteCd == eventRouteCd && row.EventCharaCd == eventCharaCd);

    /// <summary>The route letter of an end; a route type that the table lacks counts as route A.</summary>
    public static Route RouteOfType(string routeType) =>
        EventStoryList.RouteList.Any(route => route.Value == routeType) ? EventStoryList.GetRouteKey(routeType) : Route.A;

    /// <summary>Whether the player's partner has an end on route C of their route.</summary>
    public static bool IsRouteC(ScenarioSession session) => session.Event.EndNameList.Exists(row =>
        row.RouteType == EventStoryList.RouteList[Route.C] && row.EventRouteCd == session.Status.EventRouteCd
        && row.EventCharaCd == session.Status.EventCharaCd);

    /// <summary>The everyday character whom the event's character is; empty when the event lacks it.</summary>
    public static string GetNormalCharaCdByEventCharaCd(ScenarioSession session, string eventCharaCd) =>
        session.Event.FindEventCharaByEventCharaCd(eventCharaCd)?.CharaCd ?? "";

    /// <summary>Plays the music that the event names for the screen, else the given one from its start.</summary>
    public static void PlaySceneBgm(ScenarioSession? session, string sceneCd, string defaultBgmSoundCd)
    {
        var sound = SystemSoundManager.Instance;
        if (session?.Event.FindBgm(sceneCd) is { } named) sound.PlayBgm(named.SoundCd, named.RestartFlg);
        else sound.PlayBgm(defaultBgmSoundCd, restart: true);
    }

    /// <summary>The characters of the deck's cards whose skill works in this event now, once for each such card.</summary>
    public static List<string> GetSkillActiveCharaCd(
        CardMst.Card.SkillListInfo.SkillEventType skillEventType, string eventCd, long timestamp, IEnumerable<string> deckCardCds, CardMst cards)
    {
        List<string> found = [];
        foreach (var cardCd in deckCardCds.Where(cardCd => cardCd != ""))
        {
            if (cards.GetByCardCd(cardCd) is not { } card) continue;

            if (card.FindAllAvailableSkills(skillEventType, eventCd, timestamp) is [var skill, ..] && skill.EventCd == eventCd)
            {
                found.Add(card.CharaCd);
            }
        }

        return found;
    }

    private static int ParsedOrNone(string text) => int.TryParse(text, out var number) ? number : int.MinValue;
}
