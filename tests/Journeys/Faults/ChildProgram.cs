using System.Diagnostics;

namespace Velora.Journeys;

/// <summary>One of the solution's programs in a process of its own, which does not outlive the test.</summary>
internal sealed class ChildProgram(string name, params string[] arguments) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly Process process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, name), arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    private bool isKilled;

    public int Id => process.Id;

    public void Send(params string[] lines) => Array.ForEach(lines, process.StandardInput.WriteLine);

    public string ReadLine() => process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() ?? throw Ended();

    public void WaitUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(() => process.HasExited || condition(), Patience), $"{name} did not get there.");
        if (process.HasExited) throw Ended();
    }

    /// <summary>Kills the process, which gets no chance to save or tidy up.</summary>
    public void Dispose()
    {
        if (isKilled) return;

        isKilled = true;
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private InvalidOperationException Ended() => new($"{name} has ended: {process.StandardError.ReadToEnd()}");
}
