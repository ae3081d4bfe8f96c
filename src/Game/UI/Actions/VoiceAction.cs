/*
 * Plays the voice named by an action's sheet and code. If the sound system already has it, it
 * plays at once; otherwise a task loads its package, registers the cue sheet and then plays it.
 * ActionRunner reaches this class as a singleton, so the pending load is shared by all callers.
 */
namespace App.UI;

/// <summary>
/// Plays a voice that an action names, loading its package first when needed. A later voice gives up an earlier one's load.
/// </summary>
internal sealed class VoiceAction
{
    private static readonly Package[] VoicePackages =
    [
        Package.VoiceAvatar, Package.VoiceCommon, Package.VoiceCommu, Package.VoiceEvent,
        Package.VoiceGacha, Package.VoiceMinigame, Package.VoiceMypage, Package.VoiceStory,
    ];

    private TaskHandle? loadAndPlay;

    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    public void Run(ActionCall call)
    {
        var voice = call.Params;
        if (voice.Sheet == "" || voice.Code == "")
        {
            return;
        }

        var soundName = $"{voice.Sheet}/{voice.Code}";
        if (Sound.IsSoundAvailable(soundName))
        {
            Play(soundName);
            return;
        }

        // The name must be "Package" plus the enum's name: "PackageVoiceEvent" gives VoiceEvent.
        // Any other name falls back to VoiceCommon.
        var kind = VoicePackages.FirstOrDefault(package => $"Package{package}" == voice.Name, Package.VoiceCommon);
        // Stopping the earlier load first keeps it from playing its voice after this one was asked
        // for.
        loadAndPlay?.Stop();
        loadAndPlay = call.Caller.StartTask(LoadAndPlay(kind, voice.Sheet, soundName));
    }

    private static IEnumerator LoadAndPlay(Package kind, string sheet, string soundName)
    {
        var packages = PackageDataManager.Instance;
        Sound.Stop(SoundChannelKind.Voice);
        yield return packages.LoadPackageCoroutine([kind], isAutoUnload: false);
        packages.UnloadPackage([kind]);
        SystemSoundManager.Instance.StopVoice();
        // Removing the sheet first lets it be registered anew with the binder of the package just
        // loaded.
        Sound.RemoveCueSheet(sheet);
        Sound.AddCueSheet(sheet, packages.FindPackage(kind)?.Binder);
        Play(soundName);
    }

    private static void Play(string soundName)
    {
        Sound.Stop(SoundChannelKind.Voice);
        Sound.Play(SoundChannelKind.Voice, soundName);
    }
}
