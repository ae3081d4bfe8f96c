using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The route choice and the route's end of the two events whose routes are not one partner's: a group's and two rivals'.</summary>
public sealed class GroupEventJourneys
{
    [Theory]
    [InlineData(EventStoriesItinerary.GroupForkPlayer, "choir_car", "First ending", "The Old Carol")]
    [InlineData(EventStoriesItinerary.VersusForkPlayer, "masquerade", "Tobiah", "Soot and Silk")]
    public void The_route_choice_is_taken_by_its_button_and_the_story_reads_on_along_it(string player, string eventCd, string button, string ending)
    {
        using var game = Playthrough.Start(player).PlayTo(ScenarioEventStoryListScene);
        game.WaitForText("Choose your route").WaitForText($"The way to {ending} is open.");

        game.TapThrough(button, "Take this route").WaitForText("Take this route?").Tap("Yes");
        game.WaitFor<App.Story.CommonStoryPlayerController>();
        game.ReadToEnd().WaitForScene(ScenarioEventStoryCompleteScene).WaitForText("You read chapter 3: scene 1.");

        Assert.Equal(1, game.Sent("event/story/completemission"));
        var letter = button == "Tobiah" ? "b" : "a";
        game.Server.WithPlayer(context => Assert.Contains(letter, ScenarioProgress.In(context, eventCd).Branches.Values));
    }

    /// <summary>A group's route end has no one's closing line: the company takes its bow, and the epilogue that it opened follows.</summary>
    [Fact]
    public void A_groups_route_end_shows_the_whole_company_and_then_its_epilogue()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.GroupEndPlayer).PlayTo(ScenarioEventStoryListScene);

        EventStoriesItinerary.ReadCurrentChapter(game).WaitForText("You reached the first ending.");
        // Two pages on from the first ending, the whole company takes its bow.
        game.Tap("Next").Settle().Tap("Next").Settle().WaitForText("The whole company takes its bow together.", seconds: 1);
        Assert.False(game.Shows("Same time next year. I have made a list."));
        Assert.Equal(3, game.FindAll<Velora.Engine.Picture>().Count(picture => picture.Name?.StartsWith("face ", StringComparison.Ordinal) == true
            && picture.IsActiveInHierarchy));

        game.Tap("Next").WaitForText("An epilogue is now on sale!");
        game.Tap("To the epilogues").WaitForScene(ScenarioEventEpilogueShopScene);
    }

    /// <summary>A rival's route end closes with that rival's line; an event without epilogues leads back to its top.</summary>
    [Fact]
    public void A_rivals_route_end_closes_with_the_rivals_line()
    {
        using var game = Playthrough.Start(EventStoriesItinerary.VersusEndPlayer).PlayTo(ScenarioEventStoryListScene);

        EventStoriesItinerary.ReadCurrentChapter(game).WaitForText("You reached Soot and Silk.");
        game.Tap("Next").WaitForText("Tobiah's love from reading rose by 5.");
        game.Tap("Next").WaitForText("Best dance of my life. Don't tell the conductor.");
        Assert.False(game.CanTap("next"));

        game.Tap("Event top").WaitForScene(ScenarioEventMyPageScene);
    }
}

public sealed class StoryProgressJourneys
{
    /// <summary>The rate that a partner's clear brings to the mini game is marked by an arrow; with none cleared it stays at one.</summary>
    [Theory]
    [InlineData(false, "Partners cleared: 0 · mini game points ×1")]
    [InlineData(true, "Partners cleared: 1 · mini game points ×1.1")]
    public void A_partner_events_progress_marks_the_rate_that_its_clears_raise(bool isCleared, string line)
    {
        using var game = Playthrough.Start(new PlaythroughOptions(EventStoriesItinerary.PartnerPlayer)
        {
            Arrange = context =>
            {
                if (isCleared) ScenarioArrangement.ReadToEnd(context, "cartographers_ball", "a");
            },
        }).PlayTo(ScenarioEventMyPageScene);

        game.Tap("Progress").WaitForText("The story so far").WaitForText(line);
        Assert.Equal(isCleared, game.FindAll<Velora.Engine.Node>().Any(node => node.Name == "rate up" && node.IsActiveInHierarchy));
    }
}
