namespace Velora.UI;

/// <summary>The theme's distances and standard sizes, in design units.</summary>
public static class Space
{
    public const float XS = 8;
    public const float S = 16;
    public const float M = 24;
    public const float L = 32;
    public const float XL = 48;

    /// <summary>Between the screen's sides and its content.</summary>
    public const float Side = 32;

    /// <summary>The least width and height of anything tappable.</summary>
    public const float Touch = 80;

    public const float Header = 104;
    public const float Footer = 130;

    public const float Corner = 20;
    public const float CornerLarge = 28;
}
