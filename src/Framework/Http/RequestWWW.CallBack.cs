namespace Velora.Http;

public sealed partial class RequestWWW
{
    /// <summary>What the caller of a run wants to hear of.</summary>
    public sealed class CallBack
    {
        /// <summary>Each batch's answer, live or from the cache.</summary>
        public Action<Response>? OnFinishedJson { get; init; }

        /// <summary>By status, the refusals that the caller handles in place of the common error notice.</summary>
        public IReadOnlyDictionary<string, Action<WWWRecoverableError>>? OnRecoverableErrors { get; init; }

        /// <summary>A failure whose status <see cref="OnRecoverableErrors"/> lacks, taken in place of the common error notice.</summary>
        public Action<WWWRecoverableError>? OnUnlistedError { get; init; }

        /// <summary>After every failed exchange, recoverable or not.</summary>
        public Action<WebRequest>? OnError { get; init; }

        /// <summary>Before each cluster, with the answers of the one before. It must call <see cref="ContinueRequest"/>.</summary>
        public Action<RequestDataCluster, IReadOnlyList<Response>, RequestWWW>? Prepared { get; init; }

        /// <summary>When every batch of a cluster has ended.</summary>
        public Action<IReadOnlyList<Response>>? Requested { get; init; }

        public Action<IReadOnlyList<Response>>? OnFinishAllRequest { get; init; }
    }
}
