/*
 * Runs the verb that the command line names; a failure of a foreseen kind prints only its message
 * and exits with 1.
 */
using System.CommandLine;
using Velora.Engine;
using Velora.Playtest;

ProcessMemory.ShareArenas();
ProcessMemory.MapLargeBlocks();

var verbs = new RootCommand("Plays Velora without a window.")
{
    new ScriptCommand(), new TourCommand(), new MonkeyCommand(), new BenchCommand(), new KillCommand(),
};
try
{
    // The library's own handler would swallow the exceptions before the catch below.
    return verbs.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is PlaytestException or StartupException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
