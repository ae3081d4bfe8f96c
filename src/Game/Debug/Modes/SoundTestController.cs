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

    private static readonly Channel[] Channels =
    [
        new(SoundChannelKind.Bgm, "BGM", package => $"{package}_BGM", DefaultPackage: "BUILDIN", DefaultCode: "1001"),
        new(SoundChannelKind.Se, "SE", package => $"{package}_SE", DefaultPackage: "STORY", DefaultCode: "3001"),
        new(SoundChannelKind.Voice, "VOICE", package => $"VOICE_{package}", DefaultPackage: "STORY", DefaultCode: "entry_welcome_01"),
    ];

    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    private static PackageDataManager PackageData => PackageDataManager.Instance;

    protected override void OnEnable()
    {
        DestroyChildren();
        Add(new Column(Space.XL).Holding(Channels.Select(ControlsOf)));
        StartTask(Prepare());
    }

    protected override void OnDisable()
    {
        if (!Host.IsQuitting) SystemSoundManager.Instance.RemoveAllCueSheet();
    }

    private static Column ControlsOf(Channel channel)
    {
        var package = Input($"{channel.Name} package", channel.DefaultPackage);
        var code = Input($"{channel.Name} code", channel.DefaultCode);
        return new Column(Space.S)
        {
            Fields(package, code),
            Buttons(
                Command($"Play {channel.Name}", () => Play(channel, $"{channel.SheetOf(package.Value)}/{code.Value}")),
                Command($"Stop {channel.Name}", () => Sound.Stop(channel.Kind))),
        };
    }

    private static void Play(Channel channel, string soundName)
    {
        Log.Info($"{channel.Name} SoundName : {soundName}");

        // A name typed wrong is the tester's slip, not a fault of the content, so it is only noted.
        if (!Sound.IsSoundAvailable(soundName))
        {
            Log.Info($"No sound named [{soundName}].");
            return;
        }

        Sound.Play(channel.Kind, soundName, doLoop: channel.Kind == SoundChannelKind.Bgm);
    }

    private static IEnumerator Prepare()
    {
        using var hold = CommonUIManager.Instance.Lock("registering every sound");
        yield return PackageData.LoadPackageCoroutine(Packages);
        PackageData.FindPackage<PackageVoiceStory>()?.GetCueSheetList()
            .ForEach(sheet => PackageData.AddVoicesToCueSheet<PackageVoiceStory>(sheet));
        Sound.AddCueSheet(Const.CueSheetName_STORY_SE, PackageData.FindPackage(Package.SEStory)?.Binder);
        Sound.AddCueSheet(Const.CueSheetName_STORY_BGM, PackageData.FindPackage(Package.BGMStory)?.Binder);
        PackageData.AddVoicesToCueSheet();

        yield return RegisterHomeVoices();
        PackageData.UnloadPackage(Packages);
    }

    private static IEnumerator RegisterHomeVoices()
    {
        yield return PackageData.LoadPackageCoroutine([Package.VoiceMypage]);
        if (PackageData.FindPackage<PackageVoiceMypage>() is not { } package) yield break;

        foreach (var partition in package.GetValidParitions() ?? [])
        {
            Sound.AddCueSheet(Adx2SoundSubSystem.NumberedSheetName(package.GetSheetName(), partition.Number), package.Binder);
        }
    }

    private sealed record Channel(
        SoundChannelKind Kind, string Name, Func<string, string> SheetOf, string DefaultPackage, string DefaultCode);
}
