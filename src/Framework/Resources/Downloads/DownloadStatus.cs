using R3;

namespace Velora.Resources;

/// <summary>The progress of one run of downloads, published as a percentage.</summary>
public sealed class DownloadStatus(long contentSize, ReactiveProperty<float> progress)
{
    private long receivedSize;

    public enum Status
    {
        /// <summary>Nothing had to be downloaded.</summary>
        Empty,
        Stop,
        Busy,
        Complete,
        Error,
    }

    public Status Current { get; private set; }

    public bool IsError => Current == Status.Error;

    public void MakeProgress(WebRequest transfer)
    {
        Current = Status.Busy;
        Publish(receivedSize + transfer.DownloadedBytes);
    }

    public void Commit(WebRequest transfer)
    {
        Current = Status.Complete;
        receivedSize += transfer.DownloadedBytes;
        Publish(receivedSize);
    }

    public void SetError() => Current = Status.Error;

    /// <summary>
    /// The manifest's sizes are only a promise, so more may arrive than was expected. A file fetched again does not take the gauge back.
    /// </summary>
    private void Publish(long bytes) => progress.Value = Math.Max(progress.Value, Math.Min(100, 100f * bytes / Math.Max(contentSize, 1)));
}
