namespace Velora.Http;

/// <summary>The addresses of the game's servers, and what the client says about itself in every request.</summary>
public sealed record WWWClientConf
{
    /// <summary>How the device identity travels. The numbers are sent to the server.</summary>
    public enum EncryptType
    {
        None = 0,
        All = 1,
        UUID = 2,
    }

    /// <summary>The active configuration. The access-point check replaces it, so ask again rather than keeping it.</summary>
    public static WWWClientConf Instance => InstallBindings();

    public string ApiUrl { get; init; } = "";

    public string UserApiUrl { get; init; } = "";

    public string MasterApiUrl { get; init; } = "";

    public string WebviewSiteUrl { get; init; } = "";

    public string UserdataSiteUrl { get; init; } = "";

    public string AccessPointCheckUrl { get; init; } = "";

    public EncryptType Encryption { get; init; }

    public string Iv { get; init; } = "";

    public int Dri { get; init; }

    public string Secret { get; init; } = "";

    public string Uuid { get; private set; } = "";

    public static WWWClientConf InstallBindings() =>
        GameHost.Current.Container.TryResolve<WWWClientConf>() ?? SetConf(Repository.Instance.Default);

    /// <summary>Makes <paramref name="conf"/> the active configuration, with this device's identity.</summary>
    public static WWWClientConf SetConf(WWWClientConf conf)
    {
        conf.Uuid = UserIdentifier.GetUUID();
        GameHost.Current.Container.Bind(conf);
        return conf;
    }

    /// <summary>Sends the following requests under another identity.</summary>
    public void SetUuid(string uuid)
    {
        Uuid = uuid;
        WWWClientHttpBodyHeader.Instance.Forget();
    }

    // A record would print its secret and the identity.
    public override string ToString() => ApiUrl;
}
