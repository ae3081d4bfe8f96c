using System.Diagnostics;
using AngleSharp.Dom;

namespace Velora.Engine;

/// <summary>Shows web pages in the window. A page talks to the game with <c>Velora.call(text)</c> or a "velora:text" link.</summary>
public class WebView : Shape
{
    /// <summary>What one page may bring, with all its parts; what is refused is left out as if it could not be had.</summary>
    public const long PageLimitBytes = 16 << 20;

    /// <summary>What the page itself, or any one script or picture of it, may bring.</summary>
    public const long PartLimitBytes = 4 << 20;

    /// <summary>The pixels that one picture may unpack into; more are left out.</summary>
    public const long PictureLimitPixels = 2048 * 2048;

    /// <summary>The pixels that the pictures of one page may unpack into between them.</summary>
    public const long PagePixelLimit = 4 * PictureLimitPixels;

    /// <summary>The pixels of the pictures that the view keeps to show again: those of one page.</summary>
    public const long CachePixelLimit = PagePixelLimit;

    /// <summary>How often at most a page's own changes are laid out again, however often its timers change it.</summary>
    private const double RelayoutSeconds = 0.25;

    /// <summary>
    /// Scripts that ran longer than this in a frame, for the page's timers or a click, leave the layout to a frame after, in which the
    /// timers wait to make up for it.
    /// </summary>
    private const double BusyFrameSeconds = 0.01;

    private readonly ScrollView scroller = new(new Node());
    private readonly List<Visit> history = [];
    private int position = -1;
    private WebPage? page;
    private long renderedVersion = -1;
    private string? renderedHalt;
    private TaskHandle? loading;

    // The page's timers changed it since it was last laid out, which happens again no sooner than the moment after.
    private bool isStale;
    private double nextLayoutAt;

    // The frame in which the page's scripts ran long, which lays nothing out.
    private long busyFrame = -1;

    public WebView()
        : base(SystemLook.Ivory) => Add(scroller.Fill());

    public event Action<WebMessage>? MessageReceived;

    /// <summary>A page is shown and its scripts have run. The text is its address.</summary>
    public event Action<string>? Loaded;

    public event Action<string>? LoadFailed;

    public string? UserAgent { get => Fetcher.UserAgent; set => Fetcher.UserAgent = value; }

    /// <summary>The address of the page that is shown; empty without one.</summary>
    public string Url => page?.Url ?? "";

    /// <summary>How tall what is shown stands at the view's width, unscrolled, so that a frame around a short page can fit it.</summary>
    public float ContentHeight => scroller.Content.MeasureOuter(Size.X).Y;

    public bool CanGoBack => position > 0;

    public bool CanGoForward => position < history.Count - 1;

    private WebFetcher Fetcher => field ??= new WebFetcher(this);

    public void Load(string url) => Open(new Visit(url, Html: null));

    public void LoadHtml(string html, string baseUrl) => Open(new Visit(baseUrl, html));

    public void GoBack()
    {
        if (CanGoBack) GoTo(position - 1);
    }

    public void GoForward()
    {
        if (CanGoForward) GoTo(position + 1);
    }

    public void ClearCache() => Fetcher.ClearCache();

    public void Evaluate(string script)
    {
        page?.Evaluate(script);
        Render();
    }

    /// <summary>
    /// When the page's next timer is due, or at once while the page has left a message, a failure or an address to follow, or its scripts
    /// have been stopped since it was last laid out.
    /// </summary>
    protected internal override double NextUpdateDue => page switch
    {
        null => double.PositiveInfinity,
        { HasNews: true } => 0,
        var halted when halted.HaltReason != renderedHalt => 0,
        var current => Math.Min(Time.Seconds + current.SecondsUntilTimer, isStale ? nextLayoutAt : double.PositiveInfinity),
    };

    protected override void OnUpdate()
    {
        if (page is not { } current) return;

        var started = Stopwatch.GetTimestamp();
        isStale |= current.AdvanceTimers(Time.DeltaTime);
        if (Stopwatch.GetElapsedTime(started).TotalSeconds > BusyFrameSeconds) busyFrame = Time.FrameCount;
        while (current.ScriptFailures.TryDequeue(out var failure))
        {
            Log.Warning($"A script of {current.Url} failed: {failure}");
        }

        if (busyFrame != Time.FrameCount && (isStale && Time.Seconds >= nextLayoutAt || current.HaltReason != renderedHalt)) Render();

        // One a frame, so that a page cannot flood the game.
        if (current.Messages.TryDequeue(out var message))
        {
            MessageReceived?.Invoke(message);
        }
        else if (current.RequestedAddress is { } next)
        {
            current.RequestedAddress = null;
            Load(next.AbsoluteUri);
        }
    }

    protected override void OnDestroy()
    {
        Fetcher.AbortAll();
        page?.Dispose();
        page = null;
    }

    private void Open(Visit visit)
    {
        history.RemoveRange(position + 1, history.Count - position - 1);
        history.Add(visit);
        GoTo(position + 1);
    }

    private void GoTo(int index)
    {
        position = index;
        loading?.Stop();
        Fetcher.BeginPage();
        loading = StartTask(Fetch(history[index]));
    }

    private IEnumerator Fetch(Visit visit)
    {
        var (url, html) = visit;
        if (html is null)
        {
            var request = Fetcher.Get(url);
            yield return request;
            if (!request.IsSuccess)
            {
                Fail($"{request.NetworkError ?? $"HTTP {request.StatusCode}"} ({url.Split('?')[0]})");
                yield break;
            }

            (url, html) = (request.FinalUrl, request.Text);
        }

        yield return Fetcher.InlineScripts(html, url, complete => html = complete);

        var storage = Host.Container.GetOrBind(() => new WebStorage());
        var opening = Host.RunInBackground(() => new WebPage(html, url, storage));
        yield return opening;
        if (opening.Result is not { } opened)
        {
            Fail(opening.Error!.Message);
            yield break;
        }

        Show(opened);
        Loaded?.Invoke(url);
    }

    private void Fail(string reason)
    {
        Show(null);
        SetContent(SystemLook.Body("This page could not be loaded.", SystemLook.InkMuted).Padded(32, 96));
        LoadFailed?.Invoke(reason);
    }

    /// <summary>
    /// A page that is left goes with all it kept, which a collection in the background gives back, as at a change of screen: pages that
    /// each keep their share and move on would otherwise leave the process to grow until the collector came by itself.
    /// </summary>
    private void Show(WebPage? next)
    {
        if (page is not null && !Host.SharesProcess) ProcessMemory.ReleaseInBackground();

        page?.Dispose();
        page = next;
        (renderedVersion, renderedHalt) = (-1, null);
        Render();
        scroller.Offset = Vector2.Zero;
    }

    private void Render()
    {
        (isStale, nextLayoutAt) = (false, Time.Seconds + RelayoutSeconds);
        if (page is not { Document.Body: { } body } current) return;
        if (current.Version == renderedVersion && current.HaltReason == renderedHalt) return;

        (renderedVersion, renderedHalt) = (current.Version, current.HaltReason);
        var offset = scroller.Offset;
        var footnote = current.HaltReason is { } reason ? $"This page's scripts were stopped: {reason}." : null;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var layout = new PageLayout(Click, source => Fetcher.PictureOf(current.Resolve(source), current.Url));
        SetContent(layout.Build(body, footnote, current.IsCut));
        scroller.Offset = Vector2.Min(offset, scroller.Range);
        current.CountLayout(GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private void Click(IElement element)
    {
        var started = Stopwatch.GetTimestamp();
        page?.Click(element);
        if (Stopwatch.GetElapsedTime(started).TotalSeconds <= BusyFrameSeconds)
        {
            Render();
            return;
        }

        (isStale, nextLayoutAt, busyFrame) = (true, Time.Seconds, Time.FrameCount);
    }

    private void SetContent(Node content)
    {
        var previous = scroller.Content;
        scroller.Content = content;
        previous.Destroy();
    }

    private sealed record Visit(string Url, string? Html);
}
