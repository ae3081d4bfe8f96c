namespace App.Avatar;

/// <summary>
/// The camera of a save: on a stage of its own, out of sight, the player's figure stands in front of the background it wears and is
/// taken as the two pictures that go with the outfit.
/// </summary>
public sealed class AvatarCamera
{
    private readonly AvatarCaptureController capture = new();
    private readonly Node stage = new Node().Sized(AvatarConst.DrawPanelWidth / 2, AvatarConst.DrawPanelHeight / 2);

    /// <summary>Where the middle of the face stands on the figure's canvas, from its top, and the side of a square that holds the head.</summary>
    private const float FaceMiddleY = 99;
    private const float FaceSide = 170;

    public AvatarCamera() => capture.SetCamera(stage);

    /// <summary>
    /// The square of a picture of this camera's shape, at whatever size, that holds the figure's face, as a row that shows a face
    /// frames it; null for a picture of another shape, such as a face already.
    /// </summary>
    public static SkiaSharp.SKRect? FaceOf(Texture picture)
    {
        var (width, height) = (AvatarConst.DrawPanelWidth / 2, AvatarConst.DrawPanelHeight / 2);
        if (picture.Width <= 0 || Math.Abs(((float)picture.Height / picture.Width) - (height / width)) > 0.05f) return null;

        var scale = picture.Width / width;
        var figureTop = ((height - AvatarFigureTemplate.CanvasHeight) / 2) - AvatarConst.CaptureMyAvatarY;
        var side = FaceSide * scale;
        var top = Math.Clamp(((figureTop + FaceMiddleY) * scale) - (side / 2), 0, picture.Height - side);
        return SkiaSharp.SKRect.Create((picture.Width - side) / 2, top, side, side);
    }

    /// <summary>Takes the figure whole and at half size; <paramref name="taken"/> hears both pictures, as the save sends them.</summary>
    /// <param name="background">The worn background's item code; null for none.</param>
    public IEnumerator Take(
        AvatarViewController figure, string? background, AvatarResourceLoadManager resources, Action<string, string> taken)
    {
        stage.DestroyChildren();
        var backdrop = new Picture(PictureFit.Cover).Fill();
        stage.Add(backdrop);
        if (background is not null)
        {
            yield return resources.LoadAvatarTexture(background, texture => backdrop.Texture = texture);
        }

        stage.Add(new Picture(PictureFit.Stretch) { Texture = figure.Capture() }
            .Sized(AvatarFigureTemplate.CanvasWidth, AvatarFigureTemplate.CanvasHeight)
            .At(Anchor.Center, 0, AvatarConst.CaptureMyAvatarY));
        var (whole, half) = (capture.CreateImageBySize(capture.Width, capture.Height), capture.CreateHalfImage());
        stage.DestroyChildren();
        taken(whole, half);
    }
}
