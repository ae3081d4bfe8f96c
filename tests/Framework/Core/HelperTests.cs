/*
 * Pins down the edge cases of the small helpers: loose JSON reads, options, picks from lists, text
 * measures, dates and settings. Each test stands alone and compares results with fixed values, on
 * the fresh host that CoreTest starts for it.
 */
using System.Text.Json;
using Velora.Core;

namespace Velora.Framework.Tests;

public sealed class HelperTests : CoreTest
{
    [Fact]
    public void Loose_reads_take_only_their_own_kind()
    {
        var json = LooseJson.ParseObject(
            """{"wide":4294967297,"half":3.5,"text":"7","yes":true,"holes":[1,null],"list":[1,2],"header":{"status":"200"}}""");

        // 4294967297 is 2^32 + 1, so the int read keeps the low 32 bits and gives 1. A fraction or
        // a quoted number gives the default.
        Assert.Equal((1, -1, -1), (json.GetAsInt("wide"), json.GetAsInt("half", -1), json.GetAsInt("text", -1)));
        Assert.Equal((3.5f, null), (json.GetAsFloat("half"), json.GetAsString("wide")));
        Assert.Equal((true, false), (json.GetAsBool("wide"), json.GetAsBool("yes")));
        // The option refuses the same number that GetAsInt wraps to 1.
        Assert.True(json.GetAsPositiveIntOption("wide").IsEmpty);
        // One null makes the whole array read as empty, not just shorter.
        Assert.Empty(json.GetAsArray<long>("holes"));
        Assert.Equal([1L, 2L], json.GetAsArray<long>("list"));
        Assert.Equal("200", json.FindTraversal("header", "status"));
        Assert.Null(json.FindTraversal("list", "status"));
        // A lone surrogate is valid as an escape but not as text, and must surface as a
        // JsonException.
        Assert.ThrowsAny<JsonException>(() => LooseJson.Parse("\"\\ud800\""));
    }

    [Fact]
    public void A_present_null_differs_from_nothing()
    {
        Assert.True(Option.Some("x").Map(_ => (string?)null).NonEmpty);
        Assert.True(new string?[] { null }.FirstOption().NonEmpty);
        // Bind turns null into nothing, whereas Map and FirstOption above keep a null as a present
        // value.
        Assert.Equal(Option.Empty<string>(), Option.Bind<string>(null));
        Assert.Equal("[Some: get={5}]", Option.Some(5).Filter(value => value > 1).ToString());
        Assert.Throws<InvalidOperationException>(() => Option.Some(5).Filter(value => value > 9).Get);
    }

    [Fact]
    public void Picks_prefer_the_last_of_equals_and_never_repeat()
    {
        string[] words = ["a", "bb", "cc", "d"];
        // LINQ's own MaxBy and MinBy return the first of equals, which would be "bb" and "a" here.
        Assert.Equal(("cc", "d"), (words.MaxBy(word => word.Length), words.MinBy(word => word.Length)));
        // Asking for nine of four words gives all four once, so the sorted sample equals the list.
        Assert.Equal(words, words.Sample(9).Order());
        Assert.Null(words[..1].SampleWithout("a"));
    }

    /// <summary>
    /// Length counts what a reader sees as one character, while the widths fit a sum over UTF-16
    /// units: e and its accent make 1 + 1, the emoji's two surrogates 2 + 2. The line break has
    /// length but no width.
    /// </summary>
    [Theory]
    [InlineData("abc\n", 3, 4, false)]
    [InlineData("かなｶ", 5, 3, false)]
    [InlineData("e\u0301", 2, 1, false)]
    [InlineData("😀", 4, 1, true)]
    public void Typed_text_is_measured(string text, int width, int length, bool hasEmoji)
    {
        var measured = new UnicodeUtil(text);
        Assert.Equal((width, length, hasEmoji), (measured.Width, measured.Length, measured.IsIncludingEmoji));
    }

    [Fact]
    public void Dates_follow_the_servers_zone()
    {
        UnixTime.SetTimeZoneOffset(9 * 3600);
        Assert.Equal("01/01(Thu)09:00", UnixTime.ToDateTimeWeekString(UnixTime.FromUnixTime(0)));
        // 15:00Z is midnight of 28 February at +9 hours. In 2031, which has no 29th, that day
        // stands in for "0229"; in the leap year 2032 it does not.
        Assert.True(UnixTime.IsNowDateCheck(At("2031-02-27T15:00Z"), "0229"));
        Assert.False(UnixTime.IsNowDateCheck(At("2032-02-27T15:00Z"), "0229"));

        static long At(string time) => DateTimeOffset.Parse(time).ToUnixTimeSeconds();
    }

    /// <summary>
    /// One second past a step moves to the next: 7200 s is 2 h and 7201 s is 3 h, 600 s is 10 min
    /// and 601 s is 15 min. Days stop at 90, and a login in the future reads as the shortest time.
    /// </summary>
    [Theory]
    [InlineData(400 * 86400, "90 d ago")]
    [InlineData(7200, "Within 2 h")]
    [InlineData(7201, "Within 3 h")]
    [InlineData(600, "Within 10 min")]
    [InlineData(601, "Within 15 min")]
    [InlineData(359, "Within 1 min")]
    [InlineData(-5000, "Within 1 min")]
    public void A_last_login_is_rounded_up(int secondsAgo, string expected) =>
        Assert.Equal(expected, AppUnixTime.GetLastLoginTime(UnixTime.Now() - secondsAgo));

    [Theory]
    [InlineData("\"Wr4eKz7N\"", "\"short\"", "storeKey")]
    [InlineData("\"production\"", "\"staging\"", "production")]
    [InlineData("\"debug\"", "\"debgu\"", "debgu")]
    public void A_mistake_in_the_settings_is_named(string right, string wrong, string named)
    {
        // If the settings file lost the text to be replaced, Parse would succeed and the test
        // would fail, so the two must change together.
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName)).Replace(right, wrong);
        Assert.Contains(named, Assert.Throws<InvalidDataException>(() => AppSettings.Parse(json)).Message);
    }
}
