namespace App.UI;

/// <summary>What the header and the footer share: a night-coloured strip with a brass line, hidden until a screen shows it.</summary>
public abstract class Bar : Node
{
    private readonly Node background;

    /// <param name="height">The strip's height.</param>
    /// <param name="isAtTop">Which edge of the screen the strip runs along.</param>
    protected Bar(float height, bool isAtTop)
    {
        var line = new Shape(Palette.Brass).Tall(2);
        background = new Shape(Palette.Night.WithAlpha(0.96f)) { isAtTop ? line.DockBottom() : line.DockTop() }.Solid().Fill();
        Strip = new Node { background }.Tall(height).Hidden();
        this.Ordered(Layer.Bars).Add(isAtTop ? Strip.DockTop() : Strip.DockBottom());
    }

    public bool IsVisible => Strip.Active;

    public bool IsBgVisible => background.Active;

    protected Node Strip { get; }

    public void SetActive(bool isActive) => Strip.Active = isActive;

    public void SetActiveBg(bool isActive)
    {
        background.Active = isActive;
        OnBgShown(isActive);
    }

    /// <summary>Lets a bar keep its contents readable over the screen's picture while its strip is hidden.</summary>
    protected virtual void OnBgShown(bool isShown)
    {
    }
}
