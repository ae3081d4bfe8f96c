/*
 * Builds one slider panel for each of the music, effect and voice channels, tied to the shared
 * volume settings. A movement sets the level, updates the percentage and then raises
 * VolumeChanged, which the modal uses to play a sample.
 */
namespace App.Home;

/// <summary>The three volume sliders. Every movement is applied and stored at once.</summary>
public sealed class SettingSoundController : Node
{
    /// <summary>
    /// Slider positions are whole numbers up to this, while levels are fractions: position 7 is
    /// level 0.7.
    /// </summary>
    private const int Steps = 10;

    public SettingSoundController()
    {
        var volume = CriWareManager.Instance.Sound.Volume;
        Add(new Column(Space.S)
        {
            Channel(SoundChannelKind.Bgm, "music", "SETTING_SOUND_BGM", volume.Bgm, level => volume.Bgm = level),
            Channel(SoundChannelKind.Se, "bell", "SETTING_SOUND_SE", volume.Se, level => volume.Se = level),
            Channel(SoundChannelKind.Voice, "voice", "SETTING_SOUND_VOICE", volume.Voice, level => volume.Voice = level),
        });
    }

    public event Action<SoundChannelKind>? VolumeChanged;

    private Surface Channel(SoundChannelKind kind, string icon, string key, float level, Action<float> setLevel)
    {
        var slider = new CommonSlider { MaxValue = Steps, WholeNumbers = true }.Named(kind.ToString());
        var percent = Label.Strong();
        // Placed silently and before the handler is attached, so opening the sliders stores
        // nothing and plays no sample. The percentage therefore has to be shown by hand.
        slider.SetValueWithoutNotify(level * Steps);
        ShowPercent();
        slider.ValueChanged += position =>
        {
            // The level is set before the event is raised, so a sample is heard at the new volume.
            setLevel(position / Steps);
            ShowPercent();
            VolumeChanged?.Invoke(kind);
        };
        return Panel.Well(new Column { new Row(Space.S) { new AtlasImage(icon), Label.Strong(key).Grow(), percent }, slider });

        // Multiplying first keeps the whole-number division exact: 7 * 100 / 10 gives 70, whereas
        // 7 / 10 would give 0.
        void ShowPercent() => percent.Format("SETTING_SOUND_PERCENT", (int)slider.Value * 100 / Steps);
    }
}
