using App.Story;

namespace App.Collection;

/// <summary>One received letter as the list shows it: the letter, its master row and whether it is still unread.</summary>
public sealed class LetterEntry(Letter letter, LetterMst.Letter row)
{
    public Letter Letter { get; } = letter;

    public LetterMst.Letter Row { get; } = row;

    public bool IsMain => !Row.EventFlag;

    public bool IsNew { get; set; }
}
