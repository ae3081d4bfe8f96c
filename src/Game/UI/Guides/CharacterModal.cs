namespace App.UI;

/// <summary>A modal in which a character has a word with the player: a portrait, a text and a line from the common voice sheet.</summary>
public abstract class CharacterModal : CommonModalController
{
    private const string VoiceSheet = "VOICE_COMMON";

    private static readonly Package[] UsePackageList = [Package.VoiceCommon, Package.TextureChara];

    private string voiceCd = "";

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>Locks input and loads the portraits and voices. Run it to its end before the modal is set up.</summary>
    public IEnumerator Init(Action? onComplete = null)
    {
        CommonUI.InputNG();
        yield return Packages.LoadPackageCoroutine(UsePackageList);
        yield return Wait.Until(() => Packages.IsCompleted);
        AddVoiceSheet();
        onComplete?.Invoke();
    }

    public void CallVoice() => SystemSoundManager.Instance.PlayVoice(voiceCd, $"{VoiceSheet}/{voiceCd}");

    public override void Close(Action? action) => Close(action, isUnloadPackage: true);

    /// <summary>The voices and portraits are given up at once, while the modal is still fading out.</summary>
    public void Close(Action? action, bool isUnloadPackage)
    {
        if (isUnloadPackage && CurrentStatus == Status.Main)
        {
            Packages.UnloadPackage(UsePackageList);
            CriWareManager.Instance.Sound.RemoveCueSheet(VoiceSheet);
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

    /// <summary>The character master is not always loaded when a guide speaks, so the names are among the texts.</summary>
    public static string SpeakerKey(string charaCd) => $"GUIDE_SPEAKER_{charaCd}";

    private static void AddVoiceSheet() => Packages.AddVoicesToCueSheet<PackageVoiceCommon>(VoiceSheet);
}
