/*
 * Checks what a player collects, namely titles, card and talk stories and stills, and the badges
 * that count what is unread. A test reads the lists and badge counters, marks something as read,
 * then asks again and compares. xUnit creates a new instance for each test, so the server field is
 * a fresh "collection" player every time and the marks left by one test do not reach another. The
 * helpers at the end send a new request on each call, so a value kept in a variable is the state
 * before the change.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class KeepsakeTests : IDisposable
{
    private readonly TestServer server = new("collection");

    public void Dispose() => server.Dispose();

    [Fact]
    public void Reading_titles_marks_only_those_held_and_a_repeat_changes_nothing()
    {
        var unread = UnreadTitles();
        Assert.Equal(6, unread.Count);
        Assert.Equal(6, CommonTitleBadge());

        // One title that is held and one that is not go in the same request, so the unheld one
        // must neither be won nor keep the other from being marked.
        object request = new { title_list = new[] { new { title_cd = unread[0] }, new { title_cd = "title0104" } } };
        server.User("title/read", request);
        server.User("title/read", request);

        // The request was sent twice, yet one title alone has left the list and the others keep
        // their order. The badge likewise goes from 6 to 5, not to 4.
        Assert.Equal(unread.Skip(1), UnreadTitles());
        Assert.Equal(5, CommonTitleBadge());
        Assert.DoesNotContain(Held(), title => title == "title0104");
    }

    [Fact]
    public void A_cards_stories_are_held_up_to_its_experience_and_one_read_stays_read_while_one_beyond_it_cannot_be_read()
    {
        // The collector's first card has 50 experience: its stories open at 0, 40 and 200.
        Assert.Equal([("sp_card0101_story_1", 0), ("sp_card0101_story_2", 0)], CardStories("card0101"));
        var anselm = Badge("1");

        // A ticket is the story's code without its "sp_" prefix. With 50 experience the story at
        // 40 can be read, while the one at 200 is out of reach and must leave the list and the
        // badge alone.
        server.User("story/readspecial", new { ticket_cd = "card0101_story_2" });
        server.User("story/readspecial", new { ticket_cd = "card0101_story_3" });

        Assert.Equal([("sp_card0101_story_1", 0), ("sp_card0101_story_2", 1)], CardStories("card0101"));
        Assert.Equal(anselm - 1, Badge("1"));
    }

    [Fact]
    public void Seeing_stills_marks_only_those_held_and_wins_none()
    {
        var heldBefore = Stills().Count;
        // Takes the first still of the master that the player lacks. First throws when there is
        // none, so the sample must leave at least one still unwon.
        var unheld = server.Master("still/mst")["still_mst_list"]!.AsArray().Select(still => (string)still!["still_cd"]!)
            .First(code => Stills().All(still => (string?)still!["still_cd"] != code));

        server.User("still/read", new { still_list = new[] { new { still_cd = "still0102" }, new { still_cd = unheld } } });

        var stills = Stills();
        Assert.Equal(heldBefore, stills.Count);
        Assert.Equal(1, (int?)stills.Single(still => (string?)still!["still_cd"] == "still0102")!["read_flg"]);
        Assert.DoesNotContain(stills, still => (string?)still!["still_cd"] == unheld);
    }

    [Fact]
    public void The_collection_badge_is_the_sum_of_every_row_and_each_row_is_a_character_of_the_master()
    {
        var rows = server.User("user/collectionbadge")["chara_list"]!.AsArray();
        var charas = server.Master("chara/mst")["chara_mst_list"]!.AsArray().Select(chara => (string?)chara!["chara_cd"]);
        // These are the keys summed in each row. A counter that joins the collection badge must be
        // added here too, or the sum no longer matches.
        string[] counters = ["mail", "still", "card", "story", "special", "commu", "title"];

        Assert.Equal(charas, rows.Select(row => (string?)row!["chara_cd"]));
        // Makes sure that the row for 1001 exists, since the next check only says that the other
        // rows count no titles.
        Assert.Contains(rows, row => (string?)row!["chara_cd"] == "1001");
        Assert.All(rows.Where(row => (string?)row!["chara_cd"] != "1001"), row => Assert.Equal(0, (int)row!["title"]!));
        Assert.Equal(rows.Sum(row => counters.Sum(counter => (int)row![counter]!)), (int)server.User("user/badge")["collection"]!);
    }

    [Fact]
    public void A_title_won_is_told_of_once()
    {
        // Titles that the sample already holds are not announced. Starting from an empty list also
        // lets Single below stand for the new title alone.
        Assert.Empty(server.User("title/info")["title_list"]!.AsArray());

        // Adds the title straight to the stored state, so the announcement depends on the title
        // case and not on the request that won it.
        server.Server.WithPlayer(context => context.State<TitleCase>().Add("title0104", context.Now));

        Assert.Equal("title0104", (string?)server.User("title/info")["title_list"]!.AsArray().Single()!["title_cd"]);
        Assert.Empty(server.User("title/info")["title_list"]!.AsArray());
    }

    [Fact]
    public void Reading_a_held_story_marks_it_read_and_its_first_read_alone_wins_its_title_while_an_unheld_one_stays_unheld()
    {
        // The repeated ticket tests that a second read wins nothing, and the last one names a
        // story that is not held. title/info is asked only after all three, so a title won twice
        // would show up as two rows.
        foreach (var ticket in new[] { "prologue_2", "prologue_2", "commu_2_story" })
        {
            server.User("story/readspecial", new { ticket_cd = ticket });
        }

        var stories = server.User("story/listspecial")["story_list"]!.AsArray();
        Assert.Equal(1, (int?)stories.Single(story => (string?)story!["special_story_cd"] == "sp_prologue_2")!["read_flg"]);
        Assert.DoesNotContain(stories, story => (string?)story!["special_story_cd"] == "sp_commu_2_story");
        Assert.Single(server.User("title/info")["title_list"]!.AsArray(), title => (string?)title!["title_cd"] == "title100111");
        Assert.Single(Held(), title => title == "title100111");
    }

    [Fact]
    public void Talk_badges_count_only_the_scenes_of_talks_out_now_so_reading_those_clears_them()
    {
        // Tobiah holds an unread scene of his gauge, out now, and of his frost, ended; Lucan one of his index, not yet begun.
        Assert.Equal((1, 0), (Counter("2", "special"), Counter("3", "special")));

        server.User("story/readspecial", new { ticket_cd = "2_talk_gauge_1" });

        Assert.Equal(0, Counter("2", "special"));
        var unread = server.User("story/listspecial")["story_list"]!.AsArray().Where(story => (int?)story!["read_flg"] == 0)
            .Select(story => (string?)story!["special_story_cd"]);
        // The scene of the ended talk is still unread although the badge is at 0, so the badge
        // cannot be worked out by counting unread stories.
        Assert.Contains("sp_2_talk_frost_1", unread);
    }

    /// <summary>
    /// A row without read_flg counts as unread here, because a missing flag is not equal to 1.
    /// </summary>
    private List<string> UnreadTitles() => [.. TitleRows().Where(title => (int?)title!["read_flg"] != 1).Select(Code)];

    private List<string> Held() => [.. TitleRows().Select(Code)];

    private JsonArray TitleRows() => server.User("title/holder")["title_list"]!.AsArray();

    private JsonArray Stills() => server.User("still/list")["still_list"]!.AsArray();

    private int CommonTitleBadge() =>
        (int)server.User("user/collectionbadge")["chara_list"]!.AsArray().Single(row => (string?)row!["chara_cd"] == "1001")!["title"]!;

    private static string Code(JsonNode? title) => (string)title!["title_cd"]!;

    /// <summary>
    /// The underscore after the card code keeps a longer code with the same beginning from
    /// matching. Sorting the pairs makes the result independent of the order in which the server
    /// lists stories.
    /// </summary>
    private List<(string, int)> CardStories(string cardCd) => [.. server.User("story/listspecial")["story_list"]!.AsArray()
        .Where(story => ((string)story!["special_story_cd"]!).StartsWith($"sp_{cardCd}_", StringComparison.Ordinal))
        .Select(story => ((string)story!["special_story_cd"]!, (int)story!["read_flg"]!)).Order()];

    private int Badge(string charaCd) => Counter(charaCd, "story");

    /// <summary>
    /// Single makes the test fail when the character has no row or more than one, instead of
    /// reading as a count of 0.
    /// </summary>
    private int Counter(string charaCd, string counter) => (int)server.User("user/collectionbadge")["chara_list"]!.AsArray()
        .Single(row => (string?)row!["chara_cd"] == charaCd)![counter]!;
}
