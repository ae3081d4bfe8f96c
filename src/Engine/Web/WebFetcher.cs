using System.Diagnostics.CodeAnalysis;
using AngleSharp.Html.Parser;
using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Fetches a web view's pages, scripts and pictures, giving up on any that takes too long or grows too large. A page's parts come only
/// from the page's own origin: what is written into the page can be read by its script and sent on, so another site's must stay out.
/// </summary>
internal sealed class WebFetcher(Node view)
{
    private const int TimeLimitSeconds = 30;

    private readonly Dictionary<Uri, Texture> pictures = [];
    private readonly List<WebRequest> running = [];
    private readonly HashSet<string> refusedOrigins = [];
    private ByteAllowance allowance = new(WebView.PageLimitBytes);
    private ByteAllowance pixels = new(WebView.PagePixelLimit);

    public string? UserAgent { get; set; }

    /// <summary>Stops what the last page was fetching, and gives the next one its own allowance.</summary>
    public void BeginPage()
    {
        running.ToList().ForEach(request => request.Abort());
        allowance = new ByteAllowance(WebView.PageLimitBytes);
        pixels = new ByteAllowance(WebView.PagePixelLimit);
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

    /// <summary>Writes the scripts that a page refers to into the page, which can fetch nothing itself.</summary>
    public IEnumerator InlineScripts(string html, string url, Action<string> finished)
    {
        using var document = new HtmlParser().ParseDocument(html);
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
        finished($"<!doctype html>{document.DocumentElement.OuterHtml}");
    }

    /// <summary>A picture of the page at the page's address that shows the image as soon as it has arrived.</summary>
    public Picture PictureOf(Uri? address, string pageUrl)
    {
        if (!IsOwnPart(address, pageUrl)) return new Picture();

        var picture = new Picture { Texture = pictures.GetValueOrDefault(address) };
        if (picture.Texture is not null) return picture;

        Get(address.AbsoluteUri, request =>
        {
            if (!IsOwnAnswer(request, pageUrl) || !FitsInMemory(request)) return;

            view.Host.RunInBackground(() => Texture.Decode(request.Data)).Then(decoding =>
            {
                if (decoding.Result is { } texture) picture.Texture = pictures[address] = texture;
            });
        });
        return picture;
    }

    public void AbortAll() => running.ToList().ForEach(request => request.Abort());

    public void ClearCache() => pictures.Clear();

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
    private bool FitsInMemory(WebRequest request)
    {
        using var data = SKData.CreateCopy(request.Data);
        using var codec = SKCodec.Create(data);
        if (codec is null) return false;

        var count = (long)codec.Info.Width * codec.Info.Height;
        if (count <= WebView.PictureLimitPixels && pixels.TryTake(count)) return true;

        Log.Warning($"A picture of {codec.Info.Width} x {codec.Info.Height} is more than the page may show: {request.Url.Split('?')[0]}");
        return false;
    }
}
