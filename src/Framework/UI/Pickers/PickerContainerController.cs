namespace Velora.UI;

/// <summary>The round mark of a choice: an empty ring, or a rose disc with a check.</summary>
public sealed class PickerContainerController : Surface
{
    private readonly AtlasImage check = new("check", 28);

    public PickerContainerController()
        : base(Color.White, Ground.Vivid)
    {
        this.Sized(44).Rounded().Add(check);
        IsSelected = false;
    }

    public bool IsSelected
    {
        get => check.Visible;
        set =>
            (check.Visible, Color, StrokeColor) = value ? (true, Palette.RoseDeep, Palette.RoseDeep) : (false, Color.White, Palette.Brass);
    }
}
