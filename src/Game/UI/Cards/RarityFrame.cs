namespace App.UI;

/// <summary>The edge of a large card, with ornaments at the top and bottom that grow richer with its rarity.</summary>
public sealed class RarityFrame : Shape
{
    private static readonly RarityFrameSetting Plainest = new(2, Palette.Mist, "", "");

    private static readonly RarityFrameSetting[] Settings =
    [
        Plainest,
        new(3, Palette.Teal, "sparkle", ""),
        new(4, Palette.Brass, "sparkle", "sparkle"),
        new(5, Palette.Lantern, "crown", "sparkle"),
    ];

    private readonly AtlasImage topFrame = new(size: 64);
    private readonly AtlasImage bottomFrame = new(size: 48);
    private readonly Surface topPlate;
    private readonly Surface bottomPlate;

    public RarityFrame()
    {
        StrokeWidth = 8;
        topPlate = Panel.Plate(topFrame).Padded(Space.S).At(Anchor.Top, 0, -Space.M).Hidden();
        bottomPlate = Panel.Plate(bottomFrame).Padded(Space.XS).At(Anchor.Bottom, 0, Space.M).Hidden();
        Add(topPlate, bottomPlate);
    }

    /// <summary>A rarity without a frame of its own gets the plainest.</summary>
    public void SetRarity(int rarity)
    {
        var setting = Array.Find(Settings, entry => entry.Rarity == rarity) ?? Plainest;
        (StrokeColor, topFrame.SpriteName, bottomFrame.SpriteName) = (setting.Edge, setting.TopSpriteName, setting.BottomSpriteName);
        (topPlate.Active, bottomPlate.Active) = (setting.TopSpriteName != "", setting.BottomSpriteName != "");
    }

    private sealed record RarityFrameSetting(int Rarity, Color Edge, string TopSpriteName, string BottomSpriteName);
}
