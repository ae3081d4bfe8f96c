namespace App.Avatar;

/// <summary>One owned item of the closet's grid, with its worn, placed, favourite and new marks; the grid hands it to whichever item scrolls into view.</summary>
public sealed class ClosetCell : Cell<UserAvatarItem>
{
    private readonly AvatarResourceLoadManager resources;
    private readonly Picture iconImage = new Picture(PictureFit.Contain).Fill(new Insets(Space.XS));
    private readonly Node wearingObject = Mark("AVATAR_MARK_WEARING");
    private readonly Node layoutObject = Mark("AVATAR_MARK_PLACED");
    private readonly Node favoriteObject = new AtlasImage("star", 30).At(Anchor.TopRight, -Space.XS, -Space.XS).Hidden();
    private readonly Node newObject = Panel.Tag(Label.Small("AVATAR_NEW").OneLine()).Padded(Space.XS + 2, 2).At(Anchor.TopLeft, Space.XS, -Space.XS).Hidden();
    private readonly Node selectObject = new Shape(Palette.Rose.WithAlpha(0.35f)).Rounded(Space.Corner).Fill().Holding(
        new AtlasImage("check", 48).At(Anchor.Center)).Hidden();

    // Counts the fills, so that a thumbnail that arrives after the cell was given another item is dropped.
    private int fills;

    private readonly Func<UserAvatarItem, bool> isTappable;

    /// <param name="isTappable">Whether a tap on the item does anything; a cell whose item it does not is disabled.</param>
    public ClosetCell(AvatarResourceLoadManager resources, Action<ClosetCell> onClick, Func<UserAvatarItem, bool> isTappable)
    {
        this.resources = resources;
        this.isTappable = isTappable;
        CellButton = Button.Card(() => onClick(this), Panel.Well(iconImage).Fill(), wearingObject, layoutObject, favoriteObject, newObject, selectObject)
            .Sized(AvatarThumbnailController.Side);
        Add(CellButton);
        this.Sized(AvatarThumbnailController.Side);
    }

    public CommonButton CellButton { get; }

    /// <summary>The thumbnail, once it has come.</summary>
    public Texture? Thumbnail => iconImage.Texture;

    /// <summary>What is worn, placed or kept in an outfit cannot be sold.</summary>
    public static bool IsSellable(UserAvatarItem? item) => item is { EquipFlg: false, FavoriteFlg: false };

    public void SetSelected(bool isSelected) => selectObject.Active = isSelected;

    protected override void UpdateContent(UserAvatarItem item)
    {
        var fill = ++fills;
        CellButton.Name = item.Mst?.ItemName ?? item.AvatarItemCd;
        iconImage.Texture = null;
        resources.LoadAvatarThumbnail(item.AvatarItemCd, texture =>
        {
            if (fill == fills) iconImage.Texture = texture;
        });
        var isRoom = item.AvatarType == AvatarMst.Type.RoomAvatar;
        (layoutObject.Active, wearingObject.Active) = (isRoom && item.EquipFlg, !isRoom && item.EquipFlg);
        favoriteObject.Active = item.FavoriteFlg && !item.EquipFlg;
        newObject.Active = item.NewFlg && !item.EquipFlg && !item.FavoriteFlg;
        SetSelected(item.IsSelectSell);
        CellButton.Interactable = isTappable(item);
    }

    private static Node Mark(string key) => Panel.Chip(Label.Small(key).OneLine()).Padded(Space.XS, 2).At(Anchor.Bottom, 0, Space.XS).Hidden();
}
