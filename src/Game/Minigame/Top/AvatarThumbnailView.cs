namespace App.Minigame;

/// <summary>A player's small avatar picture from the user-data site; it stays clear until the picture has come.</summary>
public sealed class AvatarThumbnailView : Node
{
    private readonly ThumbnailLoader thumbnailLoader = new(Texture.Blank());
    private readonly Picture thumbnailImage = new(PictureFit.Cover) { Color = Color.White.WithAlpha(0) };

    public AvatarThumbnailView() => this.Sized(96).Add(
        Panel.Frame(new AtlasImage("person", 56).At(Anchor.Center), thumbnailImage.Fill()).Fill(), thumbnailLoader);

    public bool IsCompleted { get; private set; }

    public void Load(string friendSearchCode)
    {
        IsCompleted = false;
        if (friendSearchCode == "") return;

        thumbnailLoader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, friendSearchCode, texture =>
        {
            (thumbnailImage.Texture, thumbnailImage.Color, IsCompleted) = (texture, Color.White, true);
        });
    }
}
