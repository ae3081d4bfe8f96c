using System.Text;
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Velora.Engine;

/// <summary>Sets a document as a column of nodes. It goes by the elements alone: style sheets are not read.</summary>
internal sealed partial class PageLayout(Action<IElement> click, Func<string?, Picture> pictureOf)
{
    // The elements by their names, which are matched for every node that is laid out, so they are looked up rather than parsed as
    // selectors each time.
    private static readonly HashSet<string> Unseen = ["script", "style", "template", "noscript", "iframe", "svg", "textarea", "select"];
    private static readonly HashSet<string> Blocks =
    [
        "address", "article", "aside", "blockquote", "button", "center", "dd", "details", "div", "dl", "dt", "fieldset", "figcaption",
        "figure", "footer", "form", "h1", "h2", "h3", "h4", "h5", "h6", "header", "hr", "img", "li", "main", "nav", "ol", "p", "pre",
        "section", "summary", "table", "ul",
    ];

    // Deeper nesting is left out, since following it could exhaust the stack.
    private const int MaxDepth = 64;

    // What one layout takes from a page, however much the page holds, counting every text it sets, in paragraphs, preformatted blocks,
    // buttons and fields alike; the rest is cut, with a line that says so.
    internal const int NodeLimit = 2_000;
    internal const int CharacterLimit = 30_000;

    public const string CutLine = "The rest of this page is too long to show.";

    private static readonly TextStyle Body = new(28, FontWeight.Regular, SystemLook.Ink);
    private static readonly TextStyle Strong = Body with { Weight = FontWeight.SemiBold };

    private static readonly Dictionary<string, TextStyle> Styles = new()
    {
        ["h1"] = new(38, FontWeight.SemiBold, SystemLook.Plum),
        ["h2"] = new(32, FontWeight.SemiBold, SystemLook.Plum),
        ["h3"] = Strong with { Color = SystemLook.RoseDeep },
        ["h4"] = Strong,
        ["h5"] = Strong,
        ["h6"] = Strong,
        ["dt"] = Strong,
        ["th"] = Strong,
        ["summary"] = Strong,
        ["figcaption"] = new(22, FontWeight.Regular, SystemLook.InkMuted),
        ["footer"] = new(22, FontWeight.Regular, SystemLook.InkMuted),
    };

    private int nodesLeft = NodeLimit;
    private int charactersLeft = CharacterLimit;

    // Something was nested deeper than the layout follows, and left out.
    private bool isTooDeep;

    private IEnumerable<IElement> SeenChildren(IElement parent) => parent.Children.Where(IsSeen).TakeWhile(Take);

    private bool IsCut => nodesLeft <= 0 || charactersLeft <= 0;

    /// <param name="footnote">A line below the page, of the view's own.</param>
    /// <param name="isCut">Whether the document itself holds only the beginning of the page.</param>
    public Node Build(IElement body, string? footnote = null, bool isCut = false)
    {
        var page = Flow(body, Body);
        if (IsCut || isCut || isTooDeep) page.Add(Note(CutLine));
        if (footnote is not null) page.Add(Note(footnote));
        return page.Padded(32);
    }

    private static Text Note(string text) => new(text) { FontSize = 22, Color = SystemLook.InkMuted, RichText = false };

    /// <summary>Counts a node against what a layout may take; false once nothing more may be laid out.</summary>
    private bool Take(INode node)
    {
        if (IsCut) return false;

        nodesLeft--;
        return true;
    }

    /// <summary>As much of a text as the layout may still set, which it counts.</summary>
    private string Taken(string text)
    {
        var length = Math.Clamp(charactersLeft, 0, text.Length);
        charactersLeft -= text.Length;
        return length == text.Length ? text : text[..length];
    }

    private bool IsSeen(INode node) => node is IText || node is IElement element && !Unseen.Contains(element.LocalName)
        && !element.HasAttribute("hidden")
        && !DisplayNone().IsMatch(element.GetAttribute("style") ?? "") && IsShallow(element);

    private bool IsShallow(IElement element)
    {
        var isShallow = element.Ancestors().Take(MaxDepth).Count() < MaxDepth;
        isTooDeep |= !isShallow;
        return isShallow;
    }

    /// <summary>Whether a node holds a text that is more than blanks, found without joining its texts together.</summary>
    private static bool HasText(INode node) =>
        node.GetDescendantsAndSelf().OfType<IText>().Any(text => !string.IsNullOrWhiteSpace(text.Data));

    private static bool IsBlock(INode node) =>
        node is IElement element && element.GetDescendantsAndSelf().OfType<IElement>().Any(IsBlockElement);

    private static bool IsBlockElement(IElement element) => Blocks.Contains(element.LocalName) || IsButtonInput(element);

    private static bool IsButtonInput(IElement element) => element.LocalName == "input"
        && element.GetAttribute("type") is { } type && (type.Equals("button", StringComparison.OrdinalIgnoreCase)
            || type.Equals("submit", StringComparison.OrdinalIgnoreCase));

    private static bool IsControl(IElement element) => element.LocalName switch
    {
        "a" => element.HasAttribute("href"),
        "button" => true,
        "input" => IsButtonInput(element),
        _ => false,
    } || element.HasAttribute("onclick");

    private static Shape Rule() => new Shape(SystemLook.Brass).Tall(2);

    [GeneratedRegex(@"display\s*:\s*none", RegexOptions.IgnoreCase)]
    private static partial Regex DisplayNone();

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Blanks();

    [GeneratedRegex(@"(?<=^|\n) +| +(?= |\n|$)")]
    private static partial Regex LooseSpaces();

    /// <summary>An element's children from top to bottom, with each run of inline ones as one paragraph.</summary>
    private Column Flow(IElement parent, TextStyle style)
    {
        var column = new Column(gap: 24);
        var run = new List<INode>();
        style = Styles.GetValueOrDefault(parent.LocalName, style);
        foreach (var child in parent.ChildNodes.Where(IsSeen).TakeWhile(Take))
        {
            if (!IsBlock(child))
            {
                run.Add(child);
                continue;
            }

            column.Add(Paragraph(run, style), Block((IElement)child, style));
            run.Clear();
        }

        column.Add(Paragraph(run, style));
        return column;
    }

    private Node Block(IElement element, TextStyle style)
    {
        if (element.LocalName is "button" or "input") return Button(element);

        Node content = element.LocalName switch
        {
            "hr" => Rule(),
            "h1" => Flow(element, style).Holding(Rule()).With(heading => heading.Gap = 12),
            "h2" => Flow(element, style).Spaced(new Insets(Top: 12)),
            "img" => pictureOf(element.GetAttribute("src")).Rounded(20).Aligned(Align.Center).Named(element.GetAttribute("alt") ?? "img"),
            "ul" or "ol" => List(element, style),
            "table" => Table(element, style),
            "pre" => new Text(Taken(element.TextContent).Trim('\n')) { FontSize = 22, Color = style.Color, RichText = false },
            "blockquote" or "aside" => new Shape(SystemLook.Sand).Rounded(20).Padded(24).Holding(Flow(element, style)),
            _ => Flow(element, style),
        };
        return IsControl(element) ? new Pressable(() => click(element)).Holding(content) : content;
    }

    private SystemButton Button(IElement element)
    {
        var caption = Taken(element is IHtmlInputElement input ? input.Value : Blanks().Replace(element.TextContent, " ").Trim());
        return new SystemButton(caption, () => click(element), isMain: element.ClassList.Contains("primary"));
    }

    private Column List(IElement list, TextStyle style) => new Column(gap: 12).Holding(SeenChildren(list).Select((item, index) =>
        new Row(gap: 12, Align.Start)
        {
            new PageText(list.LocalName == "ol" ? $"{index + 1}." : "•", []) { Color = SystemLook.RoseDeep }.AtLeast(width: 28),
            Flow(item, style).Grow(),
        }));

    private Column Table(IElement table, TextStyle style) => new Column(gap: 12).Holding(
        SeenChildren(table).SelectMany(SeenChildren).SelectMany(row => new Node[]
        {
            new Row(gap: 16, Align.Start).Holding(SeenChildren(row).Select(cell => Flow(cell, style with { Size = 24 }).Grow())),
            new Shape(SystemLook.Sand).Tall(2),
        }));

    /// <summary>A link that stands alone is made a button, which is easier to hit.</summary>
    private Node? Paragraph(List<INode> run, TextStyle style)
    {
        var visible = run.FindAll(HasText);
        if (visible is []) return null;
        if (visible is [IElement only] && IsControl(only)) return Button(only);

        var markup = new StringBuilder();
        var links = new List<Action>();
        run.ForEach(node => AppendInline(node, markup, links));
        return new PageText(LooseSpaces().Replace(markup.ToString(), "").Trim('\n'), links)
        {
            FontSize = style.Size,
            Weight = style.Weight,
            Color = style.Color,
        };
    }

    private void AppendInline(INode node, StringBuilder markup, List<Action> links)
    {
        if (node is not IElement element)
        {
            // An empty tag after each bracket keeps the page's own text from being read as mark-up.
            markup.Append(Blanks().Replace(Taken(node.TextContent), " ").Replace("<", "<<i></i>"));
            return;
        }

        var (open, close) = element.LocalName switch
        {
            _ when IsControl(element) => ($"<a href={links.Count}><b>", "</b></a>"),
            "br" => ("\n", ""),
            "b" or "strong" => ("<b>", "</b>"),
            "i" or "em" or "cite" => ("<i>", "</i>"),
            "small" => ("<size=22>", "</size>"),
            _ => ("", ""),
        };
        if (IsControl(element)) links.Add(() => click(element));

        markup.Append(open);
        foreach (var child in element.ChildNodes.Where(IsSeen).TakeWhile(Take))
        {
            AppendInline(child, markup, links);
        }

        markup.Append(close);
    }

    private sealed record TextStyle(float Size, FontWeight Weight, Color Color);
}
