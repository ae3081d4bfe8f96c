using System.Globalization;
using System.Text.RegularExpressions;

namespace Velora.LocalServer;

/// <summary>The rules for text that other players will read.</summary>
internal static partial class PlayerText
{
    /// <summary>The text without surrounding blanks, or a refusal that calls it <paramref name="what"/>.</summary>
    /// <param name="allowsLineBreaks">Whether it may run over several lines; no other control character is ever allowed.</param>
    public static string Check(string text, string what, int maxLength, bool allowsLineBreaks = false)
    {
        text = text.Trim();
        if (text.Length == 0) throw new Refusal("0207", "TextNotInput", $"Please enter your {what}.");
        if (new StringInfo(text).LengthInTextElements > maxLength)
        {
            throw new Refusal("0208", "TextLengthIsOutOfRange", $"Your {what} can be at most {maxLength} characters long.");
        }

        if (EmailAddress().IsMatch(text)) throw new Refusal("0201", "TextContainsEmailAddr", $"Your {what} cannot hold an e-mail address.");
        if (WebAddress().IsMatch(text)) throw new Refusal("0205", "TextContainsURL", $"Your {what} cannot hold a web address.");
        if (PhoneNumber().IsMatch(text)) throw new Refusal("0202", "TextContainsPhoneNumber", $"Your {what} cannot hold a phone number.");
        if (Emoji().IsMatch(text)) throw new Refusal("0203", "TextContainsEmoji", $"Your {what} cannot hold emoji.");
        if (text.Any(letter => IsControl(letter, allowsLineBreaks)))
        {
            throw new Refusal("0204", "TextContainsNgWord", $"Your {what} cannot hold control characters.");
        }

        if (ReservedWord().IsMatch(text)) throw new Refusal("0204", "TextContainsNgWord", $"That {what} cannot be used.");
        return text;
    }

    // Invisible marks (those that turn the direction of text, join or hide letters), the separators of lines and paragraphs that
    // break a line where no line may break, and the code points that stand for no character can make a name read as something else.
    private static bool IsControl(char letter, bool allowsLineBreaks) => letter switch
    {
        '\n' => !allowsLineBreaks,
        >= '\uFDD0' and <= '\uFDEF' or '\uFFFE' or '\uFFFF' => true,
        _ => char.IsControl(letter) || CharUnicodeInfo.GetUnicodeCategory(letter) is UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator,
    };

    [GeneratedRegex(@"\S@\S+\.\S")]
    private static partial Regex EmailAddress();

    [GeneratedRegex(@"https?:|www\.", RegexOptions.IgnoreCase)]
    private static partial Regex WebAddress();

    [GeneratedRegex(@"(\d[ -]?){9}")]
    private static partial Regex PhoneNumber();

    [GeneratedRegex(@"[\u2600-\u27BF\uD83C-\uD83E]")]
    private static partial Regex Emoji();

    [GeneratedRegex(@"\b(admin|administrator|moderator|official)\b", RegexOptions.IgnoreCase)]
    private static partial Regex ReservedWord();
}
