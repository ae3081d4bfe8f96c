using System.Text.RegularExpressions;
using Velora.ContentBuilder.Cast;

namespace Velora.ContentBuilder.Tests;

/// <summary>What the story events' guides and bonus banners tell agrees with the event table they come with.</summary>
public sealed partial class StoryEventContentTests
{
    /// <summary>The scenes of a chapter when the event's plan names none, as the server reads it.</summary>
    private const int ScenesOfAChapter = 5;

    private static readonly string[] Counts = ["none", "one", "two", "three", "four", "five", "six", "seven"];

    /// <summary>
    /// The guide's story page says how many scenes a chapter has, and it is as many as the event reads in each; a chapter of three
    /// scenes is not promised "five or fewer".
    /// </summary>
    [Fact]
    public void A_guide_tells_as_many_scenes_a_chapter_as_its_event_has()
    {
        var sources = SampleSources();
        var told = new Dictionary<string, int>();
        foreach (var (eventCd, plan) in StoryEvents(sources).Select(row => (row["event_cd"].Text, row.Optional("plan"))))
        {
            var guide = sources.Find($"events/package-files/*/{eventCd}/common/guides/meta.yaml").Single();
            var line = Yaml.Parse(guide.Text, guide.FullPath)["guides"]["event_description"]["images"].Items
                .Single(page => page["id"].Text == "guide_story")["text"].Text;
            var count = SceneCount().Match(line);
            Assert.True(count.Success, $"{eventCd}: {line}");
            told[eventCd] = Array.IndexOf(Counts, count.Groups[1].Value);
            Assert.Equal((eventCd, plan?.Optional("tickets")?.Int ?? ScenesOfAChapter), (eventCd, told[eventCd]));
        }

        Assert.Equal(3, told["first_journey"]);
    }

    /// <summary>
    /// A bonus that gives items alone pictures one of them on its banner: the welcome journey's hundred gems are not drawn as a lantern
    /// medal, nor a pot of tea as a single rose.
    /// </summary>
    [Fact]
    public void A_bonus_of_items_alone_pictures_one_of_its_items_on_its_banner()
    {
        var sources = SampleSources();
        var icons = new CastTables(sources).Items.ToDictionary(item => item["item"].Text, item => item["icon"].Text);
        var banners = sources.Get("events/pictures.yaml").ReadYaml().Items
            .SelectMany(rule => rule.Optional("for") is { IsList: true } rows ? rows.Items : [])
            .Where(row => row.Optional("event") is not null && row.Optional("cd") is not null && row.Optional("icon") is not null)
            .ToDictionary(row => (row["event"].Text, row["cd"].Text), row => row["icon"].Text);

        var wrong = new List<string>();
        var checkedCount = 0;
        foreach (var row in StoryEvents(sources))
        {
            foreach (var bonus in row["bonus_list"].Items)
            {
                var presents = bonus.Optional("present_list")?.Items ?? [];
                var others = new[] { "special_story_list", "letter_list", "still_list", "title_list" }
                    .Any(key => bonus.Optional(key) is { IsList: true } list && list.Items.Count > 0);
                if (presents.Count == 0 || others || presents.Any(present => present["type"].Text != "item")) continue;
                if (!banners.TryGetValue((row["event_cd"].Text, bonus["event_bonus_cd"].Text), out var icon)) continue;

                checkedCount++;
                var given = presents.Select(present => icons[present["item_cd"].Text]).ToList();
                if (!given.Contains(icon)) wrong.Add($"{row["event_cd"].Text}/{bonus["event_bonus_cd"].Text}: {icon} for {string.Join(", ", given)}");
            }
        }

        Assert.True(checkedCount > 10);
        Assert.Empty(wrong);
    }

    /// <summary>
    /// A welcome journey's highlights picture what its bonuses give, all of them items: no outfit's rose where nothing is to wear.
    /// </summary>
    [Fact]
    public void A_welcome_journeys_highlights_picture_items_that_its_bonuses_give()
    {
        var sources = SampleSources();
        var icons = new CastTables(sources).Items.ToDictionary(item => item["item"].Text, item => item["icon"].Text);
        var highlights = sources.Get("events/pictures.yaml").ReadYaml().Items
            .SelectMany(rule => rule.Optional("for") is { IsList: true } rows ? rows.Items : [])
            .Where(row => row.Optional("n") is not null && row.Optional("event") is not null && row.Optional("icon") is not null
                && row.Optional("package")?.Text == "PackageTextureRookieevent")
            .ToLookup(row => row["event"].Text, row => row["icon"].Text);

        foreach (var journey in sources.Get("events/tables/events.yaml").ReadYaml()["rookie"].Items)
        {
            var given = journey["bonus_list"].Items.SelectMany(bonus => bonus.Optional("present_list")?.Items ?? [])
                .Select(present => icons[present["item_cd"].Text]).ToHashSet();
            Assert.NotEmpty(highlights[journey["event_cd"].Text]);
            Assert.All(highlights[journey["event_cd"].Text], icon => Assert.Contains(icon, given));
        }
    }

    private static IEnumerable<Yaml> StoryEvents(SourceTree sources)
    {
        var table = sources.Get("events/tables/events.yaml").ReadYaml();
        return [.. table["scenario"].Items, .. table["rookie"].Items];
    }

    [GeneratedRegex(@"Each chapter has (\w+) scenes?\b")]
    private static partial Regex SceneCount();

    private static SourceTree SampleSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return new SourceTree(Path.Combine(root.FullName, "content"));
    }
}
