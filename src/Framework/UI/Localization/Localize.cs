namespace Velora.UI;

/// <summary>Short forms of the <see cref="LanguageManager"/>'s lookups, which every screen uses.</summary>
public static class Localize
{
    public static string Text(string key) => LanguageManager.Instance.LocalizeText(key);

    public static string Format(string key, params object?[] args) => LanguageManager.Instance.Format(key, args);
}
