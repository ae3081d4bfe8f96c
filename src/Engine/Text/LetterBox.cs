using System.Text;

namespace Velora.Engine;

/// <summary>Where one character of a <see cref="Text"/> stands.</summary>
/// <param name="Rune">The character; spaces and line breaks have boxes too.</param>
/// <param name="Index">Its position in <see cref="Text.Value"/>, mark-up counted.</param>
/// <param name="Line">Counted from 0.</param>
/// <param name="Box">Its advance by the line's height, in the text node's space.</param>
/// <param name="Link">The target of the link it belongs to.</param>
public readonly record struct LetterBox(Rune Rune, int Index, int Line, Rect Box, string? Link);
