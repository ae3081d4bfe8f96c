using System.Text;

namespace Velora.Playtest;

/// <summary>A node that is drawn, as it appears on the screen in one frame.</summary>
/// <param name="Node">The node.</param>
/// <param name="Opacity">Its own and its ancestors' together.</param>
/// <param name="Layer">The sorting order that it is drawn in.</param>
internal sealed record Seen(Node Node, float Opacity, int Layer)
{
    private Rect? area;

    /// <summary>What a text reads; empty for other nodes.</summary>
    public string Words => field ??= Node is Text text ? Flatten(RevealedPart(text)) : "";

    /// <summary>The node's rectangle; of a text, the one around its letters.</summary>
    public Rect Area => area ??= Node is Text text && Words.Length > 0 ? AroundLetters(text) : Node.ScreenRect;

    /// <summary>The part of <see cref="Area"/> that the screen and the clips leave.</summary>
    public Rect VisibleArea => Clips.Aggregate(Area.Intersect(Screen.Rect), (rest, clip) => rest.Intersect(clip.ScreenRect));

    /// <summary>The ancestors that clip the node, innermost first.</summary>
    public IEnumerable<Node> Clips
    {
        get
        {
            for (var node = Node; node is { SortingOrder: null, Parent: { } parent }; node = parent)
            {
                if (parent.ClipsChildren)
                {
                    yield return parent;
                }
            }
        }
    }

    /// <summary>Line breaks and runs of spaces are a matter of layout, so texts are compared without them.</summary>
    public static string Flatten(string text) => string.Join(' ', text.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

    private static string RevealedPart(Text text) => text.VisibleLetters >= text.Value.Length
        ? text.PlainText
        : string.Concat(text.PlainText.EnumerateRunes().Take(text.VisibleLetters));

    private static Rect AroundLetters(Text text) => text.GetLetterBoxes()
        .Where(letter => !Rune.IsWhiteSpace(letter.Rune))
        .Select(letter => letter.Box)
        .Aggregate((all, box) => all.Union(box))
        .Transform(text.ScreenMatrix);
}
