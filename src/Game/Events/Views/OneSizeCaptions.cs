using System.Runtime.CompilerServices;

namespace App.Events;

/// <summary>
/// Buttons whose captions stand at one size. A caption too long for its button shrinks on its own and would look smaller than its
/// neighbours; here every shown caption takes the size at which the longest one fits, and grows back when the long one goes.
/// </summary>
public static class OneSizeCaptions
{
    private const float IconGap = Space.XS + 4;

    /// <summary>The size each caption had when first seen here: the one it returns to when there is room.</summary>
    private static readonly ConditionalWeakTable<CommonText, StrongBox<float>> FullSizes = [];

    /// <summary>Sets the worded captions of the shown, laid out buttons to the largest size at which all of them fit.</summary>
    public static void Equalise(IEnumerable<CommonButton> buttons)
    {
        var shown = buttons.Where(button => button.Active && button.Size.X > 0 && button.ButtonText.Value != "").ToList();
        if (shown.Count == 0) return;

        var size = shown.Min(FittingSize);
        foreach (var button in shown) button.ButtonText.FontSize = size;
    }

    /// <summary>The largest whole size, at most the caption's full size and never under its least, at which it fits its button.</summary>
    private static float FittingSize(CommonButton button)
    {
        var caption = button.ButtonText;
        var full = FullSizes.GetValue(caption, text => new StrongBox<float>(text.FontSize)).Value;
        var icon = button.Icon is { Active: true, SpriteName: not "" } ? button.Icon.Size.X + IconGap : 0;
        var room = button.Size.X - button.Padding.Horizontal - icon - caption.Padding.Horizontal;
        var natural = caption.MeasureText(caption.Value).X * full / caption.FontSize;
        var fitting = natural <= room ? full : MathF.Floor(full * room / natural);
        return Math.Max(fitting, caption.MinFontSize ?? fitting);
    }
}

/// <summary>A column of buttons, such as a view's actions stacked, with their captions at one size.</summary>
public sealed class OneSizeCaptionColumn(float gap = 0) : Column(gap)
{
    protected override void OnArranged() => OneSizeCaptions.Equalise(FlowChildren.OfType<CommonButton>());
}
