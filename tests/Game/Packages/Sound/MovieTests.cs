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
        Assert.Equal((OneCue, 1), (Run(0.3), screen.Texture?.Width));

        screen.Paused = true;
        Assert.Equal((0, 1), (Run(2), screen.Texture?.Width));

        screen.Paused = false;
        Sound.Mute(true);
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
        var badFrame = TwoFrameMovie(second: [1, 2, 3]);

        Play(damage switch { "missing" => null, "cut short" => badFrame[..100], _ => badFrame });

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

        control.MovieName = "missing";
        Assert.Equal((0, false), (Run(0.3), control.IsReady()));
    }

    private void Play(byte[]? file)
    {
        screen.SetFile("test.usm", () => file);
        screen.Play(() => ends++);
    }
}
