using SkiaSharp;

namespace App.Avatar;

/// <summary>
/// One piece cut from an item's atlas. <see cref="Source"/> is the piece's rectangle in the atlas, rows counted from the top;
/// <see cref="TransX"/> and <see cref="TransY"/> are its centre inside the item's uncut canvas, in pixels, y counted downwards.
/// </summary>
public sealed record AvatarSprite(string SpriteName, Texture Texture, SKRect Source, float TransX, float TransY)
{
    public float Width => Source.Width;

    public float Height => Source.Height;
}
