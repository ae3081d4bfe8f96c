/*
 * Turns a scene's characters into commands in two passes. The load pass collects the figures whose
 * effect brings or keeps them on stage into one image command. The effect pass clears the empty
 * places, then groups all movements and outlines in one container, and last renews the aura
 * particles. Position ids tie the passes together, since both use them to find the layer. Several
 * choices compare effect types by range and so rest on the order of the enum's members.
 */
using Velora.StoryDriver;
using static App.Story.Character;

namespace App.Story;

/// <summary>Makes the commands that put up to three figures on stage, move and outline them, and clear the places left empty.</summary>
public static class CharaCommandGenerator
{
    private const float CharaFadeSeconds = 0.52f;
    private const float SlideSeconds = 1;
    private const float JumpDuration = 0.4f;
    private const float SideOffset = 0.28125f;
    private const int OutlineSize = 8;
    private const int OutlineColorCount = 5;
    private const int LongDistance = 2;
    private const string DefaultExpressionName = "no";

    /// <summary>
    /// Only these ids are looked up when loading and clearing. A character with another id is not
    /// loaded, and LayerOf sends its effects to the center layer.
    /// </summary>
    private static readonly (int Id, string Layer)[] Positions =
        [(1, LayerNames.Images.Center), (2, LayerNames.Images.Left), (3, LayerNames.Images.Right)];

    private static readonly Color PaleBlue = new(129 / 255f, 175 / 255f, 1, 64 / 255f);

    /// <summary>
    /// Indexed by outline flag in Outline, so its length has to match OutlineColorCount.
    /// </summary>
    private static readonly Color[] OutlineColors =
        [PaleBlue, PaleBlue, new(0, 1, 0, 1), new(1, 235 / 255f, 4 / 255f, 1), new(0.5f, 0.5f, 0.5f, 1)];

    /// <summary>Of several figures in one place, the first is shown.</summary>
    public static IEnumerable<INovelCommand> GenerateLoadCommands(StorySceneData scene)
    {
        var arriving = Positions.Select(place => StandingAt(scene, place.Id))
            .OfType<Character>()
            .Where(WillShow)
            .Select(CreateCharaInfo)
            .ToList();
        // An empty list yields no command at all, so a scene in which nobody arrives leaves the
        // loaded images alone.
        return arriving.Count > 0 ? [new CharaImageCommand(arriving)] : [];
    }

    public static IEnumerable<INovelCommand> GenerateEffects(StorySceneData scene)
    {
        foreach (var place in Positions.Where(place => StandingAt(scene, place.Id) is null))
        {
            // Clears a place only when no character is listed for it; one that is leaving is still
            // listed and keeps its image for the fade or slide out.
            yield return new ClearCharacterCommand(place.Layer);
        }

        if (scene.Characters.Count > 0)
        {
            yield return new MultiEffectContainer([.. scene.Characters.SelectMany(CreateEffects)]).Alongside();
        }

        // The slot is replaced once before the loop and auras are only added after it, so several
        // figures can each have one. Replacing inside the loop would drop those added before.
        yield return ParticleCommandGenerator.Replace(ParticleCommandGenerator.ParticleSlot.Character, "");
        foreach (var character in scene.Characters)
        {
            if (AuraOf(character) is { } aura)
            {
                yield return ParticleCommandGenerator.Add(ParticleCommandGenerator.ParticleSlot.Character, aura, LayerOf(character));
            }
        }
    }

    private static Character? StandingAt(StorySceneData scene, int positionId) =>
        scene.Characters.FirstOrDefault(character => character.PositionId == positionId);

    // A plain loop and range, not a search of the array nor a look at the enum's names: ahead-of-time code holds neither for these
    // types, and the first page with a figure would compile them.
    private static string LayerOf(Character character)
    {
        foreach (var (id, layer) in Positions)
        {
            if (id == character.PositionId)
            {
                return layer;
            }
        }

        return LayerNames.Images.Center;
    }

    /// <summary>
    /// Takes the range from Show to SlideToRight and cuts out the effects that remove a figure. A
    /// new member of EffectType placed inside these bounds changes who is loaded, so check this
    /// test and the slide-in range in Movement together.
    /// </summary>
    private static bool WillShow(Character character) => character.Effect is >= EffectType.Show and <= EffectType.SlideToRight
        && character.Effect is not (EffectType.Hide or EffectType.FadeOut)
        && character.Effect is < EffectType.RightSlideOut or > EffectType.BottomSlideOut;

    /// <summary>
    /// The fourth value combines place and ZOrder. The places alone give 5, 10 and 15, and each
    /// step of ZOrder adds 20, so it outweighs any difference of place: ZOrder 1 in the center
    /// gives 25, against 15 on the right with ZOrder 0.
    /// </summary>
    private static CharaImageParam CreateCharaInfo(Character character) => new(
        LayerOf(character),
        character.ImageName,
        character.ExpressionName == "" ? DefaultExpressionName : character.ExpressionName,
        (character.PositionId * 5) + (character.ZOrder * 20),
        GetInitialPosition(character),
        1,
        character.BlinkState,
        character.Distance,
        character.SizeCd,
        character.ProgressNumLetters,
        character.ProgressExpressionName,
        character.ProgressBlinkState);

    /// <summary>
    /// A slide-in starts outside the stage, on the side it is named for, and Movement brings it to
    /// the origin. The two have to cover the same effects, or a figure would stay outside or not
    /// slide.
    /// </summary>
    private static ImagePosition GetInitialPosition(Character character) => character.Effect switch
    {
        EffectType.RightSlideIn => ImagePosition.RightOfOutside,
        EffectType.LeftSlideIn => ImagePosition.LeftOfOutside,
        EffectType.TopSlideIn => ImagePosition.AboveTheCeiling,
        EffectType.BottomSlideIn => ImagePosition.BeneathTheBase,
        _ => ImagePosition.Origin,
    };

    private static IEnumerable<IEffect> CreateEffects(Character character) =>
        Movement(LayerOf(character), character.Effect).Concat(Outline(LayerOf(character), character));

    /// <summary>
    /// Show and Hide are fades of zero length, so they take effect at once. Slides give only their
    /// target, and the figure starts from where it stands. An effect without an arm yields no
    /// movement, but the outline is still handled.
    /// </summary>
    private static IEffect[] Movement(string layer, EffectType effect)
    {
        return effect switch
        {
            EffectType.Show => [new FadeEffect(layer, 0, 1, 0)],
            EffectType.Hide => [new FadeEffect(layer, 1, 0, 0)],
            EffectType.FadeIn => [new FadeEffect(layer, 0, 1, CharaFadeSeconds)],
            EffectType.FadeOut => [new FadeEffect(layer, 1, 0, CharaFadeSeconds)],
            >= EffectType.RightSlideIn and <= EffectType.BottomSlideIn => SlideTo(ImagePosition.Origin),
            EffectType.RightSlideOut => SlideTo(ImagePosition.RightOfOutside),
            EffectType.LeftSlideOut => SlideTo(ImagePosition.LeftOfOutside),
            EffectType.TopSlideOut => SlideTo(ImagePosition.AboveTheCeiling),
            EffectType.BottomSlideOut => SlideTo(ImagePosition.BeneathTheBase),
            EffectType.Jump => [new MoveEffect(layer, Normalized(0, 0.1f), JumpDuration, new EaseSemiCircle())],
            EffectType.SlideToCenter => SlideTo(ImagePosition.Center),
            EffectType.SlideToLeft => SlideTo(Normalized(-SideOffset, 0)),
            EffectType.SlideToRight => SlideTo(Normalized(SideOffset, 0)),
            _ => [],
        };

        IEffect[] SlideTo(ImagePosition position) => [new MoveEffect(layer, position, SlideSeconds)];

        static ImagePosition Normalized(float x, float y) => ImagePosition.NormalizedPosition(new Vector3(x, y, 0));
    }

    private static IEffect[] Outline(string layer, Character character)
    {
        var flag = (int)character.SpecialEffect;
        // With no outline effect set, one removal is still sent, carrying the character's own
        // flag.
        if (character.SpecialEffect is < SpecialEffectType.OutlineOnColor1 or > SpecialEffectType.OutlineOffColor5)
        {
            return [Remove(flag)];
        }

        // On and off flags share one table through the remainder: flags 2 and 7 both give index 1,
        // so an outline fades out in the colour it came in with.
        var color = OutlineColors[(flag - 1) % OutlineColorCount];
        // The off case comes first, so a figure that fades in with an off flag still loses its
        // outline. A figure that fades in with an on flag has any old outline removed before the
        // new one blends in. Only the alpha changes in a blend; pale blue goes between 0 and
        // 64/255 over 0.52 seconds.
        return character switch
        {
            { SpecialEffect: >= SpecialEffectType.OutlineOffColor1 } => [Blend(color, color.WithAlpha(0))],
            { Effect: EffectType.FadeIn } => [Remove(0), Blend(color.WithAlpha(0), color)],
            _ => [Blend(color.WithAlpha(0), color)],
        };

        OutlineColorEffect Remove(int removedFlag) => new(layer, removedFlag, 0, 1);

        OutlineColorEffect Blend(Color from, Color to) => new(layer, flag, from, to, CharaFadeSeconds, OutlineSize);
    }

    /// <summary>
    /// Only the second outline colour has an aura. Its off flag also returns a name, so a particle
    /// is added for the ending too, and the distance picks between the two versions. Null adds
    /// nothing.
    /// </summary>
    private static string? AuraOf(Character character) => (character.SpecialEffect, character.Distance) switch
    {
        (SpecialEffectType.OutlineOnColor2, LongDistance) => "aura",
        (SpecialEffectType.OutlineOnColor2, _) => "auraUp",
        (SpecialEffectType.OutlineOffColor2, LongDistance) => "auraOff",
        (SpecialEffectType.OutlineOffColor2, _) => "auraUpOff",
        _ => null,
    };
}
