namespace Velora.UI;

/// <summary>
/// The theme's text styles. Give a localisation key, or set <see cref="Text.Value"/> for what the server or the player wrote.
/// The colour follows the <see cref="Surface"/> that the text stands on.
/// </summary>
public static class Label
{
    /// <summary>The one large line of a celebration or a result.</summary>
    public static CommonText Display(string key = "") => Styled(key, 48, FontWeight.Bold);

    public static CommonText Title(string key = "") => Styled(key, 32, FontWeight.SemiBold);

    /// <summary>Body size, semibold: names, values, row headings.</summary>
    public static CommonText Strong(string key = "") => Styled(key, 28, FontWeight.SemiBold);

    public static CommonText Body(string key = "") => Styled(key, 28, FontWeight.Regular);

    public static CommonText Caption(string key = "") => Styled(key, 24, FontWeight.Regular).Toned(Tone.Muted);

    /// <summary>The smallest text: on tags, chips and under icons.</summary>
    public static CommonText Small(string key = "") => Styled(key, 22, FontWeight.SemiBold);

    /// <summary>A spaced brass line above a title, such as the chapter's number.</summary>
    public static CommonText Eyebrow(string key = "") =>
        Styled(key, 22, FontWeight.Bold).Toned(Tone.Accent).With(text => text.LetterSpacing = 2);

    extension<T>(T text)
        where T : CommonText
    {
        /// <summary>Shows a text as it stands, in place of a key's.</summary>
        public T Saying(string value) => text.With(t => t.Value = value);

        public T Toned(Tone tone) => text.With(t => t.TextColorType = tone);

        public T Centered() => text.With(t => t.HorizontalAlign = Align.Center);

        public T RightAligned() => text.With(t => t.HorizontalAlign = Align.End);

        /// <summary>Keeps to one line, shrinking as far as the smallest size of the theme.</summary>
        public T OneLine() => text.With(t => (t.Wrap, t.MinFontSize) = (false, Math.Min(20, t.FontSize)));

        /// <summary>Shows mark-up as it is written: for whatever a player typed.</summary>
        public T Literal() => text.With(t => t.RichText = false);

        /// <summary>A dark edge that keeps a short text readable on art.</summary>
        public T Outlined() => text.With(t => t.OutlineColor = Palette.Night);
    }

    private static CommonText Styled(string key, float size, FontWeight weight) => new(key) { FontSize = size, Weight = weight };
}
