namespace App.Avatar;

/// <summary>
/// The camera of a save: on a stage of its own, out of sight, the player's figure stands in front of the background it wears and is
/// taken as the two pictures that go with the outfit.
/// </summary>
public sealed class AvatarCamera
{
    private readonly AvatarCaptureController capture = new();
    private readonly Node stage = new Node().Sized(AvatarConst.DrawPanelWidth / 2, AvatarConst.DrawPanelHeight / 2);

    public AvatarCamera() => capture.SetCamera(stage);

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
