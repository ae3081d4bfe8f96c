/*
 * Turns a scene's effect code into an animation on channel 1: an empty code gives null, and "stop"
 * gives an empty effect, for which Stops is true.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A scene's own animation, on the first channel.</summary>
public sealed record AnimationEffect(int Id, string Effect) : StageAnimation(Id, Effect, Vector2.Zero)
{
    /// <summary>
    /// Popup adds this to its own id, so popups 1 to 3 run on channels 2 to 4.
    /// </summary>
    public const int MaxAnimations = 1;

    private const string ExitEffectId = "stop";

    public override int Channel => Id;

    public static AnimationEffect? Create(IScenes master) => master.Anim_1_EffectCd switch
    {
        "" => null,
        ExitEffectId => new AnimationEffect(1, ""),
        var code => new AnimationEffect(1, code),
    };
}
