namespace Velora.Resources;

/// <summary>Hands a file's bytes to their consumer, and tells the player when they cannot be used.</summary>
public static class ReadDataCallback
{
    /// <summary>False when there was nothing to hand over, or it could not be used.</summary>
    public static bool DoReadDataCallback(Action<byte[]> callback, byte[]? bytes, DecryptTypes decryptType)
    {
        if (bytes is null or [])
        {
            return false;
        }

        try
        {
            callback(decryptType == DecryptTypes.OnLoadDecript ? Decrypter.Decrypt(bytes) : bytes);
            return true;
        }
        catch (Exception failure)
        {
            ReportUnreadable(failure);
            return false;
        }
    }

    internal static void ReportUnreadable(Exception failure)
    {
        Log.Exception(failure);
        GameHost.Current.Container.TryResolve<ICommonUIManager>()?.ShowCanNotReadResourceNotice();
    }
}
