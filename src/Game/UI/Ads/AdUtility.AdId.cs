namespace App.UI;

public static partial class AdUtility
{
    /// <summary>
    /// Waits for the advertising id and delivers it enciphered for the game server, with the fresh vector it was enciphered with.
    /// A service that has none gives the empty text, and the screen goes on with it.
    /// </summary>
    public static IEnumerator GetEncipheredAdId(Action<string, string> deliver)
    {
        string? adId = null;
        GetAdId(id => adId = id);

        // An id that comes at once costs no frame, which would be one more that the player waits out under the cover.
        if (adId is null) yield return Wait.Until(() => adId is not null);
        var iv = Const.GetAmIv();
        deliver(Crypt.EncryptUTF8Base64(adId, Const.GetK(), iv) ?? "", iv);
    }
}
