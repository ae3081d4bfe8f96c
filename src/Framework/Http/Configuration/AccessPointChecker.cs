/*
 * Settles the server addresses in WWWClientConf before the game goes on. Check first waits for a
 * server started beside the game, if one is registered, then makes sure there is an address to
 * ask, and lets Ask fetch and store the answer. Every step replaces the shared WWWClientConf
 * instance with a changed copy, so the identity has to be carried over by SetUuid each time.
 */
using System.Globalization;

namespace Velora.Http;

/// <summary>Asks the access point which servers this version of the client is to use.</summary>
public static class AccessPointChecker
{
    /// <summary>Calls <paramref name="onEndCallback"/> once the configuration is settled; a failure shows a notice instead.</summary>
    public static void Check(Node host, Action? onEndCallback)
    {
        if (GameHost.Current.Container.TryResolve<StartingAccessPoint>() is { IsStarted: false } starting)
        {
            host.StartTask(AskOnceStarted(starting, host, onEndCallback));
            return;
        }

        // Without an address there is nothing to ask, so the present configuration stands and the
        // callback runs at once.
        if (TakeStartedAddress() == "")
        {
            onEndCallback?.Invoke();
            return;
        }

        // Instance is read here, after TakeStartedAddress, because that call may have replaced it.
        host.StartTask(Ask(WWWClientConf.Instance, onEndCallback));
    }

    private static IEnumerator AskOnceStarted(StartingAccessPoint starting, Node host, Action? onEndCallback)
    {
        yield return Wait.Until(() => starting.IsStarted);
        if (starting.Address is null) yield break;

        // IsStarted is now true, so this second pass goes past the wait instead of starting
        // another.
        Check(host, onEndCallback);
    }

    /// <summary>The address to ask, which a server started beside the game gives once it has started.</summary>
    private static string TakeStartedAddress()
    {
        var current = WWWClientConf.Instance;
        // A configured address wins; the started server's is used just when none is configured.
        if (current.AccessPointCheckUrl != "" || GameHost.Current.Container.TryResolve<StartingAccessPoint>()?.Address is not { } address)
        {
            return current.AccessPointCheckUrl;
        }

        WWWClientConf.SetConf(current with { AccessPointCheckUrl = address }).SetUuid(current.Uuid);
        return address;
    }

    private static IEnumerator Ask(WWWClientConf current, Action? onEndCallback)
    {
        var url = AddressOf(current);
        var request = GameHost.Current.Web.Get(url);
        yield return request;

        // The answer is read only after a successful request, and one that lacks needed addresses
        // is treated like a failed request.
        if (!request.IsSuccess || ReadAddresses(request.Text, current) is not { } steered)
        {
            Log.Warning($"The access point named no servers: {request.NetworkError ?? $"HTTP {request.StatusCode}"} ({url})");
            GameHost.Current.Container.Resolve<ICommonUIManager>().ShowNetworkRetryLimitNotice();
            yield break;
        }

        Log.Info($"Using the servers at {steered.ApiUrl}, {steered.WebviewSiteUrl} and {steered.UserdataSiteUrl}");

        // An identity that the debug screen has set lasts for the run.
        WWWClientConf.SetConf(steered).SetUuid(current.Uuid);
        onEndCallback?.Invoke();
    }

    private static string AddressOf(WWWClientConf conf)
    {
        var version = Uri.EscapeDataString(AndroidVersion.GetAppVersion());
        // Escaping is needed because this format holds slashes, colons and a space: 01/02/2024
        // 03:04:05 is sent as 01%2F02%2F2024%2003%3A04%3A05.
        var time = Uri.EscapeDataString(GameHost.Current.Clock.UtcNow.ToLocalTime().ToString("G", CultureInfo.InvariantCulture));
        return $"{conf.AccessPointCheckUrl}?pf={PlatformUtility.GetPlatformName()}&ver={version}&time={time}";
    }

    private static WWWClientConf? ReadAddresses(string answer, WWWClientConf current)
    {
        var body = ResponseEnvelope.ReadMember(answer, "body");
        string Address(string key) => body.GetAsString(key) ?? "";

        // The user and master addresses are required; the other three may be missing and then
        // become empty texts.
        if (Address("usr") == "" || Address("mst") == "") return null;
        return current with
        {
            ApiUrl = Address("api"),
            UserApiUrl = Address("usr"),
            MasterApiUrl = Address("mst"),
            WebviewSiteUrl = Address("web"),
            UserdataSiteUrl = Address("res"),
        };
    }
}
