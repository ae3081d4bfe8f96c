/*
 * Tests the bond actions of the local server through requests, and through direct changes to the
 * player's state where a request would not do. xUnit builds a new instance for each test case, so
 * each starts from a fresh veteran player, and Dispose ends that server. Most tests read a room,
 * list or count, send the action, and read again, so that a refusal is checked by its status as
 * well as by what it left alone.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class CommuTests : IDisposable
{
    private readonly TestServer game = new("veteran");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_that_a_room_has_not_shown_is_marked_until_the_room_reads_it()
    {
        var tobiah = Room("2");
        var shown = ((int)tobiah["commu_level"]!, (int)tobiah["level_up_disp_flg"]!, (string)tobiah["story_ticket_cd"]!);
        // The flag is still 1 after the status request above has read it, so looking at a room
        // does not clear the mark; only commu/chara/read does.
        Assert.Equal((9, 1, "commu_level_up"), shown);
        Assert.Equal(1, (int)ListRow("2")["level_up_disp_flg"]!);

        game.User("commu/chara/read", new { chara_cd = "2" });

        Assert.Equal((0, 0), ((int)Room("2")["level_up_disp_flg"]!, (int)ListRow("2")["level_up_disp_flg"]!));
    }

    [Theory]
    [InlineData("commu_1_letter", "letter")]
    [InlineData("commu_1_card", "present")]
    [InlineData("commu_1_outfit", "present")]
    [InlineData("bond_1_pov_3", "story")]
    [InlineData("commu_1_story", "story")]
    public void A_reached_bonus_is_granted_once_to_where_it_belongs(string bonusCd, string place)
    {
        var before = Counts();
        var badge = (int)game.User("user/badge")["commu_bonus"]!;

        game.User("commu/bonus/receive", Bonus(bonusCd));
        // The repeat comes before the second count, so the comparison below also proves that the
        // refused request grants nothing.
        Assert.Equal("3301", game.StatusOf("commu/bonus/receive", Bonus(bonusCd)));

        var after = Counts();
        // Dictionaries filled in the same order by Counts are compared place by place: for
        // "letter", counts of 3, 5 and 2 must become 4, 5 and 2.
        Assert.Equal(before.Select(count => count.Key == place ? count.Value + 1 : count.Value), after.Values);
        Assert.Equal(badge - 1, (int)game.User("user/badge")["commu_bonus"]!);
        Assert.Contains(
            Room("1")["bonus_list"]!.AsArray(), row => (string)row!["commu_chara_bonus_cd"]! == bonusCd && (int)row["receive_flg"]! == 1);
    }

    [Fact]
    public void A_bonus_above_the_level_reached_is_refused()
    {
        Assert.Equal("0101", game.StatusOf("commu/bonus/receive", Bonus("commu_1_gold")));
        Assert.DoesNotContain(Room("1")["bonus_list"]!.AsArray(), row => (string)row!["commu_chara_bonus_cd"]! == "commu_1_gold");
    }

    [Fact]
    public void A_limit_break_spends_its_lantern_once_and_lets_the_level_rise_past_the_old_limit()
    {
        var lanterns = Lanterns();
        // Character 2 is refused before character 1 succeeds and is then refused a second time, so
        // a total of one lantern less shows that neither refusal spent any.
        Assert.Equal("0101", game.StatusOf("commu/chara/limitbreak", new { chara_cd = "2" }));

        var answer = game.User("commu/chara/limitbreak", new { chara_cd = "1" });
        Assert.Equal("commu_limit_break", (string)answer["story_ticket_cd"]!);
        Assert.Equal("3301", game.StatusOf("commu/chara/limitbreak", new { chara_cd = "1" }));
        Assert.Equal(lanterns - 1, Lanterns());

        // The points are added only after the limit break, since the test is about the level
        // rising once the limit is lifted.
        game.Server.WithPlayer(context => context.State<Bonds>().Add(context.Content, "1", 1000));
        var room = Room("1");
        Assert.Equal((12, "first"), ((int)room["commu_level"]!, (string)room["commu_chara_limit_break_cd"]!));
        Assert.Contains(room["bonus_list"]!.AsArray(), row => (string)row!["commu_chara_bonus_cd"]! == "commu_1_lantern_2");
    }

    [Fact]
    public void A_limit_break_without_its_lantern_is_refused_and_spends_nothing()
    {
        using var broke = new TestServer("no-lantern");
        Assert.Equal("1203", broke.StatusOf("commu/chara/limitbreak", new { chara_cd = "1" }));
        // An empty code means that no limit was broken; after a success the room holds "first"
        // instead.
        Assert.Equal("", (string)broke.User("commu/chara/status", new { chara_cd = "1" })["commu_chara_limit_break_cd"]!);
    }

    private static object Bonus(string code) => new { bonus_list = new[] { new { commu_chara_bonus_cd = code } } };

    private JsonNode Room(string charaCd) => game.User("commu/chara/status", new { chara_cd = charaCd });

    private JsonNode ListRow(string charaCd) =>
        game.User("commu/chara/list")["chara_list"]!.AsArray().Single(row => (string)row!["chara_cd"]! == charaCd)!;

    private int Lanterns() => game.User("item/list")["item_list"]!.AsArray()
        .Where(item => (string)item!["item_cd"]! == "limit_lantern").Sum(item => (int)item!["item_count"]!);

    /// <summary>
    /// The keys are the place names that the bonus cases use, and their order must stay the same in
    /// each call because the values are compared by position.
    /// </summary>
    private Dictionary<string, int> Counts() => new()
    {
        ["letter"] = game.User("letter/list")["letter_list"]!.AsArray().Count,
        ["present"] = game.User("present/list")["present_list"]!.AsArray().Count,
        ["story"] = game.User("story/listspecial")["story_list"]!.AsArray().Count,
    };
}
