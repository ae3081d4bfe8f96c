namespace Velora.ContentBuilder.Tests;

public sealed class DailyBonusArtTests
{
    /// <summary>
    /// The daily bonus's heading stands over every day's gift, and each day another of the crew hands it over: it names none of them
    /// by their post, a steward's compliments over the engine driver's coal.
    /// </summary>
    [Fact]
    public void The_daily_bonus_heading_names_none_of_the_crew_who_hand_the_days_gifts()
    {
        var sources = ContentFolder.SampleSources();
        var roles = sources.Get("cast/cast.yaml").ReadYaml().Items.ToDictionary(row => row["code"].Text, row => row["role"].Text);
        var givers = sources.Get("home/voices.yaml").ReadYaml().Entries.SelectMany(group => group.Value.Entries)
            .Where(voice => voice.Key.StartsWith("login_", StringComparison.Ordinal)).Select(voice => roles[voice.Value["by"].Text])
            .Distinct().ToList();
        var caption = sources.Get("art/pictures.yaml").ReadYaml().Items
            .Single(row => row.Optional("path")?.Text == "stamp_daily_logo.png")["caption"].Text;

        Assert.Contains("Engine driver", givers);
        Assert.All(givers, role => Assert.DoesNotContain(role.Split(' ')[^1], caption, StringComparison.OrdinalIgnoreCase));
    }
}
