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

        var transfer = host.Web.Send(new WebRequest(partition.Url) { SaveTo = path });
        yield return Watch(transfer, status);

        if (!transfer.IsSuccess)
        {
            Log.Error($"Download Error. {transfer.NetworkError ?? $"HTTP {transfer.StatusCode}"} : {partition.Url}");
            status.SetError();
            yield break;
        }

        DownloadHistoryManager.Save(CriCache.CacheKey(partition), partition.Version);
        status.Commit(transfer);
        Log.Info($"Download Done. {partition.Url}");
    }

    private static IEnumerator Watch(WebRequest transfer, DownloadStatus status)
    {
        var (bytes, movedAt) = (0L, Time.Seconds);
        try
        {
            while (!transfer.IsDone)
            {
                status.MakeProgress(transfer);
                if (transfer.DownloadedBytes != bytes)
                {
                    (bytes, movedAt) = (transfer.DownloadedBytes, Time.Seconds);
                }
                else if (Time.Seconds - movedAt > StallSeconds)
                {
                    transfer.Abort();
                }

                yield return Wait.Seconds(PollSeconds);
            }
        }
        finally
        {
            // Reached with a running transfer only when the task is stopped.
            transfer.Abort();
        }
    }
}
