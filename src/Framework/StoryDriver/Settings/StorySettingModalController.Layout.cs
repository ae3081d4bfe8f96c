/*
 * Builds the settings column once, in the constructor: four slider rows in a well, two buttons
 * side by side, and the resume button. Each slider starts from the current speed or volume and
 * reports moves to a handler in the other half of the class, while the buttons only call the
 * actions passed in.
 */
namespace Velora.StoryDriver;

public sealed partial class StorySettingModalController
{
    private const int VolumeSteps = 10;

    public StorySettingModalController(NovelContext context, Action onReturn, Action onTextLog, Action onClose)
        : base(Space.M, justify: Align.Stretch)
    {
        // Must come before the rows are built, because Sound reads this field for their starting
        // volumes.
        this.context = context;
        var sliders = new Column
        {
            SliderRow(
                "speech", "STORY_SETTING_SPEED", (int)TextSpeed.VerySlow, (int)TextSpeed.VeryFast, (int)context.Speed, OnChangeTextSpeed),
            VolumeRow("music", "STORY_SETTING_BGM", Sound.Volume.Bgm, OnChangeBgmVolume),
            VolumeRow("bell", "STORY_SETTING_SE", Sound.Volume.Se, OnChangeSeVolume),
            VolumeRow("voice", "STORY_SETTING_VOICE", Sound.Volume.Voice, OnChangeVoiceVolume),
        };
        var ways = new Row(Space.S)
        {
            Button.Secondary("STORY_LOG_TITLE", onTextLog, "list").Grow(),
            Button.Secondary(ReturnKeyOf(context.SkipButtonType), onReturn, "door").Grow(),
        };
        var resume = Button.Positive("STORY_SETTING_RESUME", onClose).Spaced(new Insets(Bottom: Space.XS));
        Add(Panel.Well(sliders).Padded(Space.M, Space.XS), ways, resume);
    }

    private static string ReturnKeyOf(SkipButtonType type) => type switch
    {
        SkipButtonType.Skip => "STORY_RETURN_SKIP",
        SkipButtonType.Minigame => "STORY_RETURN_MINIGAME",
        SkipButtonType.EventMypage => "STORY_RETURN_EVENT",
        _ => "STORY_RETURN_HOME",
    };

    /// <summary>
    /// The slider counts in tenths of the volume: 0.7 is shown as step 7, and step 7 is handed on
    /// as 7 / 10 = 0.7.
    /// </summary>
    private static Row VolumeRow(string icon, string key, float volume, Action<float> onChange) =>
        SliderRow(icon, key, 0, VolumeSteps, volume * VolumeSteps, step => onChange(step / VolumeSteps));

    private static Row SliderRow(string icon, string key, int least, int most, float value, Action<float> onChange)
    {
        var slider = new CommonSlider { MaxValue = most, MinValue = least, WholeNumbers = true, Value = value };
        var label = Label.Strong(key).OneLine().Wide(160);
        // Subscribed after the starting value is set, so that opening the settings stores nothing
        // and plays no sample.
        slider.ValueChanged += onChange;
        return new Row(Space.S) { new AtlasImage(icon, 40), label, slider.Named($"{label.Value} slider").Grow() };
    }
}
