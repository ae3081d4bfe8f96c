namespace Velora.StoryDriver;

/// <summary>A choice: the line that asks, with its speaker and voice (each may be empty), and the answers in display order.</summary>
public sealed record DefaultSelectItemData(string Message, string Speaker, string Voice, IReadOnlyList<SelectItemValue> Values);
