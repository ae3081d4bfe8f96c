/*
 * Checks how a reader's place in the story becomes the state of each chapter in the list, and how
 * the costs of reading are verified. A small table of chapters with a fork after the second and an
 * epilogue on route a serves all the cases. The list cases wrap the table and the reader's place
 * in a source object, build the statuses from it and compare them as one compact string. The cost
 * cases use only the first chapter's prices.
 */
using App.Api;
using App.Story;
using static App.Api.StoryListMst;
using static App.Story.VerifyStoryCostService;
using Stage = App.Api.UserStatus.StoryStatusType;

namespace Velora.Game.Tests;

public sealed class ChapterStatusTests
{
    /// <summary>
    /// 3a and 3b share story number 3 on different routes, which makes the fork. The side story of
    /// 3a asks for two readings.
    /// </summary>
    private static readonly Chapter[] Chapters =
    [
        Row("1", 1, "0", povNeeds: 1),
        Row("2", 2, "0"),
        Row("3a", 3, "a", povNeeds: 2),
        Row("3b", 3, "b"),
        Row("4a", 4, "a", isEpilogue: true),
    ];

    private static readonly MissionMst Missions = new()
    {
        Route = [new() { MissionCd = "fork" }],
        ChoicePremierRoute = [new() { MissionCd = "epilogue" }],
    };

    // Each chapter is its code and progression, then: + enabled, * new, < reread.
    [Theory]
    [InlineData("2", 3, "0", "", "1:6+< 2:3+* 3a:0 3b:0 4a:0")]
    [InlineData("2", 5, "0", "fork", "1:6+ 2:5+*< 3a:1+ 3b:1+ 4a:0")]
    [InlineData("3a", 2, "a", "", "1:6+ 2:6+< 3a:2+* 4a:0")]
    [InlineData("3a", 5, "a", "epilogue", "1:6+ 2:6+ 3a:5+< 4a:1+*")]
    public void The_main_list_follows_the_reader(string chapterCd, int ticketNo, string route, string missionCd, string expected)
    {
        // At ticket 3 of chapter 2 both branches stay at 0; at ticket 5 with the fork mission,
        // both open at 1. Once route a is taken, 3b leaves the list. The reread mark stays on the
        // chapter before until the current one reaches ticket 5.
        var place = new UserStoryList { ChapterCd = chapterCd, TicketNo = ticketNo, Route = route, MissionCd = missionCd };
        Assert.Equal(expected, Describe(new ChapterSources(Chapters, place) { MissionInfoList = Missions.All }));
    }

    [Fact]
    public void The_collection_shows_what_was_ever_read()
    {
        // The place is early in chapter 1, yet the one finished reading on route a shows 1, 2 and
        // 3a complete, while 3b stays at 0.
        var place = new UserStoryList { ChapterCd = "1", TicketNo = 2, ClearCount = 1, ClearCharaList = [new() { Route = "a" }] };
        var sources = new ChapterSources(Chapters, place) { IsCollectionMode = true, CharaInfo = new() { ClearAMaxFlg = true } };
        Assert.Equal("1:6+ 2:6+ 3a:6+ 3b:0 4a:1+", Describe(sources));
    }

    [Theory]
    [InlineData(0, Stage.Nml, "", PovStatus.Locked)]
    [InlineData(1, Stage.Ned, "epilogue", PovStatus.Locked)]
    [InlineData(2, Stage.Ned, "epilogue", PovStatus.CanBuy)]
    [InlineData(2, Stage.Nml, "", PovStatus.Inactive)]
    public void A_second_reading_opens_its_side_story_at_the_chapters_end(int clears, Stage stage, string missionCd, PovStatus expected)
    {
        // Ticket 5 is where the side story may open. Fewer than two readings leave it locked even
        // at the end; with two, it can be bought only in the case that has both the Ned stage and
        // the epilogue mission.
        var place = new UserStoryList { ChapterCd = "3a", TicketNo = 5, Route = "a", MissionCd = missionCd, ClearCount = clears };
        var sources = new ChapterSources(Chapters, place) { MissionInfoList = Missions.All, UserStatus = new() { StoryStatus = stage } };
        Assert.Equal(expected, CreateUserChapterStatusListService.CreateList(sources).Single(row => row.ChapterCode == "3a").Pov);
    }

    [Theory]
    [InlineData(2, 9, 999, 2, Result.FreeTicket, Result.Key)]
    [InlineData(1, 2, 200, 1, Result.Ticket, Result.PointSubstitutionForKey)]
    [InlineData(1, 1, 199, 1, Result.Point, Result.NotEnoughPointForPov)]
    [InlineData(0, 0, 10, 0, Result.Point, Result.NotEnoughPointForPov)]
    [InlineData(1, 1, 9, 0, Result.NotEnough, Result.NotEnoughPointForPov)]
    public void Costs_are_met_from_one_balance_alone(int free, int tickets, int gems, int keys, Result ticket, Result pov)
    {
        // Two tickets or 10 gems in all pay for an episode, two keys or 100 gems for each key pay
        // for a side story. One free and one ordinary ticket do not add up to two, and a single
        // key does not lower the 200 gems.
        var held = new UserStoryList { TicketFree = free, Ticket = tickets, Point = gems, Key = keys };
        Assert.Equal((ticket, pov), (VerifyForNormalStory(Chapters[0].NeedData, held), VerifyForPovStory(Chapters[0], held)));
    }

    private static string Describe(ChapterSources sources) =>
        string.Join(' ', CreateUserChapterStatusListService.CreateList(sources).Select(row =>
            $"{row.ChapterCode}:{row.Progression}{(row.IsEnabled ? "+" : "")}{(row.IsNew ? "*" : "")}{(row.IsReread ? "<" : "")}"));

    /// <summary>
    /// A side story is visible only when it asks for at least one reading, so leaving out povNeeds
    /// hides it.
    /// </summary>
    private static Chapter Row(string code, int number, string route, int povNeeds = 0, bool isEpilogue = false) => new()
    {
        MainChapterCd = code,
        StoryNum = number,
        RouteType = route,
        EpilogueFlg = isEpilogue,
        PovData = new() { Visible = povNeeds > 0, NeedCount = povNeeds, OpenTicketNum = 5 },
        NeedData = new() { TicketData = new() { Count = 2, Point = 10 }, KeyData = new() { Count = 2, Point = 100 } },
    };
}
