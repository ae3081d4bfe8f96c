/*
 * Maps a scene's music and sound effect to play or stop commands on their own channels. Null data
 * gives no command, so a scene that says nothing about a sound asks for no change to it.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the commands for a scene's music and sound effect.</summary>
public static class SoundCommandGenerator
{
    private const float FadeSeconds = 1;
    private const float SlowFadeSeconds = 2;

    public static IEnumerable<INovelCommand> GenerateBgm(Bgm? bgm) => bgm is null ? [] : [CreateBgmCommand(bgm)];

    /// <summary>A sound that is to play but has no cue gives a null, which costs the driver a frame.</summary>
    public static IEnumerable<INovelCommand?> GenerateSe(Se? se) => se is null ? [] : [CreateSeCommand(se)];

    /// <summary>
    /// Play and PlayOnce differ only in looping. FadeOut stops the music over 2 seconds, twice the
    /// fade used when a track starts; any effect not listed stops it with no fade given.
    /// </summary>
    private static SoundCommand CreateBgmCommand(Bgm bgm) => bgm.Effect switch
    {
        Bgm.BgmEffect.Play => Play(bgm, new FadeOut(FadeSeconds), willLoop: true),
        Bgm.BgmEffect.FadeIn => Play(bgm, new FadeInOut(FadeSeconds, FadeSeconds), willLoop: true),
        Bgm.BgmEffect.PlayOnce => Play(bgm, new FadeOut(FadeSeconds), willLoop: false),
        Bgm.BgmEffect.FadeOut => SoundCommand.Stop(SoundChannelKind.Bgm, effect: new FadeOut(SlowFadeSeconds)),
        _ => SoundCommand.Stop(SoundChannelKind.Bgm),
    };

    private static SoundCommand Play(Bgm bgm, ISoundEffect effect, bool willLoop) =>
        SoundCommand.Play(SoundChannelKind.Bgm, bgm.SoundSourceName, effect, bgm.DelaySecondsToStart, willLoop);

    /// <summary>
    /// Stop is tested first, so a sound can be stopped even when HasValidCode is false. Anything
    /// else plays, and loops only for Loop.
    /// </summary>
    private static SoundCommand? CreateSeCommand(Se se) => se switch
    {
        { Effect: Se.SeEffect.Stop } => SoundCommand.Stop(SoundChannelKind.Se, se.SoundSourceName),
        { HasValidCode: false } => null,
        _ => SoundCommand.Play(SoundChannelKind.Se, se.SoundSourceName, new NoEffect(), willLoop: se.Effect == Se.SeEffect.Loop),
    };
}
