using System.Diagnostics;

namespace Velora.Engine.Tests;

/// <summary>
/// Pages of every shape that could take the game's memory or its frames, from whatever server the game is pointed at. Each is opened
/// in a view of its own; the process's whole resident memory, pictures and all, stays within 256 MB of what it was before, no frame
/// holds the game's thread for more than 100 ms, nor lays out what a long click of its own changed, each page opens within a few
/// seconds, and a page that passes a bound shows the line that says so. Runs alone, since it weighs the process.
/// </summary>
[Collection(nameof(ProcessMemoryTests))]
[Trait("Category", "Timing")]
public sealed class HostilePageTests : IDisposable
{
    private const string Cut = "The rest of this page is too long to show.";
    private const string Stopped = "This page's scripts were stopped";

    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["eight preformatted blocks sharing one long text"] = Page(Cut, """
            <script>
              const text = 'x'.repeat(1000000);
              for (let i = 0; i < 8; i++) document.body.appendChild(document.createElement('pre')).textContent = text;
            </script>
            """),
        ["a timer that adds four such blocks a tick"] = Page(Cut, """
            <script>
              const text = 'x'.repeat(1000000);
              setInterval(() => {
                for (let i = 0; i < 4; i++) document.body.appendChild(document.createElement('pre')).textContent = text;
              }, 0);
            </script>
            """),
        ["a button of four million characters"] = Page(Cut, $"""<input type="button" value="{new string('x', 4_000_000)}">"""),
        ["120,000 nested bold tags"] = Page(Cut, string.Concat(Enumerable.Repeat("<b>", 120_000)) + "x"),
        ["120,000 nested bold tags written by a script"] = Page(Stopped, "<div id='deep'></div><script>setTimeout(() => document.getElementById('deep').innerHTML = '<b>'.repeat(120000), 0)</script>"),
        ["25,000 short paragraphs made by a script"] = Page(Cut, """
            <script>
              for (let i = 0; i < 25000; i++) document.body.appendChild(document.createElement('p')).textContent = 'x';
            </script>
            """) with { OpensWithin = 10 },
        ["100,000 nested elements made by a script"] = Page(Cut, """
            <script>
              let at = document.body;
              for (let i = 0; i < 100000; i++) at = at.appendChild(document.createElement(i % 2 ? 'div' : 'b'));
              at.textContent = 'deep';
            </script>
            """),
        ["a script that never ends as the page opens"] = Page(Stopped, "<script>for (;;);</script>"),
        ["a script of few but long steps as the page opens"] = Page(Stopped, """
            <script>
              const text = 'x'.repeat(1 << 23);
              for (let i = 0; i < 60000; i++) text.indexOf('y');
            </script>
            """) with { OpensWithin = 10 },
        ["a script that makes 32 MB of garbage a step as the page opens"] = Page(Stopped, "<script>for (let i = 0; i < 1000; i++) 'x'.repeat(1 << 24).length</script>"),
        ["a script that keeps 16 MB a step as the page opens"] = Page(Stopped, "<script>const kept = []; for (let i = 0; i < 100; i++) kept.push('x'.repeat(1 << 23))</script>"),
        ["an array of a hundred million holes and a copy of it as the page opens"] = Page(Stopped, "<script>const holes = new Array(100000000); const copy = [...holes]</script>"),
        ["a million line breaks"] = Page(Cut, string.Concat(Enumerable.Repeat("<br>", 1_000_000))),
        ["10,000 nested bold tags and a paragraph after them"] = Page(Cut, string.Concat(Enumerable.Repeat("<b>", 10_000)) + string.Concat(Enumerable.Repeat("</b>", 10_000)) + "<p>After</p>") with { Unseen = "After" },
        ["1,000 nested elements made by a script, deeper than the layout follows"] = Page(Cut, """
            <script>
              let at = document.body;
              for (let i = 0; i < 1000; i++) at = at.appendChild(document.createElement('div'));
              at.textContent = 'deep';
            </script>
            """) with { Unseen = "deep" },
        ["a string of half a gigabyte made in one step, on a timer"] = Page(null, "<script>setTimeout(() => 'x'.repeat(1 << 28).length, 0)</script>"),
        ["a search that backtracks without end, on a timer"] = Page(Stopped, "<script>setInterval(() => /^(\\w+\\s?)*$/.test('a'.repeat(40) + '!'), 0)</script>"),
        ["a write of 50 MB on every tick"] = Page(null, "<script>let n = 0; setInterval(() => localStorage.setItem('k' + (n++), 'x'.repeat(50000000)), 0)</script>"),
        ["a timer that keeps 10 MB a tick"] = Page(Stopped, "<script>const kept = []; setInterval(() => kept.push('x'.repeat(10000000)), 0)</script>"),
        ["a timer that adds 2000 rows of 10,000 characters a tick"] = Page(Stopped, """
            <script>
              setInterval(() => {
                for (let i = 0; i < 2000; i++) document.body.appendChild(document.createElement('div')).textContent = 'x'.repeat(10000);
              }, 0);
            </script>
            """, Cut),
        ["a click that waits on the clock"] = Page(Stopped, """
            <button onclick="const end = Date.now() + 5000; while (Date.now() < end);">Wait</button>
            """) with { Clicks = "Wait" },
        ["a click of few but long steps"] = Page(Stopped, """
            <script>const text = 'x'.repeat(1 << 23);</script>
            <button onclick="for (let i = 0; i < 60000; i++) text.indexOf('y')">Wait</button>
            """) with { Clicks = "Wait" },
        ["a click that writes rows until it is cut"] = Page(Stopped, """
            <button onclick="work()">Work</button><div id="rows"></div>
            <script>
              function work() {
                const rows = document.getElementById('rows');
                for (;;) rows.appendChild(document.createElement('div')).textContent = 'a row of the page';
              }
            </script>
            """, Cut) with { Clicks = "Work" },
        ["a call of the game's that the page answers for seconds"] = Page(Stopped, """
            <script>function $(then) { const end = Date.now() + 5000; while (Date.now() < end); }</script>
            """) with { Calls = "$(function () {})" },
        ["30 origins that each write their share"] = new(null, null, Frames: 3, Open: site => Enumerable.Range(0, 30).Select(_ =>
        {
            var other = site.Other();
            other.Pages["/"] = "<p>Still here</p><script>localStorage.setItem('all', 'x'.repeat(5 * 1024 * 1024 - 3))</script>";
            return $"{other.Origin}/";
        })),
        ["12 pages of four of the largest pictures"] = new(null, null, Frames: 3, Open: site =>
        {
            var picture = Texture.Paint(2048, 2048, canvas => canvas.Clear(new SkiaSharp.SKColor(200, 80, 120))).EncodePng();
            return Enumerable.Range(0, 12).Select(page =>
            {
                var images = Enumerable.Range(0, 4).Select(n => $"/{page}-{n}.png").ToList();
                images.ForEach(path => site.Files[path] = picture);
                site.Pages[$"/{page}"] = "<p>Still here</p>" + string.Concat(images.Select(path => $"<img src='{path}'>"));
                return $"{site.Origin}/{page}";
            });
        }),
    };

    private readonly NodeRig rig = new();
    private readonly LoopbackSite site = new();
    private readonly WebView view;

    /// <summary>The allocator is set as the program sets it, and a plain page has been shown once, as a game has before a hostile one.</summary>
    public HostilePageTests()
    {
        ProcessMemory.ShareArenas();
        ProcessMemory.MapLargeBlocks();
        view = rig.Add(new WebView());
        site.Pages["/plain"] = "<h1>Plain</h1><p>A <b>page</b> with <a href='/'>a link</a>.</p><pre>and a block</pre><input type=button value=Go>"
            + "<script>setTimeout(() => document.body.appendChild(document.createElement('p')).textContent = 'and a timer', 0)</script>";
        view.Load($"{site.Origin}/plain");
        for (var frame = 0; frame < 3; frame++)
        {
            rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
            rig.Step();
        }
    }

    public static TheoryData<string> Names => [.. Shapes.Keys];

    public void Dispose()
    {
        rig.Dispose();
        site.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_page_is_bounded_in_memory_and_time_and_says_where_it_was_cut_or_stopped(string name)
    {
        var shape = Shapes[name];
        var addresses = shape.Open(site).ToList();
        ProcessMemory.Release();
        var (managed, resident) = (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
        var (highest, longest, opening, slowest) = (resident, 0.0, new Stopwatch(), 0.0);
        var (scroller, isLaidOutAsClicked) = (view.FindInChildren<ScrollView>()!, false);
        view.Loaded += _ => slowest = Math.Max(slowest, opening.Elapsed.TotalSeconds);
        foreach (var address in addresses)
        {
            opening.Restart();
            view.Load(address);
            for (var frame = 0; frame < shape.Frames; frame++)
            {
                rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
                var clicks = shape.Clicks is { } caption && Press(caption, isDown: frame % 2 == 0) && frame % 2 == 1;
                var (start, shown) = (ThreadClock.Seconds(), scroller.Content);
                if (shape.Calls is { } call && frame % 10 == 5) view.Evaluate(call);
                rig.Step();
                isLaidOutAsClicked |= clicks && scroller.Content != shown;
                longest = Math.Max(longest, (ThreadClock.Seconds() - start) * 1000);
                highest = Math.Max(highest, Environment.WorkingSet);
            }
        }

        Assert.InRange((highest - resident) >> 20, long.MinValue, 256);
        Assert.InRange(longest, 0, 100);
        Assert.False(isLaidOutAsClicked, "What a long click changed was laid out in the frame of the click.");
        Assert.InRange(slowest, 0, shape.OpensWithin);
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - managed, long.MinValue, 300L << 20);
        Assert.Contains("Still here", rig.Texts);
        Assert.InRange(rig.Texts.Count(), 1, PageLayout.NodeLimit + 2);
        Assert.Equal(shape.Line == Stopped, rig.Texts.Any(text => text.StartsWith(Stopped, StringComparison.Ordinal)));
        Assert.Equal(shape.Line == Cut || shape.AlsoLine == Cut, rig.Texts.Contains(Cut));
        if (shape.Unseen is { } unseen) Assert.DoesNotContain(unseen, rig.Texts);
    }

    /// <summary>Presses the button of the caption, or lets it go, where the page shows it; false while the page shows none.</summary>
    private bool Press(string caption, bool isDown)
    {
        if (view.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsShown && text.PlainText == caption) is not { } button)
        {
            return false;
        }

        var point = button.ToScreen(Vector2.Zero);
        if (isDown) rig.Host.Input.PointerDown(point);
        else rig.Host.Input.PointerUp(point);
        return true;
    }

    private static Shape Page(string? line, string body, string? alsoLine = null) => new(line, alsoLine, Frames: 90, site =>
    {
        site.Pages["/"] = $"<p>Still here</p>{body}";
        return [$"{site.Origin}/"];
    });

    /// <param name="Line">The line that the page ends with, if any; <paramref name="AlsoLine"/> is another above it.</param>
    /// <param name="Frames">How many frames each page of the shape is shown for.</param>
    /// <param name="Open">Serves the shape's pages, and gives their addresses in the order they are opened.</param>
    private sealed record Shape(string? Line, string? AlsoLine, int Frames, Func<LoopbackSite, IEnumerable<string>> Open)
    {
        /// <summary>The seconds that each page of the shape may take to open, its scripts' first run and all.</summary>
        public double OpensWithin { get; init; } = 3;

        /// <summary>A text of the page past a bound, which is cut away.</summary>
        public string? Unseen { get; init; }

        /// <summary>
        /// The caption of a button that is clicked over and over while the page is shown, whose click runs long: what it changed is laid
        /// out in a frame after its own, so that the click and the layout never add up in one frame.
        /// </summary>
        public string? Clicks { get; init; }

        /// <summary>A script that the game runs in the page every so often, as it fills a page of news.</summary>
        public string? Calls { get; init; }
    }
}
