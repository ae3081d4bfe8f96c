using System.Globalization;
using System.Text.Json;

namespace Velora.Engine;

/// <summary>Small plain values by key, kept in one file. Changes are written at the end of their frame.</summary>
public sealed class Preferences(FileStore files)
{
    public const string FileName = "preferences.json";

    private bool isChanged;

    /// <summary>The name under which this run put a damaged file aside, once it has tried to read it.</summary>
    public string? SetAsideAs { get; private set; }

    private Dictionary<string, string> Values => field ??= Load();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        isChanged |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key) => isChanged |= Values.Remove(key);

    public void DeleteAll()
    {
        Values.Clear();
        isChanged = true;
    }

    public void Save()
    {
        if (!isChanged)
        {
            return;
        }

        // A failed write is reported once; the next change writes everything again.
        isChanged = false;
        Log.Guard(() => files.WriteAllText(FileName, JsonSerializer.Serialize(Values)));
    }

    private Dictionary<string, string> Load()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(files.TryReadAllText(FileName) ?? "{}") ?? [];
        }
        catch (JsonException)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{FileName}.damaged-{n}").First(name => !files.Exists(name));
            files.Move(FileName, aside);
            SetAsideAs = aside;
            Log.Warning($"The preferences could not be read and were set aside as {aside}.");
            return [];
        }
    }
}
