/*
 * Load resets the sounds, fetches the user's status and a new manifest and fills the slides;
 * Reveal then measures what that manifest still needs. With nothing to fetch it goes straight to
 * Leave, otherwise a yes in the dialog starts Download, which ends by showing the button that
 * calls Leave. Two flags tie download and movie together: a movie starts only while isDownloading
 * is set, and Download waits for isPlayingMovie to clear before it goes on.
 */
using R3;

namespace App.Packages;

/// <summary>Brings the device's packages up to date at every start, then sends the player on by their tutorial step.</summary>
[Scene(SceneConst.Name.DownloadingScene)]
public sealed partial class DownloadingSceneController : FeatureScene
{
    private const double BytesPerMegabyte = 1 << 20;

    private readonly ResourceDataDownloadManager downloads = ResourceDataDownloadManager.Instance;
    private readonly PackageDataManager packages = PackageDataManager.Instance;
    private UserStatus userStatus = new();
    private bool isDownloading;
    private bool isPlayingMovie;
    private bool hasLeft;

    private static List<string> ArchiveCodes => ManifestManager.Instance.GetArchiveCodes();

    /// <param name="heldDraw">A draw that the player left undecided, for the scene that follows.</param>
    public static void ChangeScene(HoldGachaResultInfo? heldDraw = null) => SceneChange.To(SceneConst.Name.DownloadingScene, heldDraw);

    protected override IEnumerator Load()
    {
        // Comes before the packages are unloaded below, so that no channel is still playing a cue
        // sheet that came from one of them.
        ReturnToShippedSounds();
        AppSceneManager.Instance.SetNeverSleepMode();
        yield return Require(new DownloadingRequest().Request());

        userStatus = Api.GetUserClassData<UserStatus>();
        var characters = Api.GetMasterClassData<CharaMst>();
        yield return HardCodeVoice.ApplyVoiceMaster();
        yield return packages.UnloadAllPackageCoroutine();

        // The old manifest is dropped before the new one is fetched, and both steps must precede
        // Reveal, which takes its archive codes and download size from it.
        ManifestManager.Instance.ClearManifestData();
        yield return downloads.UpdateManifestData();
        yield return LoadSlides(characters);
    }

    protected override IEnumerator Reveal()
    {
        ShowBars();
        var size = downloads.GetDownloadByteLength(ArchiveCodes);
        // Nothing to fetch: the sounds are loaded and the player is sent on without the fade-in or
        // the dialog.
        if (size < 1)
        {
            yield return LoadDownloadedSounds();
            Leave();
            yield break;
        }

        yield return CommonUI.FadeInAndWait();
        AskToDownload(size);
        Sound.PlayBgm(BgmSoundCd.DownLoading);
    }

    private static void ReturnToShippedSounds()
    {
        var sound = CriWareManager.Instance.Sound;
        foreach (var channel in Enum.GetValues<SoundChannelKind>())
        {
            sound.Stop(channel, stopImmediately: true);
        }

        sound.RemoveAllCueSheet();
        sound.RestoreCueSheet(BuiltInSheet.Se);
        sound.RestoreCueSheet(BuiltInSheet.Bgm);
    }

    private IEnumerator LoadDownloadedSounds() => packages.LoadPackageCoroutine([Package.BGMBuildin, Package.SEBuildin]);

    private IEnumerator LoadSlides(CharaMst characters)
    {
        yield return packages.LoadPackageCoroutine([Package.NotPackageTextureDownload]);

        var package = packages.FindPackage(Package.NotPackageTextureDownload)!;
        // Codes are padded to two digits, so "3" loads "/loading_group_introduce_03.jpg". The
        // textures load side by side, and all must finish before the package is unloaded below.
        yield return Wait.All(characters.CharaList
            .Where(chara => chara.Type == CharaMst.CharaType.Main)
            .Select(chara => $"/loading_group_introduce_{chara.CharaCd.PadLeft(2, '0')}.jpg")
            .Select(path => StartTask(package.LoadTexture(slides.AddSlide(), path, this))));
        yield return packages.UnloadPackageCoroutine([Package.NotPackageTextureDownload]);
    }

    /// <summary>
    /// The size is shown in megabytes to one decimal, with ties going to the even digit: 1,310,720
    /// bytes are 1.25 MB and read as 1.2.
    /// </summary>
    private void AskToDownload(long size) => TextModal.ShowMessageTwoButton(
        ModalSize.Small,
        Localize.Text("DOWNLOAD_CONFIRM_TITLE"),
        Localize.Format("DOWNLOAD_CONFIRM_MESSAGE", Math.Round(size / BytesPerMegabyte, 1, MidpointRounding.ToEven)),
        Localize.Text("YES"),
        Localize.Text("NO"),
        positiveCallback: () => StartTask(Download()),
        negativeCallback: () => SceneChange.To(SceneConst.Name.TitleScene, isAddScene: false));

    private IEnumerator Download()
    {
        // Set before PlayMovie is called, which returns at once while this is false.
        isDownloading = true;
        VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowNotBackKey);
        if (!UserConfig.GetOpeningMoviePlayedFlg())
        {
            PlayMovie();
        }

        var progress = new ReactiveProperty<float>();
        // Both gauges follow the same value, since the page with the main one is hidden during the
        // movie.
        progress.Subscribe(percent => gauge.Percent = movieGauge.Percent = percent).AddTo(this);
        // Starts as Error, so a download that ends without reporting a status is not taken for a
        // success.
        var outcome = DownloadStatus.Status.Error;
        yield return downloads.DownloadPackage(ArchiveCodes, progress, status => outcome = status);

        if (outcome == DownloadStatus.Status.Error)
        {
            isDownloading = false;
            yield break;
        }

        // The flag stays set until the movie ends, then clears so that no new movie can start
        // while the sounds load.
        yield return Wait.While(() => isPlayingMovie);
        isDownloading = false;
        yield return LoadDownloadedSounds();
        OfferToGoOn();
    }

    private void PlayMovie()
    {
        if (isPlayingMovie || !isDownloading)
        {
            return;
        }

        var movie = new CriOpMovieController();
        // Runs when the movie ends; ShowMovie(false) clears the flag that Download may be waiting
        // on, and the scene's music starts again.
        movie.EndCallback = () =>
        {
            movie.Destroy();
            ShowMovie(false);
            Sound.PlayBgm(BgmSoundCd.DownLoading);
        };
        ShowMovie(true);
        movieSlot.Add(movie);
    }

    private void ShowMovie(bool isShown)
    {
        isPlayingMovie = isShown;
        movieGauge.Active = isShown;
        page.Visible = !isShown;
    }

    private void OfferToGoOn()
    {
        // A message may still be open, such as the one the back key raises during the download,
        // and would cover the next button.
        if (TextModal.IsShowing())
        {
            TextModal.Close();
        }

        gauge.Active = false;
        movieButton.Active = false;
        nextButton.Active = true;
    }

    private void Leave()
    {
        if (hasLeft)
        {
            return;
        }

        // Set before the fade begins, so a second tap during it cannot start GoOn twice.
        hasLeft = true;
        StartTask(GoOn());
    }

    /// <summary>The next scene's change holds input from the step in which it begins.</summary>
    private IEnumerator GoOn()
    {
        // The hold lasts until this coroutine ends, so it covers the fade, the clean-up and the
        // call that opens the next scene.
        using var hold = this.HoldInput("leaving the download");
        yield return CommonUI.FadeOutAndWait();
        downloads.DeleteExpiredPartitions();
        EntryRouter.Resume(userStatus, Argument<HoldGachaResultInfo>());
    }
}
