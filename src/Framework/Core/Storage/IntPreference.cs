namespace Velora.Core;

/// <summary>A whole number in the engine's preferences.</summary>
public sealed record IntPreference(string Key, int Default = 0)
{
    public int Get() => GameHost.Current.Preferences.GetInt(Key, Default);

    public void Set(int value) => GameHost.Current.Preferences.SetInt(Key, value);

    public void Reset() => Set(Default);
}
