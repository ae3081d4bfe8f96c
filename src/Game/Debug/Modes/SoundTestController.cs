/*
 * Gives each sound channel a package field, a code field, and play and stop buttons. Enabling the
 * panel rebuilds these controls and starts Prepare, which registers the cue sheets that sounds are
 * found in; disabling it removes the sheets, so they must be registered anew each time. Play
 * starts a sound, and Follow, run after each action and at intervals, brings the status line and
 * the stop button into step with what is heard.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Plays any cue of any sound package by its name.</summary>
public sealed class SoundTestController : Node
{
    private static readonly Package[] Packages =
    [
        Package.BGMStory, Package.SEStory, Package.VoiceAvatar, Package.VoiceCommon, Package.VoiceEvent, Package.VoiceGacha,
        Package.VoiceMinigame, Package.VoiceStory, Package.VoiceCommu,
    ];

    /// <summary>
    /// The sheet's name comes from the package field and goes before the code: the defaults give
    /// "BUILDIN_BGM/1001", "STORY_SE/3001" and "VOICE_STORY/entry_welcome_01".
    /// </summary>
    private static readonly Channel[] Channels =
    [
        new(SoundChannelKind.Bgm, "BGM", package => $"{package}_BGM", DefaultPackage: "BUILDIN", DefaultCode: "1001"),
        new(SoundChannelKind.Se, "SE", package => $"{package}_SE", DefaultPackage: "STORY", DefaultCode: "3001"),
        new(SoundChannelKind.Voice, "VOICE", package => $"VOICE_{package}", DefaultPackage: "STORY", DefaultCode: "entry_welcome_01"),
    ];

    /// <summary>How often the lines of what plays are brought up to date, as sounds end by themselves.</summary>
    private const double StatusSeconds = 0.5;

    private readonly List<Shown> shown = [];

    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    private static PackageDataManager PackageData => PackageDataManager.Instance;

    /// <summary>
    /// With no controls built there is nothing to follow, so no update falls due.
    /// </summary>
    protected override double NextUpdateDue => shown.Count == 0 ? double.PositiveInfinity : Time.Seconds + StatusSeconds;

    protected override void OnEnable()
    {
        DestroyChildren();
        // Cleared along with the controls, or Follow would go on writing to destroyed ones beside
        // the new.
        shown.Clear();
        Add(new Column(Space.XL).Holding(Channels.Select(ControlsOf)));
        StartTask(Prepare());
    }

    protected override void OnDisable()
    {
        // Skipped while the game is quitting.
        if (!Host.IsQuitting) SystemSoundManager.Instance.RemoveAllCueSheet();
    }

    protected override void OnUpdate() => shown.ForEach(Follow);

    private Column ControlsOf(Channel channel)
    {
        var package = Input($"{channel.Name} package", channel.DefaultPackage);
        var code = Input($"{channel.Name} code", channel.DefaultCode);
        // The stop button starts with an empty action because its real handler needs this record,
        // which in turn needs the button; the handler is attached next.
        var each = new Shown(channel, Note(""), Command($"Stop {channel.Name}", () => { }));
        each.Stop.Clicked += () =>
        {
            Sound.Stop(channel.Kind);
            each.Playing = null;
            Follow(each);
        };
        shown.Add(each);
        Follow(each);
        return new Column(Space.S)
        {
            Fields(package, code),
            Buttons(Command($"Play {channel.Name}", () => Play(each, $"{channel.SheetOf(package.Value)}/{code.Value}")), each.Stop),
            each.Status,
        };
    }

    /// <summary>Plays the sound from its start, music too, which the game would otherwise let go on when it already plays.</summary>
    private static void Play(Shown each, string soundName)
    {
        var channel = each.Channel;
        Log.Info($"{channel.Name} SoundName : {soundName}");

        // A name typed wrong is the tester's slip, not a fault of the content, so it is only noted.
        if (!Sound.IsSoundAvailable(soundName))
        {
            Log.Info($"No sound named [{soundName}].");
            each.Status.Value = $"No sound named {soundName}";
            return;
        }

        // Only music is stopped first and looped; effects and voices are started once, with no
        // stop before them.
        if (channel.Kind == SoundChannelKind.Bgm) Sound.Stop(channel.Kind, stopImmediately: true);
        Sound.Play(channel.Kind, soundName, doLoop: channel.Kind == SoundChannelKind.Bgm);
        // Set before Follow, which puts this name in the status line.
        each.Playing = soundName;
        Follow(each);
    }

    /// <summary>Says what the channel plays, and lets it be stopped only while it plays.</summary>
    private static void Follow(Shown each)
    {
        var isPlaying = Sound.IsPlaying(each.Channel.Kind);
        if (!isPlaying) each.Playing = null;
        // Keeps the message about an unknown name on screen; the next update would otherwise
        // replace it with "Silent".
        if (!isPlaying && each.Status.Value.StartsWith("No sound named", StringComparison.Ordinal)) return;

        // A channel can be playing with no name recorded here, when something other than this
        // panel started the sound.
        each.Status.Value = isPlaying ? $"Playing {each.Playing ?? "the screen's own sound"}" : "Silent";
        each.Stop.Interactable = isPlaying;
    }

    private IEnumerator Prepare()
    {
        using var hold = this.HoldInput("registering every sound");
        yield return PackageData.LoadPackageCoroutine(Packages);
        // A package that cannot be found is passed over, and the registering goes on.
        PackageData.FindPackage<PackageVoiceStory>()?.GetCueSheetList()
            .ForEach(sheet => PackageData.AddVoicesToCueSheet<PackageVoiceStory>(sheet));
        Sound.AddCueSheet(Const.CueSheetName_STORY_SE, PackageData.FindPackage(Package.SEStory)?.Binder);
        Sound.AddCueSheet(Const.CueSheetName_STORY_BGM, PackageData.FindPackage(Package.BGMStory)?.Binder);
        PackageData.AddVoicesToCueSheet();

        yield return RegisterHomeVoices();
        // Unloaded last, since the steps above look the packages up to take their sheets and
        // binders.
        PackageData.UnloadPackage(Packages);
    }

    private static IEnumerator RegisterHomeVoices()
    {
        yield return PackageData.LoadPackageCoroutine([Package.VoiceMypage]);
        // Ends only this part; Prepare then carries on to its unloading.
        if (PackageData.FindPackage<PackageVoiceMypage>() is not { } package) yield break;

        foreach (var partition in package.GetValidParitions() ?? [])
        {
            Sound.AddCueSheet(Adx2SoundSubSystem.NumberedSheetName(package.GetSheetName(), partition.Number), package.Binder);
        }
    }

    /// <summary>A channel's controls and the line that says what it plays.</summary>
    private sealed record Shown(Channel Channel, CommonText Status, CommonButton Stop)
    {
        public string? Playing { get; set; }
    }

    private sealed record Channel(
        SoundChannelKind Kind, string Name, Func<string, string> SheetOf, string DefaultPackage, string DefaultCode);
}
