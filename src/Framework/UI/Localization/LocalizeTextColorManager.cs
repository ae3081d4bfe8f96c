namespace Velora.UI;

/// <summary>The named colour styles of texts and icons.</summary>
public enum Tone
{
    Default,
    Muted,

    /// <summary>Brass.</summary>
    Accent,

    /// <summary>Rose: what changes, what is short, what is linked.</summary>
    Highlight,

    /// <summary>Teal: what is met or done.</summary>
    Good,
    Disabled,
}

/// <summary>The colour table: each tone on a light and on a dark ground.</summary>
public sealed record LocalizeTextColorSetting(IReadOnlyList<LocalizeTextColorSetting.ColorStatus> ColorList)
{
    /// <summary>The first entry of the type, or else the first of all.</summary>
    public ColorStatus Find(Tone type) => ColorList.FirstOrDefault(entry => entry.Type == type) ?? ColorList[0];

    /// <summary>One style; <c>Pressed</c> names the style that takes its place in the pressed state.</summary>
    public sealed record ColorStatus(Tone Type, Color OnLight, Color OnDark, Tone? Pressed = null)
    {
        public Color On(Ground ground) => ground switch
        {
            Ground.Light => OnLight,
            Ground.Dark => OnDark,
            _ => Color.White,
        };
    }
}

/// <summary>Holds the colour table of the build's language.</summary>
public sealed class LocalizeTextColorManager
{
    public static LocalizeTextColorManager Instance => InstallBindings();

    public LocalizeTextColorSetting Setting { get; set; } = new(
    [
        new(Tone.Default, Palette.Ink, Palette.Ivory, Pressed: Tone.Highlight),
        new(Tone.Muted, Palette.InkMuted, Palette.Mist, Pressed: Tone.Default),
        new(Tone.Accent, Palette.BrassDeep, Palette.Brass),
        new(Tone.Highlight, Palette.RoseDeep, Palette.RoseLight),
        new(Tone.Good, Palette.TealDeep, Palette.Teal),
        new(Tone.Disabled, Palette.InkMuted.WithAlpha(0.6f), Palette.Mist.WithAlpha(0.55f)),
    ]);

    public static LocalizeTextColorManager InstallBindings() => Singleton.Of<LocalizeTextColorManager>();
}
