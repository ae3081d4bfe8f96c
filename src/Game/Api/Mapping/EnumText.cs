namespace App.Api;

/// <summary>Reads the texts by which the server names the values of an enumeration.</summary>
internal static class EnumText
{
    /// <summary>Reads a value's number, or its name in any case; any other text gives 0.</summary>
    public static T Read<T>(string text) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) && Enum.IsDefined(value) ? value : default;

    public static bool Names<T>(string text, T value) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var named) && named.Equals(value);

    /// <summary>Reads exactly the snake_case form of a value's name.</summary>
    public static T ReadCode<T>(string text, T otherwise = default) where T : struct, Enum =>
        Enum.GetValues<T>().FirstOrDefault(value => RecordKeys.SnakeCase(value.ToString()) == text, otherwise);
}
