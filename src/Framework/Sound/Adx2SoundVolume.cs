namespace Velora.Sound;

/// <summary>Volumes that take effect at once on what is playing.</summary>
internal sealed class Adx2SoundVolume(Adx2SoundSubSystem sound, SoundVolumeSetting stored) : SoundVolumeBase(stored)
{
    protected override void OnVolumeChanged(SoundChannelKind kind) => sound.SetVolume(kind, GetAudibleVolume(kind));
}
