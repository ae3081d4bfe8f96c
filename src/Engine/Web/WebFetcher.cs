using AngleSharp.Html.Parser;

namespace Velora.Engine;

/// <summary>Fetches a web view's pages, scripts and pictures, giving up on any that takes too long.</summary>
internal sealed class WebFetcher(Node view)
{
    private const int TimeLimitSeconds = 30;

    private readonly Dictionary<Uri, Texture> pictures = [];
    private readonly List<WebRequest> running = [];

    public string? UserAgent { get; set; }

    public WebRequest Get(string url, Action<WebRequest>? onDone = null)
    {
        var request = new WebRequest(url);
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
            if (WebAddress.Parse(script.GetAttribute("src"), WebAddress.Parse(url)) is not { } address) continue;

            script.RemoveAttribute("src");
            downloads.Add(Get(address.AbsoluteUri, request =>
                script.TextContent = request.IsSuccess ? request.Text.Replace("</script", @"<\/script", StringComparison.Ordinal) : ""));
        }

        if (downloads.Count == 0) yield break;

        yield return Wait.All(downloads);
        finished($"<!doctype html>{document.DocumentElement.OuterHtml}");
    }

    /// <summary>A picture that shows the image as soon as it has arrived.</summary>
    public Picture PictureOf(Uri? address)
    {
        var picture = new Picture { Texture = address is null ? null : pictures.GetValueOrDefault(address) };
        if (address is null || picture.Texture is not null) return picture;

        Get(address.AbsoluteUri, request => view.Host.RunInBackground(() => Texture.Decode(request.Data)).Then(decoding =>
        {
            if (decoding.Result is { } texture) picture.Texture = pictures[address] = texture;
        }));
        return picture;
    }

    public void AbortAll() => running.ToList().ForEach(request => request.Abort());

    public void ClearCache() => pictures.Clear();
}
