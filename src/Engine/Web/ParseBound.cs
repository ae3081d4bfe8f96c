using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace Velora.Engine;

/// <summary>
/// What one document may hold as it is parsed. Past a number of elements, or a depth of nesting, the rest of its source is not read:
/// parsing grows with the square of some shapes, so a page of a few hundred KB could otherwise hold a thread for many seconds.
/// </summary>
internal sealed class ParseBound
{
    public const int ElementLimit = 20_000;

    /// <summary>Far deeper than any page nests; the layout follows less.</summary>
    public const int DepthLimit = 256;

    private readonly Source source;
    private IElement? last;
    private int elements;

    public ParseBound(string html) => source = new Source(Encoding.UTF8.GetBytes(html));

    /// <summary>The document's source, which ends early once the document has passed a bound.</summary>
    public Stream Stream => source;

    /// <summary>Whether the document was cut; the parser may have read a few KB past the place where it was.</summary>
    public bool IsCut => source.IsEnded;

    public HtmlParserOptions Options(bool isScripting) => new() { IsScripting = isScripting, OnCreated = (element, _) => Count(element) };

    /// <summary>Parses a document without running its scripts.</summary>
    public static (IDocument Document, bool IsCut) Parse(string html)
    {
        var bound = new ParseBound(html);
        return (new HtmlParser(bound.Options(isScripting: false)).ParseDocument(bound.Stream), bound.IsCut);
    }

    /// <summary>An element is counted as it is made, before it has a place: the one made before has its place by then.</summary>
    private void Count(IElement element)
    {
        if (++elements > ElementLimit || last is not null && IsTooDeep(last)) source.IsEnded = true;
        last = element;
    }

    private static bool IsTooDeep(IElement element)
    {
        var depth = 0;
        for (var parent = element.ParentElement; parent is not null; parent = parent.ParentElement)
        {
            if (++depth >= DepthLimit) return true;
        }

        return false;
    }

    /// <summary>Bytes that read as ended once told so.</summary>
    private sealed class Source(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        public bool IsEnded { get; set; }

        public override int Read(byte[] buffer, int offset, int count) => IsEnded ? 0 : base.Read(buffer, offset, count);

        public override int Read(Span<byte> buffer) => IsEnded ? 0 : base.Read(buffer);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            Task.FromResult(Read(buffer, offset, count));

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            ValueTask.FromResult(Read(buffer.Span));
    }
}
