namespace Velora.Http;

/// <summary>Turns one batch into one HTTP exchange with the active configuration's server.</summary>
public static class RequestCore
{
    public static void Request(RequestData batch, Action<ResponseEnvelope> done, Action<WebRequest> error)
    {
        var conf = WWWClientConf.Instance;
        var url = batch.IsMasterApi ? conf.MasterApiUrl : conf.UserApiUrl;

        // The envelope holds the identity and, at times, a password, so only the names are logged.
        Log.Info($"Request Url : {url} ({string.Join(", ", batch.RequestParams.Select(param => param.ActionName))})");
        var client = new WWWClient(url, MakeEnvelope(batch, conf), done, error)
        {
            IsAppVersionUpCheck = batch.IsAppVersionUpCheck,
            IsResourceHashCheck = batch.IsResourceHashCheck,
        };
        client.Request();
    }

    public static string MakeEnvelope(RequestData batch, WWWClientConf conf) => LooseJson.Serialize(new Dictionary<string, object?>
    {
        [RequestBodyKey.Header] = WWWClientHttpBodyHeader.Instance.MakeBodyHeader(conf),
        [RequestBodyKey.Requests] = batch.RequestParams.Select(param => new Dictionary<string, object?>
        {
            [RequestBodyKey.Action] = param.ActionName,
            [RequestBodyKey.Data] = param.Data,
        }),
    });
}
