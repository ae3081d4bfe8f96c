namespace App.Avatar;

/// <summary>One slot of the favourites' page: the outfit's picture and name, or an empty hanger, and the mark of delete mode.</summary>
public sealed class AvatarFavoriteItemCell : Node
{
    public const float CellWidth = 204;
    public const float PictureHeight = 334 * CellWidth / 188;

    private readonly Picture outfitPicture = new Picture(PictureFit.Cover).Fill();
    private readonly Node emptyPicture = new Column(Space.S, Align.Center, Align.Center)
    {
        new AtlasImage("plus", 56), Label.Caption("AVATAR_FAVORITE_EMPTY").Centered(),
    }.Fill().Hidden();

    private readonly CommonText nameText = Label.Small().OneLine().Centered();
    private readonly Node checkMark = new Shape(Palette.Rose).Rounded().Sized(44).Holding(new AtlasImage("check", 30).At(Anchor.Center));
    private readonly Node checkToggle;
    private readonly CommonButton cellButton;

    public AvatarFavoriteItemCell()
    {
        checkToggle = new Shape(Palette.Night.WithAlpha(0.6f)).Rounded().Sized(44).Holding(checkMark.Fill())
            .At(Anchor.TopRight, -Space.XS, -Space.XS).Hidden();
        cellButton = Button.Card(null, Panel.Well(outfitPicture, emptyPicture).Clipped().Tall(PictureHeight).Wide(CellWidth - (2 * Space.S)), checkToggle)
            .Padded(Space.S);
        Add(new Column(Space.XS, Align.Center) { cellButton, nameText });
        this.Wide(CellWidth);
    }

    public int FavoriteNo { get; private set; }

    /// <summary>The slot holds an outfit.</summary>
    public bool CanDelete { get; private set; }

    public bool IsCheckMark { get; private set; }

    public CommonButton CellButton => cellButton;

    /// <summary>Shows a slot; an empty one shows its hanger and no name.</summary>
    public void Setup(AvatarFavoriteInfo info, Texture? picture, Action onClick)
    {
        (FavoriteNo, CanDelete) = (info.FavoriteNo, !info.IsNew);
        outfitPicture.Texture = picture;
        outfitPicture.Active = CanDelete && picture is not null;
        emptyPicture.Active = !CanDelete;
        cellButton.OnClick = onClick;
        cellButton.Interactable = true;
        cellButton.Named(CanDelete ? info.FavoriteName : $"empty slot {info.FavoriteNo}");
        IsCheckMark = false;
        (checkMark.Active, checkToggle.Active) = (false, false);
        SetFavoriteNameText(CanDelete ? info.FavoriteName : "");
    }

    /// <summary>The mark of a slot that can be deleted, shown only with <paramref name="isView"/>; an empty slot has nothing to
    /// delete, so it rests greyed while the marks show.</summary>
    public void SetCheckMarkView(bool isCheckMark, bool isView)
    {
        if (CanDelete)
        {
            IsCheckMark = isCheckMark;
            checkMark.Active = isCheckMark;
        }

        checkToggle.Active = isView && CanDelete;
        cellButton.Interactable = !isView || CanDelete;
    }

    public void SetCheckMark(bool isCheckMark)
    {
        if (!CanDelete)
        {
            checkToggle.Active = false;
            return;
        }

        IsCheckMark = isCheckMark;
        checkMark.Active = isCheckMark;
    }

    public void ChangeCheckMark() => SetCheckMark(!IsCheckMark);

    public void SetFavoriteNameText(string name) => nameText.Value = name;
}
