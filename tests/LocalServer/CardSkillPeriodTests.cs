namespace Velora.LocalServer.Tests;

public sealed class CardSkillPeriodTests
{
    /// <summary>A client tells a skill in effect by its period, so the period must be that of the event as held for the player.</summary>
    [Theory]
    [InlineData(SampleAttribute.New, false)]
    [InlineData(EventCalendar.Festival, true)]
    public void A_collect_skill_is_in_effect_only_while_its_event_is_held(string player, bool isInEffect)
    {
        using var game = new TestServer(player);
        var now = game.Clock.Seconds;

        var skills = game.Master("card/mst")["card_mst_list"]!.AsArray()
            .SelectMany(card => card!["skill_list"]!.AsArray())
            .Select(skill => ((long)skill!["start"]!, (long)skill["end"]!))
            .ToList();

        Assert.NotEmpty(skills);
        Assert.All(skills, period => Assert.Equal(isInEffect, period.Item1 <= now && (period.Item2 == 0 || now <= period.Item2)));
    }
}
