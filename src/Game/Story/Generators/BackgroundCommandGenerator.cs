/*
 * Turns a scene's background into commands in two passes: one sets the base colour and loads the
 * picture, the other scrolls, fits, pans and reveals it. Both passes ask ArrivesOn which layer
 * receives a picture, so loading and fitting agree. The front layer serves only for blending over
 * the old picture, and most other effects hide it. A scene without a background yields nothing in
 * either pass.
 */
using Velora.StoryDriver;
using static App.Story.Background;

namespace App.Story;

/// <summary>
/// Makes the commands for a scene's background. A new picture either replaces the old one, or blends in over it on the front layer.
/// </summary>
public static class BackgroundCommandGenerator
{
    private const float FadeSeconds = 0.52f;
    private const float BlendFadeSeconds = 2.08f;
    private const float SlowZoomOutSeconds = 4;
    private const float PreferedBackgroundImageHeight = 1400;

    public static IEnumerable<INovelCommand> GenerateBackgoundCommands(StorySceneData scene)
    {
        if (scene.Background is not { } background)
        {
            yield break;
        }

        if (background.BaseColor != "")
        {
            yield return new BackgroundColorCommand(background.BaseColor);
        }

        // Effects that only take a picture away load none, though a base colour may still have
        // been set above.
        if (ArrivesOn(background) is { } layer)
        {
            yield return new ImageCommand(
                layer,
                layer,
                background.ImageName,
                zIndex: 0,
                GetInitialPosition(background),
                brightness: 1,
                PreferedBackgroundImageHeight,
                enableColorConversion: true,
                isCutin: false);
        }
    }

    public static IEnumerable<INovelCommand> GenerateEffects(StorySceneData scene)
    {
        if (scene.Background is not { } background)
        {
            yield break;
        }

        // Sent for every scene that has a background, so a velocity of zero reaches the layer as
        // well.
        yield return new UvScrollEffect(LayerNames.Bg, background.ScrollVelocity.X, background.ScrollVelocity.Y).InTurn();
        if (ArrivesOn(background) is { } layer)
        {
            var isHeightFit = DetectImageKindService.IsHightFit(background.ImageName);
            yield return new LayerCommand(layer, isHeightFit ? LayerCommand.Kind.AspectHeightFit : LayerCommand.Kind.AspectOptimize);
        }

        // After the fitting, since the ends of a pan depend on the picture's size.
        if (background.MovementVector is { } pan)
        {
            // The first move takes no time and puts the layer at the start of the pan; the second
            // then travels to the end over the given duration.
            yield return new MoveEffect(LayerNames.Bg, pan.Start, 0).InTurn();
            yield return new MoveEffect(LayerNames.Bg, pan.End, pan.Duration).Alongside();
        }

        foreach (var command in Transition(background.Effect))
        {
            yield return command;
        }
    }

    /// <summary>Null for an effect that only takes a picture away.</summary>
    private static string? ArrivesOn(Background background) => background.Effect switch
    {
        EffectType.None or EffectType.Show or EffectType.FadeIn => LayerNames.Bg,
        EffectType.BlendFadeIn => LayerNames.FrontBg,
        _ => null,
    };

    /// <summary>
    /// A panned picture is loaded at the start of its pan, so it does not appear at the origin
    /// first.
    /// </summary>
    private static ImagePosition GetInitialPosition(Background background) => background.MovementVector?.Start ?? ImagePosition.Origin;

    /// <summary>
    /// The blends leave the back layer alone, so the old picture stays visible beneath the front
    /// one while its opacity changes over 2.08 seconds. SlowZoomOut moves nothing here: it runs a
    /// saturation effect with white on both layers for 4 seconds. None falls to the last arm, which
    /// hides the front and shows the back layer without a fade.
    /// </summary>
    private static INovelCommand[] Transition(EffectType effect) => effect switch
    {
        EffectType.Show => [HideFront(), Fade(LayerNames.Bg, 0, 1, 0)],
        EffectType.Hide => [HideFront(), Fade(LayerNames.Bg, 1, 0, 0)],
        EffectType.FadeIn => [HideFront(), Fade(LayerNames.Bg, 0, 1, FadeSeconds)],
        EffectType.FadeOut => [HideFront(), Fade(LayerNames.Bg, 1, 0, FadeSeconds)],
        EffectType.BlendFadeIn => [Fade(LayerNames.FrontBg, 0, 1, BlendFadeSeconds)],
        EffectType.BlendFadeOut => [Fade(LayerNames.FrontBg, 1, 0, BlendFadeSeconds)],
        EffectType.SlowZoomOut => [Whiten(LayerNames.Bg), Whiten(LayerNames.FrontBg)],
        _ => [HideFront(), new LayerCommand(LayerNames.Bg, LayerCommand.Kind.Show)],
    };

    private static LayerCommand HideFront() => new(LayerNames.FrontBg, LayerCommand.Kind.Hide);

    private static INovelCommand Fade(string layer, float from, float to, float seconds) =>
        new FadeEffect(layer, from, to, seconds).Alongside();

    private static INovelCommand Whiten(string layer) =>
        new SaturationEffect(layer, Color.White, 0, 1, SlowZoomOutSeconds, new Linear()).Alongside();
}
