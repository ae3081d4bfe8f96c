/*
 * Gathers what one scene asks for on the whole picture. CreateScreenEffect returns a record even
 * when the scene sets nothing, so its users find None or empty values in it rather than null.
 * Filter and colour are translated from words, shake and flash are cast from numbers, and the
 * other values are passed on unchanged.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>What happens to the whole picture in a scene.</summary>
public sealed record ScreenEffect(
    ScreenEffect.FilterType Filter,
    ScreenEffect.ChangeColorType ChangeColor,
    ScreenEffect.ShakeType Shake,
    string Post,
    int PostEffect,
    string ViewMode,
    int ViewModeEffect,
    ScreenEffect.FlashType FlashFlg,
    IReadOnlyList<IZoom> ZoomList)
{
    public enum FilterType
    {
        None,
        Whiteness,
        Darkness,
    }

    public enum ChangeColorType
    {
        None,
        Mono,
        Sepia,
        Nega,
    }

    /// <summary>
    /// Cast from the scene's number, so the order is tied to the data: 3 is WidthSmall, and a
    /// member inserted before it would shift it and those after it.
    /// </summary>
    public enum ShakeType
    {
        None,
        HeightSmall,
        HeightBig,
        WidthSmall,
        WidthBig,
        BothSmall,
        BothBig,
        CircleSmall,
        CircleBig,
        Rotation,
        ZoomUpDown,
    }

    /// <summary>
    /// Tied to the scene's numbers in the same way as ShakeType: 4 is FlashOneMiddle.
    /// </summary>
    public enum FlashType
    {
        None,
        FlashTwoMiddle,
        FlashTwoShort,
        FlashTwoLong,
        FlashOneMiddle,
        FlashOneShort,
        FlashOneLong,
        FlashFadeOutMiddle,
        FlashFadeOutShort,
        FlashFadeOutLong,
    }

    public static ScreenEffect CreateScreenEffect(IScenes master) => new(
        FilterNamed(master.Filter),
        ColorNamed(master.ChangeColor),
        (ShakeType)master.Shake,
        master.Post,
        master.PostEffect,
        master.ViewMode,
        master.ViewModeEffect,
        (FlashType)master.FlashType,
        master.ZoomList);

    /// <summary>
    /// An empty or unknown word gives None, so only these two spellings set a filter.
    /// </summary>
    private static FilterType FilterNamed(string name) => name switch
    {
        "kuro" => FilterType.Darkness,
        "shiro" => FilterType.Whiteness,
        _ => FilterType.None,
    };

    /// <summary>
    /// The words are matched in lower case only; "Mono" gives None, as an empty name does.
    /// </summary>
    private static ChangeColorType ColorNamed(string name) => name switch
    {
        "mono" => ChangeColorType.Mono,
        "sepia" => ChangeColorType.Sepia,
        "nega" => ChangeColorType.Nega,
        _ => ChangeColorType.None,
    };
}
