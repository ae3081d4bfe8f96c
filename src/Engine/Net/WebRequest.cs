using System.Text;

namespace Velora.Engine;

/// <summary>One HTTP exchange: what is sent, how far it has come and, once it is done, what came back. A task can yield it.</summary>
public sealed class WebRequest(string url, byte[]? body = null) : IWaitable
{
    public string Url { get; } = url;

    /// <summary>Where the answer came from, after any redirects.</summary>
    public string FinalUrl { get; internal set; } = url;

    /// <summary>With a body the request is a POST, otherwise a GET.</summary>
    public byte[]? Body { get; } = body;

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A file in the data folder that takes a successful answer in place of <see cref="Data"/>. It appears only when complete.
    /// </summary>
    public string? SaveTo { get; init; }

    /// <summary>The request is aborted when nothing arrives for this many seconds. Null leaves that to a caller who watches it.</summary>
    public double? SilenceLimit { get; init; } = 30;

    /// <summary>Far more than any answer of the game's server, and little enough that an answer without end cannot fill the memory.</summary>
    public const long DefaultMaxBytes = 64 << 20;

    /// <summary>The answer is refused, as a network error, once it says or proves that it is longer than this.</summary>
    public long MaxBytes { get; init; } = DefaultMaxBytes;

    /// <summary>Bytes shared with other requests: the answer is refused once it would take more than are left.</summary>
    public ByteAllowance? Allowance { get; init; }

    public bool IsDone { get; internal set; }

    /// <summary>0 when no answer arrived.</summary>
    public int StatusCode { get; internal set; }

    /// <summary>Why no complete answer arrived; null when one did, whatever its status.</summary>
    public string? NetworkError { get; internal set; }

    public bool IsSuccess => IsDone && NetworkError is null && StatusCode is >= 200 and < 300;

    public Dictionary<string, string> ResponseHeaders { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[] Data { get; internal set; } = [];

    public string Text => Encoding.UTF8.GetString(Data);

    public long UploadedBytes { get; internal set; }

    public long DownloadedBytes { get; internal set; }

    public bool IsAborted => Cancellation.IsCancellationRequested;

    internal CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Gives up; the request then ends with a <see cref="NetworkError"/>.</summary>
    public void Abort() => Cancellation.Cancel();

    /// <summary>Ends when the request is done, or when no byte has moved for so many seconds.</summary>
    public IWaitable WaitUntilDoneOrSilent(double seconds)
    {
        var (bytes, movedAt) = (0L, Time.Seconds);
        return Wait.Until(() =>
        {
            if (UploadedBytes + DownloadedBytes is var moved && moved != bytes)
            {
                (bytes, movedAt) = (moved, Time.Seconds);
            }

            return IsDone || Time.Seconds - movedAt >= seconds;
        });
    }
}
