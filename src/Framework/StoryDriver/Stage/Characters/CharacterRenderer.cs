using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>One part of a character: a rectangle of a texture, which can blend into another rectangle of it.</summary>
public sealed class CharacterRenderer(Texture texture) : RecoloredPicture(texture)
{
    /// <summary>In pixels from the texture's top left.</summary>
    public SKRect RectInTexture { get; private set => SetLook(ref field, value); } = SKRect.Create(texture.Width, texture.Height);

    public SKRect BlendTarget { get; set => SetLook(ref field, value); }

    public float BlendRatio { get; set => SetLook(ref field, value); }

    /// <summary>Units a pixel.</summary>
    private float PixelSize { get; set; } = 1;

    public void SetScale(float scale)
    {
        PixelSize = scale;
        SetUvRect(RectInTexture);
    }

    public void SetUvRect(SKRect uv)
    {
        RectInTexture = uv;
        this.Sized(uv.Width * PixelSize, uv.Height * PixelSize);
    }

    /// <summary>Whether the copy that <see cref="PrepareToShow"/> started is still being made.</summary>
    public bool IsPreparing => IsPreparingCopy;

    /// <inheritdoc cref="RecoloredPicture.PrepareCopy"/>
    public void PrepareToShow(Matrix3x2 underTop) => PrepareCopy(RectInTexture, underTop);

    /// <summary>A face is one rectangle of a large sheet of faces.</summary>
    protected override SKRect[] AreasInUse => BlendRatio > 0 ? [RectInTexture, BlendTarget] : [RectInTexture];

    protected override void DrawImage(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint)
    {
        DrawPart(canvas, image, RectInTexture, bounds, paint);
        if (BlendRatio > 0)
        {
            paint.ColorF = paint.ColorF.WithAlpha(paint.ColorF.Alpha * BlendRatio);
            canvas.DrawImage(image, BlendTarget, bounds, SamplingFor(canvas), paint);
        }
    }
}
