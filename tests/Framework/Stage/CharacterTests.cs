/*
 * Checks characters on the story stage: reuse and resizing, blinking, drawing while fading, and
 * changes of face tied to the text. Direct carries out commands at once to set the scene, while a
 * command list given to the driver plays over game time, as the letter-timed tests need. Character
 * is looked up on the stage, so a test that compares it with an earlier one keeps its own
 * reference.
 */
using Velora.StoryDriver;
using static Velora.Playtest.Staging;

namespace Velora.Framework.Tests;

public sealed class CharacterTests : StageTest
{
    private const string Line = "A line that is long enough.";

    [Fact]
    public void A_character_is_reused_and_resized_for_its_distance()
    {
        Direct(Figure(Center, "1_1_1", "smile", brightness: 0.5f));
        var first = Character;

        // An unknown face leaves "smile" in place, but brightness is not carried over: the command
        // does not give it, so it returns to 1.
        Direct(Figure(Center, "1_1_1", "no such face", distance: 3));

        Assert.Same(first, Character);
        Assert.Equal(("smile", -369, 1), (Character.ExpressionName, Character.Y, Layer(Center).Property.Brightness));
        Assert.Equal(Character.Body.Texture.Height * 1.9f, Character.Rect.Height);

        Direct(Figure(Center, "2_1_1"));
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Eyes_blink_briefly_every_few_seconds_even_while_the_story_is_paused()
    {
        Direct(Figure(Center, "1_1_1"));
        var face = Character.Expressions.Single(expression => expression.Name == "no");
        // Blinking must go on during a pause, so everything below is measured on the host's clock.
        Context.IsPaused = true;
        var start = Game.Host.Clock.Time;

        Game.WaitUntil(() => Character.Face.RectInTexture == face.ClosedUv);
        Assert.InRange(Game.Host.Clock.Time - start, 2.5, 5.2);
        Game.WaitUntil(() => Character.Face.RectInTexture == face.OpenedUv, seconds: 0.2);

        Character.SetEyeBlinkState(EyeBlinkState.AlwaysHalfed);
        // Longer than the longest gap of 5.2 s, so a blink would have come due if blinking had not
        // stopped.
        Game.Wait(6);
        Assert.Equal(face.HalhUv, Character.Face.RectInTexture);
    }

    [Fact]
    public void A_fading_figure_keeps_its_parts_put_together_until_its_eyes_change()
    {
        Direct(Figure(Center, "1_1_1"));
        Context.IsPaused = true;
        // Blinking continues during a pause and would force another composition, so the eyes are
        // held open.
        Character.SetEyeBlinkState(EyeBlinkState.AlwaysOpened);
        Game.Wait(0.2);
        var kept = Character.Composition!;
        foreach (var alpha in new[] { 0.8f, 0.6f, 0.4f })
        {
            Character.Alpha = alpha;
            Draw();
        }

        // Three draws at different alphas share one composition, because alpha is applied to the
        // finished picture.
        Assert.Equal((1, 1), (kept.Compositions, kept.Buffers));
        var open = Draw();

        Character.SetEyeBlinkState(EyeBlinkState.AlwaysHalfed);
        Game.Wait(0.2);
        Assert.NotEqual(open, Draw());
        // New eyes need a second composition, which goes into the same buffer.
        Assert.Equal((2, 1), (kept.Compositions, kept.Buffers));
    }

    [Fact]
    public void The_face_changes_when_the_line_reaches_its_letter()
    {
        Direct(SmileAt(12));
        // The line has 27 letters and the change is due at the 12th, so 0.3 s falls before it and
        // 1.1 s after it.
        Driver.SetCommandProvider(new Playtest.CommandList(new TextCommand(message: Line)));

        Game.Wait(0.3);
        Assert.Equal("no", Character.ExpressionName);
        Game.Wait(0.8);
        Assert.Equal("smile", Character.ExpressionName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_shown_whole_at_once_shows_the_face_of_its_end(bool isSkipping)
    {
        Direct(SmileAt(12));
        Context.SkipMode = isSkipping ? SkipMode.Skip : SkipMode.Off;
        // The wait for the player keeps the page up, so its last face can still be seen.
        Driver.SetCommandProvider(new Playtest.CommandList(new TextCommand(message: Line), new WaitUserInteractionCommand()));
        Game.Step();

        Driver.OnPointerClick();

        Assert.Equal("smile", Character.ExpressionName);
    }

    [Fact]
    public void A_change_of_face_that_its_page_never_reached_does_not_fire_on_the_next()
    {
        // The first change never gets a text to count. If it were still pending, the 27 letters of
        // this line would pass the 12th and bring the smile.
        Direct(SmileAt(12), SmileAt(0), new TextCommand(message: Line));

        Assert.Equal("no", Character.ExpressionName);
    }

    private static CharaImageCommand SmileAt(int letters) =>
        new([new(Center, "1_1_1", "no", 5, ImagePosition.Origin, 1, EyeBlinkState.Blink, 1, "s", letters, "smile")]);

    /// <summary>
    /// Turns the whole screen into a string, so that two pictures can be compared. Drawing is also
    /// what makes the composition counters move.
    /// </summary>
    private string Draw()
    {
        var picture = Velora.Engine.Texture.Paint(Velora.Engine.Screen.Width, Velora.Engine.Screen.Height, Game.Host.Draw);
        return Convert.ToBase64String(picture.EncodePng());
    }
}
