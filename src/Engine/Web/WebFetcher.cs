using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Fetches a web view's pages, scripts and pictures, giving up on any that takes too long or grows too large. A page's parts come only
/// from the page's own origin: what is written into the page can be read by its script and sent on, so another site's must stay out.
/// </summary>
internal sealed class WebFetcher(Node view)
{
    private const int TimeLimitSeconds = 30;

    private readonly PictureCache pictures = new(WebView.CachePixelLimit, texture =>
        view.SelfAndDescendants().OfType<Picture>().Any(picture => picture.Texture == texture));
    private readonly List<WebRequest> running = [];
    private readonly HashSet<string> refusedOrigins = [];
    private ByteAllowance allowance = new(WebView.PageLimitBytes);
    private ByteAllowance pixels = new(WebView.PagePixelLimit);

    // The pictures that the page has taken its pixels for, so that a picture it shows twice is counted once.
    private readonly HashSet<Uri> taken = [];

    public string? UserAgent { get; set; }

    /// <summary>Stops what the last page was fetching, and gives the next one its own allowance.</summary>
    public void BeginPage()
    {
        running.ToList().ForEach(request => request.Abort());
        allowance = new ByteAllowance(WebView.PageLimitBytes);
        pixels = new ByteAllowance(WebView.PagePixelLimit);
        taken.Clear();
        refusedOrigins.Clear();
    }

    public WebRequest Get(string url, Action<WebRequest>? onDone = null)
    {
        var request = new WebRequest(url) { MaxBytes = WebView.PartLimitBytes, Allowance = allowance };
        if (UserAgent is not null) request.Headers["User-Agent"] = UserAgent;

        running.Add(request);
        var timeLimit = view.After(TimeLimitSeconds, request.Abort);
        return view.Host.Web.Send(request, _ =>
        {
            running.Remove(request);
            timeLimit.Stop();
            onDone?.Invoke(request);
        });
    }

    /// <summary>
    /// Writes the scripts that a page refers to into the page, which can fetch nothing itself. A page that names no script by its address
    /// is left as it is, to be parsed once when it is opened; one that does is parsed off the game's thread, within the same bounds.
    /// </summary>
    public IEnumerator InlineScripts(string html, string url, Action<string> finished)
    {
        if (!NamesScriptSource(html)) yield break;

        var parsing = view.Host.RunInBackground(() => ParseBound.Parse(html).Document);
        yield return parsing;
        if (parsing.Result is not { } document) yield break;

        using var _ = document;
        var downloads = new List<WebRequest>();
        foreach (var script in document.QuerySelectorAll("script[src]"))
        {
            var address = WebAddress.Parse(script.GetAttribute("src"), WebAddress.Parse(url));
            script.RemoveAttribute("src");
            if (!IsOwnPart(address, url)) continue;

            downloads.Add(Get(address.AbsoluteUri, request => script.TextContent = IsOwnAnswer(request, url)
                ? request.Text.Replace("</script", @"<\/script", StringComparison.Ordinal)
                : ""));
        }

        if (downloads.Count == 0) yield break;

        yield return Wait.All(downloads);
        var writing = view.Host.RunInBackground(() => $"<!doctype html>{document.DocumentElement.OuterHtml}");
        yield return writing;
        if (writing.Result is { } complete) finished(complete);
    }

    /// <summary>Whether a script tag with a source may stand in the page: a look at each tag's text, in one pass over the page.</summary>
    private static bool NamesScriptSource(string html)
    {
        for (var at = html.IndexOf("<script", StringComparison.OrdinalIgnoreCase); at >= 0;)
        {
            var end = html.IndexOf('>', at);
            if (end < 0) return false;
            if (html.AsSpan(at, end - at).Contains("src", StringComparison.OrdinalIgnoreCase)) return true;

            at = html.IndexOf("<script", end, StringComparison.OrdinalIgnoreCase);
        }

        return false;
    }

    /// <summary>A picture of the page at the page's address that shows the image as soon as it has arrived.</summary>
    public Picture PictureOf(Uri? address, string pageUrl)
    {
        if (!IsOwnPart(address, pageUrl)) return new Picture();

        // A picture kept from before counts against the page as one fetched would, so that a page shows no more than its share.
        var picture = new Picture();
        if (pictures.Find(address) is { } kept)
        {
            if (Takes(address, (long)kept.Width * kept.Height)) picture.Texture = kept;
            return picture;
        }

        Get(address.AbsoluteUri, request =>
        {
            if (!IsOwnAnswer(request, pageUrl) || !FitsInMemory(request, address)) return;

            view.Host.RunInBackground(() => Texture.Decode(request.Data, Texture.PictureSideLimit, mayShare: false)).Then(decoding =>
            {
                if (decoding.Result is not { } texture) return;

                picture.Texture = texture;
                pictures.Keep(address, texture);
            });
        });
        return picture;
    }

    public void AbortAll() => running.ToList().ForEach(request => request.Abort());

    public void ClearCache() => pictures.Clear();

    /// <summary>Takes a picture's pixels from what the page may show, once however often the page shows it.</summary>
    private bool Takes(Uri address, long count) => taken.Contains(address) || pixels.TryTake(count) && taken.Add(address);

    /// <summary>Says once a page which origin it may not take parts from: the page is drawn again at every change.</summary>
    private bool IsOwnPart([NotNullWhen(true)] Uri? address, string pageUrl)
    {
        if (address is null) return false;

        var (own, other) = (WebAddress.OriginOf(pageUrl), WebAddress.OriginOf(address.AbsoluteUri));
        if (own == other) return true;

        if (refusedOrigins.Add(other)) Log.Warning($"A page of {own} may not take a part from {other}.");
        return false;
    }

    /// <summary>A part that was sent on to another origin is not taken either.</summary>
    private bool IsOwnAnswer(WebRequest request, string pageUrl) =>
        request.IsSuccess && IsOwnPart(WebAddress.Parse(request.FinalUrl), pageUrl);

    /// <summary>A picture that is small to fetch can still unpack into gigabytes; its header tells how many pixels it holds.</summary>
    private bool FitsInMemory(WebRequest request, Uri address)
    {
        using var data = SKData.CreateCopy(request.Data);
        using var codec = SKCodec.Create(data);
        if (codec is null) return false;

        var count = (long)codec.Info.Width * codec.Info.Height;
        if (count <= WebView.PictureLimitPixels && Takes(address, count)) return true;

        Log.Warning($"A picture of {codec.Info.Width} x {codec.Info.Height} is more than the page may show: {request.Url.Split('?')[0]}");
        return false;
    }
}
