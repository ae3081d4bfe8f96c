using System.Text.Json;

namespace Velora.Http;

/// <summary>Keeps master answers on the device, each valid for as long as the server names the master hash it was fetched under.</summary>
public static class ResponseCacheManager
{
    private const string VersionsKey = "K0gnqdxeb0AffqgyfejlRW6";

    /// <summary>Master actions that are never stored. One of them keeps its whole batch out of the cache.</summary>
    public static ISet<string> NotCacheMasterActions => GameHost.Current.Container.GetOrBind(() => new Exclusions()).Actions;

    public static string ActionCacheKeyGen(RequestParam param) =>
        "action_cache_" + Hash.MakeSHA1(param.ActionName + param.SerializeParameters());

    /// <summary>The valid entries for a batch's actions; none for a user batch.</summary>
    public static IReadOnlyList<ResponseJson> GetData(RequestData request)
    {
        if (!request.IsMasterApi) return [];

        var versions = ReadVersions();
        var masterHash = UserConfig.GetMasterAPIHash();
        return
        [
            .. request.RequestParams
                .Where(param => versions.GetAsString(VersionKey(param)) == masterHash)
                .Select(param => new ResponseJson(param.ActionName, CustomPlayerPrefs.GetMasterAPICache(ActionCacheKeyGen(param))))
                .Where(entry => entry.Data != ""),
        ];
    }

    /// <summary>
    /// Stores what a live master answer holds for the actions that were sent. The new marks are kept only once the file holds the
    /// answers, and reach the preference file at its next flush; a kill or a failed write in between leaves the entries stale.
    /// </summary>
    public static void Save(Response response, IReadOnlyList<RequestParam> sent)
    {
        if (!response.IsMasterApi || response.MasterHash is not { } masterHash) return;
        if (NotCacheMasterActions.Overlaps(sent.Select(param => param.ActionName))) return;

        var fetched = sent.Select(param => (Param: param, Data: response.GetDataText(param.ActionName)))
            .Where(entry => entry.Data is not null)
            .ToList();
        var versions = ReadVersions();
        // An old mark must not vouch for an entry while the file is being rewritten under it.
        var oldMarks = fetched.Select(entry => VersionKey(entry.Param)).Where(versions.ContainsKey).ToList();
        if (oldMarks.Count > 0)
        {
            foreach (var key in oldMarks)
            {
                versions.Remove(key);
            }

            WriteVersions(versions);
            CustomPlayerPrefs.Flush();
        }

        foreach (var (param, data) in fetched)
        {
            CustomPlayerPrefs.SetMasterAPICache(ActionCacheKeyGen(param), data!);
        }

        if (!CustomPlayerPrefs.FlushMasterAPICache()) return;

        foreach (var (param, _) in fetched)
        {
            versions[VersionKey(param)] = masterHash;
        }

        WriteVersions(versions);
    }

    /// <summary>Makes every entry stale; each is overwritten when its action is fetched again.</summary>
    public static void DeleteCacheAll() => CustomPlayerPrefs.DeleteKey(VersionsKey);

    private static string VersionKey(RequestParam param) => $"{param.ActionName}__{param.SerializeParameters()}";

    private static void WriteVersions(Dictionary<string, object?> versions) =>
        CustomPlayerPrefs.SetString(VersionsKey, LooseJson.Serialize(versions));

    private static Dictionary<string, object?> ReadVersions()
    {
        try
        {
            return CustomPlayerPrefs.GetString(VersionsKey) is { Length: > 0 } text ? LooseJson.ParseObject(text) : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private sealed class Exclusions
    {
        public HashSet<string> Actions { get; } = ["manifest/resource"];
    }
}
