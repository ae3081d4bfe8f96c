namespace Velora.Http;

/// <summary>A batch: the actions that travel in one HTTP exchange.</summary>
public sealed class RequestData(bool isMasterApi, bool isAppVersionUpCheck = true, bool isResourceHashCheck = true)
{
    public bool IsMasterApi { get; } = isMasterApi;

    public bool IsAppVersionUpCheck { get; } = isAppVersionUpCheck;

    public bool IsResourceHashCheck { get; } = isResourceHashCheck;

    /// <summary>The actions to send. Those that a cache answers are taken out when the batch runs.</summary>
    public List<RequestParam> RequestParams { get; } = [];

    /// <summary>The actions that the master cache answered.</summary>
    public List<RequestParam> CacheRequestParams { get; } = [];

    /// <summary>User actions whose cached answers this batch makes stale.</summary>
    public List<string> ListCacheClearTimeApi { get; } = [];

    public void AddRequestParam(RequestParam param) => RequestParams.Add(param);
}
