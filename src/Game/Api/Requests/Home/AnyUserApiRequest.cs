namespace App.Api;

/// <summary>Sends the user actions that a web page names. They include purchases, so only the game's own pages may.</summary>
public sealed class AnyUserApiRequest : StagedRequest
{
    /// <summary>Sends nothing and fails when the page is foreign, names no action, or names one that no endpoint answers to.</summary>
    public RequestTask Request(ActionRunnerInfo parameter, string pageOrigin)
    {
        if (pageOrigin == "" || pageOrigin != WebAddress.OriginOf(WWWClientConf.Instance.WebviewSiteUrl))
        {
            Log.Error($"A page from \"{pageOrigin}\" may not call the game server.");
            return Send();
        }

        if (parameter.Param.UserApiList.Count == 0)
        {
            Log.Error("The request names no action.");
            return Send();
        }

        var calls = parameter.Param.UserApiList.Select(ToCall).ToArray();
        return calls.Contains(null) ? Send() : Send(User(calls));
    }

    private static ApiCall<UserApi>? ToCall(ActionRunnerInfo.Params.UserApi named)
    {
        if (!ApiRequestManager.IsExistUserApiByAction(named.ApiName)) return null;

        var action = ApiRequestManager.GetUserApiByAction(named.ApiName);
        var parameters = named.ParamList.GroupBy(param => param.ParamName, param => (object?)param.ParamValue);
        return action.With([.. parameters.Select(values => (values.Key, values.Last()))]);
    }
}
