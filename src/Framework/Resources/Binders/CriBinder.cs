namespace Velora.Resources;

/// <summary>Reads a package out of its downloaded archives, and keeps every file it has read until it is disposed.</summary>
public sealed class CriBinder(DecryptTypes decryptType) : BaseBinder
{
    private readonly HashSet<(string Code, int Number)> bound = [];
    private readonly Dictionary<string, byte[]> readFiles = [];
    private int nextPriority;

    public ArchiveBinder Archives { get; } = new();

    public IEnumerator Bind(Partition partition, Node context)
    {
        if (bound.Contains((partition.Code, partition.Number)))
        {
            yield break;
        }

        var (files, path, priority) = (context.Host.Files, CriCache.DstPath(partition), nextPriority++);
        var binding = context.Host.RunInBackground(() => Archives.Bind(files.OpenRead(path), priority, () => files.OpenRead(path)));
        yield return binding;

        if (binding.Error is null)
        {
            bound.Add((partition.Code, partition.Number));
            yield break;
        }

        Log.Warning($"Failed to bind CPK. {partition.Code}:{partition.Number}:{partition.Url}:{path}");
        if (binding.Error is InvalidDataException damage)
        {
            // No longer counted as installed, the archive is fetched again at the next start.
            DownloadHistoryManager.ForgetEveryVersion(partition);
            ReadDataCallback.ReportUnreadable(damage);
        }
    }

    public int GetBindNum() => bound.Count;

    public IEnumerator LoadByte(string path, Action<byte[]> callback, Node context)
    {
        if (!readFiles.ContainsKey(path))
        {
            var reading = context.Host.RunInBackground(() => Archives.Read(path));
            yield return reading;
            Keep(path, reading);
        }

        ReadDataCallback.DoReadDataCallback(callback, readFiles.GetValueOrDefault(path), decryptType);
    }

    /// <summary>
    /// Reads a file and decodes it on one worker, so that it arrives a frame after the call, where a read and then a decode took two;
    /// the bytes are not kept, as the caller keeps what they decode to. The callback does not run for a file that is missing, empty
    /// or unreadable, and gets null for bytes that do not decode.
    /// </summary>
    public IEnumerator LoadDecoded<T>(string path, Func<byte[], T?> decode, Action<byte[], T?> callback, Node context)
        where T : class
    {
        var kept = readFiles.GetValueOrDefault(path);
        var reading = context.Host.RunInBackground(() => ReadAndDecode(kept ?? Archives.Read(path), decode));
        yield return reading;
        if (reading.Error is { } damage)
        {
            ReadDataCallback.ReportUnreadable(damage);
        }
        else if (reading.Result is { } read)
        {
            callback(read.Bytes, read.Value);
        }
        else if (bound.Count > 0)
        {
            Log.Missing($"file {path} in {bound.First().Code}");
        }
    }

    public bool Exists(string path) => Archives.GetFileSize(path) > 0;

    public void Dispose()
    {
        readFiles.Clear();
        bound.Clear();
        Archives.Dispose();
    }

    private (byte[] Bytes, T? Value)? ReadAndDecode<T>(byte[]? bytes, Func<byte[], T?> decode)
        where T : class
    {
        if (bytes is null or [])
        {
            return null;
        }

        var plain = decryptType == DecryptTypes.OnLoadDecript ? Decrypter.Decrypt(bytes) : bytes;
        return (plain, decode(plain));
    }

    private void Keep(string path, Job<byte[]?> reading)
    {
        if (reading.Result is { } bytes)
        {
            readFiles.TryAdd(path, bytes);
        }
        else if (reading.Error is { } damage)
        {
            ReadDataCallback.ReportUnreadable(damage);
        }
        else if (bound.Count > 0)
        {
            // A read that an unload overtook finds nothing either, but that is no fault of the content.
            Log.Missing($"file {path} in {bound.First().Code}");
        }
    }
}
