/*
 * Builds the batches that Request takes, and resolves user actions that arrive as text. The
 * factories choose the flags of RequestData and the actions to be called fresh, and Fill turns
 * each action into a RequestParam. The flag set there takes effect later: ApiExchange.Start
 * removes from a user batch whatever the user cache can answer, and sends no user batch at all if
 * nothing is left.
 */
namespace App.Api;

public sealed partial class ApiRequestManager
{
    public static RequestData CreateMasterRequestData(
        IReadOnlyList<MasterApi> actions,
        IReadOnlyDictionary<MasterApi, Dictionary<string, object?>>? parameters = null,
        bool isAppVersionUpCheck = true,
        bool isResourceHashCheck = true) =>
        Fill(new RequestData(isMasterApi: true, isAppVersionUpCheck, isResourceHashCheck), actions, parameters, fresh: []);

    /// <summary>An action is always sent if it is in <paramref name="forceCacheActions"/> or has parameters, even empty.</summary>
    public static RequestData CreateUserRequestData(
        IReadOnlyList<UserApi> actions,
        IReadOnlyDictionary<UserApi, Dictionary<string, object?>>? parameters = null,
        IReadOnlyList<UserApi>? forceCacheActions = null,
        bool isAppVersionUpCheck = true) =>
        Fill(new RequestData(isMasterApi: false, isAppVersionUpCheck), actions, parameters, fresh: forceCacheActions ?? []);

    /// <summary>Every action is sent.</summary>
    public static RequestData CreateUserForceRequestData(
        IReadOnlyList<UserApi> actions,
        IReadOnlyDictionary<UserApi, Dictionary<string, object?>>? parameters = null,
        bool isAppVersionUpCheck = true,
        bool isResourceHashCheck = true) =>
        Fill(new RequestData(isMasterApi: false, isAppVersionUpCheck, isResourceHashCheck), actions, parameters, fresh: actions);

    /// <summary>For actions that arrive from outside, named by a path, a key field or a list field; the first row by default.</summary>
    public static UserApi GetUserApiByAction(string text) => EndpointTable.FindByName<UserApi>(text).GetValueOrDefault();

    /// <inheritdoc cref="GetUserApiByAction"/>
    public static bool IsExistUserApiByAction(string text)
    {
        // Null is the only sign of a miss, because GetUserApiByAction turns it into the
        // enumeration's zero value.
        if (EndpointTable.FindByName<UserApi>(text) is not null) return true;

        Log.Error($"No such user action [{text}]");
        return false;
    }

    private static RequestData Fill<TApi>(
        RequestData batch,
        IReadOnlyList<TApi> actions,
        IReadOnlyDictionary<TApi, Dictionary<string, object?>>? parameters,
        IReadOnlyList<TApi> fresh)
        where TApi : struct, Enum
    {
        foreach (var action in actions)
        {
            var values = parameters?.GetValueOrDefault(action);
            // A dictionary counts even when empty: for actions A and B with an empty dictionary
            // for B alone, B is sent and A may still be answered from the cache. Master actions
            // are never marked, as the user cache is consulted only for the user batch.
            var isFresh = !batch.IsMasterApi && (values is not null || fresh.Contains(action));
            batch.AddRequestParam(new RequestParam(action.Path(), values) { IsUseCacheUserApi = !isFresh });
        }

        return batch;
    }
}
