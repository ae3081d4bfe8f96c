namespace Velora.Resources;

/// <summary>Hands a file's bytes to their consumer, and tells the player when they cannot be used.</summary>
public static class ReadDataCallback
{
    public static void DoReadDataCallback(Action<byte[]> callback, byte[]? bytes, DecryptTypes decryptType)
    {
        if (bytes is null or [])
        {
            return;
        }

        try
        {
            callback(decryptType == DecryptTypes.OnLoadDecript ? Decrypter.Decrypt(bytes) : bytes);
        }
        catch (Exception failure)
        {
            ReportUnreadable(failure);
        }
    }

    internal static void ReportUnreadable(Exception failure)
    {
        Log.Exception(failure);
        GameHost.Current.Container.TryResolve<ICommonUIManager>()?.ShowCanNotReadResourceNotice();
    }
}
