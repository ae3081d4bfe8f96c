using App.Home;
using App.Story;
using SkiaSharp;
using Velora.StoryDriver;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The window draws only what changed, over the last picture: in every frame it must show what drawing all of it shows.</summary>
public sealed class RedrawJourneys
{
    // A window's size, at which units fall between pixels.
    private const int Width = 495;
    private const int Height = 880;

    private const string FeverShownKey = "collect_event_fever_modal_last_fever_code";

    [Fact]
    public void Home_its_dialogs_the_showcase_story_and_the_scene_changes_between_look_drawn_in_parts_as_drawn_whole()
    {
        using var changes = new ScaledPixels();
        using var whole = new ScaledPixels();
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        var (frames, partFrames, largestShare) = (0, 0, 0.0);
        game.Display = changes.Canvas;
        game.FrameEnded += _ => AsIfTheCollectFeverWasAdvertised(game);
        EachChangedFrameAsDrawnWhole(game, changes, whole, frame =>
        {
            var share = game.Drawn.Sum(area => area.Width * area.Height) / (double)(Width * Height);
            (frames, partFrames, largestShare) = (frame, partFrames + (share < 0.5 ? 1 : 0), Math.Max(largestShare, share));
        });

        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene)).Wait(3).Tap("News").WaitForText("News from the line").Tap("close").Wait(2);
        SimpleStoryPlayerSceneController.ChangeScene("showcase", () => MyPageSceneController.ChangeScene());
        HomeItinerary.ReachIdle(game.ReadToEnd()).Wait(2);
        Assert.True(partFrames > frames / 4, $"Only {partFrames} of {frames} frames were drawn in parts.");

        // Home at rest only pulses its banner button: the notes of the collect items that the story brought have run out by now.
        game.DismissNotes(notes: 0);
        largestShare = 0;
        game.Wait(2);
        Assert.InRange(largestShare, 0.001, 0.03);
    }

    /// <summary>The marker bobs by whole units, well inside the message box, whose rounded edges a border near them would draw again.</summary>
    [Fact]
    public void A_story_page_at_rest_draws_only_its_bobbing_marker_and_that_as_drawn_whole()
    {
        // The window check's size, at which the marker's lowest point once came near enough to the box's corner to draw the box again.
        using var changes = new ScaledPixels(450, 800);
        using var whole = new ScaledPixels(450, 800);
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene));
        SimpleStoryPlayerSceneController.ChangeScene("showcase", () => MyPageSceneController.ChangeScene());
        game.NextPage().WaitUntil(() => game.Host.Root.SelfAndDescendants().OfType<NovelPagePrompt>().Any(prompt => prompt.IsActiveInHierarchy));
        game.Display = changes.Canvas;
        game.Step();
        var (frames, largest) = (0, 0);
        EachChangedFrameAsDrawnWhole(game, changes, whole, frame =>
        {
            // The first frame drawn on a new canvas is drawn whole.
            (frames, largest) = (frame, frame == 1 ? 0 : Math.Max(largest, game.Drawn.Sum(area => area.Width * area.Height)));
        });

        game.Wait(2);
        Assert.InRange(frames, 10, 20);
        Assert.InRange(largest, 1, 600);
    }

    [Fact]
    public void The_gacha_top_at_rest_draws_its_fades_and_countdown_in_parts_as_whole_and_what_it_keeps_as_drawn_anew()
    {
        using var changes = new ScaledPixels();
        using var whole = new ScaledPixels();
        using var game = Playthrough.Start(SamplePlayer.Veteran);
        var (wholeFrames, partFrames) = (0, 0);
        game.Display = changes.Canvas;
        // The notes of the collect items gathered, which home starts, come and go at the top of whatever screen follows.
        game.PlayTo(GachaScene).Settle(seconds: 3).DismissNotes(notes: 1);
        EachChangedFrameAsDrawnWhole(game, changes, whole, _ =>
        {
            var drawn = game.Drawn.Sum(area => area.Width * area.Height);
            wholeFrames += drawn > Width * Height / 2 ? 1 : 0;
            partFrames += drawn is > 0 and <= Width * Height / 2 ? 1 : 0;
        });

        // Two fades of the slide, each in a few steps that the featured entry and the stars step with, and the countdown's seconds.
        game.Wait(7.2);
        Assert.True(wholeFrames is >= 6 and <= 14 && partFrames is >= 6 and <= 8, $"{wholeFrames} whole and {partFrames} part frames.");

        // What is laid down as it was kept must be what drawing those parts anew gives, but for the rounding of their smooth edges.
        game.Host.Draw(whole.Canvas);
        foreach (var node in game.Host.Root.SelfAndDescendants().Where(node => node.Composition is not null))
        {
            node.Composition = null;
        }

        game.Host.Draw(changes.Canvas);
        Assert.Equal(0, changes.PixelsApartFrom(whole, tolerance: 24));
    }

    /// <summary>The scenario top of a player with a route ended, past the rewards of the visit and settled.</summary>
    private static Playthrough ScenarioTopAtRest()
    {
        var game = Playthrough.Start(EventStoriesItinerary.RouteEndPlayer).PlayTo(ScenarioEventMyPageScene);
        return game.PassRewards(0).Settle(seconds: 2);
    }

    /// <summary>The next bonus's count of the time left to earn it ticks every second beside rounded panels, over the standing figure.</summary>
    [Fact]
    public void The_scenario_top_at_rest_draws_each_tick_of_its_bonus_countdown_as_a_small_part_as_drawn_whole()
    {
        using var changes = new ScaledPixels();
        using var whole = new ScaledPixels();
        using var game = ScenarioTopAtRest();
        var countdown = game.Find<App.UI.Countdown>("time left to earn");
        game.Display = changes.Canvas;
        game.Step();
        var (ticks, smallTicks, shown) = (0, 0, countdown.Value);
        EachChangedFrameAsDrawnWhole(game, changes, whole, _ =>
        {
            if (countdown.Value == shown)
            {
                return;
            }

            // A blink of the figure in the same frame may still draw more.
            var share = game.Drawn.Sum(area => area.Width * area.Height) / (double)(Width * Height);
            (ticks, smallTicks, shown) = (ticks + 1, smallTicks + (share < 0.05 ? 1 : 0), countdown.Value);
        });

        game.Wait(6);
        Assert.True(ticks >= 5 && smallTicks >= ticks - 1, $"{smallTicks} of {ticks} ticks were drawn as small parts.");
    }

    /// <summary>
    /// The standing figure blinks every few seconds. Its face comes near the rounded status panel and the side's buttons, whose edges a
    /// border through them would draw again, and the parts that took those in grew over the whole screen.
    /// </summary>
    [Fact]
    public void The_scenario_top_at_rest_draws_each_blink_of_its_standing_figure_as_a_small_part_as_drawn_whole()
    {
        using var changes = new ScaledPixels();
        using var whole = new ScaledPixels();
        using var game = ScenarioTopAtRest();
        var face = game.Host.Root.SelfAndDescendants().OfType<CharacterImage2D>().Single(figure => figure.IsActiveInHierarchy).Face;
        var countdown = game.Find<App.UI.Countdown>("time left to earn");
        game.Display = changes.Canvas;
        game.Wait(1);
        var (shares, shown, eyes) = (new List<double>(), countdown.Value, (face.RectInTexture, face.BlendRatio));
        EachChangedFrameAsDrawnWhole(game, changes, whole, _ =>
        {
            var (ticked, blinked) = (countdown.Value != shown, (face.RectInTexture, face.BlendRatio) != eyes);
            (shown, eyes) = (countdown.Value, (face.RectInTexture, face.BlendRatio));
            if (blinked && !ticked)
            {
                shares.Add(game.Drawn.Sum(area => area.Width * area.Height) / (double)(Width * Height));
            }
        });

        // The face alone is a twentieth of the screen.
        game.Wait(10);
        Assert.True(
            shares.Count >= 4 && shares.All(share => share < 0.1),
            $"Blinks drew {string.Join(", ", shares.Select(share => share.ToString("P1")))} of the screen.");
    }

    /// <summary>
    /// After each frame that changed, draws the whole screen afresh and asserts that the frame drawn in parts over the last picture
    /// shows the same; then the test's own tally sees the frame, counted from one.
    /// </summary>
    private static void EachChangedFrameAsDrawnWhole(Playthrough game, ScaledPixels changes, ScaledPixels whole, Action<int> tally)
    {
        var frames = 0;
        game.FrameEnded += frame =>
        {
            if (!frame.HasChanged)
            {
                return;
            }

            game.Host.Draw(whole.Canvas);
            frames++;
            Assert.True(changes.Matches(whole), $"Frame {frames} of {game.Scene} differs from the whole screen at {changes.Difference(whole)}.");
            tally(frames);
        };
    }

    /// <summary>Pixels that the screen is drawn on, scaled as a window's are.</summary>
    private sealed class ScaledPixels : IDisposable
    {
        private readonly SKBitmap bitmap;

        public ScaledPixels(int width = Width, int height = Height)
        {
            bitmap = new(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Magenta);
            Canvas = new SKCanvas(bitmap);
            Canvas.Scale(width / (float)Screen.Width, height / (float)Screen.Height);
        }

        public SKCanvas Canvas { get; }

        public bool Matches(ScaledPixels other) => bitmap.GetPixelSpan().SequenceEqual(other.bitmap.GetPixelSpan());

        /// <summary>How many pixels have a channel further than the tolerance from the other's.</summary>
        public int PixelsApartFrom(ScaledPixels other, int tolerance)
        {
            var mine = bitmap.GetPixelSpan();
            var theirs = other.bitmap.GetPixelSpan();
            var apart = 0;
            for (var pixel = 0; pixel < mine.Length; pixel += 4)
            {
                var isApart = false;
                for (var channel = pixel; channel < pixel + 4; channel++)
                {
                    isApart |= Math.Abs(mine[channel] - theirs[channel]) > tolerance;
                }

                apart += isApart ? 1 : 0;
            }

            return apart;
        }

        public string Difference(ScaledPixels other)
        {
            var at = bitmap.GetPixelSpan().CommonPrefixLength(other.bitmap.GetPixelSpan()) / 4;
            var (x, y) = (at % bitmap.Width, at / bitmap.Width);
            return $"({x}, {y}): {bitmap.GetPixel(x, y)} where the whole screen has {other.bitmap.GetPixel(x, y)}";
        }

        public void Dispose()
        {
            Canvas.Dispose();
            bitmap.Dispose();
        }
    }

    /// <summary>
    /// Once the player has been made, the device has advertised the collect event's fever already: home then shows the dialogs that
    /// it shows a player in no collect event, whose fades are drawn whole.
    /// </summary>
    private static void AsIfTheCollectFeverWasAdvertised(Playthrough game)
    {
        if (game.Scene != MyPageScene || game.Host.Preferences.GetString(FeverShownKey) != "") return;

        game.Host.Preferences.SetString(FeverShownKey, "stardust_fever");
        game.Host.Preferences.SetInt("collect_event_fever_modal_last_show_timestamp", int.MaxValue - (int)TimeSpan.FromDays(30).TotalSeconds);
    }
}
