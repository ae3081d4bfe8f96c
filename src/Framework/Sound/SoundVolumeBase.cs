/*
 * Holds the current volumes and the mute switch in memory beside the stored ones. Each volume
 * setter replaces the levels, tells the subclass through OnVolumeChanged and then stores them. A
 * change of mute is only announced, so Revert can undo it until ApplyChanges or the next volume
 * change stores it.
 */
namespace Velora.Sound;

/// <summary>The player's volumes. Setting a volume stores all of them; muting alone is stored by <see cref="ApplyChanges"/>.</summary>
public abstract class SoundVolumeBase(SoundVolumeSetting stored)
{
    private SoundLevels levels = stored.Levels;

    public float Bgm
    {
        get => levels.Bgm;
        set => ChangeAndStore(levels with { Bgm = value }, SoundChannelKind.Bgm);
    }

    public float Se
    {
        get => levels.Se;
        set => ChangeAndStore(levels with { Se = value }, SoundChannelKind.Se);
    }

    public float Voice
    {
        get => levels.Voice;
        set => ChangeAndStore(levels with { Voice = value }, SoundChannelKind.Voice);
    }

    public bool IsMute
    {
        get => levels.IsMute;
        set => ChangeAll(levels with { IsMute = value });
    }

    /// <summary>The chosen volume, also while muted.</summary>
    public float GetVolume(SoundChannelKind kind) => kind switch
    {
        SoundChannelKind.Bgm => Bgm,
        SoundChannelKind.Voice => Voice,
        SoundChannelKind.Se => Se,
        _ => 0,
    };

    /// <summary>
    /// With Bgm at 0.8 and mute on, this gives 0 while GetVolume still gives 0.8.
    /// </summary>
    public float GetAudibleVolume(SoundChannelKind kind) => IsMute ? 0 : GetVolume(kind);

    public void ApplyChanges() => stored.Levels = levels;

    public void Revert() => ChangeAll(stored.Levels);

    public void Reset()
    {
        stored.Default();
        Revert();
    }

    public bool IsModified() => levels != stored.Levels;

    protected abstract void OnVolumeChanged(SoundChannelKind kind);

    private void ChangeAndStore(SoundLevels changed, SoundChannelKind kind)
    {
        // The levels are replaced before the notice, so a subclass that asks for GetAudibleVolume
        // in OnVolumeChanged gets the new value.
        levels = changed;
        OnVolumeChanged(kind);
        ApplyChanges();
    }

    private void ChangeAll(SoundLevels changed)
    {
        levels = changed;
        // Mute changes what is heard of every kind, so each one is announced.
        foreach (var kind in Enum.GetValues<SoundChannelKind>()) OnVolumeChanged(kind);
    }
}
