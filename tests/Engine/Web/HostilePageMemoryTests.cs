namespace Velora.Engine.Tests;

/// <summary>Runs alone, since it weighs the whole process's managed memory.</summary>
[Collection(nameof(ProcessMemoryTests))]
public sealed class HostilePageMemoryTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly LoopbackSite site = new();
    private readonly WebView view;

    public HostilePageMemoryTests() => view = rig.Add(new WebView());

    public void Dispose()
    {
        rig.Dispose();
        site.Dispose();
    }

    /// <summary>
    /// Pages that write on every tick, keep what they make, or grow their document: the game's memory stays within a few hundred MB,
    /// the layout within its share, and the page stays shown.
    /// </summary>
    [Theory]
    [InlineData("let n = 0; setInterval(() => localStorage.setItem('k' + (n++), 'x'.repeat(50000000)), 0)", false)]
    [InlineData("const kept = []; setInterval(() => kept.push('x'.repeat(10000000)), 0)", true)]
    [InlineData("""
        setInterval(() => {
          for (let i = 0; i < 2000; i++) {
            const row = document.createElement('div');
            row.textContent = 'x'.repeat(10000);
            document.body.appendChild(row);
          }
        }, 0)
        """, true)]
    public void A_page_that_grows_on_a_timer_is_bounded_and_one_that_keeps_too_much_has_its_scripts_stopped(string script, bool isStopped)
    {
        var before = GC.GetTotalMemory(forceFullCollection: true);
        site.Pages["/"] = $"<p>Still here</p><script>{script}</script>";
        view.Load($"{site.Origin}/");
        for (var frame = 0; frame < 300; frame++)
        {
            rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(60));
            rig.Step();
        }

        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.InRange(grown, long.MinValue, 300L << 20);
        Assert.Contains("Still here", rig.Texts);
        Assert.InRange(rig.Texts.Count(), 1, 20_002);
        Assert.Equal(isStopped, rig.Texts.Any(text => text.StartsWith("This page's scripts were stopped", StringComparison.Ordinal)));
        Assert.Equal(script.Contains("row", StringComparison.Ordinal), rig.Texts.Contains("The rest of this page is too long to show."));
    }
}
