/*
 * Keeps two independent records in the device's preferences, each with a consent version and the
 * date it was made. The registration also holds the birth year and month, enciphered on saving and
 * deciphered at each read. MinorsController compares the versions to decide which modals to show.
 */
using System.Globalization;
using System.Security.Cryptography;

namespace App.Shop;

/// <summary>The age registration and the guardian's consent, kept on the device; the birth month is kept enciphered.</summary>
public static class MinorsPrefs
{
    /// <summary>
    /// B and C hold the versions of registration and consent, D and E the year and month, F and G
    /// the two dates. The strings name stored values, so changing one loses what devices already
    /// hold under it.
    /// </summary>
    public const string B = "6nid08jnfg";
    public const string C = "gkd453d4mm";
    public const string D = "zuhnovc5qr";
    public const string E = "3z739alw32";
    public const string F = "pq1dqq9ylk";
    public const string G = "r8ljsg6e2j";

    private const int Unreadable = -1;

    private static Preferences Store => GameHost.Current.Preferences;

    private static string K => AppSettings.Current.MinorsKey;

    private static string I => AppSettings.Current.MinorsVector;

    /// <summary>A later consent version makes every earlier registration count as absent.</summary>
    public static bool IsAgeRegist(int eulaVer) => Store.GetInt(B) >= eulaVer;

    /// <summary>
    /// A stored 2 satisfies versions 1 and 2, but not 3.
    /// </summary>
    public static bool IsMinorAgreed(int eulaVer) => Store.GetInt(C) >= eulaVer;

    public static int GetBirthYear() => Deciphered(D);

    public static int GetBirthMonth() => Deciphered(E);

    public static string? GetAgeRegistDate() => Store.HasKey(F) ? Store.GetString(F) : null;

    public static string? GetMinorAgreementDate() => Store.HasKey(G) ? Store.GetString(G) : null;

    public static void SaveBirthYearAndDay(MinorData data)
    {
        Store.SetInt(B, data.EulaVersion);
        Store.SetString(D, Enciphered(data.GetBirthYear()));
        Store.SetString(E, Enciphered(data.GetBirthMonth()));
        Store.SetString(F, Today(data));
        Store.Save();
    }

    /// <summary>
    /// Touches the consent record alone; the registration must have been saved separately for
    /// IsAgreed to hold.
    /// </summary>
    public static void SaveMinorAgreement(MinorData data)
    {
        Store.SetInt(C, data.EulaVersion);
        Store.SetString(G, Today(data));
        Store.Save();
    }

    public static void ClearData() => Array.ForEach([B, C, D, E, F, G], Store.DeleteKey);

    private static string Today(MinorData data) => data.CurrentDateTime.ToString(Const.DateFormat01, CultureInfo.InvariantCulture);

    private static string Enciphered(int value) => Crypt.EncryptUTF8Base64(value.ToString(CultureInfo.InvariantCulture), K, I) ?? "";

    /// <summary>
    /// Text that is no whole number, bad Base64 and failed deciphering all give -1; other
    /// exceptions pass through to the caller.
    /// </summary>
    private static int Deciphered(string key)
    {
        try
        {
            return int.TryParse(Crypt.DecryptUTF8Base64(Store.GetString(key), K, I), CultureInfo.InvariantCulture, out var value)
                ? value
                : Unreadable;
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            return Unreadable;
        }
    }
}
