namespace App.Avatar;

/// <summary>
/// The thumbnail cell of an item list or a character list, with its worn, new and grey marks. The master-row form needs no
/// avatar data: give it only a resource loader.
/// </summary>
public sealed class AvatarThumbnailController : Node
{
    public const float Side = 150;

    private readonly AvatarResourceLoadManager avatarResourceLoadManager;
    private readonly AvatarDataManager? avatarDataManager;
    private readonly Picture thumbnailImage = new Picture(PictureFit.Contain).Fill(new Insets(Space.XS));
    private readonly Node isCheckObject = CheckMark().At(Anchor.TopRight, -Space.XS, -Space.XS).Hidden();
    private readonly Node newObject = Panel.Tag(Label.Small("AVATAR_NEW").OneLine()).Padded(Space.XS + 2, 2)
        .At(Anchor.TopLeft, Space.XS, -Space.XS).Hidden();

    private readonly Node grayOutObject = new Shape(Palette.Night.WithAlpha(0.6f)).Rounded(Space.Corner).Fill().Hidden();

    public AvatarThumbnailController(AvatarResourceLoadManager avatarResourceLoadManager, AvatarDataManager? avatarDataManager = null)
    {
        (this.avatarResourceLoadManager, this.avatarDataManager) = (avatarResourceLoadManager, avatarDataManager);
        ThumbnailImageButton = Button.Card(null, Panel.Well(thumbnailImage).Fill(), isCheckObject, newObject, grayOutObject)
            .Sized(Side).Named("avatar thumbnail");
        Add(ThumbnailImageButton);
        this.Sized(Side);
    }

    public CommonButton ThumbnailImageButton { get; }

    /// <summary>The owned item shown, once its picture has arrived.</summary>
    public UserAvatarItem? UserAvatarItem { get; private set; }

    /// <summary>The master row shown, in either item form.</summary>
    public AvatarMst.Avatar? Mst { get; private set; }

    /// <summary>The character shown in the partner form.</summary>
    public string? CharaCd { get; private set; }

    public bool IsChecked => isCheckObject.Active;

    public bool IsNewShown => newObject.Active;

    public bool IsGrayedOut => grayOutObject.Active;

    public void InitAvatarThumbnail(UserAvatarItem avatarItem, Action? onInitEnd = null) =>
        avatarResourceLoadManager.LoadAvatarThumbnail(avatarItem.AvatarItemCd, texture =>
        {
            Show(texture, avatarItem.Mst);
            UserAvatarItem = avatarItem;
            SetMarks(avatarItem.EquipFlg, !avatarItem.EquipFlg && avatarItem.NewFlg);
            onInitEnd?.Invoke();
        });

    /// <summary>The form for a master row, with no marks.</summary>
    public void InitAvatarThumbnail(AvatarMst.Avatar avatarItem, Action? onInitEnd = null) =>
        avatarResourceLoadManager.LoadAvatarThumbnail(avatarItem.AvatarItemCd, texture =>
        {
            Show(texture, avatarItem);
            SetMarks(false, false);
            onInitEnd?.Invoke();
        });

    public void InitShopAvatarThumbnail(AvatarMst.Avatar shopAvatarItem, bool isCheck, Action? onInitEnd = null) =>
        avatarResourceLoadManager.LoadAvatarThumbnail(shopAvatarItem.AvatarItemCd, texture =>
        {
            Show(texture, shopAvatarItem);
            SetMarks(isCheck, false);
            onInitEnd?.Invoke();
        });

    /// <summary>A character of the partner list; checked when it is the chosen avatar partner.</summary>
    public IEnumerator InitPartnerThumbnail(string charaCd) => avatarResourceLoadManager.LoadAvatarCharaThumbnail(charaCd, texture =>
    {
        Show(texture, null);
        CharaCd = charaCd;

        // The chosen partner's cell is lit, as a chosen tab is: choosing them again changes nothing.
        (ThumbnailImageButton.IsToggleMode, ThumbnailImageButton.IsTab) = (true, true);
        ThumbnailImageButton.Named($"partner {charaCd}");
        SetMarks(charaCd == avatarDataManager?.UserStatus.AvatarCharaCd, false);
    });

    public void SwitchCheckMark(bool isCheck) => SetMarks(isCheck, !isCheck && UserAvatarItem?.NewFlg == true);

    /// <summary>A cell that cannot be chosen.</summary>
    public void GrayOut()
    {
        ThumbnailImageButton.Interactable = false;
        grayOutObject.Active = true;
    }

    private void Show(Texture texture, AvatarMst.Avatar? mst)
    {
        thumbnailImage.Texture = texture;
        Mst = mst;
        if (mst is not null)
        {
            ThumbnailImageButton.Named(mst.ItemName);
        }

        grayOutObject.Active = false;
        ThumbnailImageButton.Interactable = true;
    }

    private void SetMarks(bool isCheck, bool isNew)
    {
        (isCheckObject.Active, newObject.Active) = (isCheck, isNew);
        if (ThumbnailImageButton.IsToggleMode) ThumbnailImageButton.IsSelected = isCheck;
    }

    private static Node CheckMark() =>
        new Shape(Palette.Rose).Rounded().Sized(40).Holding(new AtlasImage("check", 28).At(Anchor.Center));
}
