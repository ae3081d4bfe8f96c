namespace Velora.Resources;

/// <summary>Downloads the archive of one partition. The file appears under its name only when it is complete.</summary>
internal static class CriInstaller
{
    private const double PollSeconds = 0.2;
    private const double StallSeconds = 30;

    public static IEnumerator Install(Partition partition, DownloadStatus status)
    {
        var host = GameHost.Current;
        var path = CriCache.DstPath(partition);
        DownloadHistoryManager.ForgetEveryVersion(partition);

        var transfer = host.Web.Send(new WebRequest(partition.Url) { SaveTo = path, SilenceLimit = null });
        yield return Watch(transfer, status);

        if (!transfer.IsSuccess)
        {
            var reason = transfer.IsDone ? transfer.NetworkError ?? $"HTTP {transfer.StatusCode}" : "Stalled";
            Log.Error($"Download Error. {reason} : {partition.Url}");
            status.SetError();
            yield break;
        }

        DownloadHistoryManager.Save(CriCache.CacheKey(partition), partition.Version);
        status.Commit(transfer);
        Log.Info($"Download Done. {partition.Url}");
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
