namespace Velora.Engine;

/// <summary>Writes to the current host's log; outside a host the lines go nowhere.</summary>
public static class Log
{
    private static Logger? Logger => GameHost.CurrentOrNull?.Logger;

    public static void Info(string message) => Logger?.Write(LogLevel.Info, message);

    public static void Warning(string message) => Logger?.Write(LogLevel.Warning, message);

    /// <summary>A warning that is written whatever the filter: what a reader of the log must find, though the game goes on.</summary>
    public static void Report(string message) => Logger?.WriteAlways(LogLevel.Warning, message);

    public static void Error(string message) => Logger?.Write(LogLevel.Error, message, Environment.StackTrace);

    public static void Exception(Exception exception) =>
        Logger?.Write(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString());

    /// <summary>Notes content that is not there, such as <c>text "OK"</c> or <c>picture /detail/1.jpg</c>.</summary>
    public static void Missing(string what) => Logger?.ReportMissing(what);

    /// <summary>Runs a handler so that its failure is logged and stops nothing else.</summary>
    public static void Guard(Action? handler)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
