namespace Velora.Resources;

/// <summary>
/// Downloads the archive of one partition. The file appears under its name only when it is complete, and is marked as installed only
/// when it is the one the manifest describes; another body is fetched again a few times before the download fails.
/// </summary>
internal static class CriInstaller
{
    public const int MaxTries = 3;

    private const double PollSeconds = 0.2;
    private const double StallSeconds = 30;

    public static IEnumerator Install(Partition partition, DownloadStatus status)
    {
        var host = GameHost.Current;
        var path = CriCache.DstPath(partition);
        DownloadHistoryManager.ForgetEveryVersion(partition);

        for (var attempt = 1; ; attempt++)
        {
            var transfer = host.Web.Send(new WebRequest(partition.Url) { SaveTo = path, SilenceLimit = null, MaxBytes = MaxBytesOf(partition.Archive, partition.Url) });
            yield return Watch(transfer, status);

            if (!transfer.IsSuccess)
            {
                Fail(transfer.IsDone ? transfer.NetworkError ?? $"HTTP {transfer.StatusCode}" : "Stalled");
                yield break;
            }

            var checking = host.RunInBackground(() => MismatchOf(partition, host.Files, path));
            yield return checking;
            if (checking.Error is null && checking.Result is null)
            {
                DownloadHistoryManager.Save(CriCache.CacheKey(partition), partition.Version);
                status.Commit(transfer);
                Log.Info($"Download Done. {partition.Url}");
                yield break;
            }

            host.Files.Delete(path);
            var reason = checking.Result ?? checking.Error!.Message;
            if (attempt == MaxTries)
            {
                Fail($"{reason}, {MaxTries} times");
                yield break;
            }

            Log.Warning($"Download Retry. {reason} : {partition.Url}");
        }

        void Fail(string reason)
        {
            Log.Error($"Download Error. {reason} : {partition.Url}");
            status.SetError();
        }
    }

    /// <summary>What a download may bring: the size the manifest gives, or else what a file of its kind may weigh.</summary>
    public static long MaxBytesOf(ExpectedFile expected, string path) => expected.Size > 0 ? expected.Size : FileLimits.MaxBytesOf(path);

    private static string? MismatchOf(Partition partition, FileStore files, string path)
    {
        using var file = files.OpenRead(path);
        return partition.Archive.MismatchOf(file);
    }

    private static IEnumerator Watch(WebRequest transfer, DownloadStatus status)
    {
        var settled = transfer.WaitUntilDoneOrSilent(StallSeconds);
        try
        {
            while (!settled.IsDone)
            {
                status.MakeProgress(transfer);
                var nextPoll = Wait.Seconds(PollSeconds);
                yield return Wait.Until(() => settled.IsDone || nextPoll.IsDone);
            }
        }
        finally
        {
            // The transfer still runs when it has stalled, or when this task was stopped.
            transfer.Abort();
        }
    }
}
