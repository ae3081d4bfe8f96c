/*
 * Checks how a layer's colour settings combine with those of the master layer when Compose is
 * called. One layer's own settings are composed with two different masters and with none, and Seen
 * flattens each result into a tuple so that a single assertion compares the fields together.
 */
using Velora.Core;
using Velora.Engine;
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class ColorPropertyTests
{
    [Fact]
    public void A_layers_colour_takes_from_the_master_only_what_the_master_sets()
    {
        var own = Colour(property =>
        {
            (property.Opacity, property.ChangeColorFlag, property.ChangeColorRatio) = (0.8f, ColorProperty.Sepia, 0.5f);
            (property.SaturationColor, property.SaturationRatio) = (Color.Black, 0.25f);
            (property.OutlineFlag, property.OutlineColor, property.OutlineSize) = (2, Color.Black, 4);
        });
        var dimming = Colour(property => (property.Opacity, property.ChangeColorRatio, property.OutlineRatio) = (0.5f, 0.4f, 0.4f));
        var washing = Colour(property =>
        {
            (property.ChangeColorFlag, property.SaturationFlag, property.SaturationRatio) = (ColorProperty.Negative, true, 0.75f);
            (property.OutlineFlag, property.OutlineColor, property.OutlineSize) = (1, Color.White, 8);
        });

        // The dimming master scales: 0.8 × 0.5 gives opacity 0.4, and 0.5 × 0.4 gives colour ratio
        // 0.2. Its unset flags leave Sepia and outline 2 alone. The washing master replaces both
        // flags, while 0.25 and 0.75 meet at 0.5 and black and white at mid grey.
        Assert.Equal((0.4f, ColorProperty.Sepia, 0.2f, false, Color.Black, 0.25f, 2, Color.Black, 4, 0.4f), Seen(own.Compose(dimming)));
        Assert.Equal(
            (0.8f, ColorProperty.Negative, 0.5f, true, Color.Grey(0.5f), 0.5f, 1, Color.Grey(0.5f), 8, 0f), Seen(own.Compose(washing)));
        Assert.Same(own, own.Compose(Option.Empty<ColorProperty>()));

        static ColorProperty Colour(Action<ColorProperty> set)
        {
            // Starting from Create's defaults matters, because a field left untouched here is what
            // Compose must treat as not set by the master.
            var property = ColorProperty.Create();
            set(property);
            return property;
        }
    }

    private static (float, int, float, bool, Color, float, int, Color, int, float) Seen(ColorProperty property) =>
        (property.Opacity, property.ChangeColorFlag, property.ChangeColorRatio, property.SaturationFlag, property.SaturationColor,
            property.SaturationRatio, property.OutlineFlag, property.OutlineColor, property.OutlineSize, property.OutlineRatio);
}
