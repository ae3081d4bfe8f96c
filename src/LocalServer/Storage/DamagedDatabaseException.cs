using System.Data.Common;

namespace Velora.LocalServer;

/// <summary>
/// The database cannot be trusted: SQLite finds it damaged, or a stored document cannot be read. The message says in a line what is
/// damaged and where, and what to do; <see cref="Report"/> holds everything that was found, which may run to a hundred lines.
/// </summary>
public sealed class DamagedDatabaseException(string file, string report)
    : DbException($"{file} is damaged ({Summary(report)}). Move it aside to start with a new one.")
{
    private const int SummaryLength = 120;

    /// <summary>The damaged file.</summary>
    public string File { get; } = file;

    /// <summary>Everything that was found wrong with it, for the log.</summary>
    public string Report { get; } = report;

    /// <summary>
    /// Moves the damaged file aside, with the journal files that belong to it, under the first free name of the form
    /// <c>server.db.damaged-1</c>, so that the next start makes a new database and the old one is kept.
    /// </summary>
    /// <returns>The name that the file is kept under.</returns>
    public static string MoveAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(name => !Path.Exists(name));
        System.IO.File.Move(file, aside);
        foreach (var journal in new[] { "-wal", "-shm", "-journal" })
        {
            if (System.IO.File.Exists(file + journal)) System.IO.File.Move(file + journal, aside + journal);
        }

        return aside;
    }

    /// <summary>The first thing found, on one line and cut short, and how many more there are.</summary>
    private static string Summary(string report)
    {
        var findings = report.Split(["\r\n", "\n", "; "], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("***", StringComparison.Ordinal)).ToList();
        var first = findings.FirstOrDefault() ?? "no reason given";
        first = first.Length > SummaryLength ? $"{first[..SummaryLength].TrimEnd()}…" : first.TrimEnd('.');
        return findings.Count > 1 ? $"{first}, and {findings.Count - 1} more" : first;
    }
}
