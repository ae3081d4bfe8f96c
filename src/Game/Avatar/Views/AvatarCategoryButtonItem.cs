namespace App.Avatar;

/// <summary>
/// A category button of the dress-up screens and the shop. While it cannot be pressed, for want of anything of its kind, it greys and
/// says so in place of its icon.
/// </summary>
public sealed class AvatarCategoryButtonItem : Node
{
    // Four to a row with their gaps fit the dressing sheet's 670 units, so that the scroll view's edges cut no border.
    private const float ItemWidth = 152;
    private const float ItemHeight = 120;

    private readonly AtlasImage iconImage;
    private readonly CommonText emptyHint = Label.Caption("AVATAR_CATEGORY_EMPTY").Centered().OneLine().Hidden();

    public AvatarCategoryButtonItem(AvatarMst.Category category, string icon)
    {
        Category = category;
        iconImage = new AtlasImage(icon, 40);
        Button = global::Velora.UI.Button.Card(null, new Column(Space.XS, Align.Center)
        {
            iconImage, emptyHint, Label.Small(LabelKey(category)).Centered().OneLine(),
        }.At(Anchor.Center)).Sized(ItemWidth, ItemHeight).Named(category.ToString());
        Add(Button);
        this.Sized(ItemWidth, ItemHeight);
    }

    /// <summary>140 of 255 in each channel.</summary>
    public Color IconDisableColor { get; init; } = new(140 / 255f, 140 / 255f, 140 / 255f, 140 / 255f);

    public CommonButton Button { get; }

    public AvatarMst.Category Category { get; }

    public string CategoryName => Category.ToString();

    public string LabelKey() => LabelKey(Category);

    /// <summary>The "all" categories have a label of their own; the others are named as the closet's filter names them.</summary>
    public static string LabelKey(AvatarMst.Category category) => category switch
    {
        AvatarMst.Category.mav_00 or AvatarMst.Category.pav_00 => "AVATAR_CATEGORY_ALL",
        _ => AvatarConst.GetCategoryCsvKey(category),
    };

    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable;
        iconImage.Tint = interactable ? Color.White : IconDisableColor;
        (iconImage.Active, emptyHint.Active) = (interactable, !interactable);
    }
}
