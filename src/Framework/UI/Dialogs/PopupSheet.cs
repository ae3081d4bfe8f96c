namespace Velora.UI;

/// <summary>
/// The usual content of a popup that lists things: a dark sheet with a title and a close button. It is as tall as its list,
/// up to the screen less its margins, so that a short list does not sit at the top of an empty sheet.
/// </summary>
public class PopupSheet : Node
{
    private static readonly Insets Margins = Insets.Symmetric(Space.M, Space.XL + Space.M);

    public PopupSheet(string titleKey)
    {
        CloseButton.PlaySoundType = CommonButton.SePlayType.Negative;
        CloseButton.Skin = ButtonSkin.Plum;
        var title = new Surface(Palette.Plum, Ground.Dark) { Panel.Flanked(Label.Title(titleKey).OneLine()) }
            .Tall(CommonModalController.TitleHeight);
        var sheet = Panel.Night(new Column { title, Inside.Padded(Space.XS, Space.M).Grow() })
            .Padded(0).Rounded(Space.CornerLarge).Clipped();
        sheet.Color = Palette.Night;
        // The popup gives its content the whole screen.
        var frame = new Node { sheet, CloseButton.At(Anchor.TopRight, 12, 20) }
            .Anchored(Anchor.Left, Anchor.Right, Anchor.Center).AtMost(height: Screen.Height - Margins.Vertical);
        this.Spaced(Margins).Add(frame);
    }

    /// <summary>What a list in the sheet keeps free at its sides, so that its scroll bar runs beside the cards.</summary>
    public static Insets Gutter => Insets.Symmetric(Space.S, 0);

    public Column Inside { get; } = new(Space.S);

    public CommonButton CloseButton { get; } = Button.Round("close").Sized(Space.Touch);
}
