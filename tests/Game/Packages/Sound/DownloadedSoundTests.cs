/*
 * Checks how sound and movies from downloaded packages take the place of the shipped ones. A test
 * publishes archives on the rig, downloads them, loads the packages and then asks the sound system
 * which cues it can find or what is playing. Effects are swapped on loading, music only when a
 * scene changes, and clearing the data brings the shipped sheets back.
 */
using App.Packages;
using Velora.Engine;
using Velora.Resources;
using Velora.Sound;
using static Velora.Game.Tests.PackageRig;

namespace Velora.Game.Tests;

public sealed class DownloadedSoundTests : IDisposable
{
    /// <summary>
    /// The numbered cues exist only in the shipped sheets and "new" only in the published ones, so
    /// the cues found tell which version of each sheet is in use.
    /// </summary>
    private static readonly string[] Cues = ["BUILDIN_SE/2001", "BUILDIN_SE/new", "BUILDIN_BGM/1001", "BUILDIN_BGM/new"];

    private readonly PackageRig rig = new();

    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    /// <summary>
    /// Evaluated anew at each enumeration, so every assertion sees the sheets as they are at that
    /// moment.
    /// </summary>
    private static IEnumerable<string> Available => Cues.Where(Sound.IsSoundAvailable);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Effects_take_over_at_once_and_music_at_the_next_scene_until_the_data_is_cleared()
    {
        rig.Publish(nameof(PackageSEBuildin), Zip(("BUILDIN_SE.acb", SoundRig.Sheet("new"))));
        rig.Publish(nameof(PackageBGMBuildin), Zip(("BUILDIN_BGM.acb", SoundRig.Sheet("new"))));
        rig.Download();

        // Both packages are loaded together, yet only the effects change here; the music sheet
        // waits for the scene change below.
        rig.Load<PackageSEBuildin>(Package.BGMBuildin, Package.SEBuildin);
        Assert.Equal(["BUILDIN_SE/new", "BUILDIN_BGM/1001"], Available);

        PassThroughAScene();
        Assert.Equal(["BUILDIN_SE/new", "BUILDIN_BGM/new"], Available);

        ResourceDataManager.Instance.ClearData();
        Assert.Equal(["BUILDIN_SE/2001", "BUILDIN_BGM/1001"], Available);
        Assert.Empty(ManifestManager.Instance.GetManifests());

        // The data must be downloaded again after clearing. This time only the effects package is
        // loaded, so the music stays the shipped one although its package was published too.
        rig.Download();
        rig.Load<PackageSEBuildin>(Package.SEBuildin);
        Assert.Equal(["BUILDIN_SE/new", "BUILDIN_BGM/1001"], Available);
    }

    [Fact]
    public void The_shipped_sheets_stay_when_a_package_is_damaged_or_gone_before_its_turn()
    {
        // The archive itself is sound, but its entry is no cue sheet, so the failure comes when
        // the sheet is registered and the shipped effects must remain.
        rig.Publish(nameof(PackageSEBuildin), Zip(("BUILDIN_SE.acb", Text("junk"))));
        rig.Publish(nameof(PackageBGMBuildin), Zip(("BUILDIN_BGM.acb", SoundRig.Sheet("new"))));
        rig.Download();

        rig.Load<PackageSEBuildin>(Package.BGMBuildin, Package.SEBuildin);
        // Dropping the binders between the load and the scene change takes the music package away
        // while its swap is still waiting.
        ResourceDataManager.Instance.ResetBinderCache();
        PassThroughAScene();

        Assert.Equal(["BUILDIN_SE/2001", "BUILDIN_BGM/1001"], Available);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_downloaded_voice_plays_also_after_its_package_is_unloaded(bool stored)
    {
        (string, byte[]) sheet = ("VOICE_COMMON.acb", SoundRig.Sheet("hello"));
        rig.Publish(nameof(PackageVoiceCommon), stored ? Stored(sheet) : Zip(sheet));
        rig.Download();
        rig.Game.Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.VoiceCommon], autoRegisterVoices: true));
        // Unloading comes before the first play, so the voice must not depend on the package still
        // being loaded.
        rig.Game.Run(PackageDataManager.Instance.UnloadAllPackageCoroutine());

        Sound.Play(SoundChannelKind.Voice, "VOICE_COMMON/hello");

        Assert.True(Sound.IsPlaying(SoundChannelKind.Voice));
    }

    /// <summary>
    /// The movie has two frames at two a second and so lasts 1 second. A missing one must end at
    /// about 0 seconds, and still report its end once.
    /// </summary>
    [Theory]
    [InlineData("ending", 1)]
    [InlineData("missing", 0)]
    public void A_movie_of_a_package_is_playing_until_it_ends_or_fails(string name, double seconds)
    {
        rig.Publish(nameof(PackageCommonData), Zip(("/movie/ending.usm", SoundRig.TwoFrameMovie(second: Png(2)))));
        rig.Download();
        var binder = rig.Load<PackageCommonData>(Package.CommonData).Binder;
        var movie = new CriMovieController();
        rig.Node.Add(movie);
        var (startedAt, ends) = (Time.Seconds, 0);

        movie.Play(binder as CriBinder, PackageCommonData.GetMoviePath(name), () => ends++);
        rig.Game.RunUntil(() => !movie.IsPlaying());

        Assert.Equal(seconds, Time.Seconds - startedAt, tolerance: 0.2);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Loads an empty scene beside the current one and unloads it again, which is enough of a scene
    /// change to let waiting music take over.
    /// </summary>
    private void PassThroughAScene()
    {
        var scenes = rig.Game.Host.Scenes;
        scenes.Register("Passage", () => new Passage());
        rig.Game.Run(Visit());

        IEnumerator Visit()
        {
            yield return scenes.Load("Passage", LoadSceneMode.Additive);
            yield return scenes.Unload("Passage");
        }
    }

    private sealed class Passage : Scene;
}
