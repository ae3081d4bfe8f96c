using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>The statuses with which the server refuses a text that the player typed.</summary>
internal static class RefusedText
{
    public static string[] Name =>
    [
        Statuses.TextContainsEmailAddr, Statuses.TextContainsPhoneNumber, Statuses.TextContainsEmoji, Statuses.TextContainsNgWord,
        Statuses.TextNotInput, Statuses.TextLengthIsOutOfRange,
    ];

    /// <summary>For the texts that other players see.</summary>
    public static string[] Profile => [.. Name, Statuses.TextContainsURL];
}
