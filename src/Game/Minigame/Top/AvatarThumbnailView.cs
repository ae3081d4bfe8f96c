namespace App.Minigame;

/// <summary>
/// A player's small avatar picture from the user-data site; it stays clear until the picture has come. The player's own is drawn from
/// what they wear now, so that it shows them whether or not they ever saved an outfit.
/// </summary>
public sealed class AvatarThumbnailView : Node
{
    private static readonly Texture NoPicture = Texture.Blank();
    private readonly ThumbnailLoader thumbnailLoader = new(NoPicture);
    private readonly Picture thumbnailImage = new(PictureFit.Cover) { Color = Color.White.WithAlpha(0) };

    public AvatarThumbnailView() => this.Sized(96).Add(
        Panel.Frame(new AtlasImage("person", 56).At(Anchor.Center), thumbnailImage.Fill()).Fill(), thumbnailLoader,
        App.Social.ProfileAvatarController.DrawsOwnPicture(thumbnailLoader));

    public bool IsCompleted { get; private set; }

    /// <summary>Whether a picture of the player stands over the silhouette, rather than the stand-in for one that could not be had.</summary>
    public bool ShowsPicture => IsCompleted && thumbnailImage.Texture is { } texture && texture != NoPicture;

    public void Load(string friendSearchCode)
    {
        IsCompleted = false;
        if (friendSearchCode == "") return;

        thumbnailLoader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, friendSearchCode, texture =>
        {
            // A saved or drawn picture stands the whole figure: the box shows its face, as the lists of players do.
            (thumbnailImage.Texture, thumbnailImage.Source, thumbnailImage.Color, IsCompleted) =
                (texture, App.Avatar.AvatarCamera.FaceOf(texture), Color.White, true);
        });
    }
}
