namespace App.Events;

/// <summary>Words that stand alone as a heading or a row's label.</summary>
public static class Headings
{
    /// <summary>
    /// The words with a capital first letter. The events name their collected items as the items read inside a sentence ("lamp
    /// wicks"), so a name that begins a heading or a label is raised to match the others.
    /// </summary>
    public static string Capitalised(string words) =>
        words.Length == 0 || !char.IsLower(words[0]) ? words : string.Concat(char.ToUpperInvariant(words[0]).ToString(), words.AsSpan(1));
}
