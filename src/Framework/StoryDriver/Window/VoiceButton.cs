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

    private (string Name, ISoundSubSystem Sound)? replayed;

    public bool IsSpeaking { get; set; }

    /// <summary>
    /// A button for a line that was spoken earlier; hidden when the line has no voice. It breathes for as long as its replay is heard,
    /// so that a tap that its guard drops still shows the line playing.
    /// </summary>
    public VoiceButton Replaying(string voiceName, ISoundSubSystem sound)
    {
        Active = voiceName != "";
        replayed = (voiceName, sound);
        OnClick = () =>
        {
            sound.Stop(SoundChannelKind.Voice);
            sound.Play(SoundChannelKind.Voice, voiceName);
            IsSpeaking = sound.IsPlaying(SoundChannelKind.Voice, voiceName);
        };
        return this;
    }

    protected override double NextUpdateDue => IsSpeaking || icon.Tone != Tone.Accent || icon.Alpha != 1 ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        // Another line's replay, the end of the voice or a stop from elsewhere ends the breath.
        if (IsSpeaking && replayed is var (name, sound)) IsSpeaking = sound.IsPlaying(SoundChannelKind.Voice, name);
        icon.Tone = IsSpeaking ? Tone.Highlight : Tone.Accent;
        icon.Alpha = IsSpeaking ? 0.75f + 0.25f * (float)Math.Sin(Time.Seconds * Math.Tau / BreathSeconds) : 1;
    }
}
