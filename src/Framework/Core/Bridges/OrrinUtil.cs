/*
 * Obtains a push token and posts it as JSON together with the device's identity. GetFCMToken waits
 * for the messaging service and keeps the answer in a holder bound in the host's container;
 * SendFCMToken reads that holder when it builds its body. Run the fetch to its end first, or the
 * body carries an empty token. Both are coroutines, so nothing happens until they are stepped.
 */
using System.Text;
using Velora.Http;

namespace Velora.Core;

/// <summary>Fetches the push token and registers it at the token service. Failures are logged and stop nothing.</summary>
public static class OrrinUtil
{
    /// <summary>Empty until a fetch has succeeded.</summary>
    public static string FCMToken => Received.Token;

    private static ReceivedToken Received => GameHost.Current.Container.GetOrBind(() => new ReceivedToken());

    public static IEnumerator GetFCMToken()
    {
        yield return Wait.For(answered => GameHost.Current.Container.Resolve<IPushMessaging>().GetToken(token =>
        {
            // Called for a null token too, so a failed fetch ends the wait and leaves the earlier
            // token in place.
            answered();
            if (token is null) Log.Error("GetFCMToken Error: IsFaulted");
            else Received.Token = token;
        }));
    }

    public static IEnumerator SendFCMToken(string contentCode)
    {
        var settings = AppSettings.Current;
        var address = WebAddress.Parse(settings.PushTokenUrl, WebAddress.Parse(WWWClientConf.Instance.ApiUrl));
        if (address is null)
        {
            Log.Error($"ORRIN Error: \"{settings.PushTokenUrl}\" is not a web address.");
            yield break;
        }

        var request = new WebRequest(address.AbsoluteUri, Encoding.UTF8.GetBytes(Registration(contentCode)))
        {
            Headers = { ["Content-Type"] = "application/json", ["orrin_access_key"] = settings.PushAccessKey },
        };
        yield return GameHost.Current.Web.Send(request);

        if (request.IsSuccess) Log.Info($"ORRIN Done: {request.StatusCode}");
        else Log.Error($"ORRIN Error: {request.NetworkError ?? $"HTTP {request.StatusCode}"}");
    }

    /// <summary>
    /// Reads the token and the identity at the moment of the call. Values are typed as text, so
    /// even the build number goes out as a JSON string.
    /// </summary>
    private static string Registration(string contentCode) => LooseJson.Serialize(new Dictionary<string, string>
    {
        ["contents"] = contentCode,
        ["platform"] = PlatformUtility.GetPlatformName(),
        ["uuid"] = UserIdentifier.GetUUID(),
        ["fcm_token"] = FCMToken,
        ["app_ver_code"] = AndroidVersion.GetBuildNo(),
        ["os_ver"] = GameHost.Current.Container.Resolve<IDevice>().OperatingSystem,
        ["user_agent"] = CustomUserAgent.MakeUserAgentString(),
    });

    private sealed class ReceivedToken
    {
        public string Token { get; set; } = "";
    }
}
