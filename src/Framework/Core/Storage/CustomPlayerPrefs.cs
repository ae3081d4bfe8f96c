/*
 * Holds preferences in an in-memory table of boxed values, loaded from a ciphered or a plain file,
 * and writes it back on Flush. Setters and deletions touch only the table and raise IsChanged,
 * which Flush checks and then clears. Encryption is a switch on the store that picks which of the
 * two files is written. Master answers go through a separate cache with its own file and its own
 * flush, so flushing one does not save the other.
 */
using System.Security.Cryptography;

namespace Velora.Core;

/// <summary>Typed values kept in a ciphered file, and beside them the cache of master answers. Only the flushes write.</summary>
public static class CustomPlayerPrefs
{
    private const string FileName = "PlayerPrefs.txt";
    private const string SecureFileName = "AdvancedPlayerPrefs.txt";
    private const string MasterApiCacheFileName = "MasterCache.txt";

    private static Store Current => GameHost.Current.Container.GetOrBind(Load);

    private static DictionaryFileCache MasterApiCache => GameHost.Current.Container.GetOrBind(() =>
    {
        var cache = new DictionaryFileCache(MasterApiCacheFileName, AppSettings.Current.StoreKey);
        cache.Load();
        return cache;
    });

    private static StoreCipher Cipher => new(AppSettings.Current.StoreKey);

    public static bool HasKey(string key) => Current.Table.ContainsKey(key);

    public static void SetString(string key, string value) => Set(key, value);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetLong(string key, long value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetBool(string key, bool value) => Set(key, value);

    public static string GetString(string key) => PreferenceText.TextOf(Current.Table.GetValueOrDefault(key, ""));

    public static int GetInt(string key) => Get<int>(key);

    public static long GetLong(string key) => Get<long>(key);

    public static float GetFloat(string key) => Get<float>(key);

    public static bool GetBool(string key) => Get<bool>(key);

    public static void DeleteKey(string key)
    {
        Current.Table.Remove(key);
        Current.IsChanged = true;
    }

    /// <summary>
    /// The matching keys are copied to a list first, so that the table is not altered while it is
    /// being enumerated.
    /// </summary>
    public static void DeleteKeysStartingWith(string prefix) =>
        Current.Table.Keys.Where(key => key.StartsWith(prefix, StringComparison.Ordinal)).ToList().ForEach(DeleteKey);

    public static void DeleteAll()
    {
        Current.Table.Clear();
        Current.IsChanged = true;
    }

    /// <summary>Writes the table if it changed. After a failure the old file stands and the next flush tries again.</summary>
    public static void Flush()
    {
        var store = Current;
        Log.Info(store.IsChanged ? "HashTable Diff!!" : "HashTable No Diff");
        if (!store.IsChanged) return;

        var text = PreferenceText.Write(store.Table);
        try
        {
            text = store.IsSecure ? Cipher.Encrypt(text) : text;
        }
        catch (CryptographicException failure)
        {
            // IsChanged stays set and neither file has been touched yet, so the values remain in
            // memory for another attempt.
            Log.Error($"Encrypt : error {failure.Message}");
            return;
        }

        // The new file is written before the other is deleted, so a failed write leaves the old
        // one in place. The deletion matters because Load prefers the ciphered file: a leftover
        // one would hide a newer plain file.
        var (target, other) = store.IsSecure ? (SecureFileName, FileName) : (FileName, SecureFileName);
        GameHost.Current.Files.WriteAllText(target, text);
        GameHost.Current.Files.Delete(other);
        store.IsChanged = false;
    }

    /// <summary>
    /// Chooses the form of the next write only; it does not itself mark the table as changed.
    /// </summary>
    public static void EnableEncryption(bool enabled) => Current.IsSecure = enabled;

    public static bool WasReadPlayerPrefsFileEncrypted() => Current.WasEncrypted;

    public static void SetMasterAPICache(string key, string text) => MasterApiCache.SetData(key, text);

    public static string GetMasterAPICache(string key) => MasterApiCache.GetData(key);

    /// <summary>Whether the file now holds every master answer that was set.</summary>
    public static bool FlushMasterAPICache() => MasterApiCache.Save();

    /// <summary>
    /// Unboxing needs the exact type: 5 stored by SetInt reads as 0 through GetLong, just as an
    /// absent key does.
    /// </summary>
    private static T Get<T>(string key) where T : struct => Current.Table.GetValueOrDefault(key) as T? ?? default;

    private static void Set(string key, object value)
    {
        // Setting an equal value leaves IsChanged alone and spares a write. Boxed equality
        // includes the type, so a long 5 replaces an int 5.
        if (value.Equals(Current.Table.GetValueOrDefault(key))) return;

        Current.Table[key] = value;
        Current.IsChanged = true;
    }

    private static Store Load()
    {
        var files = GameHost.Current.Files;
        // The plain file is consulted only when no ciphered text can be read, not when deciphering
        // fails.
        return files.TryReadAllText(SecureFileName) is { } ciphered
            ? new Store(PreferenceText.Read(Decipher(ciphered)), WasEncrypted: true)
            : new Store(PreferenceText.Read(files.TryReadAllText(FileName) ?? ""), WasEncrypted: false);
    }

    private static string Decipher(string text)
    {
        try
        {
            return Cipher.Decrypt(text);
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException)
        {
            // A damaged file or a wrong key yields empty text instead of an exception, so loading
            // can go on.
            Log.Info($"Decrypt : error {failure.Message}");
            return "";
        }
    }

    private sealed record Store(Dictionary<string, object> Table, bool WasEncrypted)
    {
        public bool IsChanged { get; set; }

        /// <summary>
        /// Starts true even after a plain file was read, so the next flush with changes moves the
        /// values into the ciphered file, unless encryption is switched off first.
        /// </summary>
        public bool IsSecure { get; set; } = true;
    }
}
