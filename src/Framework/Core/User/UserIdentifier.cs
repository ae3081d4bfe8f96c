using System.Security.Cryptography;

namespace Velora.Core;

/// <summary>The device identity: a UUID made once per installation and stored enciphered. The player's account hangs on it.</summary>
public static class UserIdentifier
{
    private static readonly TextPreference Stored = new("oBOiYs89esw0L5yUiZvH3ygwK34MMbdF");

    /// <summary>The identity, made only on a first start: when no preferences were kept, or they were all cleared on purpose.</summary>
    /// <exception cref="DamagedIdentityException">
    /// What is stored does not decipher, or its file is damaged or kept others but lacked it. It is kept or set aside.
    /// </exception>
    public static string GetUUID()
    {
        var preferences = GameHost.Current.Preferences;
        if (Stored.Get() is { Length: > 0 } stored) return Decipher(stored);
        if (preferences.SetAsideAs is { } aside) throw DamagedIdentityException.SetAside(aside);
        if (preferences.HeldValuesWhenRead) throw DamagedIdentityException.SetAside(preferences.SetAside("the device identity"));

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
            return uuid is { Length: > 0 } && uuid.All(letter => letter is > ' ' and <= '~')
                ? uuid
                : throw DamagedIdentityException.Unreadable();
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException)
        {
            throw DamagedIdentityException.Unreadable(failure);
        }
    }
}
