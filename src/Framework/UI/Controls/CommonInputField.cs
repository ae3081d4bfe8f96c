namespace Velora.UI;

/// <summary>The theme's input field: ink on white, with a rose edge while it has the focus.</summary>
public class CommonInputField : InputField, IGrounded
{
    private const float OneLineHeight = 88;
    private const float MultilineHeight = 260;

    private readonly Shape plate = new Shape(Color.White).Rounded(Space.Corner).Fill();

    /// <param name="placeholderKey">The localisation key of the hint that shows while the field is empty.</param>
    /// <param name="characterLimit">The greatest length of the text, or 0 for any.</param>
    /// <param name="isMultiline">Whether the text wraps and Enter starts a new line.</param>
    public CommonInputField(string placeholderKey = "", int characterLimit = 0, bool isMultiline = false)
        : base(Label.Body().With(text => text.Color = Palette.Ink), Label.Body(placeholderKey).Toned(Tone.Muted), isMultiline)
    {
        (CharacterLimit, SelectionColor) = (characterLimit, Palette.Rose.WithAlpha(0.35f));
        this.Tall(isMultiline ? MultilineHeight : OneLineHeight).AtLeast(Space.Touch).Padded(Space.M, Space.S).Add(plate);
        plate.SendToBack();
        OnStateChanged();
    }

    Ground? IGrounded.Ground => Ground.Light;

    protected override void OnStateChanged()
    {
        plate.Color = IsInteractableInHierarchy ? Color.White : Palette.Sand;
        plate.StrokeColor = IsFocused ? Palette.RoseDeep : IsHovered ? Palette.BrassDeep : Palette.Brass;
        plate.StrokeWidth = IsFocused ? 3 : 2;
    }
}
