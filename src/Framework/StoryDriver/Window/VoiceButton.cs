namespace Velora.StoryDriver;

/// <summary>Plays a line's voice again. While the voice is heard, it breathes instead.</summary>
public sealed class VoiceButton : CommonButton
{
    private const float BreathSeconds = 1.1f;

    private readonly AtlasImage icon = new("voice", 34);

    public VoiceButton()
        : base(ButtonSkin.Bare)
    {
        PlaySoundType = SePlayType.None;
        this.Sized(Space.Touch).Named("Voice").Add(Panel.Plate(icon).Padded(0).Sized(NovelNameWindow.PlateHeight));
    }

    public bool IsSpeaking { get; set; }

    /// <summary>A button for a line that was spoken earlier; hidden when the line has no voice.</summary>
    public VoiceButton Replaying(string voiceName, ISoundSubSystem sound)
    {
        Active = voiceName != "";
        OnClick = () =>
        {
            sound.Stop(SoundChannelKind.Voice);
            sound.Play(SoundChannelKind.Voice, voiceName);
        };
        return this;
    }

    protected override double NextUpdateDue => IsSpeaking || icon.Tone != Tone.Accent || icon.Alpha != 1 ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        icon.Tone = IsSpeaking ? Tone.Highlight : Tone.Accent;
        icon.Alpha = IsSpeaking ? 0.75f + 0.25f * (float)Math.Sin(Time.Seconds * Math.Tau / BreathSeconds) : 1;
    }
}
