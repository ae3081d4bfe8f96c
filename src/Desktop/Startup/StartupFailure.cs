using System.Diagnostics;
using SDL;

namespace Velora.Desktop;

/// <summary>
/// Tells the player why the game cannot start and what to do about it: in a box of the system's, in velora.log and on stderr, so that
/// one started from a desktop icon sees it as well as one started from a terminal.
/// </summary>
internal static unsafe class StartupFailure
{
    public const string LogName = "velora.log";

    private const string Title = "Velora cannot start";

    /// <param name="show">Shows the box, and says whether it could; where there is no display it cannot.</param>
    /// <returns>The exit code.</returns>
    public static int Report(StartupException problem, string dataFolder, Func<string, string, bool>? show = null)
    {
        var root = Path.GetFullPath(dataFolder);
        var log = Path.Combine(root, LogName);
        var text = $"""
            {problem.Message}

            More is written in the log: {log}

            Everything the game saves is in the data folder: {root}
            If the problem stays, move that folder elsewhere and start again (the game then starts afresh, as on a new device), or choose another folder with --data.
            """;
        Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
        Write(log, text);
        if (!(show ?? ShowBox)(Title, text)) Console.Error.WriteLine(text);
        return 1;
    }

    /// <summary>Adds to the log of this run, or begins the log when this run has written none.</summary>
    private static void Write(string log, string text)
    {
        try
        {
            var isThisRuns = File.Exists(log) && File.GetLastWriteTimeUtc(log) >= Process.GetCurrentProcess().StartTime.ToUniversalTime();
            var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} Error: {text}{Environment.NewLine}";
            if (isThisRuns) File.AppendAllText(log, line);
            else File.WriteAllText(log, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written: {error.Message}");
        }
    }

    private static bool ShowBox(string title, string text) =>
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, text, null);
}
