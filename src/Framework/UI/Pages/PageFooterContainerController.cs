namespace Velora.UI;

/// <summary>A dot for each page; those of the pages in view are lit.</summary>
public sealed class PageFooterContainerController() : Row(Space.S, justify: Align.Center)
{
    private const float DotSize = 14;

    private int activePageNum = 1;

    /// <summary>The first page in view. An index past the end wraps.</summary>
    public int Index
    {
        get;
        set
        {
            field = Children.Count == 0 ? 0 : value % Children.Count;
            foreach (var (i, dot) in Children.OfType<Shape>().Index())
            {
                dot.Color = IsLit(i) ? Palette.Rose : Palette.Night.WithAlpha(0.35f);
            }
        }
    }

    /// <param name="indexCount">The number of pages.</param>
    /// <param name="firstSelect">The first page in view.</param>
    /// <param name="activePageNum">How many pages are in view at once.</param>
    public void Init(int indexCount, int firstSelect = 0, int activePageNum = 1)
    {
        DestroyChildren();
        Add(Enumerable.Range(0, Math.Max(0, indexCount)).Select(_ => new Shape { StrokeColor = Palette.Brass }.Sized(DotSize).Rounded()));
        this.activePageNum = activePageNum > indexCount ? 1 : Math.Max(1, activePageNum);
        Index = firstSelect;
    }

    public bool IsLit(int index) => index >= Index && index < Index + activePageNum;
}
