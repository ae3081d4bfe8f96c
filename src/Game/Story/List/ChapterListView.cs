namespace App.Story;

/// <summary>The chapters under their routes' headings, one of them selected.</summary>
public sealed class ChapterListView() : ScrollView(new Column(Space.S).Padded(Space.S))
{
    private readonly List<ChapterViewCell> cells = [];

    public UserChapterStatus? Selected { get; private set; }

    /// <summary>The common chapters come first, then each route, and the complete epilogue last.</summary>
    public void Build(IEnumerable<ChapterCellItem> items, IChapterActions actions)
    {
        var ordered = items
            .OrderBy(item => item.Status.IsCompEpilogue)
            .ThenBy(item => item.Status.ChapterRouteType, StringComparer.Ordinal);
        foreach (var route in ordered.GroupBy(item => item.Status.ChapterRoute))
        {
            var heading = route.Key == RouteType.Route.Common ? null : new RouteViewCell(route.Key);
            Content.Add(heading);
            foreach (var cell in route.Select(item => new ChapterViewCell(item, actions)))
            {
                cells.Add(cell);
                Content.Add(cell);
                heading?.SetRouteObject(cell);
            }
        }
    }

    public void Select(UserChapterStatus chapter)
    {
        Selected = chapter;
        cells.ForEach(cell => cell.ShowPrompt(cell.ChapterStatus == chapter));
    }

    public void UpdateContents() => cells.ForEach(cell => cell.UpdateContent());

    /// <summary>
    /// Opens the list at its first row, unless the chapter would not show whole there: then the chapter heads the view, or, at the list's
    /// end, the row above it that the top edge would cut. Either way the list opens on whole rows, and the chapter it speaks of is one of
    /// them.
    /// </summary>
    public IEnumerator Opening(UserChapterStatus chapter)
    {
        var cell = cells.First(cell => cell.ChapterStatus == chapter);
        float Depth(float y) => Content.ScreenRect.Top - y;
        var end = Math.Max(0, Content.Size.Y - ViewportSize.Y);
        var offset = Depth(cell.ScreenRect.Bottom) > ViewportSize.Y ? Math.Min(Depth(cell.ScreenRect.Top), end) : 0;
        if (Content.Children.FirstOrDefault(row => Depth(row.ScreenRect.Top) < offset && Depth(row.ScreenRect.Bottom) > offset) is { } cut
            && Depth(cell.ScreenRect.Bottom) <= Depth(cut.ScreenRect.Top) + ViewportSize.Y)
        {
            offset = Depth(cut.ScreenRect.Top);
        }

        StopMovement();
        Content.Y = offset;
        yield break;
    }

    /// <summary>Scrolls until the chapter is as near the middle as the list's ends allow.</summary>
    public IEnumerator Centering(UserChapterStatus chapter, float seconds)
    {
        var cell = cells.First(cell => cell.ChapterStatus == chapter);
        var fromTop = Content.ScreenRect.Top - cell.ScreenRect.Center.Y;
        var target = Math.Clamp(fromTop - ViewportSize.Y / 2, 0, Math.Max(0, Content.Size.Y - ViewportSize.Y));
        StopMovement();
        if (seconds > 0 && target != Content.Y) yield return Content.MoveToY(target, seconds);
        Content.Y = target;
    }
}
