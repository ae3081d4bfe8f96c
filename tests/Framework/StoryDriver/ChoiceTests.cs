/*
 * Plays short stories that contain choices and checks what is reported to the provider and when
 * the story moves on. CommandList acts as the provider: it records reports and can refuse a number
 * of them. The tests cover a choice that needs confirming, one taken by touching a spot, one
 * decided beforehand, and a whole story read by the automatic reader.
 */
using Velora.Engine;
using Velora.Playtest;
using Velora.StoryDriver;
using static Velora.Playtest.CommandList;

namespace Velora.Framework.Tests;

public sealed class ChoiceTests : ReadingTest
{
    /// <summary>
    /// Each option has an offset from the centre of the screen, and ids follow their order from 1,
    /// so cocoa is 2.
    /// </summary>
    private static readonly DefaultSelectItemData Drinks = Choice("Idris", "Well?", ("Tea", -200, 100), ("%NAME% likes cocoa", 150, -50));

    [Fact]
    public void The_last_pick_is_reported_on_confirming_and_again_until_the_provider_takes_it()
    {
        var story = new CommandList([new SelectCommand(Drinks), .. Pages(1)]) { Refusals = 3 };
        Play(story);
        Assert.Equal(2, Game.WaitFor<DefaultSelectItemController>().SelectItems.Count);

        Game.Settle().TapStory();
        // Tapping the story must not skip the choice, and nothing can be confirmed before an
        // option is picked.
        Assert.False(Game.CanTap("Confirm") || Game.CanTap("Menu"));
        Game.Tap("Tea").Choose("Wren likes cocoa").WaitForText("Page 1");

        // Three refusals and the accepted report make four, each with the last pick and not with
        // the Tea tapped before it.
        Assert.Equal([2, 2, 2, 2], story.Reports.Select(report => report.Parameter.Id));
    }

    [Fact]
    public void A_spot_is_taken_at_the_first_touch()
    {
        var story = new CommandList([.. Pages(1), new TouchSelectCommand(Drinks), .. Page("", "Cocoa it is.")]);
        var announced = 0;
        Play(story);
        // Subscribing after Play is early enough, because a page comes before the choice.
        Context.OnTouchSelectionDialogOpen += () => announced++;

        Game.ReadToChoice().Wait(1).Tap(Screen.Rect.Center + new Vector2(150, -50)).WaitForText("Cocoa it is.");

        Assert.Equal((2, 1), (Assert.Single(story.Reports).Parameter.Id, announced));
    }

    [Fact]
    public void A_known_choice_is_reported_once_whatever_the_answer_and_an_empty_one_is_passed()
    {
        var story = new CommandList([new ForceSelectCommand(Drinks.Values[0]), new SelectCommand(Choice("", "")), .. Pages(1)])
        {
            // Many refusals are allowed, yet one report is expected: a forced choice does not try
            // again. The empty choice adds no report.
            Refusals = 9,
        };

        Play(story);

        Game.WaitForText("Page 1");
        Assert.Single(story.Reports);
    }

    [Fact]
    public void Reading_to_the_end_passes_both_kinds_of_choice()
    {
        var story = new CommandList([.. Pages(2), new SelectCommand(Drinks), .. Pages(1), new TouchSelectCommand(Drinks), .. Pages(1)]);
        Play(story);

        // The answer counts from 0 while ids count from 1, so 1 is reported as 2. The four pages
        // turned are 2 + 1 + 1.
        Game.ReadToEnd(answer: 1);

        Assert.Equal(4, PagesTurned);
        Assert.Equal([2, 2], story.Reports.Select(report => report.Parameter.Id));
    }
}
