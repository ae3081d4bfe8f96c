using Velora.StoryDriver;

namespace App.Story;

/// <summary>A scene's background picture and how it arrives.</summary>
/// <param name="ImageName">With a leading slash.</param>
/// <param name="BaseColor">The stage's colour behind the picture, in hexadecimal; empty keeps it.</param>
public sealed record Background(
    string ImageName, string BaseColor, Background.EffectType Effect, MovementVector? MovementVector, Vector2 ScrollVelocity)
{
    public enum EffectType
    {
        None,
        Show,
        Hide,
        FadeIn,
        FadeOut,
        BlendFadeIn,
        BlendFadeOut,
        SlowZoomOut,
    }

    /// <summary>Null also for a title page and a movie, which are named in the same place.</summary>
    public static Background? Create(IBackground master)
    {
        var name = master.ImgHash;
        if (name == "" || DetectImageKindService.IsFrontispiece(name, isPath: false) || DetectImageKindService.IsMovie(name, isPath: false))
        {
            return null;
        }

        var effect = (EffectType)master.Effect;
        return new Background(
            DetectImageKindService.PrefixPath(name),
            master.BaseColor,
            Enum.IsDefined(effect) ? effect : EffectType.None,
            MovementVector.Create(master),
            new Vector2(0, -master.ScrollY));
    }
}
