namespace App.Packages;

/// <summary>Plays effects for an animation, by code or by "sheet/cue". The last one is cut off when the node goes.</summary>
public class AnimationSoundPlayer(string defaultSheetName = BuiltInSheet.Se) : Node
{
    private readonly CriWareManager criWareManager = CriWareManager.Instance;
    private string? sourceName;

    public void PlaySE(string soundCd) => PlaySEInner(soundCd, loop: false);

    public void PlayLoopSE(string soundCd) => PlaySEInner(soundCd, loop: true);

    protected void PlaySEInner(string soundCd, bool loop)
    {
        sourceName = soundCd.Contains('/') ? soundCd : Adx2CueInfo.CreateCueInfoName(defaultSheetName, soundCd);
        criWareManager.Sound.Play(SoundChannelKind.Se, sourceName, loop);
    }

    protected override void OnDestroy() => criWareManager.SoundSafe?.Stop(SoundChannelKind.Se, sourceName, stopImmediately: true);
}
