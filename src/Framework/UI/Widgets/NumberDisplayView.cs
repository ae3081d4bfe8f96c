using System.Globalization;

namespace Velora.UI;

/// <summary>A number drawn with the digits of the icon family. A character that has no sprite is left out.</summary>
public sealed class NumberDisplayView : Row
{
    // How much of a sprite's square stays empty on either side.
    private const float DigitBearing = 0.18f;
    private const float CommaBearing = 0.36f;

    private readonly float size;
    private readonly bool commaSeparation;

    public NumberDisplayView(float size = 64, bool commaSeparation = true, Align alignment = Align.Center)
        : base(justify: alignment)
    {
        (this.size, this.commaSeparation) = (size, commaSeparation);
        Value = 0;
    }

    public long Value
    {
        get;
        set
        {
            field = value;
            DestroyChildren();
            Add(value.ToString(commaSeparation ? "N0" : "D", CultureInfo.InvariantCulture).Select(SpriteOf));
        }
    }

    private AtlasImage? SpriteOf(char character) => character switch
    {
        ',' => new AtlasImage("digit_comma", size).Spaced(-size * CommaBearing, 0),
        >= '0' and <= '9' => new AtlasImage($"digit_{character}", size).Spaced(-size * DigitBearing, 0),
        _ => null,
    };
}
