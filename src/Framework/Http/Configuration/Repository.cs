using System.Text;

namespace Velora.Http;

/// <summary>The server configurations of the settings file, of which the client always uses the production one.</summary>
public sealed class Repository
{
    public const string DefaultName = AppSettings.ProductionName;

    private readonly Dictionary<string, WWWClientConf> confs;

    private Repository() => confs = AppSettings.Current.Servers.ToDictionary(server => server.ConfName, ToConf);

    public static Repository Instance => InstallBindings();

    /// <summary>This run's cipher vector. It is kept to ASCII so that it gives the same 16 bytes as ASCII and as UTF-8.</summary>
    public string IV { get; } = Encoding.ASCII.GetString(Crypt.MakeIV());

    public IEnumerable<string> ConfNames => confs.Keys;

    public WWWClientConf Default => confs[DefaultName];

    public static Repository InstallBindings() => GameHost.Current.Container.GetOrBind(() => new Repository());

    private WWWClientConf ToConf(ServerSettings server) => new()
    {
        ApiUrl = server.ApiUrl,
        UserApiUrl = server.UserApiUrl,
        MasterApiUrl = server.MasterApiUrl,
        WebviewSiteUrl = server.WebviewSiteUrl,
        UserdataSiteUrl = server.UserdataSiteUrl,
        AccessPointCheckUrl = server.AccessPointCheckUrl,
        Encryption = Enum.Parse<WWWClientConf.EncryptType>(server.EncryptType),
        Iv = IV,
        Dri = server.Dri,
        Secret = server.Secret,
    };
}
