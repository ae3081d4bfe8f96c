using SkiaSharp;

namespace Velora.UI;

/// <summary>Shows an icon of the <see cref="SpriteAtlas"/> by name, in a colour that suits the surface it stands on.</summary>
public class AtlasImage : Node
{
    private const float LineWidth = 3;

    private Sprite? sprite;

    public AtlasImage(string spriteName = "", float size = SpriteAtlas.Grid, Tone tone = Tone.Accent)
    {
        (Width, Height) = (size, size);
        (SpriteName, Tone) = (spriteName, tone);
    }

    /// <summary>An empty or unknown name shows nothing.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (SetLook(ref field, value))
            {
                sprite = value == "" ? null : SpriteAtlas.Instance.GetSprite(value);
                SpriteChanged?.Invoke();
            }
        }
    } = "";

    public Tone Tone { get; set => SetLook(ref field, value); }

    internal Action? SpriteChanged { get; set; }

    /// <summary>An icon is drawn in lines and curves, no further out than its lines are wide.</summary>
    protected override SmoothEdges? Edges => sprite is null ? null : SmoothEdges.Anywhere(LocalRect.Inset(-LineWidth));

    protected override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (sprite is null)
        {
            return;
        }

        var scale = Math.Min(bounds.Width, bounds.Height) / SpriteAtlas.Grid;
        var color = LocalizeTextColorManager.Instance.Setting.Find(Tone).On(Surface.GroundOf(this));
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(scale);
        canvas.Translate(-SpriteAtlas.Grid / 2, -SpriteAtlas.Grid / 2);

        // Lines grow more slowly than the icon, so that large and small ones look like one family.
        using var stroke = shade.Stroke(color, LineWidth / MathF.Sqrt(Math.Max(scale, 0.01f)));
        using var fill = shade.Fill(color);
        canvas.DrawPath(sprite.Areas, fill);
        canvas.DrawPath(sprite.Lines, stroke);
    }
}
