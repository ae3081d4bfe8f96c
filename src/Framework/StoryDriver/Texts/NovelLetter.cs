namespace Velora.StoryDriver;

/// <summary>One UTF-16 code unit of a story text.</summary>
/// <param name="Letter">The code unit.</param>
/// <param name="Crlf">A line break comes before it.</param>
/// <param name="Attribute">How it looks.</param>
public readonly record struct NovelLetter(char Letter, bool Crlf, NovelLetterAttribute Attribute);
