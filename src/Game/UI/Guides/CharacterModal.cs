namespace App.UI;

/// <summary>A modal in which a character has a word with the player: a portrait, a text and a line from the common voice sheet.</summary>
public abstract class CharacterModal : CommonModalController
{
    private const string VoiceSheet = "VOICE_COMMON";

    private static readonly Package[] UsePackageList = [Package.VoiceCommon, Package.TextureChara];

    private string voiceCd = "";

    // What the screen beneath had not loaded or registered itself, and so is the modal's to give back.
    private Package[] borrowed = [];
    private bool isSheetBorrowed;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>Loads the portraits and voices, with input locked meanwhile. Run it to its end before the modal is set up.</summary>
    public IEnumerator Init(Action? onComplete = null)
    {
        using var hold = this.HoldInput("loading the guide's portraits");
        borrowed = [.. borrowed.Union(UsePackageList.Where(kind => !Packages.IsLoadPackage(kind)))];
        yield return Packages.LoadPackageCoroutine(UsePackageList, isAutoUnload: false);
        yield return Wait.Until(() => Packages.IsCompleted);
        AddVoiceSheet();
        onComplete?.Invoke();
    }

    public void CallVoice() => SystemSoundManager.Instance.PlayVoice(voiceCd, $"{VoiceSheet}/{voiceCd}");

    /// <summary>
    /// Gives back only what the modal loaded itself, so that a screen which uses the same portraits and voices keeps them. The voice
    /// sheet goes at once; the portraits are queued, and stay while the modal fades out.
    /// </summary>
    public override void Close(Action? action)
    {
        if (CurrentStatus == Status.Main)
        {
            GiveBack();
        }

        base.Close(action);
    }

    /// <summary>Ends a set-up whose title and buttons are in place.</summary>
    protected void Speak(string text, string charaCd, string voiceCd)
    {
        this.voiceCd = voiceCd;
        var portrait = new Picture(PictureFit.Cover).Fill();
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Panel.Frame(portrait).Sized(220).Rounded().Aligned(Align.Center),
            Label.Eyebrow(SpeakerKey(charaCd)).Centered().OneLine(),
            // The words may carry the name that the player typed.
            Panel.Well(Label.Body().Centered().Literal().Saying(text)).Padded(Space.M),
        });
        Show(isFit: true);
        if (Packages.FindPackage(Package.TextureChara) is PackageTextureChara portraits)
        {
            portrait.StartTask(portraits.LoadTutorialThumbnail(texture => portrait.Texture = texture, charaCd, portrait));
        }

        // A guide that follows another finds the sheet removed by that one's close.
        AddVoiceSheet();
        CallVoice();
    }

    /// <summary>The character master is not always loaded when a guide speaks, so the cast's names are built into the texts.</summary>
    public static string SpeakerKey(string charaCd) => $"GUIDE_SPEAKER_{charaCd}";

    private void AddVoiceSheet() =>
        isSheetBorrowed |= Packages.AddVoicesToCueSheet<PackageVoiceCommon>(VoiceSheet) == Adx2SoundSetting.AddCueSheetStatus.Success;

    private void GiveBack()
    {
        Packages.UnloadPackage(borrowed);
        borrowed = [];
        if (isSheetBorrowed)
        {
            CriWareManager.Instance.Sound.RemoveCueSheet(VoiceSheet);
            isSheetBorrowed = false;
        }
    }
}
