namespace Velora.StoryDriver;

/// <summary>How a layer or picture is coloured. A new one is all zeros; <see cref="Create"/> gives the one that changes nothing.</summary>
public sealed class ColorProperty
{
    public const int Monochrome = 1;
    public const int Sepia = 2;
    public const int Negative = 3;

    public float Opacity { get; set; }

    public float Brightness { get; set; }

    /// <summary>0, <see cref="Monochrome"/>, <see cref="Sepia"/> or <see cref="Negative"/>.</summary>
    public int ChangeColorFlag { get; set; }

    public float ChangeColorRatio { get; set; }

    /// <summary>Whether the picture is washed towards <see cref="SaturationColor"/>.</summary>
    public bool SaturationFlag { get; set; }

    public Color SaturationColor { get; set; }

    public float SaturationRatio { get; set; }

    /// <summary>0 for none; other values tell one outline from another.</summary>
    public int OutlineFlag { get; set; }

    public Color OutlineColor { get; set; }

    public int OutlineSize { get; set; }

    public float OutlineRatio { get; set; }

    public static ColorProperty Create()
    {
        var property = new ColorProperty();
        property.Reset();
        return property;
    }

    /// <summary>Leaves the outline, which lasts from page to page.</summary>
    public void Reset()
    {
        (Opacity, Brightness) = (1, 1);
        (ChangeColorFlag, ChangeColorRatio) = (0, 0);
        (SaturationFlag, SaturationColor, SaturationRatio) = (false, Color.White, 0);
    }

    public ColorProperty Duplicate() => (ColorProperty)MemberwiseClone();

    public ColorProperty Compose(Option<ColorProperty> that) => that.Fold(this, Compose);

    /// <summary>This layer's colour under the master's.</summary>
    public ColorProperty Compose(ColorProperty that) => new()
    {
        Opacity = Opacity * that.Opacity,
        Brightness = Brightness * that.Brightness,
        ChangeColorFlag = that.ChangeColorFlag >= 1 ? that.ChangeColorFlag : ChangeColorFlag,
        ChangeColorRatio = ComposeRatio(ChangeColorRatio, that.ChangeColorRatio),
        SaturationFlag = SaturationFlag || that.SaturationFlag,
        SaturationColor = that.SaturationFlag ? Color.Lerp(SaturationColor, that.SaturationColor, 0.5f) : SaturationColor,
        SaturationRatio = that.SaturationFlag ? (SaturationRatio + that.SaturationRatio) / 2 : SaturationRatio,
        OutlineFlag = that.OutlineFlag >= 1 ? that.OutlineFlag : OutlineFlag,
        OutlineColor = that.OutlineFlag == 1 ? Color.Lerp(OutlineColor, that.OutlineColor, 0.5f) : OutlineColor,
        OutlineSize = that.OutlineSize >= 1 ? that.OutlineSize : OutlineSize,
        OutlineRatio = ComposeRatio(OutlineRatio, that.OutlineRatio),
    };

    /// <summary>The colour change, then the brightness, then the wash, as one step.</summary>
    internal ColorTransform ToTransform()
    {
        var change = ChangeColorFlag switch
        {
            Monochrome => ColorTransform.Monochrome,
            Sepia => ColorTransform.Sepia,
            Negative => ColorTransform.Negative,
            _ => ColorTransform.Identity,
        };
        var lit = ColorTransform.Identity.Towards(change, ChangeColorRatio).Dimmed(Brightness);
        return SaturationFlag ? lit.Towards(ColorTransform.Flat(SaturationColor), SaturationRatio) : lit;
    }

    private static float ComposeRatio(float own, float master) => own * master > 0 ? own * master : master > 0 ? master : own;
}
