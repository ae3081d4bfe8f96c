namespace App.Avatar;

/// <summary>Asks before a slot is filled, overwritten, worn or emptied, with the picture of what it will hold or held.</summary>
public sealed class AvatarFavoriteMenuConfirmModalController : CommonModalController
{
    private static readonly IReadOnlyDictionary<MenuStatus, (string Title, string Message, string Button)> Texts =
        new Dictionary<MenuStatus, (string, string, string)>
        {
            [MenuStatus.Change] = ("AVATAR_FAVORITE_MENU_CONFIRM_MODAL_TITLE_WEAR", "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_MESSAGE_WEAR",
                "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_POSITIVE_BUTTON_WEAR"),
            [MenuStatus.Save] = ("AVATAR_FAVORITE_MENU_CONFIRM_MODAL_TITLE_SAVE", "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_MESSAGE_SAVE",
                "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_POSITIVE_BUTTON_SAVE"),
            [MenuStatus.Delete] = ("AVATAR_FAVORITE_MENU_CONFIRM_MODAL_TITLE_DELETE", "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_MESSAGE_DELETE",
                "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_POSITIVE_BUTTON_DELETE"),
            [MenuStatus.OverWrite] = ("AVATAR_FAVORITE_MENU_CONFIRM_MODAL_TITLE_SAVE", "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_MESSAGE_OVERWRITE",
                "AVATAR_FAVORITE_MENU_CONFIRM_MODAL_POSITIVE_BUTTON_SAVE"),
        };

    private readonly OutfitMessage content = new();

    /// <summary>What the confirmation is for.</summary>
    public enum MenuStatus
    {
        Change,
        Save,
        Delete,
        OverWrite,
    }

    /// <summary>The picture is the temp picture for a save, else the slot's own; <paramref name="onBack"/> opens the menu again.</summary>
    public void SetupToShow(AvatarFavoriteInfo info, MenuStatus status, Action onPositive, Action onBack)
    {
        var (title, message, button) = Texts[status];
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(title));
        content.Set(Localize.Format(message, info.FavoriteName), PictureOf(info, status));
        SetupViewContent(ModalSize.Middle, content, keepContent: true);
        SetupPositiveButton(ButtonPos.Right, Localize.Text(button), onPositive);
        SetupNegativeButton(ButtonPos.Left, Localize.Text("AVATAR_FAVORITE_BACK_BUTTON"), CloseThen(onBack));
        Show(isFit: true);
    }

    public static Texture? PictureOf(AvatarFavoriteInfo info, MenuStatus status) =>
        status is MenuStatus.Save or MenuStatus.OverWrite
            ? AvatarCaptureController.LoadFavoriteImage(AvatarCaptureController.TEMP_TEX_NAME)
            : AvatarCaptureController.LoadFavoriteImage(info.FavoriteId);
}

/// <summary>A message above an outfit's picture; a picture that cannot be read is left out.</summary>
public sealed class OutfitMessage : Column
{
    private readonly CommonText message = Label.Body().Centered();
    private readonly Picture picture = new Picture(PictureFit.Contain).Sized(188, 334).Rounded(Space.Corner);

    public OutfitMessage()
        : base(Space.M, Align.Center) => Add(message, picture);

    public void Set(string text, Texture? texture)
    {
        message.Value = text;
        picture.Texture = texture;
        picture.Active = texture is not null;
    }
}
