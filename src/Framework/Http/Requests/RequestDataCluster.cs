namespace Velora.Http;

/// <summary>Batches that are sent at the same time.</summary>
public sealed record RequestDataCluster(IReadOnlyList<RequestData> RequestDatas);
