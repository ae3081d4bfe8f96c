/*
 * Plays the opening movie in its real scene and presses the back key during it. The constructor
 * installs the services and the common UI, sets a back action and music, and only then changes to
 * the movie's scene, so each test starts with the change under way. The test then answers the
 * question by pointer and follows the sound and the count of ends.
 */
using App.Packages;
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Sound;
using Velora.UI;
using UserConfig = Velora.Core.UserConfig;

namespace Velora.Game.Tests;

public sealed class OpeningMovieTests : SoundRig
{
    private readonly Action earlierBackAction = () => { };
    private int ends;

    public OpeningMovieTests()
    {
        DesktopServices.Install(Host, _ => { });
        Host.BuiltIn.WriteAllBytes("Movie/opening.usm", TwoFrameMovie(second: PackageRig.Png(width: 2)));
        Host.Scenes.Register(typeof(OpeningMovieScene).Assembly);
        Host.Persistent.Add(new CommonUIManager());
        VeloraAppManager.Instance.SetBackKeyEvent(earlierBackAction);
        SystemSoundManager.Instance.PlayBgm("a");
        CriOpMovieController.ChangeScene(CommonUIManager.Instance, () => ends++);
    }

    private MovieScreen? Screen => Host.Root.FindInChildren<MovieScreen>();

    [Theory]
    [InlineData(ButtonPos.Left, 0)]
    [InlineData(ButtonPos.Right, 1)]
    public void The_back_key_pauses_and_asks_and_either_answer_leads_to_one_end(ButtonPos answer, int endsAtOnce)
    {
        // The scene and movie take some frames to load. The limit of 100 turns a movie that never
        // starts into a failed assertion instead of an endless loop.
        for (var frame = 0; frame < 100 && Screen?.Status != MovieStatus.Playing; frame++) Run(Clock.FrameSeconds);
        // One cue's level means that the movie is heard alone; with the earlier music it would be
        // twice that.
        Assert.Equal(OneCue, Run(0.1));

        Host.Input.PressBackKey();
        // Three seconds exceed the movie's length, so silence and no end show that it is paused.
        Assert.Equal((0, 0), (Run(3), ends));

        var button = Host.Scenes.Find<OpeningMovieScene>()!.FindInChildren<TextModalController>()!.ItemAt(answer);
        Host.Input.PointerDown(button.ScreenRect.Center);
        Host.Input.PointerUp(button.ScreenRect.Center);
        // About 0.1 seconds were played before the pause. After the left answer the movie goes on
        // and is near 0.8, not yet ended; the right answer ends it at once.
        Run(0.7);
        Assert.Equal(endsAtOnce, ends);

        Assert.Equal((0, 1), (Run(2), ends));
        Assert.True(UserConfig.GetOpeningMoviePlayedFlg());
        Assert.Same(earlierBackAction, VeloraAppManager.Instance.GetBackKeyEvent());
    }
}
