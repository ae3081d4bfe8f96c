using System.Globalization;

namespace Velora.UI;

/// <summary>A rose count at the corner of a button. It starts hidden.</summary>
public sealed class Badge : Surface
{
    public const int Exclamation = -1;
    public const int None = 0;

    private const int Limit = 99;
    private const float Side = 36;

    private CommonText label = Label.Small().Centered().OneLine().Saying("!");

    public Badge()
        : base(Palette.RoseDeep, Ground.Vivid)
    {
        (StrokeColor, Z) = (Palette.Ivory, -1);
        this.Rounded().AtLeast(Side, Side).Padded(Space.XS, 0).At(Anchor.TopRight, 4, 6).Hidden().Holding(label);
    }

    public bool Visibility { get => Active; set => Active = value; }

    /// <summary>Shows the count, or hides the badge for 0.</summary>
    public void SetText(int count)
    {
        Visibility = count != None;
        SetText(count == Exclamation ? "!" : count > Limit ? $"{Limit}+" : count.ToString(CultureInfo.InvariantCulture));
    }

    public void SetText(string text) => label.Value = text;

    /// <summary>
    /// Shows the badge with a text of the holder's in the place of its own, in the badge's style: one that keeps itself up to date,
    /// such as the time left.
    /// </summary>
    public void Show(CommonText text)
    {
        if (text != label)
        {
            (text.FontSize, text.Weight) = (label.FontSize, label.Weight);
            label.Destroy();
            Add(label = text.Centered().OneLine());
        }

        Visibility = true;
    }

    public string GetText() => label.Value;

    public void Reset() => SetText(None);
}
