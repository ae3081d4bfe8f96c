using System.Text.Json;

namespace App.UI;

/// <summary>The pieces of script that the game runs in its pages.</summary>
public static class PageScript
{
    /// <summary>A string literal from which the page gets the value unchanged, whatever it holds.</summary>
    public static string Quote(string value) => $"'{JsonEncodedText.Encode(value)}'";

    public static string Store(string key, string value) => $"window.localStorage.setItem({Quote(key)}, {Quote(value)});";

    public static string StoreFriendCode() => Store("_friend_search_code", UserConfig.GetFrinendSearchCode(""));
}
