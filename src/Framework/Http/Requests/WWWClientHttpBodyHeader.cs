/*
 * Builds the header from the configuration and keeps it in the container's one instance for later
 * envelopes. While it is kept, MakeBodyHeader ignores the configuration passed in, so a new
 * identity shows only after Forget, which WWWClientConf.SetUuid calls.
 */
using System.Text;

namespace Velora.Http;

/// <summary>The header object of the request envelope, built at a run's first request and then kept.</summary>
public sealed class WWWClientHttpBodyHeader
{
    private Dictionary<string, object?>? memo;

    public static WWWClientHttpBodyHeader Instance => GameHost.Current.Container.GetOrBind(() => new WWWClientHttpBodyHeader());

    public IReadOnlyDictionary<string, object?> MakeBodyHeader(WWWClientConf conf) => memo ??= Build(conf);

    public void Forget() => memo = null;

    private static Dictionary<string, object?> Build(WWWClientConf conf)
    {
        var header = new Dictionary<string, object?>();
        if (conf.Encryption == WWWClientConf.EncryptType.None) header[RequestBodyKey.Uuid] = conf.Uuid;
        // Under EncryptType.All neither test holds, and the header carries no uuid member.
        if (conf.Encryption == WWWClientConf.EncryptType.UUID)
        {
            header[RequestBodyKey.Uuid] = Crypt.EncryptUTF8Base64(conf.Uuid, conf.Secret, conf.Iv);
        }

        header[RequestBodyKey.RequestEncryptType] = (int)conf.Encryption;
        header[RequestBodyKey.Iv] = Convert.ToBase64String(Encoding.ASCII.GetBytes(conf.Iv));
        header[RequestBodyKey.Dri] = conf.Dri;
        return header;
    }
}
