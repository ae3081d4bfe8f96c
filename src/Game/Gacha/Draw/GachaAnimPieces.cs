namespace App.Gacha;

/// <summary>The back of one prize slot: a card's, an avatar item's or an item's, of which it shows the one of its prize's kind.</summary>
public sealed class GachaCardAvatarSelectController : Node
{
    private readonly Picture card = new Picture(PictureFit.Contain).Fill().Hidden();
    private readonly Picture avatar = new Picture(PictureFit.Contain).Fill().Hidden();
    private readonly Picture item = new Picture(PictureFit.Contain).Fill().Hidden();

    public GachaCardAvatarSelectController() => Add(card, avatar, item);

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

/// <summary>The open of a card below five marks, an avatar item or an item: its back turning into its picture, and "new".</summary>
public sealed class GachaAnimCardOpenContent : Node
{
    public GachaAnimCardOpenContent()
    {
        CardImage = new Picture(PictureFit.Contain).Fill();
        NewObject = Panel.Tag(Label.Small("CARD_MARK_NEW").OneLine()).At(Anchor.TopLeft, -Space.S, Space.S).Hidden();
        Add(Back.Fill(), CardImage, NewObject);
    }

    public GachaCardAvatarSelectController Back { get; } = new();

    public Picture CardImage { get; }

    public Node NewObject { get; }

    public void Setup(Texture? cardImage, bool isNew, string type, Texture? back)
    {
        CardImage.Texture = cardImage;
        NewObject.Active = isNew;
        Back.SetBack(type, back);
    }
}

/// <summary>The open of a card of five marks: its character's group picture, then its detail picture.</summary>
public sealed class GachaAnimParams : Node
{
    public GachaAnimParams() => Add(
        GachaMainImage.Fill(),
        GachaSignImage.Sized(600, 200).At(Anchor.Bottom, 0, Space.Footer),
        GachaNewImageObject.At(Anchor.TopLeft, Space.L, -Space.Header));

    public Picture GachaMainImage { get; } = new(PictureFit.Cover);

    public Picture GachaSignImage { get; } = new(PictureFit.Contain);

    public Node GachaNewImageObject { get; } = Panel.Tag(Label.Title("CARD_MARK_NEW").OneLine()).Hidden();

    /// <summary>The character whose voice greets the player.</summary>
    public string CharaCd { get; private set; } = "";

    public void Setup(Texture? main, Texture? sign, bool isNew, string charaCd)
    {
        (GachaMainImage.Texture, GachaSignImage.Texture, GachaNewImageObject.Active, CharaCd) = (main, sign, isNew, charaCd);
    }
}
