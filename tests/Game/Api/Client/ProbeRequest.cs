/*
 * Builds batches from lists of actions and hands them to RequestBase, whose success, error and
 * refusal callbacks are noted as text in the order they come. The host has to run the returned
 * enumerator as a task for the exchange to take place.
 */
using App.Api;
using Velora.Http;

namespace Velora.Game.Tests;

/// <summary>A request that sends whatever a test gives it, and notes its callbacks.</summary>
internal sealed class ProbeRequest(params string[] recoverableCodes) : AbstractApiRequestBase
{
    public List<string> Callbacks { get; } = [];

    public IEnumerator Send(RequestData batch, bool isUserCache = true) => RequestBase(
        batch,
        recoverableCodes,
        () => Callbacks.Add("succeeded"),
        () => Callbacks.Add("error"),
        refusal => Callbacks.Add($"recoverable {refusal.Status}"),
        isUserCache);

    public IEnumerator Fetch(params UserApi[] actions) => Send(ApiRequestManager.CreateUserRequestData(actions));

    public IEnumerator Fetch(params MasterApi[] actions) => Send(ApiRequestManager.CreateMasterRequestData(actions));

    /// <summary>
    /// Asks for the status in the same batch, so the answer brings a record with the new name.
    /// </summary>
    public IEnumerator SaveName(string name) => Send(ApiRequestManager.CreateUserForceRequestData(
        [UserApi.UserSaveName, UserApi.UserStatus],
        new Dictionary<UserApi, Dictionary<string, object?>> { [UserApi.UserSaveName] = new() { ["name"] = name } }));
}
