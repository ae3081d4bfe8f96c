namespace Velora.Engine.Tests;

public sealed class WebViewTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly LoopbackSite site = new();
    private readonly List<WebMessage> messages = [];
    private readonly WebView view;

    public WebViewTests()
    {
        view = rig.Add(new WebView());
        view.MessageReceived += messages.Add;
    }

    public void Dispose()
    {
        rig.Dispose();
        site.Dispose();
    }

    [Fact]
    public void A_page_shows_what_a_reader_would_see()
    {
        Open("""
            <h1>Fares</h1><p>One  <b>café</b><br> &lt;b&gt;two</p><ol><li>Single</li></ol>
            <p hidden>no</p><p style="display: none">no</p><div id="late"></div>
            """);
        view.Evaluate("document.getElementById('late').innerHTML = '<p>Late</p>'");
        Assert.Equal(["Fares", "One café\n<b>two", "1.", "Single", "Late"], rig.Texts);
    }

    [Fact]
    public void Links_and_scripts_navigate_and_the_history_leads_back()
    {
        site.Pages["/two"] = """<button onclick="location.href = 'three'">Onward</button>""";
        site.Pages["/three"] = """<a href="file:///etc/passwd">Secrets</a><p><a href="/two" onclick="return false">Stay</a></p>""";
        Open("""<p>See <a href="two">the second page of this site</a>.</p>""");
        rig.Tap(view.FindInChildren<Text>()!, x: -150);
        Settle();
        Assert.Equal(["Onward"], rig.Texts);
        Array.ForEach(["Onward", "Secrets", "Stay"], Tap);
        Assert.Equal($"{site.Origin}/three", view.Url);

        view.GoBack();
        Settle();
        Assert.Equal(["Onward"], rig.Texts);
        Assert.True(view.CanGoForward);
    }

    [Fact]
    public void Messages_and_storage_belong_to_the_origin_that_really_served_the_page()
    {
        using var stranger = new LoopbackSite();
        site.Pages["/send.js"] = "Velora.call(localStorage.getItem('code'))";
        stranger.Pages["/send.js"] = site.Pages["/send.js"];
        site.Pages["/away"] = $"{stranger.Origin}/";
        stranger.Pages["/"] = """<script src="send.js"></script>""";
        Open("""<a href="velora:hello">Greet</a>""");
        view.Evaluate("window.localStorage.setItem('code', 'secret')");
        Tap("Greet");
        Open("""<script src="send.js"></script>""");
        view.Load($"{site.Origin}/away");
        Settle();

        Assert.Equal([new("hello", site.Origin), new("secret", site.Origin), new WebMessage("null", stranger.Origin)], messages);
    }

    [Fact]
    public void A_picture_arrives_beside_ones_that_cannot_be_had()
    {
        site.Files["/art/map.png"] = Texture.Paint(40, 20, _ => { }).EncodePng();
        site.Pages["/junk.png"] = "no picture";
        Open("""<img alt="map" src="art/map.png"><img src="junk.png"><img src="gone.png"><img src="file:///etc/hostname"><img>""");

        Assert.Equal([40], view.SelfAndDescendants().OfType<Picture>().Select(picture => picture.Texture?.Width).OfType<int>());
    }

    [Fact]
    public void A_page_takes_scripts_and_pictures_only_from_its_own_origin()
    {
        using var stranger = new LoopbackSite();
        stranger.Pages["/secret.js"] = "var secret = 'the stranger knows';";
        stranger.Files["/face.png"] = Texture.Paint(30, 30, _ => { }).EncodePng();
        site.Files["/own.png"] = Texture.Paint(40, 20, _ => { }).EncodePng();
        site.Pages["/bounce.js"] = $"{stranger.Origin}/secret.js";
        site.Pages["/bounce.png"] = $"{stranger.Origin}/face.png";
        Open($"""
            <script src="{stranger.Origin}/secret.js"></script><script src="bounce.js"></script>
            <img src="{stranger.Origin}/face.png"><img src="bounce.png"><img src="own.png"><p id="end"></p>
            <script>
              document.getElementById('end').innerHTML = '<img src="{stranger.Origin}/leak?' + typeof secret + '">';
              Velora.call(typeof secret);
            </script>
            """);

        Assert.Equal([new WebMessage("undefined", site.Origin)], messages);
        Assert.Equal([40], view.SelfAndDescendants().OfType<Picture>().Select(picture => picture.Texture?.Width).OfType<int>());
        Assert.Equal(["/face.png", "/secret.js"], stranger.Asked.Order());
        Assert.Single(rig.Log, entry => entry.Message.Contains($"may not take a part from {stranger.Origin}"));
    }

    [Theory]
    [InlineData(300 << 20, false)]
    [InlineData(300 << 20, true)]
    [InlineData(4 << 20, false)]
    public void A_part_larger_than_a_page_may_take_is_left_out_as_it_arrives(long spaces, bool isLengthStated)
    {
        site.Floods["/flood.js"] = new(spaces, "Velora.call('flooded')", isLengthStated);
        Open("""<script src="flood.js"></script><p>Still here</p><script>Velora.call('shown')</script>""");

        Assert.Equal(["shown"], messages.Select(message => message.Text));
        Assert.Equal(["Still here"], rig.Texts);
        Assert.InRange(site.FloodedBytes, isLengthStated ? 0 : WebView.PartLimitBytes - (64 << 10), 32 << 20);
    }

    [Fact]
    public void A_page_with_its_parts_takes_no_more_than_its_allowance()
    {
        const int parts = 5;
        var padding = new string(' ', (int)(WebView.PageLimitBytes / parts) + 1000);
        var scripts = Enumerable.Range(0, parts).Select(part => $"<script src=\"{part}.js\"></script>");
        for (var part = 0; part < parts; part++)
        {
            site.Pages[$"/{part}.js"] = $"{padding}Velora.call('{part}')";
        }

        Open(string.Concat(scripts) + "<p>Still here</p>");
        Assert.InRange(messages.Count, 1, parts - 1);
        Assert.Equal(["Still here"], rig.Texts);
    }

    [Fact]
    public void Pictures_that_would_unpack_into_more_pixels_than_a_page_may_show_are_left_out()
    {
        var full = Texture.Paint(2048, 2048, _ => { }).EncodePng();
        site.Files["/wide.png"] = Texture.Paint(2049, 2048, _ => { }).EncodePng();
        for (var n = 0; n < 5; n++)
        {
            site.Files[$"/{n}.png"] = full;
        }

        Open("""<img src="wide.png">""" + string.Concat(Enumerable.Range(0, 5).Select(n => $"""<img src="{n}.png">""")));

        Assert.Equal([2048, 2048, 2048, 2048], Shown());

        // Nor is a picture longer than a picture's side may be, however few its pixels.
        site.Files["/long.png"] = Texture.Paint(Texture.PictureSideLimit + 1, 1, _ => { }).EncodePng();
        Open("""<img src="long.png"><img src="0.png">""");
        Assert.Equal([2048], Shown());

        IEnumerable<int> Shown() => view.SelfAndDescendants().OfType<Picture>().Select(picture => picture.Texture?.Width).OfType<int>();
    }

    /// <summary>A page whose timer is a minute away lets the game sleep that long, and one without timers lets it sleep for good.</summary>
    [Fact]
    public void Timers_follow_the_games_clock_which_sleeps_until_the_next_is_due()
    {
        Open("<p id='sign'>Waiting</p><script>setTimeout(() => document.getElementById('sign').textContent = 'Boarding', 60000)</script>");
        Assert.Equal(["Waiting"], rig.Texts);
        Assert.InRange(FramesUntilDue(), 55 * Clock.FramesPerSecond, 60 * Clock.FramesPerSecond);

        var frames = FramesUntilDue();
        rig.Host.Step(frames * Clock.FrameSeconds, frames);

        // A timer whose run took long, as a first one can, is laid out in the frame after, which is due at once.
        if (rig.Texts.SequenceEqual(["Waiting"])) Assert.InRange(FramesUntilDue(), 0, 1);
        rig.Step();
        Assert.Equal(["Boarding"], rig.Texts);
        rig.Step();
        Assert.Equal(int.MaxValue, FramesUntilDue());

        int FramesUntilDue()
        {
            rig.Host.NeedsRedraw = false;
            return rig.Host.FramesUntilDue();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(80)]
    public void The_content_height_is_what_the_page_needs_at_the_views_width(int paragraphs)
    {
        Open(string.Concat(Enumerable.Repeat("<p>A line of the timetable, with its times</p>", paragraphs)));
        var scrolled = view.FindInChildren<ScrollView>()!.Range.Y;

        Assert.InRange(view.ContentHeight, 1, float.MaxValue);
        Assert.Equal(Math.Max(0, view.ContentHeight - view.Size.Y), scrolled, 0.5f);
    }

    [Theory]
    [InlineData("while (true) { try { for (;;); } catch {} }", true)]
    [InlineData("Velora.call(System.IO.File.ReadAllText('/etc/hostname'))", false)]
    [InlineData("Velora.call(document.GetType().Assembly.FullName)", false)]
    [InlineData("Velora.call(new XMLHttpRequest())", false)]
    public void A_hostile_script_gets_nowhere_and_the_page_still_shows(string script, bool runsPastItsLimits)
    {
        Open($"<script>{script}</script><p>Still here</p>");
        view.Evaluate(script);
        Settle();
        Assert.Empty(messages);
        string[] stopped = runsPastItsLimits ? ["This page's scripts were stopped: a script ran past its limits."] : [];
        Assert.Equal(["Still here", .. stopped], rig.Texts);
    }

    /// <summary>
    /// A script that calls itself without end, as the page opens and as the game calls it, is refused at a depth that a stack of one
    /// megabyte holds, no more than any thread of the game's has, and the page still shows. Past a thread's stack the process itself
    /// would be gone, so the page is shown in a process apart.
    /// </summary>
    [Fact]
    public void A_script_that_calls_itself_without_end_is_refused_at_its_depth_and_the_page_still_shows()
    {
        var (exitCode, output) = SeparateProcess.Run(nameof(WebViewTests), "(function again() { again(); })()");

        Assert.True(exitCode == 0, $"The page's process ended with {exitCode}: {output[..Math.Min(output.Length, 2000)]}");
        var refused = "failed: A script of the site failed: Maximum call stack size exceeded";
        Assert.Equal(["shown: Still here", refused, refused], output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Shows a page that runs the script as it opens, runs it again as the game, on a thread of a small stack, and prints what it found.
    /// </summary>
    internal static void ShowApart(string script)
    {
        var thread = new Thread(
            () =>
            {
                using var test = new WebViewTests();
                test.Open($"<script>{script}</script><p>Still here</p>");
                test.view.Evaluate(script);
                test.Settle();
                var failures = test.rig.Log.Where(entry => entry.Level == LogLevel.Warning)
                    .Select(entry => entry.Message.Replace($"{test.site.Origin}/", "the site").ReplaceLineEndings(" "));
                var lines = test.rig.Texts.Select(text => $"shown: {text}")
                    .Concat(test.messages.Select(message => $"message: {message.Text}"))
                    .Concat(failures.Select(failure => $"failed: {failure}"));
                Console.Write(string.Concat(lines.Select(line => line + "\n")));
            },
            maxStackSize: 1 << 20);
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void An_origin_keeps_no_more_than_a_browsers_share_and_a_write_past_it_is_refused_as_a_browser_refuses_it()
    {
        Open("""
            <script>
            let refusal = 'none';
            localStorage.setItem('small', 'x'.repeat(1000));
            try { localStorage.setItem('large', 'x'.repeat(6 * 1024 * 1024)); } catch (e) { refusal = e.name; }
            localStorage.setItem('small', 'y'.repeat(5 * 1024 * 1024 - 10));
            Velora.call([refusal, localStorage.getItem('small').length, localStorage.getItem('large')].join(' '));
            </script>
            """);
        Assert.Equal(["QuotaExceededError 5242870 "], messages.Select(message => message.Text));
    }

    /// <summary>
    /// Busy timers take a few milliseconds of each frame, however many they are; one whose run holds the game's thread too long, or whose
    /// search backtracks without end, is cut and the page's scripts are stopped, so that no frame waits for it, nor for an array's sort.
    /// </summary>
    [Trait("Category", "Timing")]
    [Theory]
    [InlineData("for (let i = 0; i < 40; i++) setInterval(() => { const end = Date.now() + 1; while (Date.now() < end); ticks++; }, 0)", false)]
    [InlineData("setInterval(() => { const end = Date.now() + 100; while (Date.now() < end); ticks++; }, 0)", true)]
    [InlineData("setInterval(() => { /^(\\w+\\s?)*$/.test('a'.repeat(40) + '!'); ticks++; }, 0)", true)]
    [InlineData("const all = Array.from({ length: 10000 }, Math.random); setInterval(() => { all.sort(); all.reverse(); ticks++; }, 0)", null)]
    public void A_pages_timers_take_no_more_than_their_share_of_each_frame(string timers, bool? isStopped)
    {
        Open($"<p id='ticks'>0</p><script>let ticks = 0; {timers}; setInterval(() => Velora.call(String(ticks)), 1000)</script>");
        var (frames, longest) = (10 * Clock.FramesPerSecond, 0.0);
        for (var frame = 0; frame < frames; frame++)
        {
            var start = ThreadClock.Seconds();
            rig.Step();
            longest = Math.Max(longest, (ThreadClock.Seconds() - start) * 1000);
        }

        // Without the share these timers hold the game's thread for 40 to 100 ms a frame, and without the cut for up to ten seconds.
        Assert.InRange(longest, 0, 80);
        // A sort runs no statement of the page's, so whether it is cut depends on the machine; the largest array it may sort is quick.
        var wasStopped = rig.Texts.Contains("This page's scripts were stopped: a script ran past its limits.");
        Assert.Equal(isStopped ?? wasStopped, wasStopped);
        if (isStopped == false) Assert.True(messages.Select(message => int.Parse(message.Text)).Last() > 0, "The timers still run.");
    }

    /// <summary>
    /// A frame in which the page's scripts ran long, for a timer or a click, leaves the layout of what they changed to the frame after, so
    /// that the two never add up in one frame.
    /// </summary>
    [Theory]
    [InlineData("setTimeout(work, 500)")]
    [InlineData("")]
    public void What_a_long_run_changed_is_laid_out_in_the_frame_after_it(string timer)
    {
        Open($$"""
            <p id='sign'>Before</p><button onclick="work()">Work</button>
            <script>
              function work() {
                const end = Date.now() + 20;
                while (Date.now() < end);
                document.getElementById('sign').textContent = 'After';
                Velora.call('ran');
              }
              {{timer}}
            </script>
            """);
        var shownAsItRan = new List<string>();
        view.MessageReceived += _ => shownAsItRan.AddRange(rig.Texts);
        if (timer == "") rig.Tap("Work");
        for (var frame = 0; frame < Clock.FramesPerSecond && shownAsItRan.Count == 0; frame++) rig.Step();

        Assert.Equal(["Before", "Work"], shownAsItRan);
        rig.Step();
        Assert.Equal(["After", "Work"], rig.Texts);
    }

    /// <summary>A click that the page answers for too long is cut well before the scripts' time limit, which would hold the frame.</summary>
    [Trait("Category", "Timing")]
    [Fact]
    public void A_click_that_holds_the_games_thread_is_cut_and_stops_the_pages_scripts()
    {
        Open("""
            <p>Still here</p>
            <button onclick="const text = 'x'.repeat(1 << 23); for (let i = 0; i < 60000; i++) text.indexOf('y')">Wait</button>
            """);
        var start = ThreadClock.Seconds();
        Tap("Wait");

        Assert.InRange(ThreadClock.Seconds() - start, 0, 2.5);
        Assert.Contains("This page's scripts were stopped: a script ran past its limits.", rig.Texts);
    }

    [Fact]
    public void A_page_that_changes_on_every_frame_is_laid_out_again_a_few_times_a_second()
    {
        Open("<p id='clock'>0</p><script>let n = 0; setInterval(() => document.getElementById('clock').textContent = String(++n), 0)</script>");
        var scroller = view.FindInChildren<ScrollView>()!;
        var layouts = new HashSet<Node>();
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            rig.Step();
            layouts.Add(scroller.Content);
        }

        Assert.InRange(layouts.Count, 2, 5);
    }

    [Fact]
    public void A_page_that_does_not_load_says_so()
    {
        var failures = new List<string>();
        view.LoadFailed += failures.Add;
        site.Silent.Add("/silent");
        site.Trickles["/trickle"] = TimeSpan.FromMilliseconds(5);
        var addresses = new[] { $"{site.Origin}/missing", "file:///etc/passwd", "nonsense", $"{site.Origin}/silent", $"{site.Origin}/trickle" };
        foreach (var address in addresses)
        {
            view.Load(address);
            rig.Step();

            // A server that never answers, or never finishes, is given up on after half a minute of the game's clock: each second of
            // it passes in a few milliseconds, in which a trickling server sends a byte or more.
            for (var second = 0; second < 31; second++)
            {
                Thread.Sleep(20);
                rig.Host.Step(1, 1);
            }

            Settle();
        }

        Assert.Equal(addresses.Length, failures.Count);
        Assert.Equal(["This page could not be loaded."], rig.Texts);
    }

    private void Open(string html)
    {
        site.Pages["/"] = html;
        view.Load($"{site.Origin}/");
        Settle();
    }

    private void Tap(string caption)
    {
        rig.Tap(caption);
        Settle();
    }

    private void Settle()
    {
        for (var frame = 0; frame < 10; frame++)
        {
            rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
            rig.Step();
        }
    }
}
