using System.Security.Cryptography;
using System.Text;

namespace Velora.Core;

/// <summary>Texts under text keys, held compressed and kept in a ciphered file of "key:value" lines, both parts in Base64.</summary>
public sealed class DictionaryFileCache(string fileName, string storeKey)
{
    private readonly StoreCipher cipher = new(storeKey);
    private readonly Dictionary<string, string> data = [];
    private bool isChanged;

    /// <summary>Reads the file, as far as it can be read: whatever is missing is fetched again.</summary>
    public void Load()
    {
        var files = GameHost.Current.Files;
        if (!files.Exists(fileName)) return;

        data.Clear();
        try
        {
            foreach (var line in cipher.Decrypt(files.ReadAllText(fileName)).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Trim().Split(':') is not [var key, var value, ..]) throw new FormatException("A line has no value.");

                data[key] = value;
            }
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException or IOException)
        {
            Log.Info($"DictionaryFileCache.Load(): {failure.Message}");
        }
    }

    /// <summary>
    /// Writes the file if anything changed, and tells whether the file holds everything. After a failure the old file stands and the
    /// next save tries again.
    /// </summary>
    public bool Save()
    {
        if (!isChanged) return true;

        try
        {
            var lines = string.Concat(data.Select(entry => $"{entry.Key}:{entry.Value}\n"));
            GameHost.Current.Files.WriteAllText(fileName, cipher.Encrypt(lines));
            isChanged = false;
        }
        catch (Exception failure) when (failure is CryptographicException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"DictionaryFileCache.Save(): {failure.Message}");
        }

        return !isChanged;
    }

    public void SetData(string key, string text)
    {
        var value = Convert.ToBase64String(GZipCompressor.Compress(text));
        isChanged |= data.GetValueOrDefault(EncodeKey(key)) != value;
        data[EncodeKey(key)] = value;
    }

    /// <summary>Empty for a key that is absent or whose value is damaged.</summary>
    public string GetData(string key)
    {
        try
        {
            return data.TryGetValue(EncodeKey(key), out var value) ? GZipCompressor.Decompress(Convert.FromBase64String(value)) : "";
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException)
        {
            Log.Info($"DictionaryFileCache.GetData(): {failure.Message}");
            return "";
        }
    }

    private static string EncodeKey(string key) => Convert.ToBase64String(Encoding.UTF8.GetBytes(key));
}
