using System.Diagnostics;

namespace Velora.Engine.Tests;

/// <summary>
/// Runs a case whose fault would take its whole process down, as a stack overflow does, which nothing in the process can catch, in a
/// process of its own: the tests' assembly run as a program, given the case's name and one text. The case prints what it found.
/// </summary>
internal static class SeparateProcess
{
    private static readonly Dictionary<string, Action<string>> Cases = new()
    {
        [nameof(WebViewTests)] = WebViewTests.ShowApart,
    };

    public static int Main(string[] args)
    {
        if (args is not [var name, var text] || !Cases.TryGetValue(name, out var run)) return 2;

        run(text);
        return 0;
    }

    /// <summary>Runs the case of the name and gives its exit code and all that it printed, its errors last.</summary>
    public static (int ExitCode, string Output) Run(string name, string text)
    {
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet"
            ? path
            : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host, ["exec", typeof(SeparateProcess).Assembly.Location, name, text])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2))) process.Kill();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors.Result);
    }
}
