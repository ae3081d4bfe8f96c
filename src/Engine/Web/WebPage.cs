using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using AngleSharp;
using AngleSharp.Dom;
using AngleSharp.Html.Dom.Events;
using AngleSharp.Html.Parser;
using AngleSharp.Js;
using AngleSharp.Scripting;
using Jint;
using Jint.Native;
using Jint.Runtime;
using Jint.Runtime.Interop;
using ScriptEngine = Jint.Engine;
using TrackEvent = AngleSharp.Browser.Dom.Events.TrackEvent;

namespace Velora.Engine;

/// <summary>A loaded document with its scripts, which reach neither .NET nor the network. It may be built on any thread.</summary>
internal sealed class WebPage : IDisposable
{
    private const int StatementLimit = 1_000_000;
    private const long MemoryLimit = 256L << 20;
    private const int CallDepthLimit = 200;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long one run of the page's scripts may hold the game's thread, for its timers or for what answers the player or the game,
    /// such as a click: a run that takes longer is cut, and the page's scripts are stopped. The scripts that run while the page is
    /// opened run elsewhere, within the time limit, and rehearse a click there.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMilliseconds(40);

    /// <summary>Tags in the markup that a script sets at once: parsing some shapes of markup grows with the square of their tags.</summary>
    private const int MarkupTagLimit = 4_000;

    /// <summary>Elements of one array: sorting or searching arrays runs no statement that a limit could stop.</summary>
    private const uint ArrayLimit = 10_000;

    /// <summary>
    /// What the game's memory may grow by while the page is open, counted when its scripts have allocated a good deal since the last
    /// count: a page that keeps more, in its document or its variables, across however many runs, has its scripts stopped.
    /// </summary>
    private const long LiveMemoryLimit = 128L << 20;

    private const long AllocationBetweenCounts = 16L << 20;

    /// <summary>The script time that a frame gives the page's timers; a run that takes longer is paid back from the frames after.</summary>
    private const double FrameScriptSeconds = 0.004;

    private readonly OriginStorage storage;
    private readonly long heapAtOpening = GC.GetTotalMemory(forceFullCollection: false);
    private readonly IBrowsingContext context;
    private readonly MutationObserver changes;
    private readonly Uri? address;
    private ScriptEngine? scripts;
    private JsValue? advanceTimers;
    private string settledLocation = "";

    // The page's own clock, which its timers count on, as far as its scripts have been told; the time since; and its earliest timer.
    private double pageMilliseconds;
    private double untoldMilliseconds;
    private double nextTimerMilliseconds = double.PositiveInfinity;
    private bool isHalted;

    // The run of scripts on the game's thread, timed by the thread's own clock; none while the page is opened.
    private ThreadRun? run;

    // The script time that the timers may still take, and what the page's scripts have allocated since its memory was last counted.
    private double scriptAllowance = FrameScriptSeconds;
    private long allocatedSinceCount;

    public WebPage(string html, string url, WebStorage webStorage)
    {
        Url = url;
        address = WebAddress.Parse(url);
        storage = webStorage.Of(WebAddress.OriginOf(url));
        var bound = new ParseBound(html);
        var configuration = Configuration.Default.WithJs(new JsScriptingOptions { MaxCallStackDepth = CallDepthLimit })
            .WithOnly<IHtmlParser>(browsing => new HtmlParser(bound.Options(isScripting: true), browsing));
        context = BrowsingContext.New(configuration.With(new EngineCreator(CreateEngine)));
        context.AddEventListener(EventNames.Error, (_, raised) => NoteFailure((raised as TrackEvent)?.Error));
        context.GetService<IHtmlParser>()!.Parsing += (_, raised) => Prepare(((HtmlParseEvent)raised).Document);

        // With nothing to fetch, opening completes on this thread.
        Document = context.OpenAsync(response => response.Address(address?.AbsoluteUri ?? "about:blank")
            .Header("Content-Type", "text/html; charset=utf-8").Content(bound.Stream)).GetAwaiter().GetResult();
        IsCut = bound.IsCut;
        Rehearse();
        changes = new MutationObserver((_, _) => Version++);
        changes.Connect(Document, childList: true, subtree: true, attributes: true, characterData: true);
        FollowLocation();
    }

    /// <summary>Whether the document was longer or deeper than a page may be, and only its beginning was read.</summary>
    public bool IsCut { get; }

    /// <summary>Counts the changes to the document since it was opened, so that nobody has to compare it to know.</summary>
    public long Version { get; private set; }

    /// <summary>Where the page came from. Unlike the document's location, a script cannot change it.</summary>
    public string Url { get; }

    public IDocument Document { get; }

    public ConcurrentQueue<WebMessage> Messages { get; } = new();

    public ConcurrentQueue<string> ScriptFailures { get; } = new();

    /// <summary>
    /// How long from now until the page's earliest timer is due and may run: infinity with none, nothing once its scripts are halted.
    /// </summary>
    public double SecondsUntilTimer => isHalted ? double.PositiveInfinity : Math.Max(
        (nextTimerMilliseconds - pageMilliseconds - untoldMilliseconds) / 1000,
        -scriptAllowance / FrameScriptSeconds * Clock.FrameSeconds);

    /// <summary>Why the page's scripts were stopped for good; null while they run.</summary>
    public string? HaltReason { get; private set; }

    /// <summary>Something that the view takes from the page once a frame is waiting.</summary>
    public bool HasNews => !Messages.IsEmpty || !ScriptFailures.IsEmpty || RequestedAddress is not null;

    /// <summary>The address that a script or a followed link asked for.</summary>
    public Uri? RequestedAddress { get; set; }

    public Uri? Resolve(string? reference) => WebAddress.Parse(reference, address);

    public void Evaluate(string script) => RunScript(() => scripts?.Execute(script), RunLimit);

    /// <summary>Lets the page's handlers see a click, and follows the link around the element unless they object.</summary>
    public void Click(IElement element)
    {
        var click = new MouseEvent(EventNames.Click, bubbles: true, cancelable: true);
        RunScript(() => element.Dispatch(click), RunLimit);
        if (!click.IsDefaultPrevented && element.Closest("a[href]") is { } link) Follow(link.GetAttribute("href")!.Trim());
    }

    /// <summary>
    /// Fires the timers that fall due, as many as the frame's script time allows (the rest wait for the next frame), and tells whether
    /// there were any.
    /// </summary>
    public bool AdvanceTimers(float seconds)
    {
        untoldMilliseconds += seconds * 1000;
        scriptAllowance = Math.Min(FrameScriptSeconds, scriptAllowance + seconds / Clock.FrameSeconds * FrameScriptSeconds);
        if (isHalted || advanceTimers is null || pageMilliseconds + untoldMilliseconds < nextTimerMilliseconds || scriptAllowance <= 0)
        {
            return false;
        }

        var (fired, passed, started) = (true, untoldMilliseconds, Stopwatch.GetTimestamp());
        (pageMilliseconds, untoldMilliseconds) = (pageMilliseconds + passed, 0);
        RunScript(() => fired = scripts!.Invoke(advanceTimers!, passed, scriptAllowance * 1000).AsBoolean(), RunLimit);
        scriptAllowance -= Stopwatch.GetElapsedTime(started).TotalSeconds;
        return fired;
    }

    /// <summary>What the view allocated to lay the page out, which the page's share of memory counts as it counts its scripts'.</summary>
    public void CountLayout(long allocatedBytes)
    {
        allocatedSinceCount += allocatedBytes;
        if (allocatedSinceCount > AllocationBetweenCounts) CountLiveMemory();
    }

    public void Dispose()
    {
        isHalted = true;
        changes.Disconnect();
        context.Dispose();
    }

    /// <summary>
    /// Clicks an element outside the document and runs an empty script while the page is opened away from the frame, so that much of
    /// the code that answers a first click or call is ready before it must answer within a run's limit.
    /// </summary>
    private void Rehearse()
    {
        if (scripts is null || isHalted) return;

        try
        {
            var element = Document.CreateElement("button");
            element.SetAttribute("onclick", "void 0");
            element.Dispatch(new MouseEvent(EventNames.Click, bubbles: true, cancelable: true));
            scripts.Execute("void 0");
        }
        catch (Exception failure)
        {
            // A page whose own scripts have taken what a page may can have nothing else run.
            NoteFailure(failure);
        }
    }

    /// <summary>A script that changed the document's location asked to go there; the document itself stays where it is.</summary>
    private void FollowLocation()
    {
        var target = Document.Url;
        if (target == settledLocation) return;

        var isElsewhere = target.Split('#')[0] != settledLocation.Split('#')[0];
        if (isElsewhere) Document.Location.Href = settledLocation;

        settledLocation = Document.Url;
        if (isElsewhere) Follow(target);
    }

    private void Follow(string reference)
    {
        var parts = reference.Split(':', 2);
        switch (parts[0].ToLowerInvariant())
        {
            case "javascript" when parts.Length == 2:
                Evaluate(Uri.UnescapeDataString(parts[1]));
                break;
            case "velora" when parts.Length == 2:
                Post(parts[1]);
                break;
            case not ['#', ..]:
                RequestedAddress = Resolve(reference);
                break;
        }
    }

    private ScriptEngine CreateEngine(IWindow window, Options options)
    {
        if (scripts is not null) throw new NotSupportedException("Frames do not run scripts.");

        options.TimeoutInterval(TimeLimit).MaxStatements(StatementLimit).LimitMemory(MemoryLimit).MaxArraySize(ArrayLimit)
            .RegexTimeoutInterval(RunLimit).Constraint(new Halt(this));
        return scripts = new ScriptEngine(options);
    }

    private void Prepare(IDocument document)
    {
        if (scripts is not null) return;

        settledLocation = document.Url;
        var engine = context.GetService<JsScriptingService>()!.GetOrCreateJint(document);
        var host = new JsObject(engine);
        Offer("post", texts => Post(texts[0]));
        Offer("remove", texts => storage.Remove(texts[0]));
        Offer("clear", _ => storage.Clear());
        host["write"] = new ClrFunction(engine, "write", (_, texts) => storage.TryWrite(texts[0].AsString(), texts[1].AsString()));
        host["read"] = new ClrFunction(engine, "read", (_, keys) => storage.Read(keys[0].AsString()) is { } text ? text : JsValue.Null);
        var run = Stopwatch.GetTimestamp();
        host["begin"] = new ClrFunction(engine, "begin", (_, _) =>
        {
            run = Stopwatch.GetTimestamp();
            return JsValue.Undefined;
        });
        host["markup"] = new ClrFunction(engine, "markup", (_, texts) => Markup(texts[0].AsString()));
        host["spent"] = new ClrFunction(engine, "spent", (_, _) => Stopwatch.GetElapsedTime(run).TotalMilliseconds);
        host["due"] = new ClrFunction(engine, "due", (_, moments) =>
        {
            nextTimerMilliseconds = moments[0].AsNumber();
            return JsValue.Undefined;
        });
        advanceTimers = engine.Invoke(engine.Evaluate(ReadPrelude()), host);

        void Offer(string name, Action<string[]> action) => host[name] = new ClrFunction(engine, name, (_, arguments) =>
        {
            action([.. arguments.Select(argument => argument.AsString())]);
            return JsValue.Undefined;
        });
    }

    /// <summary>A script's markup, which stops the page's scripts when it holds more tags than may be parsed at once.</summary>
    private string Markup(string markup)
    {
        if (markup.AsSpan().Count('<') <= MarkupTagLimit) return markup;

        Stop("a script wrote more of the page at once than may be shown");
        throw new InvalidOperationException("A script wrote more of the page at once than may be shown.");
    }

    private void Post(string text) => Messages.Enqueue(new WebMessage(text, WebAddress.OriginOf(Url)));

    private void RunScript(Action script, TimeSpan limit)
    {
        if (isHalted) return;

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        run = ThreadRun.Begin(limit);
        try
        {
            script();
            FollowLocation();
        }
        catch (Exception failure)
        {
            NoteFailure(failure);
        }
        finally
        {
            run = null;
        }

        allocatedSinceCount += GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (allocatedSinceCount > AllocationBetweenCounts) CountLiveMemory();
    }

    /// <summary>
    /// Counts what the game's memory has grown by since the page opened, after a full collection, so that only what is still held
    /// counts: the page is the one that has been allocating.
    /// </summary>
    private void CountLiveMemory()
    {
        allocatedSinceCount = 0;

        // What is held, garbage and all, is no more than the limit: a full collection, which holds the frame, would find no more.
        if (GC.GetTotalMemory(forceFullCollection: false) - heapAtOpening <= LiveMemoryLimit) return;

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        var grown = GC.GetTotalMemory(forceFullCollection: false) - heapAtOpening;
        if (grown > LiveMemoryLimit) Stop($"it kept more than {LiveMemoryLimit >> 20} MB");
    }

    private void Stop(string reason)
    {
        if (isHalted) return;

        isHalted = true;
        HaltReason = reason;
        ScriptFailures.Enqueue($"The page's scripts were stopped: {reason}.");
    }

    private void NoteFailure(Exception? failure)
    {
        if (failure is null || isHalted) return;

        ScriptFailures.Enqueue(failure.Message);
        if (failure is TimeoutException or StatementsCountOverflowException or MemoryLimitExceededException
            or RegexMatchTimeoutException || failure.InnerException is RegexMatchTimeoutException)
        {
            Stop("a script ran past its limits");
        }
    }

    private static string ReadPrelude()
    {
        using var reader = new StreamReader(typeof(WebPage).Assembly.GetManifestResourceStream("PagePrelude.js")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Once one script has run into a limit, no other script of the page runs. It counts the page's memory too whenever its scripts have
    /// allocated a good deal, as they open the page or later, so that a few steps that each keep much are stopped between them.
    /// </summary>
    private sealed class Halt(WebPage page) : Constraint
    {
        // The thread's clock is looked at every so many statements, which is often enough and costs little.
        private const int StatementsBetweenLooks = 64;

        // The thread that runs the scripts, and what it had allocated when the page's memory was last counted.
        private int thread = Environment.CurrentManagedThreadId;
        private long counted = GC.GetAllocatedBytesForCurrentThread();
        private int statements;

        public override void Check()
        {
            if (page.isHalted) throw new TimeoutException("The page's scripts were stopped.");
            if (++statements % StatementsBetweenLooks == 0 && page.run?.IsOver == true)
            {
                throw new TimeoutException("A script held the game's thread too long.");
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (thread != Environment.CurrentManagedThreadId)
            {
                (thread, counted) = (Environment.CurrentManagedThreadId, allocated);
            }
            else if (allocated - counted > AllocationBetweenCounts)
            {
                counted = allocated;
                page.CountLiveMemory();
                if (page.isHalted) throw new TimeoutException("The page's scripts were stopped.");
            }
        }

        public override void Reset()
        {
        }
    }
}
