namespace Velora.Core;

/// <summary>Holds the identity that the operator's titles share.</summary>
public sealed class AmRoundManager
{
    public const int SUCCESS = 0;
    public const int TIME_OUT_FAILED = 104;

    private AmRoundData amRoundData = new(AmSocialId: "error");
    private int statusCode = SUCCESS;

    public static AmRoundManager Instance => InstallBindings();

    public static AmRoundManager InstallBindings() => Singleton.Of<AmRoundManager>();

    public AmRoundData GetAmRoundData() => amRoundData;

    public int GetStatusCode() => statusCode;

    /// <summary>Enciphers the configured id token under a new vector.</summary>
    public IEnumerator StartRequestAmRoundIds()
    {
        yield return null;

        var settings = AppSettings.Current;
        var iv = StringUtils.GeneratePassword(16);
        amRoundData = new AmRoundData(Crypt.EncryptUTF8Base64(settings.CrossTitleIdToken, settings.AdvertisingIdKey, iv) ?? "", iv);
    }

    /// <summary>The platform's report on making the id: a status code when it is a short number, else an id, which is not used.</summary>
    public void OnEndGenerateIdentify(string? message)
    {
        if (message is { Length: <= 3 } && int.TryParse(message, out var code)) statusCode = code;
    }
}
