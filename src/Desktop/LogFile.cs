namespace Velora.Desktop;

/// <summary>The log of one run, up to a size. A disk that cannot take it does not stop the game.</summary>
internal sealed class LogFile(string path) : IDisposable
{
    private const long MaxBytes = 4 << 20;

    private readonly Lock gate = new();
    private StreamWriter? writer;

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            try
            {
                writer ??= new StreamWriter(path) { AutoFlush = true };
                if (writer.BaseStream.Position < MaxBytes)
                {
                    writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {entry.Level}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
            }
        }
    }

    public void Dispose() => writer?.BaseStream.Dispose();
}
