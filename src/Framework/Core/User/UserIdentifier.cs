using System.Security.Cryptography;

namespace Velora.Core;

/// <summary>The device identity: a UUID made once per installation and stored enciphered. The player's account hangs on it.</summary>
public static class UserIdentifier
{
    private static readonly TextPreference Stored = new("oBOiYs89esw0L5yUiZvH3ygwK34MMbdF");

    /// <exception cref="DamagedIdentityException">What is stored does not decipher. It is left as it is.</exception>
    public static string GetUUID()
    {
        if (Stored.Get() is { Length: > 0 } stored) return Decipher(stored);

        var uuid = GenerateUUID();
        SaveUUID(uuid);
        return uuid;
    }

    public static string GenerateUUID() => Guid.NewGuid().ToString().ToUpperInvariant();

    public static void SaveUUID(string uuid)
    {
        ArgumentException.ThrowIfNullOrEmpty(uuid);
        Stored.Set(Crypt.EncryptUTF8Base64(uuid, AppSettings.Current.IdentityKey, AppSettings.Current.IdentityVector)!);
        GameHost.Current.Preferences.Save();
    }

    private static string Decipher(string stored)
    {
        try
        {
            var uuid = Crypt.DecryptUTF8Base64(stored, AppSettings.Current.IdentityKey, AppSettings.Current.IdentityVector);

            // Damage to an early block leaves the padding intact and shows only in the text.
            return uuid is { Length: > 0 } && uuid.All(letter => letter is > ' ' and <= '~') ? uuid : throw new DamagedIdentityException();
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException)
        {
            throw new DamagedIdentityException(failure);
        }
    }
}
