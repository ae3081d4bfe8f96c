namespace Velora.Core;

/// <summary>A text in the engine's preferences.</summary>
public sealed record TextPreference(string Key, string Default = "")
{
    public string Get(string? fallback = null) => GameHost.Current.Preferences.GetString(Key, fallback ?? Default);

    public void Set(string value) => GameHost.Current.Preferences.SetString(Key, value);

    public void Reset() => Set(Default);

    /// <summary>The preference of the same kind that is kept for one character.</summary>
    public TextPreference For(string charaCd) => this with { Key = $"{Key}_{charaCd}" };
}
