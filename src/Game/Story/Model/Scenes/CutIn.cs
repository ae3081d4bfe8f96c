/*
 * Holds a scene's cut-in picture and the way it comes or goes; Create gives null when the scene
 * names no file, whatever its effect number says.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A picture that comes in over the scene, or leaves it.</summary>
public sealed record CutIn(string ImageName, CutIn.EffectType Effect)
{
    public enum EffectType
    {
        None,
        Show,
        Hide,
        FadeIn,
        FadeOut,
        SlideInFromRight,
        SlideInFromLeft,
        SlideInFromTop,
        SlideInFromBottom,
        SlideOutToRight,
        SlideOutToLeft,
        SlideOutToTop,
        SlideOutToBottom,
    }

    /// <summary>
    /// A range test, so the four slide-in members, 5 to 8, must stay next to each other and in this
    /// order at both ends.
    /// </summary>
    public bool SlidesIn => Effect is >= EffectType.SlideInFromRight and <= EffectType.SlideInFromBottom;

    /// <summary>
    /// None counts as showing, so a picture named with effect 0 still gives true.
    /// </summary>
    public bool WillShow => SlidesIn || Effect is EffectType.None or EffectType.Show or EffectType.FadeIn;

    public static CutIn? Create(IScenes master) =>
        master.CutInFile == "" ? null : new CutIn(master.CutInFile, (EffectType)master.CutInEffect);
}
