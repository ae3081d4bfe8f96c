namespace App.Packages;

/// <summary>Plays the screens' music, effects and voices by their codes.</summary>
public sealed class SystemSoundManager : ISoundManager
{
    private const string PositiveButtonSe = "2001";
    private const string NegativeButtonSe = "2002";

    private readonly CriWareManager criWareManager = CriWareManager.Instance;
    private Action<string>? voicePlayComplete;

    public static SystemSoundManager Instance => Singleton.Of<SystemSoundManager>();

    public string? LastPlayBgmSoundCd { get; private set; }

    private Adx2SoundSubSystem Sound => criWareManager.Sound;

    /// <summary>Makes this the source of the buttons' sounds.</summary>
    public static ISoundManager InstallBindings() => GameHost.Current.Container.GetOrBind<ISoundManager>(() => Instance);

    public bool IsPlaying(SoundChannelKind channelKind) => Sound.IsPlaying(channelKind);

    /// <summary>Music that already plays goes on in any case; <paramref name="restart"/> then only records its code as the last.</summary>
    public void PlayBgm(string? soundCode, bool restart = false)
    {
        var sourceName = Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Bgm, soundCode);
        if (!restart && Sound.IsPlaying(SoundChannelKind.Bgm, sourceName)) return;

        Sound.Play(SoundChannelKind.Bgm, sourceName, doLoop: true);
        LastPlayBgmSoundCd = soundCode;
    }

    public void RestoreBgm(bool restart = false) => PlayBgm(LastPlayBgmSoundCd, restart);

    public void StopBgm(bool stopImmediately = false) => Sound.StopLoop(SoundChannelKind.Bgm, stopImmediately);

    public void PlaySe(string soundCode, bool isLoop = false, SoundFadeSetting? fadeSetting = null) =>
        Sound.Play(SoundChannelKind.Se, Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Se, soundCode), isLoop, fadeSetting);

    public void StopSe(string soundCode, bool stopImmediately = false) =>
        Sound.Stop(SoundChannelKind.Se, Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Se, soundCode), stopImmediately);

    public void PlayButtonSE(bool isPositive) => PlaySe(isPositive ? PositiveButtonSe : NegativeButtonSe);

    public void PlayVoice(VoiceMst.Voice voice, Action<string>? onPlayEnd = null) => PlayVoice(voice.VoiceCd, voice.SoundName, onPlayEnd);

    /// <summary>Cuts off any other voice, whose end callback then never runs.</summary>
    public void PlayVoice(string voiceCd, string soundName, Action<string>? onPlayEnd = null)
    {
        StopVoice();
        voicePlayComplete = cueName =>
        {
            if (cueName == voiceCd) onPlayEnd?.Invoke(cueName);
        };
        Sound.CompletionDelegate += voicePlayComplete;
        Sound.Play(SoundChannelKind.Voice, soundName);
    }

    /// <summary>Stops one built-in voice, or without a code fades out every voice. No end callback runs.</summary>
    public void StopVoice(string? soundCode = null, bool stopImmediately = false)
    {
        Sound.CompletionDelegate -= voicePlayComplete;
        voicePlayComplete = null;
        if (string.IsNullOrEmpty(soundCode))
        {
            Sound.Stop(SoundChannelKind.Voice);
            return;
        }

        Sound.Stop(SoundChannelKind.Voice, Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Voice, soundCode), stopImmediately);
    }

    public void RemoveAllCueSheet() => criWareManager.SoundSafe?.RemoveAllCueSheet();
}
