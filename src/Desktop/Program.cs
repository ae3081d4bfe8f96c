using Velora.Core;
using Velora.Desktop;
using Velora.Engine;

// Before any other thread takes a pool of memory of its own, which it would keep.
Trace.Mark("main");
ProcessMemory.ShareArenas();
ProcessMemory.MapLargeBlocks();
LaunchOptions? options = null;
try
{
    // Both take a moment on first use, so the settings are read while the command line is parsed.
    var settings = Task.Run(AppSettings.Load);
    if ((options = LaunchOptions.Parse(args)) is not null)
    {
        DesktopGame.Play(options, settings);
    }

    return 0;
}
catch (ToldAndDeclinedException)
{
    return 1;
}
catch (StartupException problem) when (options is not null)
{
    return StartupFailure.Report(problem, options.DataFolder);
}
catch (StartupException problem)
{
    // A command line is typed in a terminal, which is where its mistake is told.
    Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
    return 1;
}
