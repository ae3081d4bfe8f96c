/*
 * Builds one square prize button and fills its picture later. The constructor sets the marks and
 * the count from the status, while LoadImages, run as a coroutine, picks the texture package by
 * the prize's kind. Take then gives the texture both to the picture on show and to the field that
 * a press hands on.
 */
namespace App.Gacha;

/// <summary>One prize of a lineup: its thumbnail with the pickup and story marks or an item's count, which opens its details.</summary>
public sealed class GachaItemThumbnailController : Node
{
    private readonly Picture thumbnailImage = new(PictureFit.Cover);
    private readonly Node pickupIcon = Panel.Tag(Label.Small("GACHA_PICKUP_ICON").OneLine()).At(Anchor.TopLeft, -4, 4);
    private readonly Node storyIcon = Panel.Chip(new AtlasImage("book", 22)).At(Anchor.BottomLeft, 4, 4);
    private readonly CommonText itemCountText = Label.Small().OneLine();
    /// <summary>
    /// Null until Take runs. The button's lambda reads the field at the press, so an early press
    /// opens the details with a null texture.
    /// </summary>
    private Texture? thumbnailTexture;

    public GachaItemThumbnailController(GachaDetailStatus status, Action<GachaDetailStatus, Texture?> openDetail)
    {
        Status = status;
        var button = Button.Bare(() => openDetail(status, thumbnailTexture), Panel.Frame(thumbnailImage.Fill()).Fill()).Fill()
            .Named(status.ItemSpriteName);
        this.Sized(128).Add(button, pickupIcon, storyIcon, Panel.Chip(itemCountText).At(Anchor.BottomRight, -4, 4));
        pickupIcon.Active = status.IsPickupIcon;
        storyIcon.Active = status.IsStoryIcon;
        // The chip around the count has no field of its own, so it is reached as the text's parent
        // and hidden together with it.
        itemCountText.Parent!.Active = status.PresentType == PresentMst.TypeCode.Item;
        itemCountText.Value = Localize.Text(ParameterConst.LocalizeKey.PlusString) + status.ItemCount;
    }

    public GachaDetailStatus Status { get; }

    public bool IsLoaded { get; private set; }

    public IEnumerator LoadImages()
    {
        var packages = PackageDataManager.Instance;
        var name = Status.ItemSpriteName;
        // A kind outside the three yields null and loads nothing, yet IsLoaded still turns true,
        // so a caller waiting for it is not held up.
        yield return Status.PresentType switch
        {
            PresentMst.TypeCode.Card => packages.Pictures<PackageTextureCard>(Package.TextureCard).LoadThumbnail(Take, name, this),
            PresentMst.TypeCode.Avatar => packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar).LoadThumbnail(Take, name, this),
            PresentMst.TypeCode.Item => packages.Pictures<PackageTextureItem>(Package.TextureItem).LoadThumbnail(Take, name, this),
            _ => null,
        };
        IsLoaded = true;
    }

    private void Take(Texture texture) => thumbnailImage.Texture = thumbnailTexture = texture;
}
