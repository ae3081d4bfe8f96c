/*
 * Wraps one line of text in a plate whose width stays between 190 and 520. It starts closed, and
 * setting SpeakerName does not open it.
 */
namespace Velora.StoryDriver;

/// <summary>The plate that names the speaker.</summary>
public sealed class NovelNameWindow : FadingGroup
{
    /// <summary>
    /// NovelWindow uses half of this to set the plate across its upper edge.
    /// </summary>
    public const float PlateHeight = 58;

    private readonly CommonText speakerNameText = Label.Strong().Centered().OneLine();

    public NovelNameWindow()
    {
        var skin = ButtonSkin.Rose;
        var plate = new Surface(skin.Fill, Ground.Vivid) { GradientTo = skin.FillTo, StrokeColor = skin.Stroke };
        Add(plate.Rounded().Tall(PlateHeight).AtLeast(width: 190).AtMost(width: 520).Padded(Space.L, 0).Holding(speakerNameText));
    }

    public string SpeakerName { get => speakerNameText.Value; set => speakerNameText.Value = value; }
}
