namespace Velora.Engine;

/// <summary>The places in a text node where a caret can stand, each a rectangle without width in the node's space.</summary>
internal sealed class CaretPlaces
{
    private readonly List<(int Index, Rect Place)> places;

    public CaretPlaces(Text label)
    {
        var letters = label.GetLetterBoxes();
        var area = label.LocalRect.Inset(label.Padding);
        var lineHeight = label.FontSize * label.LineSpacing;
        var end = letters switch
        {
            [] => new Rect(area.Left, area.Center.Y - lineHeight / 2, 0, lineHeight),
            [.., { Rune.Value: '\n' } last] => new Rect(area.Left, last.Box.Bottom - lineHeight, 0, lineHeight),
            [.., var last] => last.Box with { X = last.Box.Right, Width = 0 },
        };
        places = [.. letters.Select(letter => (letter.Index, letter.Box with { Width = 0 })), (label.Value.Length, end)];
    }

    public Rect Before(int index) => places.FindLast(entry => entry.Index <= index).Place;

    /// <summary>The index of the place nearest to a point, on the line nearest to it.</summary>
    public int NearestTo(Vector2 point) =>
        places.MinBy(entry => (Math.Abs(entry.Place.Center.Y - point.Y), Math.Abs(entry.Place.X - point.X))).Index;
}
