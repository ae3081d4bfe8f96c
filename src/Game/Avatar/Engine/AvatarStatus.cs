namespace App.Avatar;

/// <summary>
/// One slot of a figure: it shows one piece of the item that fills it, or holds an item's animated parts, and remembers the
/// default item that owns it. It is empty while <see cref="EquipUserItemId"/> is 0.
/// </summary>
public sealed class AvatarStatus : Node
{
    private readonly Picture avatarImage = new(PictureFit.Stretch);

    public AvatarStatus(string spritePath)
    {
        SpritePath = spritePath;
        Name = spritePath;
        this.Anchored(Anchor.TopLeft, Anchor.TopLeft, Anchor.Center);
        Position = DefaultPosition;
        Add(avatarImage.Fill());

        // The closed eyes show only in a blink.
        avatarImage.Visible = !spritePath.EndsWith("eyes_close", StringComparison.Ordinal);
    }

    /// <summary>The canvas centre, where an item's animated parts keep the places they were made with.</summary>
    public static Vector2 DefaultPosition => new(AvatarFigureTemplate.CanvasWidth / 2, -AvatarFigureTemplate.CanvasHeight / 2);

    /// <summary>The slot's name: a piece goes to the slot that bears its name.</summary>
    public string SpritePath { get; }

    public string? DefaultItemCode { get; set; }

    public long DefaultUserItemId { get; set; }

    public string? EquipItemCode { get; set; }

    public long EquipUserItemId { get; set; }

    public bool IsEmpty => EquipUserItemId == 0 && EquipItemCode is null;

    public bool HasSprite => avatarImage.Texture is not null;

    public AvatarSprite? Sprite { get; private set; }

    /// <summary>Shows a piece centred on its place in the item's canvas, y counted downwards.</summary>
    public void ShowSprite(AvatarSprite sprite)
    {
        Sprite = sprite;
        (avatarImage.Texture, avatarImage.Source) = (sprite.Texture, sprite.Source);
        this.Sized(sprite.Width, sprite.Height);
        Position = new Vector2(sprite.TransX, -sprite.TransY);
    }

    public void ClearSprite()
    {
        Sprite = null;
        (avatarImage.Texture, avatarImage.Source) = (null, null);
    }

    /// <summary>Empties the slot and drops its animated parts; with <paramref name="setAsDefault"/> it also forgets its owner.</summary>
    public void ClearAvatarItem(bool setAsDefault)
    {
        (EquipItemCode, EquipUserItemId) = (null, 0);
        ClearSprite();
        if (setAsDefault)
        {
            (DefaultItemCode, DefaultUserItemId) = (null, 0);
        }

        DestroyParts();
    }

    public void DestroyParts()
    {
        foreach (var part in Children.Where(child => child != avatarImage).ToList())
        {
            part.Destroy();
            part.SetParent(null);
        }
    }

    public void Record(UserAvatarItem item, bool setAsDefault)
    {
        (EquipItemCode, EquipUserItemId) = (item.AvatarItemCd, item.UserItemId);
        if (setAsDefault)
        {
            (DefaultItemCode, DefaultUserItemId) = (item.AvatarItemCd, item.UserItemId);
        }
    }

    public void ShowImage(bool isShown) => avatarImage.Visible = isShown;
}
