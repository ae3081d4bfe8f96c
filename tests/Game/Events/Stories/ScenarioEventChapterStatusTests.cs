/*
 * Checks what a chapter cell shows for a player's progress: current, open, new, cleared, how far
 * it is read, and its mission icon. The tests build a chapter, an EventUserStatus and an
 * EventStoryList, and pass them with an event of the wanted type to
 * ScenarioEventUserChapterStatus. The two progress tests write chapters and results as compact
 * strings, through ParseChapters and Describe; the others assert on single properties or on
 * MissionLook.
 */
using App.Api;
using App.Events;
using Chapter = App.Api.EventMst.ScenarioEvent.Story.Chapter;
using Mission = App.Api.EventMst.ScenarioEvent.Story.Chapter.Mission;

namespace Velora.Game.Tests;

public sealed class ScenarioEventChapterStatusTests
{
    /// <summary>
    /// Each chapter as "number:route type", and what it shows: Current, Enabled, New, cleared (X), then its progression. A "0" route
    /// type is a player who has not branched; an empty one a common chapter.
    /// </summary>
    [Theory]
    [InlineData("0", 1, "0", false, "1: 2:", "CEN-1 ----0")]
    [InlineData("2", 1, "0", false, "1: 2: 3: 4:", "-E-X6 -E--6 CEN-1 ----0")]
    [InlineData("2", 3, "0", false, "1: 2: 3: 4:", "-E-X6 CEN-3 ----0 ----0")]
    [InlineData("2", 3, "0", false, "1:0 2:0 3:0 4:0", "-E-X6 CEN-3 CEN-3 CEN-3")]
    [InlineData("5", 2, "a", false, "5:a 5:b", "CEN-2 ----0")]
    [InlineData("3", 3, "0", true, "2: 3: 4:a 4:b", "-E-X6 -E--6 CEN-1 CEN-1")]
    [InlineData("", 2, "0", false, "1: 2:", "CEN-2 ----0")]
    [InlineData("3", 0, "a", false, "1: 2: 3:a 3:b", "-E-X6 -E-X6 -E-X6 ----0", true)]
    public void A_chapter_is_current_open_or_locked_by_the_players_progress(
        string storyStatus, int ticketNo, string playerRoute, bool isSelectingRoute, string chapters, string expected, bool isPastTheEnd = false)
    {
        // PostEnding makes the player's own last chapter, 3:a, count as cleared even though
        // TicketNo is 0; the branch not taken, 3:b, stays locked.
        var status = new EventUserStatus
        {
            StoryStatus = storyStatus,
            RouteType = playerRoute,
            UserStatus = isPastTheEnd ? EventUserStatus.Status.PostEnding : EventUserStatus.Status.Normal,
        };
        // The ticket number decides whether the player has moved on. With status "2" and common
        // chapters, ticket 3 keeps chapter 2 current at progression 3, while ticket 1 fills
        // chapter 2 to 6 without marking it cleared and makes chapter 3 current at 1.
        var list = new EventStoryList { TicketNo = ticketNo };

        // While a route is being selected, both 4:a and 4:b are current for a player whose route
        // is still "0". Once the route is "a", as in the row with status "5", only 5:a is open and
        // 5:b is locked.
        var states = ParseChapters(chapters)
            .Select(chapter => new ScenarioEventUserChapterStatus(Event(EventMst.ScenarioEvent.EventType.Normal), chapter, status, list, null, isSelectingRoute));

        Assert.Equal(expected, string.Join(' ', states.Select(Describe)));
    }

    /// <summary>
    /// The chapters before the next are read through, their gauges full; the next is read at the story list's ticket, new only until
    /// its first ticket is read.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "-E-X6 -E-X6 -E-X6 CEN-1 ----0")]
    [InlineData(false, 3, "-E-X6 -E-X6 -E-X6 CE--3 ----0")]
    [InlineData(true, 0, "-E-X6 -E-X6 -E-X6 -E-X6 -E-X6")]
    public void A_partner_chapter_follows_the_chapter_after_the_one_reached(bool isAllCleared, int ticketNo, string expected)
    {
        var status = new EventUserStatus { StoryStatus = "3" };
        // With status "3" the next chapter is 4. Ticket 0 shows there as progression 1 and new,
        // ticket 3 as 3 and no longer new. ClearFlg overrides this and marks all five chapters
        // cleared.
        var list = new EventStoryList { ClearFlg = isAllCleared, TicketNo = ticketNo };

        var states = ParseChapters("1: 2: 3: 4: 5:")
            .Select(chapter => new ScenarioEventUserChapterStatus(Event(EventMst.ScenarioEvent.EventType.Partner), chapter, status, list, null, false));

        Assert.Equal(expected, string.Join(' ', states.Select(Describe)));
    }

    /// <summary>
    /// The limit is inclusive: 300 points meet a requirement of 300. Status "0" makes chapter 1 the
    /// next one, so it is enabled in both rows and the points are reported apart from that.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void A_partner_chapter_asks_for_its_points_even_when_open(int partnerPoints, bool hasPoints)
    {
        var chapter = new Chapter { StoryNum = 1, RequirePoint = 300 };
        var status = new EventUserStatus { StoryStatus = "0", PartnerEventP = partnerPoints };

        var state = new ScenarioEventUserChapterStatus(Event(EventMst.ScenarioEvent.EventType.Partner), chapter, status, new EventStoryList(), null, false);

        Assert.True(state.IsEnabled);
        Assert.Equal(hasPoints, state.IsRequirePoint);
    }

    /// <summary>The mission's look by kind: due, behind the reader or done, and ahead.</summary>
    [Theory]
    [InlineData("m2", 2, true, 1)]
    [InlineData("m2", 2, false, 4)]
    [InlineData("", 5, true, 2)]
    [InlineData("", 2, true, 0)]
    [InlineData("", 2, false, 3)]
    public void The_mission_icon_shows_whether_the_chapters_love_mission_is_due(string dueMission, int ticketNo, bool isScenario, int look)
    {
        // The mission of type 119 sits at position 3. It is due when the list names its code,
        // behind the reader at ticket 5 and ahead at ticket 2. The type 120 entry is there to be
        // left out of the positions.
        var chapter = new Chapter
        {
            StoryNum = 2,
            MissionList = [new Mission { MissionType = "119", MissionCd = "m2", OrderNo = 3 }, new Mission { MissionType = "120", OrderNo = 9 }],
        };
        var status = new EventUserStatus { StoryStatus = "2", RouteType = "0" };
        var list = new EventStoryList { TicketNo = ticketNo, MissionCd = dueMission };

        var state = new ScenarioEventUserChapterStatus(Event(EventMst.ScenarioEvent.EventType.Normal), chapter, status, list, null, false);

        // The index has two groups of looks: with isScenario false, ahead is 3 instead of 0 and
        // due is 4 instead of 1.
        Assert.Equal(look, ScenarioEventChapterViewCell.MissionLook(state, isScenario).Index);
        Assert.Equal([3], state.IsMissionOrderNoList());
    }

    /// <summary>A chapter after the one being read carries its mission ahead, a love mission or the route choice alike.</summary>
    [Theory]
    [InlineData("119")]
    [InlineData("117")]
    public void The_mission_of_a_chapter_not_yet_opened_is_ahead(string missionType)
    {
        // The reader is at ticket 3 of chapter 1, so the mission in chapter 2 must be ahead for
        // both types, and that chapter not cleared.
        var chapter = new Chapter { StoryNum = 2, MissionList = [new Mission { MissionType = missionType, MissionCd = "m2", OrderNo = 5 }] };
        var status = new EventUserStatus { StoryStatus = "1", RouteType = "0" };
        var list = new EventStoryList { TicketNo = 3 };

        var state = new ScenarioEventUserChapterStatus(Event(EventMst.ScenarioEvent.EventType.Normal), chapter, status, list, null, false);

        Assert.Equal((0, false), (ScenarioEventChapterViewCell.MissionLook(state, true).Index, state.IsCleared));
    }

    /// <summary>
    /// A mission of another type, here 120, counts as no mission: the positions are null rather
    /// than an empty list, which callers must allow for, and the last parameter mission counts as
    /// cleared since there is none to wait for.
    /// </summary>
    [Fact]
    public void A_chapter_without_a_love_or_route_mission_has_no_mission_positions()
    {
        var chapter = new Chapter { StoryNum = 1, MissionList = [new Mission { MissionType = "120", OrderNo = 2 }] };

        var state = new ScenarioEventUserChapterStatus(
            Event(EventMst.ScenarioEvent.EventType.Normal), chapter, new EventUserStatus(), new EventStoryList(), null, false);

        Assert.False(state.IsMissionExist());
        Assert.Null(state.IsMissionOrderNoList());
        Assert.True(state.IsLastParameterMissionCleared());
    }

    /// <summary>
    /// These tests need only the event's type, which the row holds as lower-case text, such as
    /// "partner".
    /// </summary>
    private static EventMst.ScenarioEvent Event(EventMst.ScenarioEvent.EventType type) =>
        new() { EventTypeString = type.ToString().ToLowerInvariant() };

    /// <summary>
    /// Chapters are parted by spaces and each needs its colon: "3:a" gives number 3 and route type
    /// "a", "1:" an empty route type, and a bare "1" would fail on parts[1].
    /// </summary>
    private static IEnumerable<Chapter> ParseChapters(string chapters) => chapters.Split(' ').Select(chapter => chapter.Split(':')).Select(parts =>
        new Chapter { StoryNum = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), RouteType = parts[1] });

    /// <summary>
    /// Writes four flags in fixed places, a dash for each one not set, then the progression:
    /// "CEN-1" is current, enabled, new, not cleared, at 1.
    /// </summary>
    private static string Describe(ScenarioEventUserChapterStatus state) =>
        $"{(state.IsCurrent ? 'C' : '-')}{(state.IsEnabled ? 'E' : '-')}{(state.IsNew ? 'N' : '-')}{(state.IsCleared ? 'X' : '-')}{state.Progression}";
}
