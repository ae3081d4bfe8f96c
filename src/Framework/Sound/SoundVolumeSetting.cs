/*
 * Reads and writes the sound levels straight through to the preferences under four keys, with no
 * copy held here. Where nothing is stored yet, a volume reads as 0.5 and the sound as not muted.
 */
namespace Velora.Sound;

/// <summary>The volumes as they are kept in the preferences.</summary>
public sealed class SoundVolumeSetting(Preferences preferences)
{
    private const string BgmVolumeKeyName = "BgmVolume";
    private const string SeVolumeKeyName = "SeVolume";
    private const string VoiceVolumeKeyName = "VoiceVolume";
    private const string MuteSoundKeyName = "IsMute";
    private const float DefaultVolume = 0.5f;

    public SoundLevels Levels
    {
        get => new(
            preferences.GetFloat(BgmVolumeKeyName, DefaultVolume),
            preferences.GetFloat(SeVolumeKeyName, DefaultVolume),
            preferences.GetFloat(VoiceVolumeKeyName, DefaultVolume),
            preferences.GetInt(MuteSoundKeyName, 0) != 0);
        set
        {
            preferences.SetFloat(BgmVolumeKeyName, value.Bgm);
            preferences.SetFloat(SeVolumeKeyName, value.Se);
            preferences.SetFloat(VoiceVolumeKeyName, value.Voice);
            // The switch is kept as an integer, and on reading any value but 0 counts as muted.
            preferences.SetInt(MuteSoundKeyName, value.IsMute ? 1 : 0);
        }
    }

    public void Default() => Levels = new SoundLevels(DefaultVolume, DefaultVolume, DefaultVolume, IsMute: false);
}
