namespace Velora.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>A host's log. It keeps nothing itself: whoever wants the lines listens.</summary>
public sealed class Logger
{
    /// <summary>A line passed the filter.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>A text, picture or cue was asked for and is not there. The game goes on, but the content has a fault.</summary>
    public event Action<string>? ContentMissing;

    /// <summary>The least level that is written.</summary>
    public LogLevel Filter { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message, string stackTrace = "")
    {
        if (level >= Filter)
        {
            Written?.Invoke(new LogEntry(level, message, stackTrace));
        }
    }

    /// <summary>Writes past the filter.</summary>
    public void WriteAlways(LogLevel level, string message, string stackTrace = "") =>
        Written?.Invoke(new LogEntry(level, message, stackTrace));

    public void ReportMissing(string what)
    {
        ContentMissing?.Invoke(what);
        Write(LogLevel.Warning, $"Missing {what}");
    }
}
