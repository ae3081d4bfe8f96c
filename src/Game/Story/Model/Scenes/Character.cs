/*
 * Builds a figure on stage from one character entry of a scene, joined with the cast list for its
 * size. Create gives null unless both the character's code and its picture are named, and
 * StorySceneData leaves those nulls out of its list. Position, distance, effects and order come
 * from numbers, while the two eye states are translated from words by Eyes.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A figure on stage: which picture, where, and how it comes, goes and looks.</summary>
public sealed record Character(string CharaCd, string ImageName)
{
    /// <summary>
    /// The numbers come from the story data, so the order of the members must hold: 5 is
    /// RightSlideIn and 18 is SlideToRight. There is no member for 0, which Create turns into Show.
    /// </summary>
    public enum EffectType
    {
        Show = 1,
        Hide,
        FadeIn,
        FadeOut,
        RightSlideIn,
        LeftSlideIn,
        TopSlideIn,
        BottomSlideIn,
        RightSlideOut,
        LeftSlideOut,
        TopSlideOut,
        BottomSlideOut,
        ZoomIn,
        ZoomOut,
        Jump,
        SlideToCenter,
        SlideToLeft,
        SlideToRight,
    }

    /// <summary>
    /// Cast straight from the scene's number, so a member put in the middle would change the
    /// meaning of existing data: 1 is OutlineOnColor1 and 6 is OutlineOffColor1.
    /// </summary>
    public enum SpecialEffectType
    {
        None,
        OutlineOnColor1,
        OutlineOnColor2,
        OutlineOnColor3,
        OutlineOnColor4,
        OutlineOnColor5,
        OutlineOffColor1,
        OutlineOffColor2,
        OutlineOffColor3,
        OutlineOffColor4,
        OutlineOffColor5,
    }

    /// <summary>1 is the centre, 2 the left and 3 the right.</summary>
    public int PositionId { get; init; }

    /// <summary>
    /// At least 1, because Create raises 0 and negative values to it.
    /// </summary>
    public int Distance { get; init; }

    /// <summary>Empty for somebody whom the cast does not list.</summary>
    public string SizeCd { get; init; } = "";

    public EffectType Effect { get; init; }

    public SpecialEffectType SpecialEffect { get; init; }

    public string ExpressionName { get; init; } = "";

    public int ZOrder { get; init; }

    public EyeBlinkState BlinkState { get; init; }

    /// <summary>After this many letters of the page, the face changes to the progress expression and eyes.</summary>
    public int ProgressNumLetters { get; init; }

    public string ProgressExpressionName { get; init; } = "";

    public EyeBlinkState ProgressBlinkState { get; init; }

    /// <summary>
    /// The size is that of the first cast entry with the same code. Effect has a lower limit only,
    /// so -1 and 0 become Show and 3 stays FadeIn.
    /// </summary>
    public static Character? Create(ICharacter master, ICharaMst charaMaster) => master is { CharaCd: not "", MainCharaImg: not "" }
        ? new Character(master.CharaCd, master.MainCharaImg)
        {
            PositionId = master.PositionType,
            Distance = Math.Max(1, master.MainCharaPosition),
            SizeCd = charaMaster.ICharaList.Find(chara => chara.CharaCd == master.CharaCd)?.Size ?? "",
            Effect = (EffectType)Math.Max((int)EffectType.Show, master.CharaEffect),
            SpecialEffect = (SpecialEffectType)master.SpecialEffect,
            ExpressionName = master.ChangedFaceImg,
            ZOrder = master.ZOrder,
            BlinkState = Eyes(master.EyeState),
            ProgressNumLetters = master.ProgressNumLetters,
            ProgressExpressionName = master.ProgressChangedFaceCd,
            ProgressBlinkState = Eyes(master.ProgressEyeState),
        }
        : null;

    /// <summary>
    /// The match is exact: an empty or unknown word gives None, and so does "Open" with a capital.
    /// </summary>
    private static EyeBlinkState Eyes(string state) => state switch
    {
        "open" => EyeBlinkState.AlwaysOpened,
        "close" => EyeBlinkState.AlwaysClosed,
        "half" => EyeBlinkState.AlwaysHalfed,
        "blink" => EyeBlinkState.Blink,
        _ => EyeBlinkState.None,
    };
}
