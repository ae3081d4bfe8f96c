/*
 * Turns a scene's cut-in into commands for the single CutIn layer. Generate loads the picture at
 * the place where its entrance starts and then adds the command that reveals, moves or fades it,
 * so the load must come first. A scene without a cut-in clears the layer instead. Restore skips
 * the entrance: it loads the picture at the origin and shows it, and gives no command at all for
 * null.
 */
using Velora.StoryDriver;
using static App.Story.CutIn;

namespace App.Story;

/// <summary>Makes the commands that bring a cut-in on and take it off.</summary>
public static class CutinCommandGenerator
{
    private const float CutInSeconds = 0.4f;
    private const float HideSeconds = 0.2f;

    public static IEnumerable<INovelCommand> Generate(StorySceneData scene)
    {
        if (scene.CutInData is not { } cutIn)
        {
            yield return new LayerCommand(LayerNames.CutIn, LayerCommand.Kind.Clear);
            yield break;
        }

        // Without WillShow nothing is loaded, and the effect below acts on whatever the layer
        // already holds.
        if (cutIn.WillShow)
        {
            yield return Load(cutIn, GetInitialPosition(cutIn));
        }

        if (CreateEffectCommand(cutIn) is { } effect)
        {
            yield return effect;
        }
    }

    /// <summary>Puts the cut-in where it comes to rest, without its entrance.</summary>
    public static IEnumerable<INovelCommand> Restore(CutIn? cutIn) => cutIn is null ? [] : [Load(cutIn, ImagePosition.Origin), Show()];

    private static LayerCommand Show() => new(LayerNames.CutIn, LayerCommand.Kind.Show);

    private static ImageCommand Load(CutIn cutIn, ImagePosition position) => new(
        LayerNames.CutIn,
        RawImageLoaderFactory.CutInPackageName,
        $"/cutin/{cutIn.ImageName}",
        zIndex: 0,
        AtItsHeight(cutIn, position),
        brightness: 1,
        preferedHeight: 0,
        enableColorConversion: false,
        isCutin: true);

    /// <summary>
    /// A slide-in starts outside the picture on the side it is named for; every other effect starts
    /// at the origin. Load then passes the result through AtItsHeight.
    /// </summary>
    private static ImagePosition GetInitialPosition(CutIn cutIn) => cutIn.Effect switch
    {
        EffectType.SlideInFromRight => ImagePosition.RightOfOutside,
        EffectType.SlideInFromLeft => ImagePosition.LeftOfOutside,
        EffectType.SlideInFromTop => ImagePosition.AboveTheCeiling,
        EffectType.SlideInFromBottom => ImagePosition.BeneathTheBase,
        _ => ImagePosition.Origin,
    };

    /// <summary>
    /// Fades out and Hide run in turn, so later commands wait for them; slides and FadeIn run
    /// alongside. Sideways exits keep the resting height (0.2 for a name such as "chara01", 0.5 for
    /// "ship"), while exits up or down skip AtItsHeight, which would overwrite the height they are
    /// to change. Slide-ins reach the last case and move to the origin.
    /// </summary>
    private static INovelCommand? CreateEffectCommand(CutIn cutIn) => cutIn.Effect switch
    {
        EffectType.None or EffectType.Show => Show(),
        EffectType.Hide => new FadeEffect(LayerNames.CutIn, 1, 0, HideSeconds).InTurn(),
        EffectType.FadeIn => new FadeEffect(LayerNames.CutIn, 0, 1, CutInSeconds).Alongside(),
        EffectType.FadeOut => new FadeEffect(LayerNames.CutIn, 1, 0, CutInSeconds).InTurn(),
        EffectType.SlideOutToRight => SlideTo(AtItsHeight(cutIn, ImagePosition.RightOfOutside)),
        EffectType.SlideOutToLeft => SlideTo(AtItsHeight(cutIn, ImagePosition.LeftOfOutside)),
        EffectType.SlideOutToTop => SlideTo(ImagePosition.AboveTheCeiling),
        EffectType.SlideOutToBottom => SlideTo(ImagePosition.BeneathTheBase),
        _ => cutIn.SlidesIn ? SlideTo(AtItsHeight(cutIn, ImagePosition.Origin)) : null,
    };

    private static INovelCommand SlideTo(ImagePosition position) => new MoveEffect(LayerNames.CutIn, position, CutInSeconds).Alongside();

    /// <summary>A character's cut-in sits low, near the message window; any other in the middle.</summary>
    private static ImagePosition AtItsHeight(CutIn cutIn, ImagePosition position) =>
        position.OverrideYPosition(cutIn.ImageName.StartsWith("chara", StringComparison.Ordinal) ? 0.2f : 0.5f);
}
