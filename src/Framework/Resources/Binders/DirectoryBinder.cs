/*
 * Serves single files of the bound partition from the device when the download history knows them
 * at the partition's version, and otherwise downloads them. Bind must run before LoadByte, which
 * ends without a callback while nothing is bound. Fetch checks a download against the manifest
 * entry, then LoadByte stores it, records it and hands it over through Deliver.
 */
using System.Net;

namespace Velora.Resources;

/// <summary>Fetches a package's files when they are first read, and keeps them on the device. It holds one partition at a time.</summary>
public sealed class DirectoryBinder(DecryptTypes decryptType) : BaseBinder
{
    private Partition bound;

    public IEnumerator Bind(Partition partition, Node context)
    {
        Log.Info($"Bind[Dir] : {partition.Code}:{partition.Number}:{partition.Url}");
        bound = partition;
        yield return null;
    }

    public int GetBindNum() => 0;

    public IEnumerator LoadByte(string path, Action<byte[]> callback, Node context)
    {
        // Copied because the method yields, and a Bind in the meantime would otherwise mix two
        // partitions' paths and versions.
        var partition = bound;
        if (partition == default)
        {
            yield break;
        }

        var (files, file) = (context.Host.Files, DirectoryCache.FilePath(partition, path));
        if (DownloadHistoryManager.Exists(DirectoryCache.CacheKey(partition, path), partition.Version, file))
        {
            var reading = context.Host.RunInBackground(() => files.ReadAllBytes(file));
            yield return reading;
            Deliver(reading.Result);
            yield break;
        }

        byte[]? fetched = null;
        yield return Fetch(partition, path, context, bytes => fetched = bytes);
        if (fetched is null)
        {
            yield break;
        }

        // Recorded only after the write, so a write that throws leaves no history entry for a file
        // that is not there.
        files.CreateDirectory(DirectoryCache.DstPath(partition));
        files.WriteAllBytes(file, fetched);
        DownloadHistoryManager.Save(DirectoryCache.CacheKey(partition, path), partition.Version);
        Deliver(fetched);

        // A useless file is not kept: the title reads from here, and the cannot-read notice leads back to the title.
        void Deliver(byte[]? bytes)
        {
            if (!ReadDataCallback.DoReadDataCallback(callback, bytes, decryptType)) files.Delete(file);
        }
    }

    /// <summary>Hands over the file's bytes, or nothing when it cannot be had as the manifest describes it.</summary>
    private static IEnumerator Fetch(Partition partition, string path, Node context, Action<byte[]> fetched)
    {
        // Null when the manifest does not list the path; the size limit then comes from the
        // default entry and the first successful answer is accepted unchecked.
        var expected = partition.Files?.GetValueOrDefault(path);
        // Only a mismatch with the manifest leads to another try; a failed request ends the loop
        // at once.
        for (var attempt = 1; attempt <= CriInstaller.MaxTries; attempt++)
        {
            var request = context.Host.Web.Send(new Engine.WebRequest(partition.Url + path)
            {
                MaxBytes = CriInstaller.MaxBytesOf(expected ?? default, path),
            });
            yield return request;
            if (!request.IsSuccess)
            {
                if (request.StatusCode == (int)HttpStatusCode.NotFound) Log.Missing($"file {path} in {partition.Code}");
                else Log.Warning($"{request.Url}: {request.NetworkError ?? $"HTTP {request.StatusCode}"}");
                yield break;
            }

            if (expected?.MismatchOf(request.Data) is not { } reason)
            {
                fetched(request.Data);
                yield break;
            }

            Log.Warning($"{request.Url}: {reason} (try {attempt} of {CriInstaller.MaxTries})");
        }
    }

    /// <summary>
    /// Looks only for the file, not its version, so a file that LoadByte would download anew can
    /// still count.
    /// </summary>
    public bool Exists(string path) => bound != default && GameHost.Current.Files.Exists(DirectoryCache.FilePath(bound, path));

    public void Dispose() => Log.Info("DirectoryBinder Disporse.");
}
