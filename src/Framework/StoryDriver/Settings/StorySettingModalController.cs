/*
 * Handles the slider moves by passing each new value straight to the story context or the sound
 * system, with a sample sound for effects and voices.
 */
namespace Velora.StoryDriver;

/// <summary>The reading settings: text speed and volumes, each stored as it changes, and the ways to the backlog and out.</summary>
public sealed partial class StorySettingModalController : Column
{
    private const string SampleSe = $"{BuiltInSheet.Se}/2001";

    private readonly NovelContext context;

    private ISoundSubSystem Sound => context.SoundSystem;

    private void OnChangeTextSpeed(float speed)
    {
        context.SetTextSpeed((int)speed);
        // Stores the speed that the context holds after the change, not the raw slider value.
        UserConfig.SetStoryTextSpeed((int)context.Speed);
    }

    private void OnChangeBgmVolume(float volume) => Sound.Volume.Bgm = volume;

    private void OnChangeSeVolume(float volume)
    {
        Sound.Volume.Se = volume;
        Sound.Play(SoundChannelKind.Se, SampleSe);
    }

    private void OnChangeVoiceVolume(float volume)
    {
        Sound.Volume.Voice = volume;
        if (Services.TryResolve<ISampleVoice>()?.FindSoundName() is { } sample)
        {
            // Ends the sample of the previous step first, so that a drag across several steps does
            // not pile up voices.
            Sound.Stop(SoundChannelKind.Voice, sample, stopImmediately: true);
            Sound.Play(SoundChannelKind.Voice, sample);
        }
    }
}
