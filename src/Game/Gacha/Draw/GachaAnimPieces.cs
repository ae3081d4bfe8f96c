namespace App.Gacha;

/// <summary>The back of one prize slot: a card's, an avatar item's or an item's, of which it shows the one of its prize's kind.</summary>
public sealed class GachaCardAvatarSelectController : Node
{
    private readonly Picture card = new Picture(PictureFit.Contain).Fill().Hidden();
    private readonly Picture avatar = new Picture(PictureFit.Contain).Fill().Hidden();
    private readonly Picture item = new Picture(PictureFit.Contain).Fill().Hidden();

    /// <summary>The backs are square-cornered pictures, so the slot rounds them off and rims them in brass.</summary>
    public GachaCardAvatarSelectController() => Add(Panel.Frame(card, avatar, item).Fill());

    /// <summary>A kind other than the three shows no back.</summary>
    public void SetCardAvatar(string type)
    {
        (card.Active, avatar.Active, item.Active) =
            (type == PresentMst.TypeCode.Card, type == PresentMst.TypeCode.Avatar, type == PresentMst.TypeCode.Item);
    }

    /// <summary>The back of the kind, from the list of its rarity's pictures or the one item back; an empty entry shows nothing.</summary>
    public void SetBack(string type, Texture? texture)
    {
        SetCardAvatar(type);
        var picture = type switch
        {
            PresentMst.TypeCode.Card => card,
            PresentMst.TypeCode.Avatar => avatar,
            _ => item,
        };
        picture.Texture = texture;
    }
}

/// <summary>
/// The open of a card below five marks, an avatar item or an item: its back turning into its framed picture, "new", and the plate
/// with its marks and name that rises under it.
/// </summary>
public sealed class GachaAnimCardOpenContent : Node
{
    public GachaAnimCardOpenContent()
    {
        CardImage = new Picture(PictureFit.Contain).Fill();
        Face = Panel.Frame(CardImage.Fill()).Sized(FaceBounds.X, FaceBounds.Y).At(Anchor.Center);
        NewObject = Panel.Tag(Label.Small("CARD_MARK_NEW").OneLine()).At(Anchor.TopLeft, -Space.S, Space.S).Hidden();
        Add(Back.Fill(), Face, NewObject);
    }

    /// <summary>The size of the back, within which the picture keeps its own shape.</summary>
    private static readonly Vector2 FaceBounds = new(400, 560);

    public GachaCardAvatarSelectController Back { get; } = new();

    public Picture CardImage { get; }

    /// <summary>The picture in its frame, which turns in as the back turns away.</summary>
    public Node Face { get; }

    public Node NewObject { get; }

    public PrizePlate Plate { get; } = new();

    public void Setup(Texture? cardImage, bool isNew, string type, Texture? back)
    {
        CardImage.Texture = cardImage;
        NewObject.Active = isNew;
        Back.SetBack(type, back);
        FitFace(cardImage);
    }

    /// <summary>The frame hugs the picture: a long card picture stands tall and narrow, a thumbnail square.</summary>
    private void FitFace(Texture? picture)
    {
        var aspect = picture is { Width: > 0, Height: > 0 } ? (float)picture.Width / picture.Height : FaceBounds.X / FaceBounds.Y;
        var width = Math.Min(FaceBounds.X, FaceBounds.Y * aspect);
        (Face.Width, Face.Height) = (width, width / aspect);
    }
}

/// <summary>What a prize is, shown as it turns over: its rarity marks, when it has any, over its name.</summary>
public sealed class PrizePlate : Node
{
    private readonly RarityMarks marks = new(32);
    private readonly CommonText name = Label.Strong().OneLine().Centered();

    public PrizePlate() => Add(Panel.Plate(new Column(2, Align.Center) { marks, name }).Wide(520).At(Anchor.Center));

    /// <param name="rarity">0 for an item, which has no marks.</param>
    public void Set(string prizeName, int rarity)
    {
        name.Value = prizeName;
        marks.SetRarity(rarity);
        marks.Active = rarity > 0;
    }
}

/// <summary>The open of a card of five marks: its character's group picture, then its detail picture.</summary>
public sealed class GachaAnimParams : Node
{
    public GachaAnimParams() => Add(
        GachaMainImage.Fill(),
        GachaSignImage.Sized(600, 200).At(Anchor.Bottom, 0, Space.Footer),
        Plate.Sized(560, 96).At(Anchor.Bottom, 0, Space.Footer + 200),
        GachaNewImageObject.At(Anchor.TopLeft, Space.L, -Space.Header));

    public Picture GachaMainImage { get; } = new(PictureFit.Cover);

    public Picture GachaSignImage { get; } = new(PictureFit.Contain);

    public Node GachaNewImageObject { get; } = Panel.Tag(Label.Title("CARD_MARK_NEW").OneLine()).Hidden();

    public PrizePlate Plate { get; } = new();

    /// <summary>The character whose voice greets the player.</summary>
    public string CharaCd { get; private set; } = "";

    public void Setup(Texture? main, Texture? sign, bool isNew, string charaCd)
    {
        (GachaMainImage.Texture, GachaSignImage.Texture, GachaNewImageObject.Active, CharaCd) = (main, sign, isNew, charaCd);
    }
}
