/*
 * Checks the movie player by what is seen and heard: the width of the texture on the screen, the
 * last sample from the mixer and the number of end callbacks. The test movie lasts 1 second, its
 * first frame 1 pixel wide and its second, from 0.5 seconds on, supplied by the test. A screen
 * added to the host is stepped by Run, which SoundRig supplies, so the position in the movie is
 * the sum of the unpaused runs.
 */
using SkiaSharp;
using Velora.Engine;
using Velora.Sound;

namespace Velora.Game.Tests;

public sealed class MovieTests : SoundRig
{
    private readonly MovieScreen screen = new();
    private int ends;

    public MovieTests() => Host.Persistent.Add(screen);

    [Fact]
    public void Picture_and_sound_play_pause_and_end_together()
    {
        Play(TwoFrameMovie(second: PackageRig.Png(width: 2)));
        // At 0.3 seconds the first frame is still up, hence the width of 1.
        Assert.Equal((OneCue, 1), (Run(0.3), screen.Texture?.Width));

        screen.Paused = true;
        // The pause is longer than the whole movie, so a movie that ran on would have ended by
        // now.
        Assert.Equal((0, 1), (Run(2), screen.Texture?.Width));

        screen.Paused = false;
        Sound.Mute(true);
        // Playback resumes at 0.3 and reaches 0.8 seconds: the second frame shows, and the mute
        // silences the sound without stopping the movie.
        Assert.Equal((0, 2, 0), (Run(0.5), screen.Texture?.Width, ends));

        Run(1);
        Assert.Equal((MovieStatus.PlayEnd, 1), (screen.Status, ends));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("bad frame")]
    public void A_movie_that_cannot_be_played_is_logged_and_ends(string damage)
    {
        var errors = new List<LogEntry>();
        Host.Logger.Written += errors.Add;
        // The first frame of this movie is good; the three bytes of the second are no picture. Its
        // first 100 bytes alone serve as the archive that is cut short.
        var badFrame = TwoFrameMovie(second: [1, 2, 3]);

        Play(damage switch { "missing" => null, "cut short" => badFrame[..100], _ => badFrame });

        // The run goes past 0.5 seconds so that the bad second frame comes due. A whole movie
        // would still be playing and heard at 0.8.
        Assert.Equal((0, 1), (Run(0.8), ends));
        Assert.Contains("test.usm", Assert.Single(errors).Message);
    }

    [Fact]
    public void A_named_movie_waits_to_be_started_and_a_new_name_replaces_it()
    {
        Host.BuiltIn.WriteAllBytes("Movie/one.usm", TwoFrameMovie(second: PackageRig.Png(width: 2)));
        var control = new MovieControl { MovieName = "one" };
        Host.Persistent.Add(control);
        Assert.Equal((0, true), (Run(0.3), control.IsReady()));

        control.PlayMovie();
        Assert.Equal(OneCue, Run(0.3));

        // Changing the name stops the movie that was playing, and a name without a file never
        // becomes ready.
        control.MovieName = "missing";
        Assert.Equal((0, false), (Run(0.3), control.IsReady()));
    }

    [Fact]
    public void A_frame_that_follows_a_shown_one_is_decoded_at_the_size_of_its_place_and_looks_as_smoothed_there()
    {
        var shaded = Texture.Paint(60, 100, canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0), new(60, 100), [SKColors.Navy, SKColors.Gold], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader };
            canvas.DrawRect(SKRect.Create(60, 100), paint);
        });
        Play(TwoFrameMovie(second: shaded.EncodePng()));
        Run(0.3);
        // Drawing the first frame settles the size of its place on the screen, which the second
        // frame is then decoded to.
        Screenshot();
        Run(0.5);

        // Covered by a picture of 60 by 100, the screen shows it at 800.4 by 1334 pixels.
        var sized = screen.Texture!;
        // The height decides the scale: 1334 / 100 = 13.34, and 60 × 13.34 = 800.4 is rounded up
        // to 801.
        Assert.Equal((801, 1334), (sized.Width, sized.Height));
        var shown = Screenshot();
        // The same picture at its own 60 by 100 is now enlarged in drawing, to compare with the
        // one enlarged in decoding.
        screen.Texture = Texture.Decode(shaded.EncodePng());
        var smoothed = Screenshot();
        Assert.All(new (int X, int Y)[] { (10, 10), (375, 667), (740, 1320) }, point =>
        {
            var (a, b) = (shown.GetPixel(point.X, point.Y), smoothed.GetPixel(point.X, point.Y));
            Assert.True(MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f, $"{a} against {b}");
        });
    }

    private Texture Screenshot() => Texture.Paint(Screen.Width, Screen.Height, Host.Draw);

    /// <summary>
    /// A null file stands for a movie that cannot be found. Every end adds to the shared count, so
    /// a test can see a second report.
    /// </summary>
    private void Play(byte[]? file)
    {
        screen.SetFile("test.usm", () => file);
        screen.Play(() => ends++);
    }
}
