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

    /// <summary>The file held values when it was read, so this is not a first start, whatever the file lacks.</summary>
    public bool HeldValuesWhenRead { get; private set; }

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

    /// <summary>A deliberate fresh start: what follows is written as if no file had been read.</summary>
    public void DeleteAll()
    {
        Values.Clear();
        HeldValuesWhenRead = false;
        isChanged = true;
    }

    /// <summary>Puts a file that reads but is missing what it must hold aside as damaged, and goes on from no values.</summary>
    /// <returns>The name the file now has.</returns>
    public string SetAside(string lack)
    {
        Values.Clear();
        HeldValuesWhenRead = false;
        isChanged = false;
        return MoveAside($"lacked {lack}");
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
        if (files.TryReadAllText(FileName) is not { } text) return [];

        // A file that reads as null was damaged all the same: it never holds anything but one object.
        if (Parse(text) is { } values)
        {
            HeldValuesWhenRead = values.Count > 0;
            return values;
        }

        MoveAside("could not be read");
        return [];
    }

    private static Dictionary<string, string>? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private string MoveAside(string why)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{FileName}.damaged-{n}").First(name => !files.Exists(name));
        files.Move(FileName, aside);
        SetAsideAs = aside;
        Log.Warning($"The preferences {why} and were set aside as {aside}.");
        return aside;
    }
}
