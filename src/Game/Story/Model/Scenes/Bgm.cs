/*
 * Reads a scene's music fields into a record, or gives null when the effect number is not one of 1
 * to 5, so a scene with 0 leaves the music as it is.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A change of music.</summary>
public sealed record Bgm(string Cue, string Sheet, Bgm.BgmEffect Effect, float DelaySecondsToStart)
{
    public enum BgmEffect
    {
        Play = 1,
        Stop,
        FadeIn,
        FadeOut,
        PlayOnce,
    }

    public string SoundSourceName => $"{Sheet}/{Cue}";

    /// <summary>
    /// False for Stop and FadeOut, and for nothing else that Create lets through.
    /// </summary>
    public bool WillBePlayed => Effect is BgmEffect.Play or BgmEffect.PlayOnce or BgmEffect.FadeIn;

    public static Bgm? Create(IScenes master) => Enum.IsDefined((BgmEffect)master.BgmEffect)
        ? new Bgm(master.BgmCue, master.BgmSheet, (BgmEffect)master.BgmEffect, master.BgmDelay)
        : null;
}
