using Velora.Core;
using Velora.Desktop;
using Velora.Engine;

// Before any other thread takes a pool of memory of its own, which it would keep.
ProcessMemory.ShareArenas();
ProcessMemory.MapLargeBlocks();
try
{
    // Both take a moment on first use, so the settings are read while the command line is parsed.
    var settings = Task.Run(AppSettings.Load);
    if (LaunchOptions.Parse(args) is { } options)
    {
        DesktopGame.Play(options, settings);
    }

    return 0;
}
catch (StartupException problem)
{
    Console.Error.WriteLine(problem.Message.ReplaceLineEndings(" "));
    return 1;
}
