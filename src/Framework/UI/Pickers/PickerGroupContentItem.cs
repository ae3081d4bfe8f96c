namespace Velora.UI;

/// <summary>
/// One choice of a picker: a label, with an optional picture before it, and a mark that is lit while it is selected or held.
/// </summary>
public class PickerGroupContentItem : CommonButton
{
    private static readonly ButtonSkin Plain = new(Color.White, Ground.Light, Palette.SandDeep);
    private static readonly ButtonSkin Chosen = new(Color.Lerp(Color.White, Palette.RoseLight, 0.3f), Ground.Light, Palette.RoseDeep);

    public PickerGroupContentItem(string label = "", Node? picture = null)
        : base(Plain)
    {
        (IsToggleMode, SelectedSkin, RepeatGuard) = (true, Chosen, ButtonTimeSpan.None);
        ButtonText = Label.Strong().OneLine().Saying(label);
        this.Rounded(Space.Corner).AtLeast(Space.Touch, 88).Padded(Space.S, Space.XS);
        Add(new Row(Space.S) { picture, ButtonText.Grow().Spaced(new Insets(Left: picture is null ? Space.XS : 0)), Check });
    }

    public PickerContainerController Check { get; } = [];

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        Check.IsSelected = IsSelected || IsPressed;
    }
}
