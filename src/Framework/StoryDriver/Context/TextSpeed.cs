namespace Velora.StoryDriver;

/// <summary>How fast a page is typed. The reader chooses among all but the first.</summary>
public enum TextSpeed
{
    NoWait,
    VerySlow,
    Slow,
    Normal,
    Fast,
    VeryFast,
}

/// <summary>The scale of text speeds.</summary>
public static class NovelTextSpeedExtension
{
    /// <summary>Seconds per letter; negative for the whole page at once.</summary>
    public static float ToFloat(this TextSpeed speed) => speed switch
    {
        TextSpeed.NoWait => -1,
        TextSpeed.VerySlow => 0.15f,
        TextSpeed.Slow => 0.1f,
        TextSpeed.Fast => 1 / 60f,
        TextSpeed.VeryFast => 1 / 120f,
        _ => 0.05f,
    };

    public static TextSpeed Faster(this TextSpeed speed) => Clamp((int)speed + 1);

    public static TextSpeed Slower(this TextSpeed speed) => Clamp((int)speed - 1);

    internal static TextSpeed Clamp(int value) => (TextSpeed)Math.Clamp(value, (int)TextSpeed.VerySlow, (int)TextSpeed.VeryFast);
}
