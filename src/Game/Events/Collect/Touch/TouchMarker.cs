/*
 * Draws a heart in a ring and turns a click into a call to OnTouchEvent, followed by the marker's
 * own removal. A click goes through OnTouchButton to DestroySelf, which either destroys the node
 * at once or starts DestroySelfInner to fade it first. DestroySelf sets the dying flag before
 * either, and OnTouchButton ignores clicks from then on.
 */
using SkiaSharp;

namespace App.Events;

/// <summary>One place of the touch game to tap: a heart in a ring, which swells and fades once tapped and then goes.</summary>
public sealed class TouchMarker : Pressable
{
    public const string AnimationStateEnd = "End";
    public const float Side = 150;

    private const float EndSeconds = 0.3f;
    private const float EndScale = 1.6f;

    private bool dying;

    public TouchMarker()
    {
        Add(new Drawing(Draw) { Reach = 0 }.Fill());
        Clicked += OnTouchButton;
        this.Sized(Side).Named("marker");
    }

    public Action<TouchMarker>? OnTouchEvent { get; set; }

    /// <summary>Whether the marker is on its way out; a dying marker takes no second tap.</summary>
    public bool IsDying => dying;

    public void OnTouchButton()
    {
        if (dying) return;

        // Runs before dying is set, so the listener still reads IsDying as false.
        OnTouchEvent?.Invoke(this);
        DestroySelf(false);
    }

    /// <param name="cancelEffect">Goes at once, without its end.</param>
    public void DestroySelf(bool cancelEffect)
    {
        dying = true;
        if (cancelEffect) Destroy();
        else StartTask(DestroySelfInner());
    }

    public void SetPosition(float pointX, float pointY, float degree) => (Position, Rotation) = (new(pointX, pointY), degree);

    private IEnumerator DestroySelfInner()
    {
        Interactable = false;
        // Not waited for: it lasts EndSeconds like the fade below, so one wait covers both.
        this.ScaleTo(EndScale, EndSeconds).SetEase(Ease.OutCubic);
        yield return this.FadeTo(0, EndSeconds);
        Destroy();
    }

    private static void Draw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        // Sizes follow the width: at 150 the radius is 75, the glow 72, the ring 58.5 with a
        // stroke of 6, and the heart's size 34.5.
        var (centre, radius) = (new SKPoint(bounds.MidX, bounds.MidY), bounds.Width / 2);
        using var glow = shade.Fill(Palette.RoseLight.WithAlpha(0.35f));
        canvas.DrawCircle(centre, radius * 0.96f, glow);
        using var ring = shade.Stroke(Palette.Ivory, radius * 0.08f);
        canvas.DrawCircle(centre, radius * 0.78f, ring);
        using var heart = shade.Fill(Palette.Rose);
        using var path = Heart(centre, radius * 0.46f);
        canvas.DrawPath(path, heart);
    }

    /// <summary>
    /// Two mirrored curves run from the bottom tip, 0.9 of the size below the centre, up to the
    /// notch 0.45 above it and back. The caller disposes of the returned path.
    /// </summary>
    private static SKPath Heart(SKPoint centre, float size)
    {
        using var outline = new SKPathBuilder();
        var (x, y) = (centre.X, centre.Y);
        outline.MoveTo(x, y + size * 0.9f);
        outline.CubicTo(x - size * 1.5f, y - size * 0.1f, x - size * 0.8f, y - size * 1.2f, x, y - size * 0.45f);
        outline.CubicTo(x + size * 0.8f, y - size * 1.2f, x + size * 1.5f, y - size * 0.1f, x, y + size * 0.9f);
        outline.Close();
        return outline.Detach();
    }
}
