/*
 * Builds and runs the screen shown after a saved story is read again. Show looks up the story's
 * type in the table of completions, loads what that row asks for, fills the header and lead text,
 * and only then fades in and starts the panels, titles and voice. ShowFace sets the voice that
 * PlayVoice uses, both at the end of Show and when the face is tapped. The back button runs the
 * callback given to the constructor and destroys the screen, so an instance serves one read.
 */
using App.Story;

namespace App.Collection;

/// <summary>
/// The screen after a saved story has been read again: the character's name, what was read, and for a premium story the character's
/// face, which says its line. It hands back to the list, which stays beneath it, hidden.
/// </summary>
public sealed class SavedStoryCompleteController : Node
{
    private const StoryCompleteType Common = StoryCompleteType.NormalCommon;
    private const StoryCompleteType Premium = StoryCompleteType.NormalPremium;

    /// <summary>
    /// Keyed by story type. The Premium header style and IsPremium are separate: "his" has the
    /// style but shows no face, while "prm" has both. A row that sets IsPremium also needs
    /// LoadsVoices if its line is to be loaded here.
    /// </summary>
    private static readonly Dictionary<string, Completion> Completions = new()
    {
        ["prl"] = new("COLLECTION_STORY_SAVED_PROLOGUE_STORY_END", Common, "COLLECTION_STORY_SAVED_PROLOGUE_END_TITLE")
        {
            LoadsVoices = true,
        },
        ["his"] = new("COLLECTION_STORY_SAVED_POV_STORY_END", Premium, "COLLECTION_STORY_SAVED_POV_END_TITLE")
        {
            LoadsVoices = true,
        },
        ["evt"] = new("COLLECTION_STORY_SAVED_EVENT_STORY_END", StoryCompleteType.EventCollection, "COLLECTION_STORY_SAVED_EVENT_END_TITLE")
        {
            LoadsVoices = true,
        },
        ["spe"] = new("COLLECTION_STORY_SAVED_SPECIAL_STORY_END", Premium, "COLLECTION_STORY_SAVED_SPECIAL_END_TITLE"),
        ["ending"] = new("COLLECTION_STORY_SAVED_ENDING_STORY_END", Premium, ""),
        ["epi"] = new("COLLECTION_STORY_SAVED_EPILOGUE_STORY_END", Premium, "COLLECTION_STORY_SAVED_EPI_END_TITLE"),
        ["epicmp"] = new(
            "COLLECTION_STORY_SAVED_EPILOGUE_CMP_STORY_END", Premium, "COLLECTION_STORY_SAVED_EPICMP_END_TITLE"),
        ["extra"] = new("COLLECTION_STORY_SAVED_EXTRA_STORY_END", Premium, "COLLECTION_STORY_SAVED_EXTRA_END_TITLE"),
        ["card"] = new("COLLECTION_STORY_SAVED_CARD_STORY_END", Common, "COLLECTION_STORY_SAVED_CARD_END_TITLE"),
        ["prm"] = new("COLLECTION_STORY_SAVED_PREMIUM_STORY_END", Premium, "COLLECTION_STORY_SAVED_PREMIUM_END_TITLE")
        {
            LoadsVoices = true,
            IsPremium = true,
        },
    };

    /// <summary>
    /// Both keys are empty, so Show gives the bare story title and no chapter line.
    /// </summary>
    private static readonly Completion Other = new("", Common, "");

    private readonly StoryCompleteHeader storyCompleteHeader = [];
    private readonly CommonText leadText = Label.Body().Centered();
    private readonly CommonText serifText = Label.Caption().Toned(Tone.Default);
    private readonly Picture faceImage = new();
    /// <summary>
    /// Starts hidden and is shown by ShowFace, so stories that are not premium leave no empty
    /// panel.
    /// </summary>
    private readonly Node facePanel;
    private readonly Action onBack;
    /// <summary>
    /// Stays null unless ShowFace finds a line, and PlayVoice then does nothing.
    /// </summary>
    private VoiceMst.Voice? voice;

    public SavedStoryCompleteController(Action onBack)
    {
        this.onBack = onBack;
        // Tapping the face plays the line again.
        var faceButton = Button.Bare(PlayVoice, faceImage.Rounded().Fill()).Sized(104).Named("Listen");
        facePanel = Panel.Well(new Row(Space.S, Align.Center) { faceButton, serifText.Grow() }).Hidden();
        var sheet = Panel.Night(new Column(Space.M) { leadText, facePanel });
        Add(new Page(Backdrop.Compartment, header: false)
        {
            new Column(Space.M, justify: Align.Center)
            {
                storyCompleteHeader, sheet, Button.Positive("COLLECTION_STORY_SAVED_BACK", OnBackScene).Wide(420).Aligned(Align.Center),
            }.Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer + Space.M)),
        });
    }

    /// <summary>What follows a story of this kind; an unknown kind gets a plain screen.</summary>
    public static Completion CompletionOf(string storyType) => Completions.GetValueOrDefault(storyType, Other);

    /// <summary>Under the cover: ends with the screen shown and input unlocked.</summary>
    public IEnumerator Show(StorySpecialMst.SpecialStory story)
    {
        var completion = CompletionOf(story.Type);
        if (completion.LoadsVoices)
        {
            // Waited for before anything is shown, so the voices are registered by the time
            // PlayVoice runs.
            yield return PackageDataManager.Instance.LoadPackageCoroutine([Package.VoiceStory], autoRegisterVoices: true);
        }

        var charaMst = ApiRequestManager.Instance.GetMasterClassData<CharaMst>();
        // An empty key is kept away from the localizer and passed on as an empty chapter, as for
        // "ending".
        var chapter = completion.ChapterKey == "" ? "" : Localize.Text(completion.ChapterKey);
        // A character missing from the master gives an empty name instead of stopping the screen.
        storyCompleteHeader.Setup(completion.HeaderStyle, charaMst.GetByCharaCd(story.CharaCd)?.CharaFullName ?? "", chapter);
        leadText.Value = completion.LeadKey == "" ? story.Title : Localize.Format(completion.LeadKey, story.Title);
        if (completion.IsPremium)
        {
            // Waited for while the screen is still covered, so the portrait and the line are in
            // place before the fade.
            yield return ShowFace(story.CharaCd);
        }

        CommonUIManager.Instance.ShowFooter();
        SystemSoundManager.Instance.PlayBgm(BgmSoundCd.CollectionSavedStory);
        yield return CommonUIManager.Instance.FadeInAndWait();
        var panels = PanelChallengeModelessController.Instance;
        // Started without waiting, so the voice below is not delayed by it. A premium story
        // launches the titles directly; the others launch the panels and pass the titles on as
        // their callback.
        StartTask(completion.IsPremium
            ? TitleModelessController.Instance.Launch(this)
            : panels.Launch(() => StartTask(TitleModelessController.Instance.Launch(this))));
        PlayVoice();
    }

    public void OnBackScene()
    {
        // The callback turns the list back on before this screen is destroyed, so there is no
        // moment with neither.
        onBack();
        Destroy();
    }

    /// <summary>A character without a line of their own shows none, and the face says nothing.</summary>
    private IEnumerator ShowFace(string charaCd)
    {
        // Null when the character has no such line; the text is then empty, but the face is still
        // shown.
        voice = HardCodeVoice.FindVoice(HardCodeVoiceKind.Mission_Avatar_PremiumClear, charaCd);
        serifText.Value = voice?.MessageText.ReplacePlayerName() ?? "";
        var portraits = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        yield return portraits.LoadCommonThumbnail(texture => faceImage.Texture = texture, charaCd, this);
        // Shown last, after the thumbnail load has been waited for.
        facePanel.Active = true;
    }

    private void PlayVoice()
    {
        if (voice is not null)
        {
            SystemSoundManager.Instance.PlayVoice(voice);
        }
    }

    /// <summary>One row of the table of completions.</summary>
    /// <param name="LeadKey">Takes the story's title; empty for the title alone.</param>
    /// <param name="ChapterKey">Empty for a header without a second line.</param>
    public sealed record Completion(string LeadKey, StoryCompleteType HeaderStyle, string ChapterKey)
    {
        public bool LoadsVoices { get; init; }

        public bool IsPremium { get; init; }
    }
}
