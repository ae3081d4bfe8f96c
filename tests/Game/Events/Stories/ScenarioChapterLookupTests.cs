/*
 * Checks the lookups that turn a player's standing into a chapter, a set of top page scenes or a
 * route letter. Session builds the master row and the user status in memory, so no playthrough is
 * staged. The chapter and scene tests pass that session to ScenarioEventBaseManager and compare
 * the answer as a short string; the route test needs only the route type.
 */
using App.Api;
using App.Events;
using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using ScenarioSession = App.Events.EventSession<App.Api.EventMst.ScenarioEvent, App.Api.EventUserStatus>;
using SceneSettingInfo = App.Api.EventMst.ScenarioEvent.SceneSettingInfo;

namespace Velora.Game.Tests;

/// <summary>Which chapter a player is in, and which of their route's scenes the top page shows, from their standing.</summary>
public sealed class ScenarioChapterLookupTests
{
    private const string Route = "rival_1";
    private const string Chara = "rival_1_chara";

    /// <summary>Two common chapters, then the third chapter once for each branch; "-" is no chapter.</summary>
    [Theory]
    [InlineData("0", "0", "1:")]
    [InlineData("2", "0", "2:")]
    [InlineData("2", "b", "3:b")]
    [InlineData("1", "a", "3:a")]
    [InlineData("7", "0", "-")]
    [InlineData("2", "c", "-")]
    public void The_current_chapter_follows_the_story_status_until_the_route_branches_then_the_branch(
        string storyStatus, string routeType, string expected)
    {
        // With route type "0" the story status picks the common chapter, and "0" itself already
        // means chapter 1. A branch overrides the status: "1" with "a" gives 3:a, not chapter 1. A
        // status or branch that matches no chapter gives null.
        var chapter = ScenarioEventBaseManager.CurrentStoryChapter(Session(EventType.Normal, storyStatus, routeType));

        Assert.Equal(expected, chapter is null ? "-" : $"{chapter.StoryNum}:{chapter.RouteType}");
    }

    /// <summary>The scenes are keyed by chapter number, and the last chapter by the branch, or by its number in a partner event.</summary>
    [Theory]
    [InlineData(EventType.Normal, "2", "a", 1, "a")]
    [InlineData(EventType.Normal, "2", "a", 2, "2")]
    [InlineData(EventType.Normal, "1", "0", 1, "2")]
    [InlineData(EventType.Normal, "3", "b", 1, "b")]
    [InlineData(EventType.Normal, "", "0", 3, "1")]
    [InlineData(EventType.Normal, "0", "0", 1, "1")]
    [InlineData(EventType.Partner, "2", "a", 1, "3")]
    public void A_first_ticket_looks_at_the_next_chapters_scenes_and_the_last_chapter_at_the_branchs(
        EventType type, string storyStatus, string routeType, int nextTicketNo, string progress)
    {
        // Ticket 1 means the chapter in the status is finished, so status "1" looks at scene "2",
        // while status "2" with ticket 2 stays at "2". Status "2" with ticket 1 reaches the last
        // chapter, 3, whose key is the branch "a", or "3" in a partner event. Status "3" with
        // ticket 1 has no chapter to move to and stays at branch "b".
        var scenes = ScenarioEventBaseManager.GetCurrentSceneSettingInfo(Session(type, storyStatus, routeType), nextTicketNo);

        // Exactly one scene must come back. The other route has scenes with the same five progress
        // keys, so a lookup that ignored the route would return two.
        Assert.Equal([$"{Route}@{progress}"], scenes.Select(scene => $"{scene.EventRouteCd}@{scene.Progress}"));
    }

    /// <summary>The sides of a versus event come from the route table; a type that it lacks is read as the first route.</summary>
    [Theory]
    [InlineData("a", EventStoryList.Route.A)]
    [InlineData("b", EventStoryList.Route.B)]
    [InlineData("c", EventStoryList.Route.C)]
    [InlineData("0", EventStoryList.Route.A)]
    [InlineData("z", EventStoryList.Route.A)]
    public void A_route_type_reads_as_its_letter_and_an_unknown_one_as_the_first(string routeType, EventStoryList.Route route) =>
        Assert.Equal(route, ScenarioEventBaseManager.RouteOfType(routeType));

    private static ScenarioSession Session(EventType type, string storyStatus, string routeType)
    {
        // Keys 1 to 3 are chapter numbers and a and b are branches. Both "3" and "a" exist, so a
        // wrong choice of key for the last chapter yields a wrong scene instead of none.
        string[] progresses = ["1", "2", "3", "a", "b"];
        // The other route comes first and has only a common chapter 1, so taking the first story
        // instead of the player's own would fail wherever chapter 2 or 3 is expected.
        var row = new EventMst.ScenarioEvent
        {
            EventCd = "lookups",
            EventTypeString = type.ToString().ToLowerInvariant(),
            StoryList =
            [
                new() { EventRouteCd = "other_route", EventCharaCd = "other_chara", ChapterList = [new Chapter { StoryNum = 1 }] },
                new()
                {
                    EventRouteCd = Route,
                    EventCharaCd = Chara,
                    ChapterList =
                    [
                        new Chapter { StoryNum = 1 }, new Chapter { StoryNum = 2 },
                        new Chapter { StoryNum = 3, RouteType = "a" }, new Chapter { StoryNum = 3, RouteType = "b" },
                    ],
                },
            ],
            SceneSettingList =
            [
                .. progresses.Select(progress => new SceneSettingInfo { EventRouteCd = Route, Progress = progress }),
                .. progresses.Select(progress => new SceneSettingInfo { EventRouteCd = "other_route", Progress = progress }),
            ],
        };
        var status = new EventUserStatus { EventRouteCd = Route, EventCharaCd = Chara, StoryStatus = storyStatus, RouteType = routeType };
        // The session carries the row and the status side by side, as the lookups need both: the
        // row for what exists, the status for where the player is.
        return new ScenarioSession(new(EventKind.ScenarioEvent, row.EventCd), row, status, EventPeriod.Of(row));
    }
}
