/*
 * Keeps the device's archives in step with the server's manifest. DownloadPackage fetches the
 * manifest if none is held, then installs the partitions whose download history has no matching
 * entry and file. CriInstaller does the transfer and records the history, and a shared
 * DownloadStatus carries progress and errors back. DeleteExpiredPartitions relies on the manifest
 * already held, so it does nothing before one is fetched.
 */
using R3;

namespace Velora.Resources;

/// <summary>Fetches the manifest, downloads the archives that the device lacks, and deletes those it no longer needs.</summary>
public sealed class ResourceDataDownloadManager
{
    private const string UserApiAction = "user/access";
    private const string MasterApiAction = "manifest/resource";

    private readonly ManifestManager manifests = ManifestManager.Instance;

    public static ResourceDataDownloadManager Instance => Singleton.Of<ResourceDataDownloadManager>();

    private static FileStore Files => GameHost.Current.Files;

    public static ResourceDataDownloadManager InstallBindings() => Instance;

    public static bool DirectoryExists() => Files.DirectoryExists(FileSystem.ROOT);

    public static void DeleteAllResource()
    {
        if (DirectoryExists())
        {
            Files.DeleteDirectory(FileSystem.ROOT);
            Files.CreateDirectory(FileSystem.ROOT);
        }
    }

    /// <summary>Never ends when an exchange fails: the client's own notice then leads back to the title.</summary>
    public IEnumerator UpdateManifestData()
    {
        // A master answer carries no server time, so a user action goes along to learn it.
        long? timestamp = null;
        // This is no iterator method, so the user request goes out at the call itself; the
        // manifest request waits until the returned task runs.
        Send(UserApiAction, isMasterApi: false, answer => timestamp = answer.Timestamp);
        return FetchManifest(() => timestamp);
    }

    /// <inheritdoc cref="UpdateManifestData()"/>
    public IEnumerator UpdateManifestData(long timestamp) => FetchManifest(() => timestamp);

    /// <summary>
    /// Evaluated lazily: the history is consulted as the sequence is walked, so a second walk
    /// leaves out what was installed in between.
    /// </summary>
    public IEnumerable<Partition> GetPartitionsToDownload(string packageCode) =>
        manifests.GetValidParitions(packageCode).Where(partition => !DownloadHistoryManager.Exists(partition));

    public long GetDownloadByteLength(IEnumerable<string> codes) =>
        codes.SelectMany(GetPartitionsToDownload).Sum(partition => partition.Size);

    /// <summary>Downloads one partition at a time, from the last package to the first, and stops at the first failure.</summary>
    public IEnumerator DownloadPackage(
        IReadOnlyList<string> codes, ReactiveProperty<float>? progress, Action<DownloadStatus.Status>? callback)
    {
        // A manifest already in memory is used as it is, without asking the server again.
        if (manifests.GetManifests().Count == 0)
        {
            yield return UpdateManifestData();
        }

        progress ??= new ReactiveProperty<float>();
        // DownloadStatus never lowers the value, so one left at 100 by an earlier run would stay
        // there.
        progress.Value = 0;
        var size = GetDownloadByteLength(codes);
        var status = new DownloadStatus(size, progress);
        // One unknown code fails the whole request before anything is downloaded.
        if (codes.FirstOrDefault(code => manifests.GetManifest(code) is null) is { } unknown)
        {
            Log.Info($"{unknown} is not in the manifest");
            status.SetError();
        }
        else
        {
            Log.Info($"LoadPackage : DL Size = {size}");
            yield return InstallAllPackages(codes, status);
        }

        if (status.IsError)
        {
            WWWErrorModal.Instance.ShowResourceDownload();
        }
        else
        {
            // On success this ends the caller's property too, so a new run needs another one;
            // after an error it stays usable.
            progress.Dispose();
        }

        // The status is still Empty here when no partition needed downloading.
        callback?.Invoke(status.Current);
    }

    public void DeleteExpiredPartitions()
    {
        // A file is named after the last part of its URL, so an expired and a valid partition with
        // the same number can share one path. Except spares such a file. The query runs only
        // inside the try, which therefore covers the existence checks as well.
        var paths = manifests.GetManifests().Values
            .Where(manifest => manifest.IsCriFileSystem)
            .SelectMany(manifest => manifest.GetExpiredPartitions().Select(CriCache.DstPath)
                .Except(manifest.GetValidParitions().Select(CriCache.DstPath)));
        try
        {
            foreach (var path in paths.Where(Files.Exists))
            {
                Log.Info($"Deleting an expired file: {path}");
                Files.Delete(path);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("An expired package could not be deleted");
            Log.Exception(failure);
        }
    }

    private static void Send(string action, bool isMasterApi, Action<Response> onAnswer)
    {
        var batch = new RequestData(isMasterApi, true, true) { RequestParams = { new RequestParam(action) } };
        new RequestWWW(batch, new RequestWWW.CallBack { OnFinishedJson = onAnswer }).Request();
    }

    private IEnumerator FetchManifest(Func<long?> timestamp)
    {
        Response? answer = null;
        Send(MasterApiAction, isMasterApi: true, response => answer = response);
        // The two answers may arrive in either order, and both are needed because expiry is
        // decided while the manifest is read.
        yield return Wait.Until(() => answer is not null && timestamp() is not null);

        // An answer without manifest data still clears the list held so far.
        manifests.UpdateManifestData(answer!.GetData<Dictionary<string, object?>>(MasterApiAction) ?? [], timestamp()!.Value);
    }

    private IEnumerator InstallAllPackages(IEnumerable<string> codes, DownloadStatus status)
    {
        // Reverse turns round the packages but not the partitions within one. The sequence is
        // lazy, so TakeWhile sees an error set by the install just finished and ends the loop
        // before the next begins.
        foreach (var partition in codes.Reverse().SelectMany(GetPartitionsToDownload).TakeWhile(_ => !status.IsError))
        {
            yield return CriInstaller.Install(partition, status);
        }
    }
}
