/*
 * Works through the clusters in a queue: PrepareRequest looks at the next one, ContinueRequest
 * takes it out and sends it, and the last batch to end leads back to PrepareRequest. Callers start
 * with Request. A failed batch counts as ended too, so the run goes on to the clusters behind it.
 * When the queue is empty, OnFinishAllRequest gets the answers of the whole run.
 */
namespace Velora.Http;

/// <summary>Runs clusters one after another, the batches of each side by side, and keeps the caches in step with the answers.</summary>
public sealed partial class RequestWWW(IEnumerable<RequestDataCluster> clusters, RequestWWW.CallBack callBack)
{
    private readonly Queue<RequestDataCluster> remaining = new(clusters);
    private readonly List<Response> allResponses = [];
    private List<Response> responses = [];
    private int openBatches;

    public RequestWWW(RequestData batch, CallBack callBack) : this([new RequestDataCluster([batch])], callBack)
    {
    }

    public void Request() => PrepareRequest();

    /// <summary>Sends the prepared cluster, or <paramref name="replacement"/> in its place.</summary>
    public void ContinueRequest(RequestDataCluster? replacement = null)
    {
        var prepared = remaining.Dequeue();
        var batches = (replacement ?? prepared).RequestDatas;
        // Set before anything is sent, because a batch answered wholly from the cache ends inside
        // Send. With two batches the count goes 2, 1, 0, and only the last step ends the cluster.
        openBatches = batches.Count;
        // No batch would ever count down to the end here.
        if (batches.Count == 0) EndCluster();
        foreach (var batch in batches) Send(batch);
    }

    private void PrepareRequest()
    {
        if (!remaining.TryPeek(out var next))
        {
            callBack.OnFinishAllRequest?.Invoke(allResponses);
            return;
        }

        var previous = responses;
        // A new list rather than a cleared one, as the callbacks hold the old one.
        responses = [];
        if (callBack.Prepared is { } prepared) prepared(next, previous, this);
        else ContinueRequest();
    }

    private void Send(RequestData batch)
    {
        var cached = ResponseCacheManager.GetData(batch);
        bool IsCached(RequestParam param) => cached.Any(entry => entry.Action == param.ActionName);

        // Must come before the removal, which empties the list this reads from.
        batch.CacheRequestParams.AddRange(batch.RequestParams.Where(IsCached));
        batch.RequestParams.RemoveAll(IsCached);
        if (batch.RequestParams.Count == 0) Report(Response.FromCache(cached, batch.IsMasterApi));
        else RequestCore.Request(batch, live => Accept(batch, Response.Merge(live, cached, batch.IsMasterApi)), Fail);
    }

    private void Accept(RequestData batch, Response response)
    {
        Report(response);
        ResponseCacheManager.Save(response, batch.RequestParams);
        UserConfig.SetMasterAPIHash(response.MasterHash ?? "");
        GameHost.Current.Container.TryResolve<IResponseHook>()?.HookResponse(response);
        UserCacheStamps.Current.Take(response);
    }

    private void Report(Response response)
    {
        responses.Add(response);
        allResponses.Add(response);
        callBack.OnFinishedJson?.Invoke(response);
        EndBatch();
    }

    private void Fail(WebRequest request)
    {
        var error = new WWWRecoverableError(request);
        // The handler for the exact status wins over OnUnlistedError.
        if ((callBack.OnRecoverableErrors?.GetValueOrDefault(error.Status) ?? callBack.OnUnlistedError) is { } recover)
        {
            recover(error);
        }
        else
        {
            Log.Error($"not error recovery!!! {WWWErrorModal.GetErrorCode(request)} {error.Name} {error.Message}");
            WWWErrorModal.Instance.Show(request);
        }

        callBack.OnError?.Invoke(request);
        EndBatch();
    }

    private void EndBatch()
    {
        if (--openBatches == 0) EndCluster();
    }

    private void EndCluster()
    {
        callBack.Requested?.Invoke(responses);
        PrepareRequest();
    }
}
