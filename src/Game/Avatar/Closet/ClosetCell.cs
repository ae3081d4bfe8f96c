namespace App.Avatar;

/// <summary>One owned item of the closet's grid, with its worn, placed, favourite and new marks.</summary>
public sealed class ClosetCell : Node
{
    private readonly Picture iconImage = new Picture(PictureFit.Contain).Fill(new Insets(Space.XS));
    private readonly Node wearingObject = Mark("AVATAR_MARK_WEARING");
    private readonly Node layoutObject = Mark("AVATAR_MARK_PLACED");
    private readonly Node favoriteObject = new AtlasImage("star", 30).At(Anchor.TopRight, -Space.XS, -Space.XS).Hidden();
    private readonly Node newObject = Panel.Tag(Label.Small("AVATAR_NEW").OneLine()).Padded(Space.XS + 2, 2).At(Anchor.TopLeft, Space.XS, -Space.XS).Hidden();
    private readonly Node selectObject = new Shape(Palette.Rose.WithAlpha(0.35f)).Rounded(Space.Corner).Fill().Holding(
        new AtlasImage("check", 48).At(Anchor.Center)).Hidden();

    public ClosetCell(UserAvatarItem item, AvatarResourceLoadManager resources, Action<ClosetCell> onClick)
    {
        Item = item;
        CellButton = Button.Card(() => onClick(this), Panel.Well(iconImage).Fill(), wearingObject, layoutObject, favoriteObject, newObject, selectObject)
            .Sized(AvatarThumbnailController.Side).Named(item.Mst?.ItemName ?? item.AvatarItemCd);
        Add(CellButton);
        this.Sized(AvatarThumbnailController.Side);
        resources.LoadAvatarThumbnail(item.AvatarItemCd, texture => iconImage.Texture = texture);
        var isRoom = item.AvatarType == AvatarMst.Type.RoomAvatar;
        (layoutObject.Active, wearingObject.Active) = (isRoom && item.EquipFlg, !isRoom && item.EquipFlg);
        favoriteObject.Active = item.FavoriteFlg && !item.EquipFlg;
        newObject.Active = item.NewFlg && !item.EquipFlg && !item.FavoriteFlg;
        SetSelected(item.IsSelectSell);
    }

    public UserAvatarItem Item { get; }

    public CommonButton CellButton { get; }

    /// <summary>What is worn, placed or kept in an outfit cannot be sold.</summary>
    public bool IsSellable => !Item.EquipFlg && !Item.FavoriteFlg;

    public void SetSelected(bool isSelected) => selectObject.Active = isSelected;

    private static Node Mark(string key) => Panel.Chip(Label.Small(key).OneLine()).Padded(Space.XS, 2).At(Anchor.Bottom, 0, Space.XS).Hidden();
}
