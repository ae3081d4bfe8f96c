/*
 * Builds the commands that alter the whole picture, in a fixed order: tint, filter, then the
 * effects that run alongside one another. An effect object names one layer, so a change that must
 * cover several layers is made once per layer with equal values, which keeps those layers in step.
 * Helpers answer null when the scene asks for no flash, shake or zoom, and Generate drops the
 * nulls before it wraps the rest as commands.
 */
using Velora.StoryDriver;
using static App.Story.ScreenEffect;

namespace App.Story;

/// <summary>Makes the commands for the whole picture: colour, filter, post effect, view mode, flash, shake and zoom.</summary>
public static class ScreenEffectCommandGenerator
{
    private const float FlashSecondsSmall = 0.3f;
    private const float FlashSecondsMiddle = 0.6f;
    private const float FlashSecondsLarge = 1.5f;
    private const float ShakeFrequency = 0.06f;

    /// <summary>
    /// Reach is the distance given to an axis that shakes, Seconds the length of the whole shake.
    /// </summary>
    private static readonly (float Reach, float Seconds) SmallShake = (10, 1);
    private static readonly (float Reach, float Seconds) BigShake = (20, 1.5f);

    // The backgrounds lie outside the screen layer, so they are tinted and moved along with it.
    private static readonly string[] PictureLayers = [LayerNames.Screen, LayerNames.Bg, LayerNames.FrontBg];
    /// <summary>
    /// FrontBg is tinted and zoomed with the others but takes no shake.
    /// </summary>
    private static readonly string[] ShakenLayers = [LayerNames.Screen, LayerNames.Bg];

    public static IEnumerable<INovelCommand> Generate(StorySceneData scene)
    {
        var effect = scene.Effect;
        // The post effect and view mode are made for every scene, even one without any other
        // effect. A plain scene thus gives six commands: three tints, the filter and these two. A
        // flash adds one, a shake two and a zoom list three, up to twelve.
        IEffect?[] effects =
        [
            new PostEffect(LayerNames.PostEffect, effect.Post, effect.PostEffect),
            new ViewModeEffect(LayerNames.ViewModeEffect, effect.ViewMode, effect.ViewModeEffect),
            Flash(effect.FlashFlg),
            .. ShakenLayers.Select(layer => Shake(layer, effect.Shake)),
            .. PictureLayers.Select(layer => effect.ZoomList.Count > 0 ? new ZoomEffect(layer, effect.ZoomList) : null),
        ];
        // OfType leaves out the nulls, which must not reach the driver from here, since a null
        // command there means a frame's wait.
        return
        [
            .. PictureLayers.Select(layer => ChangeColor(layer, effect.ChangeColor)),
            CreateFilterCommand(effect.Filter),
            .. effects.OfType<IEffect>().Select(EffectCommands.Alongside),
        ];
    }

    /// <summary>
    /// Going back to None holds up the commands after it until it is done; any other colour runs
    /// alongside them.
    /// </summary>
    private static INovelCommand ChangeColor(string layer, ChangeColorType color) =>
        new EffectCommand(new ChangeColorEffect(layer, (int)color, 0), isAsync: color != ChangeColorType.None);

    /// <summary>
    /// A scene with neither filter hides the layer, so one set by an earlier scene does not stay
    /// on.
    /// </summary>
    private static INovelCommand CreateFilterCommand(FilterType filter) => filter switch
    {
        FilterType.Whiteness => new SaturationEffect(LayerNames.Filter, Color.White, 1, 1, 0).Alongside(),
        FilterType.Darkness => new BrightnessEffect(LayerNames.Filter, 0.5f).Alongside(),
        _ => new LayerCommand(LayerNames.Filter, LayerCommand.Kind.Hide),
    };

    /// <summary>
    /// The flag picks the kind of flash and the last word its length: Short 0.3, Middle 0.6 and
    /// Long 1.5 seconds. FlashTwoLong, for example, gives FlagType.Two for 1.5 seconds.
    /// </summary>
    private static FlashEffect? Flash(FlashType flash) => flash switch
    {
        FlashType.FlashTwoMiddle => Flash(FlashEffect.FlagType.Two, FlashSecondsMiddle),
        FlashType.FlashTwoShort => Flash(FlashEffect.FlagType.Two, FlashSecondsSmall),
        FlashType.FlashTwoLong => Flash(FlashEffect.FlagType.Two, FlashSecondsLarge),
        FlashType.FlashOneMiddle => Flash(FlashEffect.FlagType.One, FlashSecondsMiddle),
        FlashType.FlashOneShort => Flash(FlashEffect.FlagType.One, FlashSecondsSmall),
        FlashType.FlashOneLong => Flash(FlashEffect.FlagType.One, FlashSecondsLarge),
        FlashType.FlashFadeOutMiddle => Flash(FlashEffect.FlagType.FadeOut, FlashSecondsMiddle),
        FlashType.FlashFadeOutShort => Flash(FlashEffect.FlagType.FadeOut, FlashSecondsSmall),
        FlashType.FlashFadeOutLong => Flash(FlashEffect.FlagType.FadeOut, FlashSecondsLarge),
        _ => null,
    };

    private static FlashEffect Flash(FlashEffect.FlagType flag, float seconds) => new(LayerNames.Intermidaite, flag, seconds);

    private static IEffect? Shake(string layer, ShakeType shake)
    {
        return shake switch
        {
            ShakeType.HeightSmall => Translate(Vector2.UnitY, SmallShake),
            ShakeType.HeightBig => Translate(Vector2.UnitY, BigShake),
            ShakeType.WidthSmall => Translate(Vector2.UnitX, SmallShake),
            ShakeType.WidthBig => Translate(Vector2.UnitX, BigShake),
            ShakeType.BothSmall => Translate(Vector2.One, SmallShake),
            ShakeType.BothBig => Translate(Vector2.One, BigShake),
            ShakeType.CircleSmall => Translate(Vector2.One, SmallShake, TranslateShakeEffect.ShakeType.Circle),
            ShakeType.CircleBig => Translate(Vector2.One, BigShake, TranslateShakeEffect.ShakeType.Circle),
            ShakeType.Rotation => new RotateShakeEffect(layer, degree: 2, count: 2, duration: 0.05f),
            ShakeType.ZoomUpDown => new ZoomInOutEffect(layer, Vector3.One, new Vector3(1.3f, 1.3f, 1), apex: 0.5652174f, duration: 0.23f),
            _ => null,
        };

        // Multiplies the axes by the reach, so an axis of 0 stays still: HeightSmall gives 0
        // across and 10 up and down for 1 second, BothBig 20 on both for 1.5 seconds.
        TranslateShakeEffect Translate(
            Vector2 axes, (float Reach, float Seconds) size, TranslateShakeEffect.ShakeType path = TranslateShakeEffect.ShakeType.Linear) =>
            new(layer, axes.X * size.Reach, axes.Y * size.Reach, size.Seconds, ShakeFrequency, path);
    }
}
