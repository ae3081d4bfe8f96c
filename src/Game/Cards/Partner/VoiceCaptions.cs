namespace App.Cards;

/// <summary>
/// What the buttons that play a character's selection lines say: the first line is how the character introduces themself.
/// </summary>
public static class VoiceCaptions
{
    private static readonly string[] Keys = ["CHANGE_PARTNER_VOICE_GREETING", "CHANGE_PARTNER_VOICE_ASIDE"];

    /// <summary>The text key for the line at <paramref name="index"/>; every line after the first is an aside.</summary>
    public static string KeyOf(int index) => Keys[Math.Min(index, Keys.Length - 1)];
}
