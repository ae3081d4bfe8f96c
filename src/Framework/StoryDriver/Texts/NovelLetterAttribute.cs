namespace Velora.StoryDriver;

/// <summary>The mark-up that is in force on a letter.</summary>
public sealed record NovelLetterAttribute
{
    public const int DefaultSize = -1;

    /// <summary>Stands for no colour, not for white.</summary>
    public const uint DefaultColor = 0xFFFFFF;

    public static NovelLetterAttribute Default { get; } = new();

    public bool Bold { get; init; }

    public bool Italic { get; init; }

    public int Size { get; init; } = DefaultSize;

    /// <summary>0xRRGGBB, or 0xRRGGBBAA with <see cref="HasAlpha"/>.</summary>
    public uint Color { get; init; } = DefaultColor;

    public bool HasAlpha { get; init; }

    /// <summary>The reading aid of the span whose middle this letter is.</summary>
    public string RubyText { get; init; } = "";

    /// <summary>The span has an even number of letters, so its middle lies between this letter and the next.</summary>
    public bool IsRubyOffsetX { get; init; }

    /// <summary>The ruby has been placed on the screen.</summary>
    public bool IsViewRuby { get; init; }
}
