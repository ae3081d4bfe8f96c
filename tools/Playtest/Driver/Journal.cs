namespace Velora.Playtest;

/// <summary>What a playthrough did and what the game and the server logged meanwhile. Usable from any thread.</summary>
internal sealed class Journal
{
    private const int LinesKept = 20;

    /// <summary>How the engine's log begins the line of a lock held for too long.</summary>
    private const string LongLockReport = "Input has been locked for ";

    private readonly Lock gate = new();
    private readonly Queue<string> lines = [];
    private readonly List<string> expected = [];
    private readonly List<string> errors = [];
    private readonly List<string> unexpected = [];
    private readonly List<string> longLocks = [];

    public IReadOnlyList<string> Errors => Copy(errors);

    /// <summary>What the engine logged of each input lock that was held past its warning time, with its owner, on a quick network.</summary>
    public IReadOnlyList<string> LongLocks => Copy(longLocks);

    public IReadOnlyList<string> RecentLines => Copy(lines);

    public void Expect(string fragment)
    {
        lock (gate)
        {
            expected.Add(fragment);
        }
    }

    public void Note(string line)
    {
        lock (gate)
        {
            lines.Enqueue(line);
            if (lines.Count > LinesKept)
            {
                lines.Dequeue();
            }
        }
    }

    public void Record(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            RecordError(entry.Message, entry.StackTrace);
        }
        else
        {
            Note($"{entry.Level}: {entry.Message}");
        }
    }

    public void RecordError(string message, string stackTrace = "")
    {
        lock (gate)
        {
            Note($"Error: {message}");
            errors.Add(message);
            // A fragment may name the place that logs the error as well as its words.
            var report = string.Join('\n', stackTrace.Split('\n').Where(IsOwnFrame).Take(8).Prepend(message));
            if (!expected.Exists(report.Contains))
            {
                unexpected.Add(report);
            }
        }
    }

    /// <summary>Keeps the log's line of a lock held past its warning time, when the network is not what it waits for.</summary>
    /// <param name="slowSecondsAgo">How long ago the network last held an answer back or had one out; 0 while it does.</param>
    public void RecordIfLongLock(LogEntry entry, double slowSecondsAgo)
    {
        if (!entry.Message.StartsWith(LongLockReport, StringComparison.Ordinal)) return;

        // The report comes once the lock has held so long; a lag lifted a moment before it may still be what kept it.
        var held = entry.Message.AsSpan(LongLockReport.Length) is var rest && rest.IndexOf(' ') is > 0 and var end
            && double.TryParse(rest[..end], System.Globalization.CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
        if (slowSecondsAgo <= held) return;

        lock (gate)
        {
            longLocks.Add(entry.Message);
        }
    }

    /// <summary>The errors that nobody expected, each handed out once.</summary>
    public IReadOnlyList<string> TakeUnexpected()
    {
        lock (gate)
        {
            string[] taken = [.. unexpected.Distinct()];
            unexpected.Clear();
            return taken;
        }
    }

    private static bool IsOwnFrame(string line) => line.Contains(".cs:line") || line.Contains("--->");

    private string[] Copy(IEnumerable<string> source)
    {
        lock (gate)
        {
            return [.. source];
        }
    }
}
